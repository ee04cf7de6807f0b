namespace Askew.Engine;

/// <summary>Rests until something it reads changes, and hears of that change once.</summary>
public interface IWatcher
{
    void OnWatchedChange();
}

/// <summary>
/// Those waiting for a change to one thing. Each hears of the next change once, and must ask again to hear of another,
/// so that one who has stopped waiting costs nothing after it.
/// </summary>
public struct Watchers
{
    private List<IWatcher>? _waiting;

    public void Add(IWatcher watcher)
    {
        _waiting ??= [];
        if (!_waiting.Contains(watcher))
            _waiting.Add(watcher);
    }

    /// <summary>
    /// Those who ask again while they hear of it, or a change that comes while they do, start the next round, so that no one
    /// hears of one change twice.
    /// </summary>
    public void Tell()
    {
        if (_waiting is not { Count: > 0 } told)
            return;
        _waiting = null;
        foreach (var watcher in told)
            watcher.OnWatchedChange();
        told.Clear();
        _waiting ??= told;
    }
}
