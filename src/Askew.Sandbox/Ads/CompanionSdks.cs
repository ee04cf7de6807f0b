namespace Askew.Sandbox;

/// <summary>Stands in for the policy SDK, to which everyone is an adult.</summary>
internal sealed class PolicySdk
{
    public int GetUserAge(Activity activity) => 18;
}

/// <summary>Stands in for the ad SDK's extensions.</summary>
internal sealed class SdkExtensions
{
    public float GetFirstECPM(Activity activity) => (float)AdKind.Video.Revenue;
}
