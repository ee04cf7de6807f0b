namespace Askew.Game.Triggers;

/// <summary>The way a slide goes. "Opposite" is two fingers moving apart, "relative" two fingers closing in.</summary>
public enum Direction
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
    UpperRight = 4,
    UpperLeft = 5,
    LowerRight = 6,
    LowerLeft = 7,
    OppositeHorizontal = 8,
    OppositeVertical = 9,
    RelativeHorizontal = 10,
    RelativeVertical = 11,
    None = 12,
}

/// <summary>The geometry of a <see cref="Direction"/>.</summary>
public static class Directions
{
    /// <summary>Each component is -1, 0 or 1; zero for what is not one of the eight compass directions.</summary>
    public static Vector2 Signs(this Direction direction) => direction switch
    {
        Direction.Left => new(-1, 0),
        Direction.Right => new(1, 0),
        Direction.Up => new(0, 1),
        Direction.Down => new(0, -1),
        Direction.UpperRight => new(1, 1),
        Direction.UpperLeft => new(-1, 1),
        Direction.LowerRight => new(1, -1),
        Direction.LowerLeft => new(-1, -1),
        _ => Vector2.Zero,
    };

    public static bool IsDiagonal(this Direction direction) => direction.Signs() is { X: not 0, Y: not 0 };

    /// <summary>Whether the travel goes further than the distance on each axis that the direction has.</summary>
    public static bool IsCoveredBy(this Direction direction, Vector2 travel, float distance)
    {
        var signs = direction.Signs();
        var ahead = travel * signs;
        return signs != Vector2.Zero && (signs.X == 0 || ahead.X > distance) && (signs.Y == 0 || ahead.Y > distance);
    }

    /// <summary>The turn from one vector to another, counter-clockwise, from -180 to 180.</summary>
    public static float DegreesTo(this Vector2 from, Vector2 to) =>
        float.RadiansToDegrees(MathF.Atan2(Vector2.Cross(from, to), Vector2.Dot(from, to)));
}
