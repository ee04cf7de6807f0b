/*
 * Wraps one JSON element per place, so that a record's Map, walking its keys, copies file values
 * into the variables it binds.
 */
namespace Askew.Game.Triggers;

/// <summary>The reading side of <see cref="RecordMap"/>.</summary>
internal sealed class RecordReader(Json json) : RecordMap
{
    public override bool IsWriting => false;

    public override RecordMap this[string key] => new RecordReader(json[key]);

    public override RecordMap? Optional(string key) => json.Find(key) is { } member ? new RecordReader(member) : null;

    public override bool HasLength(int min, int max = int.MaxValue) => json.Items.Count >= min && json.Items.Count <= max;

    public override void BindNull() { }

    public override void Bind(ref int value) => value = json.AsInt();

    /// <summary>
    /// Goes through AsLevelFloat, so 2.5 reads as 2.5 but a whole 100 as 0.
    /// </summary>
    public override void Bind(ref float value) => value = json.AsLevelFloat();

    public override void Bind(ref bool value) => value = json.AsBool();

    public override void Bind(ref string value) => value = json.AsString();

    private protected override IReadOnlyList<RecordMap> Elements(int count)
    {
        // The file alone sets the length; count, the list's size before reading, is ignored.
        var elements = new RecordMap[json.Items.Count];
        for (var i = 0; i < elements.Length; i++)
            elements[i] = new RecordReader(json.Items[i]);
        return elements;
    }
}
