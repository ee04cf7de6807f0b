using System.Globalization;
using SkiaSharp;
using Topten.RichTextKit;

namespace Askew.Engine;

/// <summary>
/// Shapes, orders and wraps a text. Lines are spaced by the em, not by each face's own metrics, which for some
/// scripts are twice the em: so a label is as tall in one language as in the next.
/// </summary>
internal static class Typesetter
{
    // In ems. The baseline puts capitals and digits in the middle of their line.
    private const float LineHeight = 1.25f;
    private const float TallScriptLinePitch = 1.45f;
    private const float Baseline = 0.98f;

    // From here on come the scripts whose lines may break between letters; Chinese and Japanese keep their phrases
    // whole by joiners instead (see LineBreaks).
    private const int FirstIdeograph = 0x2E80;

    public static TextLayout Set(TextRequest request)
    {
        var parsed = Markup.Parse(request.Text);
        var layout = Fitted(request, LineBreaks.Join(parsed));
        if (!layout.CutsAWord || !HasPhrases(parsed))
            return layout;

        // A phrase longer than its line, even at the smallest size: break it between characters, where a line may end
        // and begin, rather than anywhere. It is still a phrase cut in two.
        var size = layout.FontSize;
        layout.Dispose();
        return Set(request, LineBreaks.Join(parsed, betweenAnyCharacters: true), size, cutsAPhrase: true);
    }

    private static TextLayout Fitted(in TextRequest request, List<TextSpan> spans)
    {
        var layout = Set(request, spans, request.FontSize);
        if (request.Fit is not { } fit || fit.MinFontSize >= request.FontSize || layout.Fits(fit.Box))
            return layout;
        layout.Dispose();

        var (largestFitting, tooLarge) = (fit.MinFontSize, request.FontSize);
        while (tooLarge - largestFitting > 1)
        {
            var size = MathF.Round((largestFitting + tooLarge) / 2);
            using var trial = Set(request, spans, size);
            (largestFitting, tooLarge) = trial.Fits(fit.Box) ? (size, tooLarge) : (largestFitting, size);
        }
        return Set(request, spans, largestFitting);
    }

    private static TextLayout Set(in TextRequest request, List<TextSpan> spans, float fontSize, bool cutsAPhrase = false)
    {
        var rightToLeft = IsRightToLeft(request);
        var block = Shape(request, spans, fontSize, rightToLeft);
        var isTall = request.Text.AsSpan().ContainsAnyInRange('\u0600', '\u0EFF');
        var pitch = fontSize * (isTall ? TallScriptLinePitch : LineHeight);
        var lines = block.Lines;
        var height = fontSize * LineHeight + (lines.Count - 1) * pitch;
        GlyphRun[] runs = [.. lines.SelectMany((line, index) => Place(line, fontSize * Baseline + index * pitch))];

        var layout = new TextLayout
        {
            Runs = runs,
            Size = runs is [] ? Vector2.Zero : new(runs.Max(run => run.LineWidth), height),
            FontSize = fontSize,
            LineCount = runs is [] ? 0 : lines.Count,
            IsRightToLeft = rightToLeft,
            CutsAWord = cutsAPhrase || CutsAWord(block),
            HasMissingGlyphs = lines.SelectMany(VisibleRuns).Any(run => run.Glyphs.Contains((ushort)0)),
        };
        block.Clear();
        return layout;
    }

    /// <summary>The text of each line at full size, without its marks: for checking where lines break.</summary>
    internal static string[] Lines(TextRequest request)
    {
        var parsed = Markup.Parse(request.Text);
        var lines = Lines(request, LineBreaks.Join(parsed), out var cutsAWord);
        return cutsAWord && HasPhrases(parsed)
            ? Lines(request, LineBreaks.Join(parsed, betweenAnyCharacters: true), out _)
            : lines;
    }

