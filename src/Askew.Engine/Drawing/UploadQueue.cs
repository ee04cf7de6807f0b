using System.Collections.Concurrent;
using SkiaSharp;

namespace Askew.Engine;

/// <summary>
/// Moves decoded pictures to the graphics card a few in each frame, so that a level's first frame need not move them all.
/// A sharpened picture goes in strips.
/// </summary>
internal sealed class UploadQueue
{
    private const int PixelsPerFrame = 256 * 1024;

    private readonly ConcurrentQueue<Texture> _waiting = new();

    /// <summary>Safe on any thread.</summary>
    public void Add(Texture texture) => _waiting.Enqueue(texture);

    public void UploadSome(SKCanvas canvas)
    {
        for (var moved = 0; moved < PixelsPerFrame && _waiting.TryDequeue(out var texture);)
            moved += texture.Upload(canvas, PixelsPerFrame - moved);
    }
}
