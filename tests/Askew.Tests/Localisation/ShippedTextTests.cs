using Askew.Tests.Endurance;
using VessaSDK.IO;

namespace Askew.Tests.Localisation;

public sealed class ShippedTextTests
{
    private const float FontSize = 40;

    // In ems: a Chinese or Japanese text that is longer must mark the places between its phrases.
    private const float ShortLine = 10;

    [Fact]
    public void Every_Chinese_and_Japanese_text_marks_its_phrases()
    {
        using var host = new TestHost();
        var label = new Node("Text", host.Stage) { Size = new(ShortLine * FontSize, 10_000) }.Add(new Label { FontSize = FontSize });
        bool IsCut(string text)
        {
            label.Text = text;
            return label.Overflows;
        }

        var texts = Tables().Concat(LevelTexts()).Where(text => text.Text.EnumerateRunes().Any(rune => PhraseBreaks.IsPhrase(rune.Value)));
        Assert.Contains(texts, text => text.Text.Length > 2 * ShortLine);
        string[] unmarked = [.. texts.Where(text => IsCut(text.Text)).Select(text => $"{text.Where}: {text.Text}")];
        Assert.True(unmarked is [], string.Join('\n', ["Phrases are cut in:", .. unmarked]));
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
