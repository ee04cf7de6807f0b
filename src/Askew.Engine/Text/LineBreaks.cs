using System.Text;
using static Askew.Engine.PhraseScript;

namespace Askew.Engine;

/// <summary>
/// Where lines may break, beyond what Unicode's rules say. Chinese and Japanese leave no room between words, and a
/// line that breaks between any two of their characters cuts words in two. So a text marks the places between its
/// phrases with a zero-width space, as Thai marks its words, and in a text that carries marks, lines break there, at
/// spaces, after a comma or full stop and before an opening bracket: nowhere else within these scripts. A text without
/// marks breaks between any two of their characters. Either way no line begins where it may not (before a full
/// stop, a closing bracket or a small kana) or ends where it may not (after an opening bracket), and a number keeps to
/// the word after it, which is its unit: "48 hours".
/// </summary>
internal static class LineBreaks
{
    /// <summary>
    /// The spans as the line breaker should see them: joiners wherever lines may not break. With
    /// <paramref name="betweenAnyCharacters"/>, marks or none, lines may break between any two Chinese or Japanese
    /// characters where both may stand at a line's end and start: for a phrase too long for its line.
    /// </summary>
    public static List<TextSpan> Join(List<TextSpan> spans, bool betweenAnyCharacters = false)
    {
        if (!spans.Exists(span => HasPhrases(span.Text) || span.Text.AsSpan().ContainsAnyInRange('0', '9')))
            return spans;

        // Marks and joiners depend on the characters beside them, which may lie in the next or the last span.
        int[] text = [.. spans.SelectMany(span => span.Text.EnumerateRunes()).Select(rune => rune.Value)];
        var marked = !betweenAnyCharacters && text.Contains(Mark);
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
                if (at + 1 < text.Length && Between(text, at, marked) is { } between)
                    builder.Append(between);
            }
            joined.Add(span with { Text = builder.ToString() });
        }
        return joined;
    }

    /// <summary>Whether a line that starts at this index of the joined text starts where it may not.</summary>
    public static bool IsJoinedAt(ReadOnlySpan<int> codePoints, int index) =>
        (index > 0 && codePoints[index - 1] == Joiner) || (index < codePoints.Length && codePoints[index] == Joiner);

    /// <summary>What goes between the character at the index and the next, if anything.</summary>
    private static char? Between(int[] text, int at, bool marked)
    {
        var (before, after) = (text[at], text[at + 1]);
        if (IsNumberBeforeItsUnit(text, at))
            return Joiner;
        if (!(IsPhrase(before) || IsPhrase(after)) || IsSpace(before) || IsSpace(after) || BreaksAnyway(before, after))
            return null;
        return !marked && IsPhrase(before) && IsPhrase(after) && MayBreak(before, after) ? Mark : Joiner;
    }

    // A digit, then one space, then a letter: the joiner goes after the space, where the line would break.
    private static bool IsNumberBeforeItsUnit(int[] text, int at) =>
        text[at] == ' ' && at > 0 && at + 1 < text.Length
        && Rune.IsDigit(new Rune(text[at - 1])) && Rune.IsLetter(new Rune(text[at + 1]));

    // The characters beside a run of marks; a space beyond either end of the text.
    private static int Previous(int[] text, int index) =>
        text.AsSpan(0, index).LastIndexOfAnyExcept(Mark) is var at and >= 0 ? text[at] : ' ';

    private static int Next(int[] text, int index) =>
        text.AsSpan(index + 1).IndexOfAnyExcept(Mark) is var at and >= 0 ? text[index + 1 + at] : ' ';
}
