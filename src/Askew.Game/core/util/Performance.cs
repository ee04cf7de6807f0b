namespace Askew.Game;

/// <summary>Fits the graphics quality to the device.</summary>
public static class Performance
{
    private const int TinyWidth = 640;
    private const int SmallWidth = 960;
    private const int FewestCores = 4;
    private const int FastMegahertz = 1750;
    private const int FairMegahertz = 1400;

    // With fewer levels than this in the upper half, a device that is not fast gets the lowest.
    private const int FewestUpperLevels = 2;

    /// <summary>Lowers the quality level on a weak device; never raises it.</summary>
    public static void SetQuality() => Quality.Level = Math.Min(Quality.Level, HighestLevel(Device.Facts, Quality.Names.Count));

    /// <summary>The highest quality level that suits the device, out of <paramref name="levels"/>.</summary>
    internal static int HighestLevel(DeviceFacts device, int levels) => device switch
    {
        { Resolution.X: <= TinyWidth } or { ProcessorCount: < FewestCores } => 0,
        { Resolution.X: > SmallWidth, ProcessorMegahertz: > FastMegahertz } => levels - 1,
        _ when levels / 2 < FewestUpperLevels => 0,
        { ProcessorMegahertz: > FairMegahertz } => levels / 2,
        _ => levels / 2 - 1,
    };
}
