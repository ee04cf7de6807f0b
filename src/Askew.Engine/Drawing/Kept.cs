namespace Askew.Engine;

/// <summary>Something costly to make, kept for as long as it is asked for with the same key.</summary>
internal sealed class Kept<TKey, TValue>(Func<TKey, TValue> make) where TValue : class, IDisposable
{
    private TKey? _key;
    private TValue? _value;

    public TValue For(TKey key)
    {
        if (!EqualityComparer<TKey>.Default.Equals(key, _key))
            Drop();
        _key = key;
        return _value ??= make(key);
    }

    public void Drop()
    {
        _value?.Dispose();
        (_key, _value) = (default, null);
    }
}
