using System.Buffers;
using System.Collections.ObjectModel;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Askew.Engine;

/// <summary>
/// A value in a JSON document that knows where it lies. Whatever is missing or of the wrong kind raises a
/// <see cref="DataException"/> such as <c>config.json: pages[0].clipInfos[3].width: expected a number, found "wide"</c>.
/// </summary>
public sealed class Json
{
    private const int LongestQuote = 40;

    private readonly JsonElement _element;
    private readonly Json? _parent;
    private readonly string? _key;
    private readonly int _index;

    private Json(JsonElement element, string source, Json? parent = null, string? key = null, int index = 0) =>
        (_element, Source, _parent, _key, _index) = (element, source, parent, key, index);

    /// <summary>The name of the file, as errors give it.</summary>
    public string Source { get; }

    /// <summary>The way from the root to this value; empty for the root.</summary>
    public string Path => _parent is null ? "" : _key is null ? $"{_parent.Path}[{_index}]" : _parent.PathTo(_key);

    public JsonValueKind Kind => _element.ValueKind;

    public bool IsNull => Kind == JsonValueKind.Null;

    /// <summary>A number written without a fraction or an exponent: <c>100</c>, but not <c>100.0</c>.</summary>
    public bool IsInteger => Kind == JsonValueKind.Number && !_element.GetRawText().AsSpan().ContainsAny(".eE");

    /// <summary>The elements of an array.</summary>
    public IReadOnlyList<Json> Items => field ??= ItemsOf(Expect(JsonValueKind.Array, "an array"));

    /// <summary>The members of an object, in the order they are written.</summary>
    public IEnumerable<(string Key, Json Value)> Members => MembersOf(Expect(JsonValueKind.Object, "an object"));

    /// <summary>A member that must be there.</summary>
    public Json this[string key] => Member(key) ?? throw new DataException($"{Source}: {PathTo(key)}: missing");

    /// <summary>An element that must be there.</summary>
    public Json this[int index] =>
        index < Items.Count ? Items[index] : throw Error($"expected at least {index + 1} elements, found {Items.Count}");

    // Plain loops rather than queries: the runtime's query operators over these structures are not compiled ahead of time.
    private ReadOnlyCollection<Json> ItemsOf(JsonElement array)
    {
        var items = new Json[array.GetArrayLength()];
        var index = 0;
        foreach (var item in array.EnumerateArray())
        {
            items[index] = new Json(item, Source, this, index: index);
            index++;
        }
        return Array.AsReadOnly(items);
    }

    private IEnumerable<(string Key, Json Value)> MembersOf(JsonElement members)
    {
        foreach (var member in members.EnumerateObject())
            yield return (member.Name, new Json(member.Value, Source, this, member.Name));
    }

    public static Json Parse(string text, string source) => Parse(Encoding.UTF8.GetBytes(text), source);

    public static Json Parse(ReadOnlySpan<byte> utf8, string source)
    {
        if (utf8.StartsWith(Encoding.UTF8.Preamble))
            utf8 = utf8[Encoding.UTF8.Preamble.Length..];
        if (!System.Text.Unicode.Utf8.IsValid(utf8))
            throw new DataException($"{source}: not UTF-8 text");
        try
        {
            ReadEscapedKeys(utf8);
            return new Json(JsonElement.Parse(utf8), source);
        }
        catch (InvalidOperationException)
        {
            throw new DataException($"{source}: a key holds half a character");
        }
        catch (JsonException error)
        {
            var (line, column) = (error.LineNumber + 1, error.BytePositionInLine + 1);
            throw new DataException($"{source}: not valid JSON at line {line}, column {column}");
        }
    }

    /// <summary>Compact JSON text, with letters of every script left as they are.</summary>
    public static string Write(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            write(writer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Whether this object has the key, be its value null or not.</summary>
    public bool Has(string key) => Member(key) is not null;

    /// <summary>A member that may be left out. One written as <c>null</c> counts as left out.</summary>
    public Json? Find(string key) => Member(key) is { IsNull: false } member ? member : null;

    public int AsInt() =>
        Kind == JsonValueKind.Number && _element.TryGetInt32(out var value) ? value : throw Expected("an integer");

    public long AsLong() =>
        Kind == JsonValueKind.Number && _element.TryGetInt64(out var value) ? value : throw Expected("an integer");

    /// <summary>Any number, written with a fraction or without.</summary>
    public float AsFloat() =>
        (float)AsDouble() is var value && float.IsFinite(value) ? value : throw Expected("a number in range");

    public double AsDouble() =>
        Expect(JsonValueKind.Number, "a number").GetDouble() is var value && double.IsFinite(value)
            ? value
            : throw Expected("a number in range");

    public bool AsBool() =>
        Kind is JsonValueKind.True or JsonValueKind.False ? _element.GetBoolean() : throw Expected("true or false");

    public string AsString()
    {
        try
        {
            return Expect(JsonValueKind.String, "a string").GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Expected("a string of whole characters");
        }
    }

    public List<T> AsList<T>(Func<Json, T> read) => [.. Items.Select(read)];

    public int Int(string key) => this[key].AsInt();

    public int Int(string key, int fallback) => Find(key)?.AsInt() ?? fallback;

    public float Float(string key) => this[key].AsFloat();

    public float Float(string key, float fallback) => Find(key)?.AsFloat() ?? fallback;

    public bool Bool(string key) => this[key].AsBool();

    public string String(string key) => this[key].AsString();

    public string String(string key, string fallback) => Find(key)?.AsString() ?? fallback;

    /// <summary>An array that may be left out, which reads as an empty one.</summary>
    public List<T> List<T>(string key, Func<Json, T> read) => Find(key)?.AsList(read) ?? [];

    /// <summary>For a reader to throw when this value breaks a rule of its own.</summary>
    public DataException Error(string problem) => new(_parent is null ? $"{Source}: {problem}" : $"{Source}: {Path}: {problem}");

    /// <summary>For a reader to throw when this value is not <paramref name="what"/>, such as "a colour".</summary>
    public DataException Expected(string what) => Error($"expected {what}, found {Describe()}");

    /// <summary>The value's text as it stands in the file.</summary>
    public override string ToString() => _element.GetRawText();

    /// <summary>A key with half a surrogate pair parses, but would make any later search of its object throw.</summary>
    private static void ReadEscapedKeys(ReadOnlySpan<byte> utf8)
    {
        if (utf8.IndexOf("\\u"u8) < 0)
            return;
        for (var reader = new Utf8JsonReader(utf8); reader.Read();)
        {
            if (reader is { TokenType: JsonTokenType.PropertyName, ValueIsEscaped: true })
                reader.GetString();
        }
    }

    private Json? Member(string key) =>
        Expect(JsonValueKind.Object, "an object").TryGetProperty(key, out var value) ? new Json(value, Source, this, key) : null;

    private JsonElement Expect(JsonValueKind kind, string what) => Kind == kind ? _element : throw Expected(what);

    private string PathTo(string key) => _parent is null ? key : $"{Path}.{key}";

    private string Describe() => Kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => ToString() is { Length: > LongestQuote } text ? $"{text[..LongestQuote]}..." : ToString(),
    };
}
