namespace Askew.Headless;

/// <summary>A screen in pixels, with a notch of some height at its top.</summary>
public sealed record ScreenShape(int Width, int Height, int Notch = 0)
{
    public static ScreenShape Standard { get; } = new(1080, 1920);
    public static ScreenShape Tall { get; } = new(1080, 2400, Notch: 110);
    public static ScreenShape Wide { get; } = new(1440, 1920);
    public static IReadOnlyList<ScreenShape> All { get; } = [Standard, Tall, Wide];

    public RasterDisplay CreateDisplay() => new(new Vector2(Width, Height), new Rect(0, 0, Width, Height - Notch));

    public override string ToString() => $"{Width}x{Height}";
}
