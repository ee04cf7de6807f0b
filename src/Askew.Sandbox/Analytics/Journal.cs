using System.Text.Json;

namespace Askew.Sandbox;

/// <summary>Takes the place of the analytics servers: sandbox/events.jsonl, one JSON object a line. Main thread only.</summary>
internal sealed class Journal
{
    public const string UserProperty = "user_property";

    /// <summary>The endpoint of what is reported to the SDK itself, rather than through it.</summary>
    public const string SdkEndpoint = "SDK";

    private const int MaxBytes = 2 << 20;

    private bool _lastWriteUnfinished;

    public static string Path => $"{StandIns.Folder}/events.jsonl";

    private static Journal Current => Runtime.State<Journal>();

    /// <summary>Records an event whose parameters are a JSON object, or empty.</summary>
    public static void Record(string endpoint, string name, string parameters) =>
        Current.Append(endpoint, name, writer => writer.WriteRawValue(parameters.Length > 0 ? parameters : "{}"));

    /// <summary>Records an event with one parameter.</summary>
    public static void Record(string endpoint, string name, string key, string value) => Current.Append(endpoint, name, writer =>
    {
        writer.WriteStartObject();
        writer.WriteString(key, value);
        writer.WriteEndObject();
    });

    public static void RecordException(string message)
    {
        // A failed write logs an error, which the game reports here in turn: on a full disk that would never end.
        if (!Current._lastWriteUnfinished)
            Record(SdkEndpoint, "exception", "message", message);
    }

    private void Append(string endpoint, string name, Action<Utf8JsonWriter> writeParameters)
    {
        var line = Json.Write(writer =>
        {
            writer.WriteStartObject();
            writer.WriteString("endpoint", endpoint);
            writer.WriteString("name", name);
            writer.WritePropertyName("parameters");
            writeParameters(writer);
            writer.WriteEndObject();
        });
        _lastWriteUnfinished = true;
        _lastWriteUnfinished = !Files.AppendLine(Path, line, MaxBytes);
    }
}
