using SkiaSharp;

namespace Askew.Engine;

/// <summary>All that decides how a text is set; equal requests give equal layouts.</summary>
internal readonly record struct TextRequest(string Text, Font Font, float FontSize, bool Bold, bool RightToLeft, string Language)
{
    public float WrapWidth { get; init; } = float.PositiveInfinity;
    public TextFit? Fit { get; init; }
}

/// <summary>The box a text should shrink into, and how small it may get.</summary>
internal readonly record struct TextFit(Vector2 Box, float MinFontSize);

/// <summary>
/// Glyphs of one face and colour, placed from their line's left end and the text's top, y down. The ink is what the
/// letters themselves cover, which is less than the blob's bounds: those allow for any glyph of the face.
/// </summary>
internal readonly record struct GlyphRun(SKTextBlob Glyphs, Color? Color, float LineWidth, SKRect Ink)
{
    /// <summary>The smallest rectangle that holds both, of which either may have no area.</summary>
    public static SKRect Join(SKRect a, SKRect b) =>
        a.Width <= 0 || a.Height <= 0 ? b : b.Width <= 0 || b.Height <= 0 ? a : SKRect.Union(a, b);
}

/// <summary>A text that has been shaped and broken into lines, ready to be drawn any number of times.</summary>
internal sealed class TextLayout : IDisposable
{
    /// <summary>Canvas units by which a text may miss its box: rounding should neither wrap nor shrink it.</summary>
    public const float Slack = 0.5f;

    public required GlyphRun[] Runs { get; init; }
    public required Vector2 Size { get; init; }
    public required float FontSize { get; init; }
    public required int LineCount { get; init; }
    public required bool IsRightToLeft { get; init; }
    public required bool CutsAWord { get; init; }
    public required bool HasMissingGlyphs { get; init; }

    public bool Fits(Vector2 box) => LineCount == 0 || (!CutsAWord && Size.X <= box.X + Slack && Size.Y <= box.Y + Slack);

    public void Dispose()
    {
        foreach (var run in Runs)
            run.Glyphs.Dispose();
    }
}
