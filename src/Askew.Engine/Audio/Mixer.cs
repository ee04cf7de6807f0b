using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Askew.Engine;

/// <summary>Adds voices up into the one stream that an audio device plays: 32-bit float, stereo, interleaved.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private readonly ConcurrentQueue<Voice> _arriving = new();
    private readonly List<Voice> _voices = [];

    /// <summary>Safe on any thread, and never waits for <see cref="Fill"/>.</summary>
    public void Add(Voice voice) => _arriving.Enqueue(voice);

    /// <summary>Overwrites the samples with the next stretch of sound. For one thread, the device's; it never throws.</summary>
    public void Fill(Span<float> samples)
    {
        while (_arriving.TryDequeue(out var voice))
            _voices.Add(voice);

        samples.Clear();
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            Mix(_voices[i], MemoryMarshal.Cast<float, Vector2>(samples));
            if (!_voices[i].IsOver)
                continue;
            _voices[i].Close();
            _voices.RemoveAt(i);
        }
        foreach (ref var sample in samples)
            sample = Math.Clamp(sample, -1, 1);
    }

    private static void Mix(Voice voice, Span<Vector2> frames)
    {
        try
        {
            voice.MixInto(frames);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A file damaged past its header ends where the damage begins.
            voice.IsOver = true;
        }
    }
}
