/*
 * Runs a record's Map against writers that each hold only a callback storing a node in its parent,
 * then parses the resulting text into Json. Containers are attached before they are filled.
 */
using System.Text.Json.Nodes;

namespace Askew.Game.Triggers;

/// <summary>Turns records back into JSON, for level editing tools.</summary>
public static class RecordWriting
{
    public static Json GetJsonData(this IRecord record)
    {
        JsonNode? root = null;
        record.Map(new RecordWriter(node => root = node));
        // A record that binds no key never calls put, which leaves root null and yields an empty
        // object.
        return Json.Parse(root?.ToJsonString() ?? "{}", record.GetType().Name);
    }
}

/// <summary>The writing side of <see cref="RecordMap"/>.</summary>
/// <param name="put">Stores a value at this place.</param>
internal sealed class RecordWriter(Action<JsonNode?> put) : RecordMap
{
    private JsonObject? _members;

    public override bool IsWriting => true;

    public override RecordMap this[string key]
    {
        get
        {
            // Only the first key puts the object; inside an array, a second put would append
            // another element.
            if (_members is null)
                put(_members = []);
            return new RecordWriter(node => _members[key] = node);
        }
    }

    public override RecordMap Optional(string key) => this[key];

    public override bool HasLength(int min, int max = int.MaxValue) => true;

    public override void BindNull() => put(null);

    public override void Bind(ref int value) => put(value);

    public override void Bind(ref float value) => put(WithFraction(value));

    public override void Bind(ref bool value) => put(value);

    public override void Bind(ref string value) => put(value);

    private protected override IReadOnlyList<RecordMap> Elements(int count)
    {
        JsonArray array = [];
        // Put even when count is 0, so an empty list is written as [] and stays distinct from
        // null.
        put(array);
        var elements = new RecordMap[count];
        for (var i = 0; i < count; i++)
            elements[i] = new RecordWriter(array.Add);
        return elements;
    }

    /// <summary>
    /// AsLevelFloat would read a bare 100 back as 0.
    /// </summary>
    private static JsonNode? WithFraction(float value) => JsonNode.Parse(Json.Write(writer => writer.WriteFloatValue(value)));
}
