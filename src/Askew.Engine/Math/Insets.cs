namespace Askew.Engine;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static Insets All(float inset) => new(inset, inset, inset, inset);

    public static Insets Symmetric(float x, float y) => new(x, y, x, y);
}
