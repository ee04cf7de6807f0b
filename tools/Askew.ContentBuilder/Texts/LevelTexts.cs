/*
 * Holds a level's JSON to the same checks as the game's string tables, then returns the very bytes
 * it read; the parsed clauses serve the check alone.
 */
using System.Text.Json;

namespace Askew.ContentBuilder.Texts;

/// <summary>Ships a level's hint or dialog file as it stands, once its languages are seen to agree.</summary>
internal static class LevelTexts
{
    /// <summary>
    /// Makes a missing or null property fail while parsing, before it can reach the checks.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private sealed record Clause(string Type, Clip[] Contexts);

    private sealed record Clip(string Name, string Context);

    public static BuildStep Step(string source, string output) => new(source, [output], [source], () =>
    {
        byte[] json = File.ReadAllBytes(source);
        // A file that holds just null becomes an empty list, which CheckAll refuses for want of
        // the original language.
        var clauses = JsonSerializer.Deserialize<Clause[]>(json, Strict) ?? [];
        Translation.CheckAll([.. clauses.Select(clause => Read(clause, source))], source);
        return [json];
    });

    /// <summary>
    /// The clause's type serves as the language and clip names as ids, so a repeated name is
    /// refused.
    /// </summary>
    private static Translation Read(Clause clause, string source)
    {
        var translation = new Translation(clause.Type, source);
        foreach (var clip in clause.Contexts)
            translation.Add(clip.Name, clip.Context, source);
        return translation;
    }
}
