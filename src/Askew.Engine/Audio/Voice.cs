namespace Askew.Engine;

/// <summary>One sounding of a clip. Its source steers it from the main thread; the audio thread plays it.</summary>
public sealed class Voice
{
    private readonly float _from;
    private ClipReader? _reader;
    private Vector2 _before;
    private Vector2 _after;

    // How far the output is between the two frames above. Starting at 2 has both read before the first is heard.
    private double _between = 2;

    internal Voice(AudioClip clip, float from) => (Clip, _from) = (clip, from);

    public AudioClip Clip { get; }

    /// <summary>0 when muted.</summary>
    public float Gain { get; internal set; }

    public float Pitch { get; internal set; }

    public bool Loop { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>It was stopped, or mixed to its end.</summary>
    public bool IsOver { get; internal set; }

    /// <summary>Adds its next stretch to stereo frames at the mixer's rate.</summary>
    internal void MixInto(Span<Vector2> frames)
    {
        if (IsPaused)
            return;

        var (gain, step) = (Gain, (double)Pitch * Clip.SampleRate / Mixer.SampleRate);
        foreach (ref var frame in frames)
        {
            for (; _between >= 1 && !IsOver; _between--)
                Advance();
            if (IsOver)
                return;
            frame += Vector2.Lerp(_before, _after, (float)_between) * gain;
            _between += step;
        }
    }

    internal void Close() => _reader?.Dispose();

    private void Advance()
    {
        _before = _after;
        _reader ??= new ClipReader(Clip, _from);
        if (!_reader.TryRead(out _after) && !(Loop && Rewind()))
            IsOver = true;
    }

    private bool Rewind()
    {
        Close();
        _reader = new ClipReader(Clip, 0);
        return _reader.TryRead(out _after);
    }
}
