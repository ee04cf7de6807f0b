/*
 * Extends the JSON writer with floats that Json.IsInteger tells apart from integers, and with
 * arrays written through a callback; the keyed forms write the name, then use the value forms.
 */
using System.Globalization;
using System.Text.Json;

namespace Askew.Engine;

/// <summary>Short forms for use with <see cref="Json.Write"/>.</summary>
public static class JsonWriting
{
    /// <summary>Writes a number that never reads back as an integer: 100 becomes <c>100.0</c>.</summary>
    public static void WriteFloatValue(this Utf8JsonWriter writer, float value)
    {
        // A culture with a decimal comma would give 1,5, which is not a JSON number.
        var text = value.ToString(CultureInfo.InvariantCulture);
        // 1.5 and 1E+20 already differ from integers and pass unchanged.
        writer.WriteRawValue(text.AsSpan().ContainsAny(".E") ? text : $"{text}.0");
    }

    public static void WriteFloat(this Utf8JsonWriter writer, string key, float value)
    {
        writer.WritePropertyName(key);
        writer.WriteFloatValue(value);
    }

    public static void WriteArray<T>(this Utf8JsonWriter writer, string key, IEnumerable<T> items, Action<T> writeItem)
    {
        writer.WritePropertyName(key);
        writer.WriteArrayValue(items, writeItem);
    }

    public static void WriteArrayValue<T>(this Utf8JsonWriter writer, IEnumerable<T> items, Action<T> writeItem)
    {
        writer.WriteStartArray();
        // The callback gets only the item, so it must write to this same writer itself.
        foreach (var item in items)
            writeItem(item);
        writer.WriteEndArray();
    }
}
