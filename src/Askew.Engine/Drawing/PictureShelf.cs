namespace Askew.Engine;

/// <summary>
/// Every picture decoded from a file, so that those which no screen shows can let go of their pixels, and take them up
/// again before they are wanted. Registered on any thread; the rest is for the main thread.
/// </summary>
internal sealed class PictureShelf
{
    private readonly HashSet<Texture> _all = [];
    private readonly Lock _lock = new();

    /// <summary>The frame from which pictures that were not drawn are to rest, once a frame after it has been drawn.</summary>
    private int? _restFrom;

    public void Add(Texture texture)
    {
        lock (_lock)
            _all.Add(texture);
    }

    public void Remove(Texture texture)
    {
        lock (_lock)
            _all.Remove(texture);
    }

    public void RestUnseenFrom(int frame) => _restFrom ??= frame;

    /// <summary>After each frame that was drawn.</summary>
    public void Drawn(int frame)
    {
        if (_restFrom is not { } from || frame < from)
            return;
        _restFrom = null;
        foreach (var texture in Snapshot())
            texture.RestIfUnseen(bornBy: from, drawnFrame: frame);
    }

    public void WakeAll()
    {
        _restFrom = null;
        foreach (var texture in Snapshot())
            texture.Wake();
    }

    public long HeldBytes() => Snapshot().Sum(texture => texture.HeldBytes);

    private Texture[] Snapshot()
    {
        lock (_lock)
            return [.. _all];
    }
}
