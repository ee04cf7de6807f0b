namespace Askew.Game;

/// <summary>A way of setting text. Vary one with <c>with</c>.</summary>
public sealed record TextStyle(float Size, Color Color, bool Bold = true)
{
    /// <summary>A line of text needs this much height for each unit of its size, in the tallest script.</summary>
    private const float LineSpacing = 1.5f;

    /// <summary>No text is set smaller, even where it would have to shrink to fit: 13 pixels in the smallest window.</summary>
    public const float SmallestSize = 26;

    /// <summary>Large outlined lettering that stands on any background.</summary>
    public static TextStyle Display { get; } = new(92, Palette.Cream) { Outline = 10 };

    public static TextStyle Title { get; } = new(64, Palette.Cream) { Outline = 7 };

    /// <summary>Lettering on buttons, badges and dark backgrounds.</summary>
    public static TextStyle Lettering { get; } = new(52, Color.White) { Outline = 6 };

    /// <summary>Small lettering on coloured ground. A thicker outline would fill the letters of the denser scripts.</summary>
    public static TextStyle SmallLettering { get; } = new(34, Color.White) { Outline = 3 };

    /// <summary>The word on a small tag, in Devanagari and Thai as large to the eye as in Latin letters.</summary>
    public static TextStyle TagLettering { get; } = Lettering.At(34) with { BrahmicScale = 1.2f };

    public static TextStyle Heading { get; } = new(54, Palette.Ink);
    public static TextStyle Body { get; } = new(46, Palette.Ink);
    public static TextStyle Caption { get; } = new(34, Palette.FadedInk);

    /// <summary>How much larger a text in Devanagari or Thai is set, to read as large as one in Latin letters.</summary>
    public float BrahmicScale { get; init; } = 1;

    public float Outline { get; init; }
    public Alignment Alignment { get; init; } = Alignment.Center;

    public float LineHeight => MathF.Ceiling(Size * LineSpacing);

    /// <summary>The same style at another size, its outline in proportion.</summary>
    public TextStyle At(float size) => this with { Size = size, Outline = Outline * size / Size };

    public Label CreateLabel() => new()
    {
        FontSize = Size,
        MinFontSize = Math.Max(Size / 2, SmallestSize),
        ShrinkToFit = true,
        Color = Color,
        Bold = Bold,
        Alignment = Alignment,
        BrahmicScale = BrahmicScale,
        OutlineWidth = Outline,
        OutlineColor = Palette.Ink,
    };
}
