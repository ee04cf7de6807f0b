namespace Askew.Engine;

/// <summary>One of the nine places in a rectangle, row by row from the top left. Level files store the numbers.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class Alignments
{
    /// <summary>The place as an anchor or pivot: (0, 0) is bottom left, (1, 1) top right.</summary>
    public static Vector2 ToAnchor(this Alignment alignment) => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
}
