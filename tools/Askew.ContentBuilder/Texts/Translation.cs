using System.Text.RegularExpressions;
using Askew.Engine;

namespace Askew.ContentBuilder.Texts;

/// <summary>The texts of one language, by id.</summary>
/// <param name="source">The file or folder that they come from.</param>
internal sealed partial class Translation(string language, string source)
{
    /// <summary>The language that the others are translated from, and that the game falls back to.</summary>
    public const string Original = "English";

    /// <summary>
    /// In ems, a short line of the game's texts. Chinese and Japanese lines break only between the phrases a text marks,
    /// and one that marks none between any two characters, cutting words: a stretch longer than this is refused.
    /// </summary>
    public const float LongestRun = 10;

    public string Language { get; } = language;

    public OrderedDictionary<string, string> Texts { get; } = [];

    public void Add(string id, string text, string where)
    {
        if (PhraseScript.LongestRun(text) is var run and > LongestRun)
        {
            throw new ContentException(
                where, $"{Language} '{id}' runs {run} ems without a mark between phrases: mark where its lines may break");
        }
        if (!Texts.TryAdd(id, text))
            throw new ContentException(where, $"{Language} has '{id}' twice");
    }

    /// <summary>Fails unless every language has exactly the original's ids, each with the original's placeholders.</summary>
    public static void CheckAll(IReadOnlyList<Translation> translations, string source)
    {
        if (translations.CountBy(t => t.Language).FirstOrDefault(count => count.Value > 1).Key is { } repeated)
            throw new ContentException(source, $"has {repeated} twice");

        var original = translations.FirstOrDefault(t => t.Language == Original)
            ?? throw new ContentException(source, $"has no {Original} texts");
        foreach (var translation in translations)
            translation.CheckAgainst(original);
    }

    private void CheckAgainst(Translation original)
    {
        Refuse("lacks", original.Texts.Keys.Except(Texts.Keys));
        Refuse($"has ids that {Original} lacks:", Texts.Keys.Except(original.Texts.Keys));
        Refuse(
            $"has other placeholders than {Original} in",
            Texts.Keys.Where(id => !Placeholders(Texts[id]).SetEquals(Placeholders(original.Texts[id]))));
    }

    private void Refuse(string complaint, IEnumerable<string> ids)
    {
        if (string.Join(", ", ids.Select(id => $"'{id}'")) is { Length: > 0 } list)
            throw new ContentException(source, $"{Language} {complaint} {list}");
    }

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+[^{}]*\}")]
    private static partial Regex Placeholder();
}
