using SkiaSharp;

namespace Askew.Desktop;

/// <summary>Where the game's fixed portrait screen lies in a window of some size: as large as fits, and centred.</summary>
internal readonly record struct Viewport(Vector2 WindowSize)
{
    public static Vector2 ScreenSize => new(1080, 1920);

    public float Scale => Math.Min(WindowSize.X / ScreenSize.X, WindowSize.Y / ScreenSize.Y);

    private Vector2 Margin => Vector2.Round((WindowSize - ScreenSize * Scale) / 2);

    /// <summary>From the window (origin top left) to the screen (origin bottom left).</summary>
    public Vector2 ToScreen(Vector2 windowPoint)
    {
        var point = (windowPoint - Margin) / Scale;
        return point with { Y = ScreenSize.Y - point.Y };
    }

    /// <summary>Makes a canvas that covers the window cover the screen instead.</summary>
    public void Enter(SKCanvas canvas)
    {
        canvas.Translate(Margin.X, Margin.Y);
        canvas.Scale(Scale);
        canvas.ClipRect(SKRect.Create(ScreenSize.X, ScreenSize.Y));
    }
}
