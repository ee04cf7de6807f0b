using System.Globalization;
using System.Text;

namespace Askew.Engine;

/// <summary>
/// Where lines of Chinese and Japanese may break. These scripts leave no room between words, and a line that breaks
/// between any two of their characters cuts words in two. So a text marks the places between its phrases with a
/// zero-width space, as Thai marks its words, and lines break there, at spaces, after a comma or full stop and before
/// an opening bracket: nowhere else within these scripts. A mark is ignored where no line may begin (before a full
/// stop, a closing bracket or a small kana) or end (after an opening bracket).
/// </summary>
internal static class PhraseBreaks
{
    public const char Mark = '\u200B';

    /// <summary>Keeps its neighbours on one line, and takes no room.</summary>
    public const char Joiner = '\u2060';

    // Besides closing brackets and quotes, which no line begins with either.
    private const string NoLineStart =
        "、。，．！？：；・…‥ー々ゝゞヽヾ〜!?,.:;"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿｧｨｩｪｫｬｭｮｯｰ";

    // A line may end with these, when the next does not begin with a character of the list above.
    private const string Stops = "、。，．！？：；・…‥!?,.:;";

    /// <summary>The spans as the line breaker should see them: joiners wherever these scripts may not break.</summary>
    public static List<TextSpan> Join(List<TextSpan> spans)
    {
        if (!spans.Exists(span => HasPhrases(span.Text)))
            return spans;

        // Marks and joiners depend on the characters beside them, which may lie in the next or the last span.
        int[] text = [.. spans.SelectMany(span => span.Text.EnumerateRunes()).Select(rune => rune.Value)];
        List<TextSpan> joined = new(spans.Count);
        var builder = new StringBuilder();
        Span<char> units = stackalloc char[2];
        var at = 0;
        foreach (var span in spans)
        {
            builder.Clear();
            for (var end = at + span.Text.EnumerateRunes().Count(); at < end; at++)
            {
                var here = text[at];
                if (here == Mark)
                {
                    var (before, after) = (Previous(text, at), Next(text, at));
                    builder.Append((!IsPhrase(before) && !IsPhrase(after)) || MayBreak(before, after) ? Mark : Joiner);
                    continue;
                }
                builder.Append(units[..new Rune(here).EncodeToUtf16(units)]);
                if (at + 1 < text.Length && NeedsJoiner(here, text[at + 1]))
                    builder.Append(Joiner);
            }
            joined.Add(span with { Text = builder.ToString() });
        }
        return joined;
    }

    /// <summary>Whether a line that starts at this index of the joined text starts inside a phrase.</summary>
    public static bool IsInsidePhrase(ReadOnlySpan<int> codePoints, int index) =>
        (index > 0 && codePoints[index - 1] == Joiner) || (index < codePoints.Length && codePoints[index] == Joiner);

    /// <summary>The scripts that set no space between words: Chinese characters, kana, and their punctuation.</summary>
    public static bool IsPhrase(int codePoint) => codePoint switch
    {
        0x3000 => false, // the ideographic space
        >= 0x2E80 and < 0xA000 => true,
        >= 0xF900 and < 0xFB00 => true,
        >= 0xFE30 and < 0xFE50 => true,
        >= 0xFF00 and < 0xFFF0 => true,
        >= 0x20000 and < 0x40000 => true,
        _ => false,
    };

    private static bool HasPhrases(string text) => text.EnumerateRunes().Any(rune => IsPhrase(rune.Value));

    private static bool NeedsJoiner(int before, int after) =>
        (IsPhrase(before) || IsPhrase(after))
        && !IsSpace(before) && !IsSpace(after)
        && !IsOneOf(Stops, before) && !IsClosing(before)
        && !IsOpening(after);

    private static bool MayBreak(int before, int after) => !IsOpening(before) && !IsClosing(after) && !IsOneOf(NoLineStart, after);

    private static bool IsOneOf(string characters, int codePoint) => codePoint <= char.MaxValue && characters.Contains((char)codePoint);

    private static bool IsSpace(int codePoint) => codePoint is Mark or Joiner || Rune.IsWhiteSpace(new Rune(codePoint));

    private static bool IsOpening(int codePoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codePoint) is UnicodeCategory.OpenPunctuation or UnicodeCategory.InitialQuotePunctuation;

    private static bool IsClosing(int codePoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codePoint) is UnicodeCategory.ClosePunctuation or UnicodeCategory.FinalQuotePunctuation;

    // The characters beside a run of marks; a space beyond either end of the text.
    private static int Previous(int[] text, int index) =>
        text.AsSpan(0, index).LastIndexOfAnyExcept(Mark) is var at and >= 0 ? text[at] : ' ';

    private static int Next(int[] text, int index) =>
        text.AsSpan(index + 1).IndexOfAnyExcept(Mark) is var at and >= 0 ? text[index + 1 + at] : ' ';
}
