namespace Askew.Game;

/// <summary>The game's colours. The drawings in <c>content/</c> use the same ten.</summary>
public static class Palette
{
    public static Color Ink => Color.Rgb(0x3B2A3F);
    public static Color Cream => Color.Rgb(0xFFF6E5);
    public static Color Sand => Color.Rgb(0xF6E0B8);
    public static Color Sun => Color.Rgb(0xFFC53D);
    public static Color Coral => Color.Rgb(0xFF6B57);
    public static Color Leaf => Color.Rgb(0x5BC271);
    public static Color Sky => Color.Rgb(0x4FB3E8);
    public static Color Grape => Color.Rgb(0x8E6BD8);
    public static Color Wood => Color.Rgb(0xC98B5A);
    public static Color Night => Color.Rgb(0x2E3566);

    /// <summary>For small print.</summary>
    public static Color FadedInk => Color.Rgb(0x7D6A78);

    /// <summary>For what cannot be used just now.</summary>
    public static Color Stone => Color.Rgb(0xC9BDB6);

    /// <summary>Laid over the screen behind a pop-up.</summary>
    public static Color Shade => Ink.WithAlpha(0.72f);

    /// <summary>The same, for a pop-up that brings a top bar of its own: the one beneath must not show through.</summary>
    public static Color DeepShade => Ink.WithAlpha(0.94f);
}
