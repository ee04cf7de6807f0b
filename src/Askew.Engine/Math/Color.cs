/*
 * Keeps colours as float channels and converts them from hex text or packed numbers, and to HTML
 * text or Skia colours. Everything packed comes in through FromRgba, which divides each byte by
 * 255, and goes out through ToByte, which clamps and rounds. The arithmetic between does not
 * clamp, so a channel may lie outside 0 to 1 until it is written out.
 */
using System.Globalization;
using SkiaSharp;

namespace Askew.Engine;

/// <summary>A colour with channels from 0 to 1, alpha not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb) => FromRgba((rgb << 8) | 0xFF);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Not clamped, so that an overshooting ease overshoots.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA". Anything else gives opaque white and false.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = White;
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits])
            return false;

        // Prefilled with F so that text without alpha comes out opaque. Short forms double each
        // digit: "#1AF" fills in 11AAFF and leaves FF, giving 11AAFFFF.
        Span<char> full = ['F', 'F', 'F', 'F', 'F', 'F', 'F', 'F'];
        var repeat = digits.Length <= 4 ? 2 : 1;
        for (var i = 0; i < digits.Length * repeat; i++)
            full[i] = digits[i / repeat];
        if (!uint.TryParse(full, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
            return false;

        color = FromRgba(rgba);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#RRGGBBAA".</summary>
    public string ToHtml() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// The cast to byte keeps only the low eight bits of each shifted value.
    /// </summary>
    private static Color FromRgba(uint rgba) =>
        new((rgba >> 24) / 255f, (byte)(rgba >> 16) / 255f, (byte)(rgba >> 8) / 255f, (byte)rgba / 255f);

    /// <summary>
    /// The cast cuts off the fraction, so adding 0.5 rounds to nearest: 0.5 becomes 127.5, then
    /// 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
