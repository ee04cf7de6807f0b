/*
 * Sends the player to the system's Wi-Fi screen and watches for the return: OnFocus closes the
 * window if the network is reachable by then, and otherwise leaves it open for another try.
 */
namespace Askew.Game;

/// <summary>Says that a purchase needs the network, and leads to the Wi-Fi settings. It closes once they have helped.</summary>
public sealed class UINetwork : PopupWindow
{
    private const string WifiSettings = "android.settings.WIFI_SETTINGS";

    internal Button m_BackBtn = null!;
    internal Button m_SettingBtn = null!;

    protected override void SetWindowId() => Identify(WindowID.Network, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        m_BackBtn.WhenTapped(() => Close());
        m_SettingBtn.WhenTapped(OpenWifiSettings);
    }

    protected override void OnFocus(bool focused)
    {
        if (focused && Network.IsReachable)
            Close();
    }

    private static void OpenWifiSettings()
    {
        // A call that throws is logged and goes no further, so the window stays open and the
        // button can be tapped again.
        try
        {
            NativeBridge.CurrentActivity.Call("startActivity", NativeBridge.Create("android.content.Intent", WifiSettings));
        }
        catch (Exception error)
        {
            Log.Error($"Couldn't open settings: {error.Message}");
        }
    }
}
