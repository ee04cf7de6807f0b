namespace Askew.Sandbox;

/// <summary>
/// Stand-ins for a phone's SDKs, on the far side of the engine's bridge. The game calls them by name and cannot tell
/// them from the real ones. They need no network, and nothing they are given leaves the machine.
/// </summary>
public static class StandIns
{
    /// <summary>Where the stand-ins keep their files, apart from the game's saves.</summary>
    internal static string Folder => $"{Files.DataDirectory}/sandbox";

    /// <summary>Puts them behind the current engine's bridge. This comes before the game's first scene.</summary>
    public static void Install()
    {
        NativeBridge.RegisterStatics(NativeBridge.PlayerClass, new { CurrentActivity = new Activity() });
        NativeBridge.RegisterConstructor("android.content.Intent", arguments => new Intent((string?)arguments[0]));

        NativeBridge.RegisterConstructor(AdSdk.ClassName, _ => new AdSdk());
        NativeBridge.RegisterStatics("com.talmerk.lib.billing.TalmerkBilling", new BillingSdk());
        NativeBridge.RegisterStatics(SurveySdk.ClassName, new SurveySdk());

        NativeBridge.RegisterStatics("com.talmerk.kivo.KivOKt", new object());
        NativeBridge.RegisterStatics("com.talmerk.lib.core.TalmerkCore", new { IsDebug = false });
        NativeBridge.RegisterStatics("com.talmerk.policy.TkPolicySDK", new PolicySdk());
        NativeBridge.RegisterStatics("com.talmerk.kivo.extension.Extensions", new SdkExtensions());
        NativeBridge.RegisterStatics("com.adjust.sdk.Adjust", new AttributionSdk());
    }
}
