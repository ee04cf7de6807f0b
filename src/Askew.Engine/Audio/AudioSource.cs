namespace Askew.Engine;

/// <summary>
/// Plays one clip at a time. Its position follows the frame clock, not the device, so the game behaves the same with
/// a loudspeaker and without. It is silent while the game is paused, and stops when it is disabled.
/// </summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;
    private float _position;

    /// <summary>Changing it stops what is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public bool Loop { get; set => Steer(ref field, value); }

    /// <summary>A muted source plays on, unheard.</summary>
    public bool Mute { get; set => Steer(ref field, value); }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => Steer(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>The speed; 2 is an octave up.</summary>
    public float Pitch { get; set => Steer(ref field, Math.Max(0, value)); } = 1;

    /// <summary>False while it is paused.</summary>
    public bool IsPlaying => _voice is not null && !IsPaused;

    public bool IsPaused { get; private set => Steer(ref field, value); }

    /// <summary>Seconds into the clip. Set on a stopped source, it is where the next <see cref="Play"/> begins.</summary>
    public float Position
    {
        get => _position;
        set
        {
            _position = Math.Clamp(value, 0, Clip?.Length ?? 0);
            if (_voice is not null)
                Sound(_voice.Clip);
        }
    }

    /// <summary>Starts the clip; one that is playing or paused starts over.</summary>
    public void Play()
    {
        if (_voice is not null)
            Stop();
        if (Clip is not null && IsRunning)
            Sound(Clip);
    }

    public void Pause() => IsPaused = _voice is not null;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        _voice?.IsOver = true;
        LetGo();
    }

    protected override void Update()
    {
        if (_voice is null || IsPaused)
            return;

        var length = _voice.Clip.Length;
        _position += Time.UnscaledDelta * Pitch;
        if (Loop && length > 0)
            _position %= length;
        else if (_position >= length)
            LetGo(); // The device lags a little behind, so the voice is left to ring out.
    }

    protected override void OnDisable() => Stop();

    protected internal override void OnPause(bool paused) => Steer();

    private void Sound(AudioClip clip)
    {
        _voice?.IsOver = true;
        _voice = new Voice(clip, _position);
        Steer();
        Runtime.Current.Machine.Audio.Play(_voice);
    }

    private void LetGo()
    {
        (_voice, _position) = (null, 0);
        IsPaused = false;
    }

    private void Steer<T>(ref T setting, T value)
    {
        setting = value;
        Steer();
    }

    private void Steer()
    {
        if (_voice is { } voice)
            (voice.Gain, voice.Pitch, voice.Loop, voice.IsPaused) = (Mute ? 0 : Volume, Pitch, Loop, IsPaused || App.IsPaused);
    }
}
