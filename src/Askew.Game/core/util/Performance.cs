namespace Askew.Game;

/// <summary>Fits the graphics quality to the device.</summary>
public static class Performance
{
    private const int TinyWidth = 640;
    private const int SmallWidth = 960;
    private const int FewestCores = 4;
    private const int FastMegahertz = 1750;
    private const int FairMegahertz = 1400;

    /// <summary>Lowers the quality level on a weak device; never raises it.</summary>
    public static void SetQuality() => Quality.Level = Math.Min(Quality.Level, HighestLevel(Device.Facts, Quality.Names.Count));

    private static int HighestLevel(DeviceFacts device, int levels) => device switch
    {
        { Resolution.X: <= TinyWidth } or { ProcessorCount: < FewestCores } => 0,
        { Resolution.X: > SmallWidth, ProcessorMegahertz: > FastMegahertz } => levels - 1,
        { ProcessorMegahertz: > FairMegahertz } => levels / 2,
        _ => Math.Max(0, levels / 2 - 1),
    };
}
