using System.Text;
using Askew.Engine;

namespace Askew.ContentBuilder.Texts;

/// <summary>
/// Makes a string table from each <c>texts/Language/</c> folder, and the table that lists the languages.
/// A source line is <c>id = text</c>; one that starts with <c>#</c> is a comment. In a text, <c>\n</c> breaks the
/// line and <c>\|</c> marks a place where a line may break between Chinese, Japanese or Thai words: the zero-width
/// space, which is written so and not as itself, so that a translator sees it. No other backslash may stand in a text.
/// </summary>
internal static class GameTexts
{
    private const string LanguageList = "i18n";

    /// <summary>How a source file writes the mark between words, which the table holds as a zero-width space.</summary>
    public const string MarkEscape = @"\|";

    public static BuildStep Step(string folder)
    {
        string[] languages =
        [
            .. Directory.GetDirectories(folder)
                .Select(path => Path.GetFileName(path))
                .OrderBy(language => language != Translation.Original)
                .ThenBy(language => language, StringComparer.Ordinal),
        ];
        string[] outputs = [.. languages.Append(LanguageList).Select(name => $"Resources/VessaI18n/{name}.bytes")];

        return new BuildStep(folder, outputs, Sources(folder), () =>
        {
            var translations = languages.Select(language => Read(language, Path.Combine(folder, language))).ToList();
            Translation.CheckAll(translations, folder);
            return
            [
                .. translations.Select(translation => StringTable.Write(translation.Texts)),
                StringTable.Write(languages.Select(language => KeyValuePair.Create(language, language))),
            ];
        });
    }

    private static IEnumerable<string> Sources(string folder) =>
        Directory.GetFiles(folder, "*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    private static Translation Read(string language, string folder)
    {
        var translation = new Translation(language, folder);
        foreach (string file in Sources(folder))
        {
            foreach (var (index, line) in File.ReadLines(file).Index())
            {
                if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
                    continue;

                string where = $"{file}({index + 1})";
                if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } id, var text])
                    throw new ContentException(where, "expected 'id = text'");
                translation.Add(id, Unescape(text, where), where);
            }
        }
        return translation;
    }

    private static string Unescape(string text, string where)
    {
        if (text.Contains(PhraseScript.Mark))
            throw new ContentException(where, $"has an invisible mark between words: write it as {MarkEscape}");

        var unescaped = new StringBuilder(text.Length);
        for (var at = 0; at < text.Length; at++)
        {
            if (text[at] != '\\')
            {
                unescaped.Append(text[at]);
                continue;
            }
            unescaped.Append(text.ElementAtOrDefault(++at) switch
            {
                'n' => '\n',
                '|' => PhraseScript.Mark,
                _ => throw new ContentException(where, $"has a backslash that is neither \\n nor {MarkEscape}"),
            });
        }
        return unescaped.ToString();
    }
}
