namespace Askew.Engine;

/// <summary>Holds each asset once, for as long as any handle claims it.</summary>
internal sealed class AssetCache : IDisposable
{
    private readonly Dictionary<(Type, string), Entry> _entries = [];

    public int Count => _entries.Count;

    public AssetHandle<T> Claim<T>(string address) where T : class, IAsset<T>
    {
        var key = (typeof(T), address);
        if (!_entries.TryGetValue(key, out var entry))
            entry = _entries[key] = Start(key, scope => scope.Load<T>(address));

        entry.Claims++;
        var handle = new AssetHandle<T>(() => Unclaim(entry));
        if (entry.Load.IsDone)
            MainThread.Post(Deliver);
        else
            entry.Load.WhenDone(Deliver);
        return handle;

        void Deliver() => handle.Complete(entry.Load.Value, entry.Load.Error);
    }

    public void Dispose()
    {
        Background.WaitForAll();
        foreach (var entry in _entries.Values)
            entry.Scope.Dispose();
        _entries.Clear();
    }

    private Entry Start((Type, string) key, Func<AssetScope, object> decode)
    {
        var entry = new Entry(key);
        Background.Run(() => decode(entry.Scope), asset => Finish(entry, asset, null), error => Finish(entry, null, error));
        return entry;
    }

    // A failure is forgotten before anyone hears of it, so that the next request tries again.
    private void Finish(Entry entry, object? asset, Exception? error)
    {
        if (error is not null || entry.Claims == 0)
            Forget(entry);
        entry.Load.Complete(asset, error);
    }

    // An asset still being decoded is left to the decoding thread, and freed when it arrives.
    private void Unclaim(Entry entry)
    {
        if (--entry.Claims == 0 && entry.Load.IsDone)
            Forget(entry);
    }

    private void Forget(Entry entry)
    {
        if (_entries.GetValueOrDefault(entry.Key) == entry)
            _entries.Remove(entry.Key);
        entry.Scope.Dispose();
    }

    private sealed class Entry((Type, string) key)
    {
        public (Type, string) Key => key;
        public AssetScope Scope { get; } = AssetScope.OfContent();
        public AssetHandle<object> Load { get; } = new();
        public int Claims { get; set; }
    }
}
