namespace Askew.ContentBuilder.Texts;

/// <summary>
/// Makes a string table from each <c>texts/Language/</c> folder, and the table that lists the languages.
/// A source line is <c>id = text</c>, where <c>\n</c> breaks the line; one that starts with <c>#</c> is a comment.
/// </summary>
internal static class GameTexts
{
    private const string LanguageList = "i18n";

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
                translation.Add(id, text.Replace(@"\n", "\n"), where);
            }
        }
        return translation;
    }
}
