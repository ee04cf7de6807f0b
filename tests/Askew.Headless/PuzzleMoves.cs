namespace Askew.Headless;

/// <summary>What a player does to a puzzle beyond tapping and dragging. Lengths are in pixels, degrees anticlockwise.</summary>
public static class PuzzleMoves
{
    // Two fingers land as far apart as the mouse puts them, so a level that is won here can be won with Ctrl and Shift.
    private const float PinchGap = 240;
    private const float SlideGap = 90;

    private const float RubReach = 40;
    private const int RubStrokes = 10;
    private const float RubStrokeSeconds = 0.15f;
    private const float CircleRadius = 80;
    private const float CircleDegreesPerSecond = 240;
    private const float StrokeSeconds = 0.3f;

    /// <summary>The fingers lie side by side, the first on the spot.</summary>
    public static void Slide(this TestHost host, Spot from, Vector2 by, int fingers)
    {
        host.Gesture(StrokeSeconds, [.. Enumerable.Range(0, fingers).Select(PathOf)]);

        Func<float, Vector2> PathOf(int finger) => t => from.Position + Vector2.UnitX * SlideGap * finger + by * t;
    }

    public static void Rub(this TestHost host, Spot spot) =>
        host.Gesture(RubStrokes * RubStrokeSeconds, t => spot.Position + Vector2.UnitX * RubReach * float.SinPi(t * RubStrokes));

    /// <summary>Moves two fingers that much further apart; less than 0 pinches.</summary>
    public static void Spread(this TestHost host, Spot center, float by) => host.Pinch(center, PinchGap, PinchGap + by);

    /// <summary>Goes round a spot, starting on its left.</summary>
    public static void Circle(this TestHost host, Spot center, float degrees) =>
        host.Gesture(Math.Abs(degrees) / CircleDegreesPerSecond, t => center.Position - CircleRadius * Heading(degrees * t));

    /// <summary>Draws one line through two or more spots.</summary>
    public static void Trace(this TestHost host, IReadOnlyList<Spot> spots)
    {
        var strokes = spots.Count - 1;
        host.Gesture(strokes * StrokeSeconds, t =>
        {
            var stroke = Math.Min((int)(t * strokes), strokes - 1);
            return Vector2.Lerp(spots[stroke].Position, spots[stroke + 1].Position, t * strokes - stroke);
        });
    }

    /// <summary>Turns an upright device like a steering wheel, holds it there a moment, and turns it back.</summary>
    public static void Lean(this TestHost host, float degrees)
    {
        host.Tilt(new Vector3(Heading(-90 - degrees), 0));
        host.Run(StrokeSeconds);
        host.Tilt(-Vector3.UnitY);
    }

    public static void PlugIn(this TestHost host) => host.Hardware.Battery = BatteryStatus.Charging;

    private static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
