namespace Askew.Game;

/// <summary>The colours of a control in one state.</summary>
public readonly record struct GuiLook(Color Background, Color Text);

/// <summary>How one kind of control looks. Lengths are in screen pixels.</summary>
public sealed record GuiStyle
{
    public GuiLook Normal { get; init; } = new(Color.Clear, Color.White);

    /// <summary>While a finger holds it down; without one it stays as it is.</summary>
    public GuiLook? Active { get; init; }

    /// <summary>For a toggle that is on; without one it stays as it is.</summary>
    public GuiLook? On { get; init; }

    public float Radius { get; init; } = 8;

    /// <summary>Between the area that it is given and its background.</summary>
    public Insets Margin { get; init; }

    /// <summary>Between its background and its text.</summary>
    public Insets Padding { get; init; }

    public Font Font { get; init; } = Font.Default;
    public float FontSize { get; init; } = 26;
    public bool Bold { get; init; }
    public Alignment Alignment { get; init; } = Alignment.Left;
    public bool WordWrap { get; init; }
    public bool ShrinkToFit { get; init; }

    public GuiLook LookOf(bool held, bool on) => (held ? Active : null) ?? (on ? On : null) ?? Normal;
}

/// <summary>A style for each kind of control. The defaults are dark, so that the colours of a log stand out.</summary>
public sealed record GuiSkin
{
    private static readonly GuiStyle Key = new()
    {
        Normal = new(Color.Rgb(0x34323F), Color.White),
        Active = new(Color.Rgb(0x5C5873), Color.White),
        Margin = Insets.All(2),
        Padding = Insets.Symmetric(2, 0),
        FontSize = 22,
        Bold = true,
        Alignment = Alignment.Center,
        ShrinkToFit = true,
    };

    /// <summary>Between a window's edges and its controls.</summary>
    public Insets WindowFrame { get; init; } = new(Left: 10, Top: 24, Right: 10, Bottom: 6);

    /// <summary>Its text is the title.</summary>
    public GuiStyle Window { get; init; } = new()
    {
        Normal = new(Color.Rgb(0x1C1A24).WithAlpha(0.96f), Color.White),
        FontSize = 18,
        Bold = true,
        Alignment = Alignment.Top,
    };

    public GuiStyle Box { get; init; } = new() { Normal = new(Color.Black.WithAlpha(0.5f), Color.White), Margin = Insets.All(2) };
    public GuiStyle Label { get; init; } = new() { Padding = Insets.Symmetric(12, 0) };
    public GuiStyle Heading { get; init; } = new() { Padding = Insets.Symmetric(12, 0), FontSize = 30, Bold = true };

    public GuiStyle Paragraph { get; init; } =
        new() { Padding = Insets.All(12), FontSize = 22, Alignment = Alignment.TopLeft, WordWrap = true };

    public GuiStyle Button { get; init; } = Key;
    public GuiStyle Toggle { get; init; } = Key with { On = new(Color.Rgb(0x35619A), Color.White) };
    public GuiStyle ScrollThumb { get; init; } = new() { Normal = new(Color.White.WithAlpha(0.35f), Color.White) };
}
