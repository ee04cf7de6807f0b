namespace Askew.Engine;

/// <summary>The loudspeaker. A real one feeds a <see cref="Mixer"/> to the device, or drops its voices.</summary>
public interface IAudioOutput
{
    /// <summary>Goes up each time the device is changed or set up anew. Asked every frame.</summary>
    int DeviceChanges { get; }

    /// <summary>Sounds the voice until it is over.</summary>
    void Play(Voice voice);

    /// <summary>Closes the device and opens it again. Throws if that fails.</summary>
    void Reset(AudioConfiguration configuration);
}

/// <summary>How the device is set up.</summary>
/// <param name="BufferFrames">The stereo frames it is to ask for at a time; fewer means less delay.</param>
public readonly record struct AudioConfiguration(int BufferFrames)
{
    public static AudioConfiguration Default => new(1024);
}
