using System.Collections.Concurrent;
using SkiaSharp;

namespace Askew.Engine;

/// <summary>
/// Moves decoded pictures to the graphics card a few in each frame, so that a level's first frame need not move them all.
/// A sharpened picture goes in strips, and one at a time, so that the strips of several never add up.
/// </summary>
internal sealed class UploadQueue
{
    public const int PixelsPerFrame = 256 * 1024;

    private readonly ConcurrentQueue<Texture> _waiting = new();

    /// <summary>Pictures that wait for their turn to be sharpened; for the main thread.</summary>
    private readonly Queue<Texture> _toSharpen = new();

    /// <summary>The picture being sharpened now.</summary>
    private Texture? _sharpening;

    /// <summary>Bytes of pictures on the card let go of since the last frame; for the main thread.</summary>
    private long _letGo;

    /// <summary>Pictures wait in line: the renderer draws until they are all on the card.</summary>
    public bool HasWaiting => !_waiting.IsEmpty;

    /// <summary>Safe on any thread.</summary>
    public void Add(Texture texture)
    {
        texture.IsInLine = true;
        _waiting.Enqueue(texture);
    }

    /// <summary>
    /// For a picture on the card that is no longer held. Skia keeps the card's memory for it a while, in case a picture of
    /// that size comes again; in the next frame as much is given back.
    /// </summary>
    public void LetGo(long bytes) => _letGo += bytes;

    /// <param name="device">The graphics card that the frame draws on, as the painter has it.</param>
    public void UploadSome(GRRecordingContext? device)
    {
        if (_letGo > 0 && device is GRContext gpu)
            gpu.PurgeUnlockedResources(_letGo, preferScratchResources: true);
        _letGo = 0;
        for (var moved = 0; moved < PixelsPerFrame && _waiting.TryDequeue(out var texture);)
        {
            texture.IsInLine = false;
            moved += texture.Upload(device, PixelsPerFrame - moved);
        }
    }

    /// <summary>Has the picture begin to sharpen once those that asked before it are done.</summary>
    public void Sharpen(Texture texture)
    {
        _toSharpen.Enqueue(texture);
        if (_sharpening is null)
            BeginNext();
    }

    /// <summary>For a picture that is done sharpening, or has given up; the next may begin.</summary>
    public void Sharpened(Texture texture)
    {
        if (_sharpening != texture)
            return;
        _sharpening = null;
        BeginNext();
    }

    private void BeginNext()
    {
        while (_sharpening is null && _toSharpen.TryDequeue(out var next))
        {
            if (next.BeginSharpening())
                _sharpening = next;
        }
    }
}
