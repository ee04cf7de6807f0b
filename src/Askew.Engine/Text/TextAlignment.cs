namespace Askew.Engine;

/// <summary>Where text sits in its rectangle. Text that runs from the right is never set flush left: it goes flush right.</summary>
public enum TextAlignment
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

internal static class TextAlignments
{
    /// <summary>The share of the spare room that goes to the left of the text, and above it.</summary>
    public static Vector2 Anchor(this TextAlignment alignment, bool rightToLeft)
    {
        var (row, column) = Math.DivRem((int)alignment, 3);
        return new Vector2(rightToLeft && column == 0 ? 2 : column, row) / 2;
    }
}
