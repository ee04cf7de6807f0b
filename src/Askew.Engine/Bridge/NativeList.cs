namespace Askew.Engine;

/// <summary>A list as it crosses the bridge: it has "size", as a method and as a field, and "get".</summary>
public sealed class NativeList<T>(IEnumerable<T> items)
{
    private readonly T[] _items = [.. items];

    public int Size => _items.Length;

    public T Get(int index) => _items[index];
}

/// <summary>Reads the far side's lists of objects.</summary>
public static class NativeLists
{
    /// <summary>The elements of a list that is counted by its method "size".</summary>
    public static IEnumerable<NativeObject> Items(this NativeObject list) => list.First(list.Call<int>("size"));

    /// <summary>The elements of a list that is counted by its field "size".</summary>
    public static IEnumerable<NativeObject> ItemsBySizeField(this NativeObject list) => list.First(list.Get<int>("size"));

    private static IEnumerable<NativeObject> First(this NativeObject list, int count) =>
        Enumerable.Range(0, Math.Max(0, count)).Select(index => list.Call<NativeObject>("get", index));
}
