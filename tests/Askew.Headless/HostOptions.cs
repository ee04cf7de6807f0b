namespace Askew.Headless;

/// <summary>The machine a <see cref="TestHost"/> pretends to be.</summary>
public sealed record HostOptions
{
    public ScreenShape Screen { get; init; } = ScreenShape.Standard;
    public int Seed { get; init; } = 1;
}
