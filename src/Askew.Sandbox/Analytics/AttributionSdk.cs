namespace Askew.Sandbox;

/// <summary>Stands in for the attribution SDK. No campaign brought this player here.</summary>
internal sealed class AttributionSdk
{
    public void GetAttribution(NativeProxy listener) => SdkThread.Post(() =>
        listener.As("com.adjust.sdk.OnAttributionReadListener").Invoke("onAttributionRead", new { Campaign = "organic" }));

    public void GetAdid(NativeProxy listener) => SdkThread.Post(() =>
        listener.As("com.adjust.sdk.OnAdidReadListener").Invoke("onAdidRead", AdSdk.DeviceId));
}
