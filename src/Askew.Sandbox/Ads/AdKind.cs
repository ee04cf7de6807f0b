namespace Askew.Sandbox;

/// <summary>A kind of ad that the test network serves, and what one impression of it pretends to earn.</summary>
internal sealed record AdKind(string Name, double Revenue)
{
    public static AdKind Video { get; } = new("VIDEO", 0.012);
    public static AdKind Interstitial { get; } = new("INTERSTITIAL", 0.006);
    public static AdKind Banner { get; } = new("BANNER", 0.0002);

    public static AdKind[] All => [Video, Interstitial, Banner];
}
