using System.Runtime.CompilerServices;

namespace Askew.Game.Triggers;

/// <summary>A record of a level file. It names its keys once, and that serves to read it and to write it.</summary>
public interface IRecord
{
    void Map(RecordMap map);
}

/// <summary>Ties one element of a list to its place in the file.</summary>
public delegate void Binder<T>(RecordMap map, ref T value);

/// <summary>
/// A place in a level file. Binding a variable to it fills the variable when the file is being read, and fills the
/// place when it is being written. Bad data raises a <see cref="DataException"/> that names the file and the path.
/// </summary>
public abstract class RecordMap
{
    public abstract bool IsWriting { get; }

    /// <summary>A key that must be there.</summary>
    public abstract RecordMap this[string key] { get; }

    public static T Read<T>(Json json, T record) where T : IRecord
    {
        record.Map(new RecordReader(json));
        return record;
    }

    /// <summary>A key that may be absent or null, which leaves its variable as it is. It is always written.</summary>
    public abstract RecordMap? Optional(string key);

    /// <summary>Whether this is an array whose length lies in the range; always so when writing.</summary>
    public abstract bool HasLength(int min, int max = int.MaxValue);

    /// <summary>Writes null here; reads nothing.</summary>
    public abstract void BindNull();

    public abstract void Bind(ref int value);

    public abstract void Bind(ref float value);

    public abstract void Bind(ref bool value);

    public abstract void Bind(ref string value);

    /// <summary>Reading replaces the list's content.</summary>
    // Not virtual, so that the published game has it compiled ahead of time for lists of numbers too: a virtual generic
    // method over numbers is compiled as it is first called, 2 ms in the first level's loading frames.
    public void Bind<T>(List<T> items, Binder<T> bindItem)
    {
        var elements = Elements(items.Count);
        if (IsWriting)
        {
            for (var i = 0; i < elements.Count; i++)
            {
                var item = items[i];
                bindItem(elements[i], ref item);
            }
            return;
        }
        items.Clear();
        for (var i = 0; i < elements.Count; i++)
        {
            T item = default!;
            bindItem(elements[i], ref item);
            items.Add(item);
        }
    }

    /// <summary>The places of a list's elements: those of the file when reading, and as many new ones as asked when writing.</summary>
    private protected abstract IReadOnlyList<RecordMap> Elements(int count);

    /// <summary>A list of records; when reading, <paramref name="create"/> makes the blank record for each element.</summary>
    public void BindRecords<T>(List<T> records, Func<RecordMap, T> create) where T : class, IRecord =>
        Bind(records, (RecordMap item, ref T record) => (IsWriting ? record : record = create(item)).Map(item));

    /// <summary>
    /// A list of records under a key that may be absent or null: then the list is null, which a reader must tell from
    /// an empty one. A null list is written as null.
    /// </summary>
    public void BindRecords<T>(string key, ref List<T>? records, Func<RecordMap, T> create) where T : class, IRecord
    {
        if (IsWriting && records is null)
            this[key].BindNull();
        else if (Optional(key) is { } list)
            list.BindRecords(records ??= [], create);
    }

    public void Bind(IRecord record) => record.Map(this);

    /// <summary>Any number is taken, also one that has no name.</summary>
    public void Bind<TEnum>(ref TEnum value) where TEnum : struct, Enum => Bind(ref Unsafe.As<TEnum, int>(ref value));

    /// <summary>Text that is no colour reads as opaque white.</summary>
    public void Bind(ref Color value)
    {
        var text = value.ToHtml();
        Bind(ref text);
        if (!IsWriting)
            Color.TryParse(text, out value);
    }

    /// <summary>An array of another length leaves the value as it is.</summary>
    public void Bind(ref Vector2 value)
    {
        if (BindExactly([value.X, value.Y]) is [var x, var y])
            value = new(x, y);
    }

    /// <inheritdoc cref="Bind(ref Vector2)"/>
    public void Bind(ref Vector3 value)
    {
        if (BindExactly([value.X, value.Y, value.Z]) is [var x, var y, var z])
            value = new(x, y, z);
    }

    public void Bind(List<int> items) => Bind(items, static (RecordMap map, ref int item) => map.Bind(ref item));

    public void Bind(List<float> items) => Bind(items, static (RecordMap map, ref float item) => map.Bind(ref item));

    public void Bind(ref TriggerLink link)
    {
        var id = link.Target?.id ?? link.Id;
        Bind(ref id);
        if (!IsWriting)
            link = new TriggerLink(id);
    }

    /// <summary>Reads the number that says which kind of record an element is.</summary>
    public TEnum Kind<TEnum>(string key) where TEnum : struct, Enum
    {
        TEnum kind = default;
        this[key].Bind(ref kind);
        return kind;
    }

    private List<float> BindExactly(List<float> numbers)
    {
        if (HasLength(numbers.Count, numbers.Count))
            Bind(numbers);
        return numbers;
    }
}