    private static string[] Lines(in TextRequest request, List<TextSpan> spans, out bool cutsAWord)
    {
        var block = Shape(request, spans, request.FontSize, IsRightToLeft(request));
        cutsAWord = CutsAWord(block);
        string[] lines =
        [
            .. block.Lines.Select(line => block.CodePoints.GetString(line.Start, line.Length)
                .Replace(PhraseScript.Mark.ToString(), "").Replace(PhraseScript.Joiner.ToString(), "")),
        ];
        block.Clear();
        return lines;
    }

    private static bool IsRightToLeft(in TextRequest request) =>
        request.RightToLeft || request.Text.AsSpan().ContainsAnyInRange('\u0590', '\u08FF');

    private static TextBlock Shape(in TextRequest request, List<TextSpan> spans, float fontSize, bool rightToLeft)
    {
        var block = new TextBlock
        {
            FontMapper = Typefaces.Shared,
            BaseDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR,
            MaxWidth = float.IsFinite(request.WrapWidth) ? Math.Max(request.WrapWidth, 0) + TextLayout.Slack : null,
        };
        foreach (var span in spans)
        {
            var bold = request.Bold || span.Bold;
            block.AddText(span.Text, new SpanStyle
            {
                FontFamily = bold ? request.Font.Bold : request.Font.Regular,
                FontWeight = bold ? Typefaces.BoldWeight : Typefaces.RegularWeight,
                FontSize = fontSize,
                OwnColor = span.Color,
            });
        }
        return block;
    }

    private static IEnumerable<FontRun> VisibleRuns(TextLine line) =>
        line.Runs.Where(run => run.RunKind == FontRunKind.Normal && run.Glyphs.Length > 0);

    private static IEnumerable<GlyphRun> Place(TextLine line, float baseline)
    {
        FontRun[] runs = [.. VisibleRuns(line)];
        if (runs is [])
            return [];

        var left = runs.Min(run => run.XCoord);
        var width = runs.Max(run => run.XCoord + run.Width) - left;
        var shift = new SKPoint(-left, baseline - line.YCoord - line.BaseLine);
        return runs.Select(run =>
        {
            var glyphs = ToBlob(run, shift, out var ink);
            return new GlyphRun(glyphs, ((SpanStyle)run.Style).OwnColor, width, ink);
        });
    }

    private static SKTextBlob ToBlob(FontRun run, SKPoint shift, out SKRect ink)
    {
        // Unhinted, since the text is drawn at every scale and must keep its measure at each.
        using var font = new SKFont(run.Typeface, run.Style.FontSize)
        {
            Subpixel = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            BaselineSnap = false,
        };
        SKPoint[] positions = [.. run.GlyphPositions.Select(position => position + shift)];
        var bounds = new SKRect[positions.Length];
        font.GetGlyphWidths(run.Glyphs.AsSpan(), [], bounds);
        ink = SKRect.Empty;
        for (var i = 0; i < bounds.Length; i++)
        {
            var glyph = bounds[i];
            glyph.Offset(positions[i]);
            ink = GlyphRun.Join(ink, glyph);
        }
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs.AsSpan(), font, positions);
        return builder.Build()!;
    }

    // Only a text of Chinese or Japanese is set again between any two characters when a phrase is cut.
    private static bool HasPhrases(List<TextSpan> spans) => spans.Exists(span => PhraseScript.HasPhrases(span.Text));

    private static bool CutsAWord(TextBlock block) => block.Lines.Skip(1).Any(line => IsInsideWord(block, line.Start));

    private static bool IsInsideWord(TextBlock block, int index) =>
        index > 0 && index < block.Length
        && ((IsWordCharacter(block.CodePoints[index - 1]) && IsWordCharacter(block.CodePoints[index]))
            || LineBreaks.IsJoinedAt(block.CodePoints.Underlying.AsSpan(0, block.Length), index));

    // Letters, marks and digits are the first categories of Unicode.
    private static bool IsWordCharacter(int codePoint) =>
        codePoint < FirstIdeograph && CharUnicodeInfo.GetUnicodeCategory(codePoint) <= UnicodeCategory.DecimalDigitNumber;

    private sealed class SpanStyle : Style
    {
        public Color? OwnColor { get; init; }
    }
}
