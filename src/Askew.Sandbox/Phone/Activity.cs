namespace Askew.Sandbox;

/// <summary>The phone's activity that hosts the engine.</summary>
internal sealed class Activity
{
    private const string WifiSettings = "android.settings.WIFI_SETTINGS";

    public void RunOnUiThread(Action task) => SdkThread.Post(task);

    public void StartActivity(Intent intent)
    {
        if (intent.Action != WifiSettings)
            throw new NotSupportedException($"No screen handles {intent.Action}.");
        Pages.ShowNetworkSettings();
    }
}

/// <summary>A request for one of the phone's own screens.</summary>
internal sealed record Intent(string? Action);
