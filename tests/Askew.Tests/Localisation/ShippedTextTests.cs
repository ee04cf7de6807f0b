using Askew.Tests.Endurance;
using VessaSDK.IO;

namespace Askew.Tests.Localisation;

public sealed class ShippedTextTests
{
    private const float FontSize = 40;

    // In ems: a Chinese or Japanese text that is longer must mark the places between its phrases.
    private const float ShortLine = 10;

    /// <summary>
    /// Lines of a longer text break where the text marks a place between phrases, at a space or after punctuation: so
    /// no phrase of a shipped text is longer than a short line.
    /// </summary>
    [Fact]
    public void Every_Chinese_and_Japanese_text_marks_its_phrases()
    {
        using var host = new TestHost();
        var texts = Tables().Concat(LevelTexts()).Where(text => PhraseScript.HasPhrases(text.Text)).ToList();
        Assert.Contains(texts, text => text.Text.Length > 2 * ShortLine);
        string[] cut =
        [
            .. from text in texts
               let request = new TextRequest(text.Text, Font.Default, FontSize, false, false, "ja") { WrapWidth = ShortLine * FontSize }
               let lines = Typesetter.Lines(request)
               where !BreaksBetweenPhrases(text.Text, lines)
               select $"{text.Where}: {string.Join(" / ", lines)}",
        ];
        Assert.True(cut is [], string.Join('\n', ["Phrases are cut in:", .. cut]));
    }

    /// <summary>The level's bar shows its number before its title: "No.2 5..." would read as level 25.</summary>
    [Fact]
    public void No_level_title_begins_with_a_figure()
    {
        string[] figures = [.. LevelTexts().Where(text => text.Where.EndsWith(" title", StringComparison.Ordinal) && char.IsDigit(text.Text[0]))
            .Select(text => $"{text.Where}: {text.Text}")];
        Assert.True(figures is [], string.Join('\n', figures));
    }

    // Whether each line but the first starts after a mark, a space or a stop of the marked text.
    private static bool BreaksBetweenPhrases(string marked, string[] lines)
    {
        var plain = marked.Replace(PhraseScript.Mark.ToString(), "");
        HashSet<int> starts = [];
        for (int at = 0, index = 0; at < marked.Length; at++)
        {
            if (marked[at] == PhraseScript.Mark)
                starts.Add(index);
            else if (++index < plain.Length && (char.IsWhiteSpace(marked[at]) || PhraseScript.BreaksAnyway(marked[at], plain[index])))
                starts.Add(index);
        }
        var start = 0;
        return lines.SkipLast(1).All(line => starts.Contains(start += line.Length));
    }

    private static IEnumerable<(string Where, string Text)> Tables() =>
        from path in Shipped.Files("*.bytes").Where(path => path.StartsWith("Resources/VessaI18n/", StringComparison.Ordinal))
        let table = Read(path)
        from entry in table
        where entry.Value is not null
        select ($"{path} {entry.Key}", entry.Value!);

    private static IEnumerable<(string Where, string Text)> LevelTexts() =>
        from path in Shipped.Files("Tips.json").Concat(Shipped.Files("dialog.json"))
        from clause in TipClause.ReadAll(Json.Parse(Shipped.Text(path), path))
        from text in clause.contexts
        select ($"{path} {clause.type} {text.name}", text.context);

    private static Dictionary<string, string?> Read(string path)
    {
        Dictionary<string, string?> table = [];
        LanguageTextAsset.Reader(new MemoryStream(Shipped.Bytes(path)), table);
        return table;
    }
}
