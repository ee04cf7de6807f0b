namespace Askew.Headless;

/// <summary>A loudspeaker that remembers what it was given.</summary>
public sealed class RecordedAudio : IAudioOutput
{
    private readonly Mixer _mixer = new();

    /// <summary>Every voice so far, in the order they began.</summary>
    public List<Voice> Voices { get; } = [];

    /// <summary>The clip names of the voices that were not muted when they began.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>The clip names of the loops that can be heard now.</summary>
    public IEnumerable<string> Looping => Voices
        .Where(voice => voice is { Loop: true, IsOver: false, IsPaused: false, Gain: > 0 })
        .Select(voice => voice.Clip.Name);

    public int DeviceChanges { get; private set; }

    public bool ResetFails { get; set; }

    public void ChangeDevice() => DeviceChanges++;

    /// <summary>Mixes the next stretch, as a device would; stepping frames mixes nothing.</summary>
    public float[] Listen(float seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        _mixer.Fill(samples);
        return samples;
    }

    public void Play(Voice voice)
    {
        _mixer.Add(voice);
        Voices.Add(voice);
        if (voice.Gain > 0)
            Heard.Add(voice.Clip.Name);
    }

    public void Reset(AudioConfiguration configuration)
    {
        if (ResetFails)
            throw new IOException("The device is gone.");
    }
}
