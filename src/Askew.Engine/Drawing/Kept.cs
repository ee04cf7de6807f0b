namespace Askew.Engine;

/// <summary>Something costly to make, kept for as long as it is asked for with the same key.</summary>
/// <param name="dropped">Told just before a kept value is disposed, so that nothing goes on drawing from it.</param>
internal sealed class Kept<TKey, TValue>(Func<TKey, TValue> make, Action? dropped = null) where TValue : class, IDisposable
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
        if (_value is not null)
            dropped?.Invoke();
        _value?.Dispose();
        (_key, _value) = (default, null);
    }
}
