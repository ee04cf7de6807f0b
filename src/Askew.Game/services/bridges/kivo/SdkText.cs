using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Talmerk.Kivo;

/// <summary>Converts between the game's values and the texts that cross to the SDK.</summary>
internal static class SdkText
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>The member of that name in any case. Unlike <c>Enum.TryParse</c> it takes no numbers and no lists.</summary>
    public static T? ToEnum<T>(string? name) where T : struct, Enum =>
        Enum.GetNames<T>().Contains(name, StringComparer.OrdinalIgnoreCase) ? Enum.Parse<T>(name!, ignoreCase: true) : null;

    public static T ToRecord<T>(string? json) =>
        JsonSerializer.Deserialize<T>(json ?? "", Options) ?? throw new JsonException($"No {typeof(T).Name} in: {json}");

    /// <summary>A JSON object in the dictionary's order, or the empty text when there is nothing to send.</summary>
    public static string FromParameters(Dictionary<string, object?>? parameters) =>
        parameters is { Count: > 0 } ? ToObject(parameters).ToJsonString(Options) : "";

    private static JsonObject ToObject(IDictionary entries)
    {
        JsonObject result = [];
        foreach (DictionaryEntry entry in entries)
            result[$"{entry.Key}"] = ToNode(entry.Value);
        return result;
    }

    private static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        string text => text,
        bool flag => flag,
        float number when float.IsFinite(number) => number,
        double number when double.IsFinite(number) => number,
        sbyte or byte or short or ushort or int or uint or long or ulong or decimal => Convert.ToDecimal(value),
        IDictionary entries => ToObject(entries),
        IList items => new JsonArray([.. items.Cast<object?>().Select(ToNode)]),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
