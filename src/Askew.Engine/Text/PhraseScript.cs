using System.Globalization;
using System.Text;

namespace Askew.Engine;

/// <summary>
/// The characters of Chinese and Japanese, as line breaking sees them. The content builder refuses texts by these
/// rules too.
/// </summary>
internal static class PhraseScript
{
    /// <summary>Marks a place between phrases where a line may break: the zero-width space.</summary>
    public const char Mark = '\u200B';

    /// <summary>Keeps its neighbours on one line, and takes no room.</summary>
    public const char Joiner = '\u2060';

    // Besides closing brackets and quotes, which no line begins with either.
    private const string NoLineStart =
        "、。，．！？：；・…‥ー々ゝゞヽヾ〜!?,.:;"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿｧｨｩｪｫｬｭｮｯｰ";

    // A line may end with these, when the next does not begin with a character of the list above.
    private const string Stops = "、。，．！？：；・…‥!?,.:;";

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

    public static bool HasPhrases(string text) => text.EnumerateRunes().Any(rune => IsPhrase(rune.Value));

    /// <summary>Whether a line may end before <paramref name="after"/> and begin with it.</summary>
    public static bool MayBreak(int before, int after) =>
        !IsOpening(before) && !IsClosing(after) && !IsOneOf(NoLineStart, after);

    /// <summary>Whether a line may end here whatever the marks say: after a stop or a closing bracket, before an opening one.</summary>
    public static bool BreaksAnyway(int before, int after) => IsOneOf(Stops, before) || IsClosing(before) || IsOpening(after);

    public static bool IsSpace(int codePoint) => codePoint is Mark or Joiner || Rune.IsWhiteSpace(new Rune(codePoint));

    /// <summary>
    /// How long, in ems, the longest stretch of Chinese or Japanese in the text is that lines should not break within:
    /// between marks, spaces and punctuation in a text that marks its phrases, between spaces in one that does not. A
    /// character of these scripts counts as one em, any other as half.
    /// </summary>
    public static float LongestRun(string text)
    {
        int[] codePoints = [.. text.EnumerateRunes().Select(rune => rune.Value)];
        var marked = codePoints.Contains(Mark);
        float longest = 0, run = 0;
        var hasPhrase = false;
        for (var at = 0; at < codePoints.Length; at++)
        {
            var here = codePoints[at];
            if (IsSpace(here))
            {
                (run, hasPhrase) = (0, false);
                continue;
            }
            run += IsPhrase(here) ? 1 : 0.5f;
            hasPhrase |= IsPhrase(here);
            if (hasPhrase)
                longest = Math.Max(longest, run);
            if (marked && at + 1 < codePoints.Length && BreaksAnyway(here, codePoints[at + 1]))
                (run, hasPhrase) = (0, false);
        }
        return longest;
    }

    private static bool IsOneOf(string characters, int codePoint) => codePoint <= char.MaxValue && characters.Contains((char)codePoint);

    private static bool IsOpening(int codePoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codePoint) is UnicodeCategory.OpenPunctuation or UnicodeCategory.InitialQuotePunctuation;

    private static bool IsClosing(int codePoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codePoint) is UnicodeCategory.ClosePunctuation or UnicodeCategory.FinalQuotePunctuation;
}
