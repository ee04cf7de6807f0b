using SkiaSharp;

namespace Askew.Engine;

/// <summary>
/// Every picture decoded from a file, so that those which no screen shows can let go of their pixels, and take them up
/// again before they are wanted. Registered on any thread; the rest is for the main thread.
/// </summary>
internal sealed class PictureShelf
{
    private readonly HashSet<Texture> _all = [];
    private readonly Lock _lock = new();

    /// <summary>See <see cref="Texture.PixelsDecodedOnMainThread"/>.</summary>
    public long MainThreadPixels { get; private set; }

    public void DecodedOnMainThread(SKSizeI size) => MainThreadPixels += (long)size.Width * size.Height;

    /// <summary>See <see cref="Texture.LargestCopyWhileSharpening"/>.</summary>
    public long LargestSharpeningCopy { get; private set; }

    public void CopiedForSharpening(long pixels) => LargestSharpeningCopy = Math.Max(LargestSharpeningCopy, pixels);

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

    public long HeldBytes() => All().Sum(texture => texture.HeldBytes);

    public Texture[] All()
    {
        lock (_lock)
            return [.. _all];
    }
}
