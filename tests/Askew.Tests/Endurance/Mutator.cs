using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Askew.Tests.Endurance;

/// <summary>Damages files as a slip of an author's hand would, or a failing disk, or malice, and tells what it did.</summary>
internal class Mutator(Random random)
{
    private const int MostEdits = 3;

    /// <summary>Of a JSON file's mutations, one in this many ignores its structure.</summary>
    private const int BlindOdds = 12;

    private static readonly string[] Strangers =
    [
        "null", "true", "7", "0.5", "\"seven\"", "[]", "{}", "[null]", "[[1.0]]", """{"\ud800":1}""",
        "NaN", "-Infinity", "1e999",
    ];

    private static readonly string[] Integers =
        ["0", "-1", "-2", "1000", "1000000", "2147483647", "-2147483648", "2147483648", "9223372036854775807"];

    private static readonly string[] Fractions = ["0.0", "-0.0", "-1.0", "1e-6", "1e-40", "1e6", "-1e9", "1e20", "3e38", "-3e38"];

    private static readonly string[] Texts =
    [
        .. ((string[])
        [
            "", " ", "_", ".", "/", "../../settings", "/etc/passwd", "a\0b", "\n\n", "{0}{9}{", "<color=#12><b></i><size=99999>x",
            "\u202Eלאط١😀\u0301", "-1", "9223372036854775807", "-9223372036854775808", "NaN", "9999-12-31 23:59:59",
            "0001-01-01 00:00:00", new string('W', 3000),
        ]).Select(text => JsonSerializer.Serialize(text)),
        "\"\\ud800\"",
    ];

    private readonly List<string> _edits = [];
    private readonly List<string> _literals = [];

    /// <summary>What was done so far, such as <c>$.pages[0].clipInfos[3].layer = -1</c>.</summary>
    public string Edits => string.Join("; ", _edits.Select(edit => edit.Length > 240 ? $"{edit[..240]}..." : edit));

