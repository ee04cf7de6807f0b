using System.Text.RegularExpressions;

namespace Askew.Engine;

/// <summary>A stretch of text in one style. Without a colour it takes its label's.</summary>
internal readonly record struct TextSpan(string Text, Color? Color, bool Bold);

/// <summary>
/// Reads the tags <c>&lt;b&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c> (or a colour's name) and their closing tags.
/// Whatever else stands in angle brackets is text.
/// </summary>
internal static partial class Markup
{
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["blue"] = Color.Rgb(0x0000FF),
        ["cyan"] = Color.Rgb(0x00FFFF),
        ["green"] = Color.Rgb(0x00FF00),
        ["orange"] = Color.Rgb(0xFF8000),
        ["red"] = Color.Rgb(0xFF0000),
        ["white"] = Color.White,
        ["yellow"] = Color.Rgb(0xFFFF00),
    };

    public static List<TextSpan> Parse(string text)
    {
        List<TextSpan> spans = [];
        Stack<Color> colors = new();
        int boldDepth = 0, start = 0;

        void TakeTextUpTo(int end)
        {
            if (end > start)
                spans.Add(new(text[start..end], colors.TryPeek(out var color) ? color : null, boldDepth > 0));
        }

        foreach (Match tag in Tag().Matches(text))
        {
            var name = tag.Groups["color"];
            Color color = default;
            if (name.Success && !NamedColors.TryGetValue(name.Value, out color) && !Color.TryParse(name.Value, out color))
                continue;

            TakeTextUpTo(tag.Index);
            start = tag.Index + tag.Length;
            if (name.Success)
                colors.Push(color);
            else if (tag.Value == "</color>")
                colors.TryPop(out _);
            else
                boldDepth = Math.Max(0, boldDepth + (tag.Value == "<b>" ? 1 : -1));
        }
        TakeTextUpTo(text.Length);
        return spans;
    }

    [GeneratedRegex("""</?b>|</color>|<color="?(?<color>#?\w+)"?>""")]
    private static partial Regex Tag();
}
