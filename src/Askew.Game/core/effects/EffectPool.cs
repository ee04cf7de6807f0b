namespace Askew.Game;

/// <summary>Effect objects kept for reuse. It grows by one whenever all are busy, and forgets destroyed ones.</summary>
internal sealed class EffectPool<T>(Func<T> create, Predicate<T> isFree) where T : Component
{
    private readonly List<T> _items = [];

    public IReadOnlyList<T> Items => _items;

    public void Fill(int count)
    {
        while (_items.Count < count)
            Grow();
    }

    /// <summary>The first free one. It stays free until the caller starts its effect.</summary>
    public T Take()
    {
        _items.RemoveAll(static item => item.IsDestroyed);
        return _items.Find(isFree) ?? Grow();
    }

    /// <summary>Ends each effect and destroys its object.</summary>
    public void Clear(Action<T> end)
    {
        foreach (var item in _items.FindAll(static item => !item.IsDestroyed))
        {
            end(item);
            item.Node.Destroy();
        }
        _items.Clear();
    }

    private T Grow()
    {
        var item = create();
        _items.Add(item);
        return item;
    }
}