    public T OneOf<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <param name="json">The sound file.</param>
    /// <param name="donor">Its lists' elements may be grafted onto the file's lists of the same name.</param>
    public byte[] MutateJson(string json, string donor = "{}")
    {
        if (random.Next(BlindOdds) == 0)
            return MutateBytes(Encoding.UTF8.GetBytes(json));

        var holder = new JsonArray(JsonNode.Parse(json));
        for (var edits = random.Next(MostEdits) + 1; edits > 0 && holder is [not null]; edits--)
            Edit([.. Descend(holder[0])], donor);

        var text = new StringBuilder(holder is [{ } root] ? root.ToJsonString() : "");
        foreach (var (index, literal) in _literals.Index())
            text.Replace($"\"@{index}@\"", literal);
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    public byte[] MutateBytes(byte[] bytes)
    {
        // Headers are short, and would seldom be hit by chance.
        var at = random.Next(random.Next(4) == 0 ? Math.Min(16, bytes.Length) : bytes.Length);
        var run = random.Next(Math.Min(64, bytes.Length - at)) + 1;
        (var edit, byte[] damaged) = random.Next(5) switch
        {
            0 => ("cut off", bytes[..at]),
            1 => ($"{run} bytes dropped", [.. bytes[..at], .. bytes[(at + run)..]]),
            2 => ($"{run} bytes zeroed", [.. bytes[..at], .. new byte[run], .. bytes[(at + run)..]]),
            _ => ("a bit flipped", (byte[])[.. bytes[..at], (byte)(bytes[at] ^ (1 << random.Next(8))), .. bytes[(at + 1)..]]),
        };
        _edits.Add($"{edit} at {at}");
        return damaged;
    }

    private static IEnumerable<JsonNode> Descend(JsonNode? node) => node switch
    {
        JsonObject members => members.SelectMany(member => Descend(member.Value)).Prepend(node),
        JsonArray items => items.SelectMany(Descend).Prepend(node),
        _ => node is null ? [] : [node],
    };

    /// <summary>The key that a value, or the list it is in, stands under.</summary>
    private static string KeyOf(JsonNode node) => node.Parent switch
    {
        JsonObject => node.GetPropertyName(),
        JsonArray list => $"{KeyOf(list)}[]",
        _ => "",
    };

    private static bool IsInteger(JsonNode node) => long.TryParse(node.ToJsonString(), out _);

    /// <summary>Every key has the same chance, however often it occurs: the rare ones have the least tried code.</summary>
    private void Edit(List<JsonNode> nodes, string donor)
    {
        if (random.Next(4) == 0 && Graft(nodes, donor))
            return;
        var namesakes = OneOf([.. nodes.GroupBy(KeyOf)]).ToList();
        var node = OneOf(namesakes);
        switch (random.Next(10))
        {
            case 0: Remove(node); break;
            case 1: Replace(node, OneOf(Strangers)); break;
            case 2: Replace(node, OneOf(namesakes).ToJsonString()); break;
            default: Distort(node); break;
        }
    }

    /// <summary>Keeps the value's type, so that the file gets past its reader.</summary>
    private void Distort(JsonNode node)
    {
        switch (node.GetValueKind())
        {
            case JsonValueKind.Number when !IsInteger(node): Replace(node, OneOf(Fractions)); break;
            case JsonValueKind.Number: Replace(node, random.Next(2) == 0 ? OneOf(Integers) : Reference(node)); break;
            case JsonValueKind.String: Replace(node, OneOf(Texts)); break;
            case JsonValueKind.True or JsonValueKind.False: Replace(node, (bool)node ? "false" : "true"); break;
            case JsonValueKind.Array when node.AsArray() is [_, ..] list && random.Next(2) == 0:
                Insert(list, OneOf([.. list]));
                break;
            case JsonValueKind.Array: Replace(node, "[]"); break;
            default: Remove(node); break;
        }
    }

    /// <summary>A small number, which is some other kind or id; or the id of the object it is in, which closes a cycle.</summary>
    private string Reference(JsonNode node)
    {
        for (var owner = random.Next(2) == 0 ? node.Parent : null; owner is not null; owner = owner.Parent)
        {
            if (owner is JsonObject members && (members["triggerInfo"] as JsonObject ?? members)["id"] is { } id)
                return id.ToJsonString();
        }
        return $"{random.Next(48)}";
    }

    private bool Graft(List<JsonNode> nodes, string donor)
    {
        var lists = nodes.OfType<JsonArray>().ToLookup(list => $"{KeyOf(list)}[]");
        var scions = Descend(JsonNode.Parse(donor)).Where(scion => lists.Contains(KeyOf(scion))).ToList();
        if (scions is [])
            return false;

        var chosen = OneOf(scions);
        var grafted = Insert(OneOf([.. lists[KeyOf(chosen)]]), chosen);
        if (Descend(grafted).OfType<JsonValue>().Skip(1).ToList() is [_, ..] values)
            Distort(OneOf(values));
        return true;
    }

    private JsonNode? Insert(JsonArray list, JsonNode? item)
    {
        var (at, copy) = (random.Next(list.Count + 1), item?.DeepClone());
        _edits.Add($"{PathOf(list)} gains at {at} {item?.ToJsonString()}");
        list.Insert(at, copy);
        return copy;
    }

    private void Remove(JsonNode node)
    {
        _edits.Add($"{PathOf(node)} removed");
        (node.Parent as JsonArray)?.Remove(node);
        (node.Parent as JsonObject)?.Remove(node.GetPropertyName());
    }

    /// <summary>The literal need not be JSON, so a mark holds its place until the file is text again.</summary>
    private void Replace(JsonNode node, string literal)
    {
        _edits.Add($"{PathOf(node)} = {literal}");
        node.ReplaceWith($"@{_literals.Count}@");
        _literals.Add(literal);
    }

    private static string PathOf(JsonNode node) => $"${node.GetPath()["$[0]".Length..]}";
}
