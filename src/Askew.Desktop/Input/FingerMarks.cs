/*
 * Draws one filled and rimmed circle per finger on a canvas already scaled to the game's screen,
 * smaller and more opaque while pressed.
 */
using SkiaSharp;

namespace Askew.Desktop;

/// <summary>The two rings that show where the mouse's fingers are, in screen pixels.</summary>
internal readonly record struct FingerMarks(Vector2 First, Vector2 Second, bool Pressed)
{
    private const float HoverRadius = 42;
    private const float PressedRadius = 34;
    private const float RimWidth = 6;

    public void Draw(SKCanvas canvas)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(Pressed ? (byte)200 : (byte)110) };
        using var rim = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(150), IsStroke = true };
        rim.StrokeWidth = RimWidth;
        foreach (var finger in (ReadOnlySpan<Vector2>)[First, Second])
        {
            // Fingers count Y from the bottom and the canvas from the top, so Y 1900 is drawn at
            // 20.
            var center = new SKPoint(finger.X, Viewport.ScreenSize.Y - finger.Y);
            var radius = Pressed ? PressedRadius : HoverRadius;
            canvas.DrawCircle(center, radius, fill);
            // The stroke straddles the circle's edge, so half its width covers the fill.
            canvas.DrawCircle(center, radius, rim);
        }
    }
}
