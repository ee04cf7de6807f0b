namespace Askew.Game;

/// <summary>
/// Plays the music on one source and the sounds on a pool that grows as needed, and keeps the player's three switches.
/// Names are compared without regard to case. A clip that is missing is a warning, never an error.
/// </summary>
public class AudioManager : MonoSingleton<AudioManager>
{
    public const string audioResPath = "AudioClip/";
    public const string MusicState = "MusicState";
    public const string SoundState = "SoundState";
    public const string ShakeState = "ShakeState";

    private readonly ClipLibrary _clips = new();
    private readonly List<AudioSource> soundASs = [];
    private AudioSource musicAS = null!;
    private Node soundASTF = null!;
    private string curBgmName = "";
    private AudioConfiguration originCfg;

    public delegate void AudioStateChange(bool muteMusic, bool muteSound, bool muteShake);

    /// <summary>Raised after each use of a Switch operation.</summary>
    public event AudioStateChange? OnAudioStateChange;

    public bool muteMusic { get; private set; }
    public bool muteSound { get; private set; }
    public bool muteShake { get; private set; }

    /// <summary>Applies the stored switches; until then all three are on.</summary>
    public virtual void Init()
    {
        SwitchMusicState(Prefs.GetInt(MusicState) == 1);
        SwitchSoundState(Prefs.GetInt(SoundState) == 1);
        SwitchShakeState(Prefs.GetInt(ShakeState) == 1);
    }

    public bool GetMusicMuteState() => muteMusic;
    public bool GetSoundMuteState() => muteSound;
    public bool GetShakeMuteState() => muteShake;

    public void AddSwitchListener(AudioStateChange listener) => OnAudioStateChange += listener;
    public void RemoveSwitchListener(AudioStateChange listener) => OnAudioStateChange -= listener;

    public void SwitchMusicState() => SwitchMusicState(!muteMusic);
    public void SwitchSoundState() => SwitchSoundState(!muteSound);
    public void SwitchShakeState() => SwitchShakeState(!muteShake);

    public void SwitchMusicState(bool mute)
    {
        SetMusicState(muteMusic = mute);
        Announce();
    }

    public void SwitchSoundState(bool mute)
    {
        SetSoundState(muteSound = mute);
        Announce();
    }

    public void SwitchShakeState(bool mute)
    {
        SetShakeState(mute);
        Announce();
    }

    /// <summary>Mutes the source and stores that, but leaves the switch as it is and tells nobody.</summary>
    public void SetMusicState(bool mute)
    {
        musicAS.Mute = mute;
        Store(MusicState, mute);
    }

    /// <summary>Mutes the sources there are and stores that, but leaves the switch as it is and tells nobody.</summary>
    public void SetSoundState(bool mute)
    {
        soundASs.ForEach(source => source.Mute = mute);
        Store(SoundState, mute);
    }

    public void SetShakeState(bool mute) => Store(ShakeState, muteShake = mute);

    public void PlayVibrate()
    {
        if (!muteShake)
            Device.Vibrate();
    }

    public void PlayMusic(string? musicName, bool loop = true)
    {
        if (_clips.Find(musicName) is { } clip)
            PlayMusic(musicName!, clip, loop);
    }

    /// <summary>Asking for the current music to loop changes nothing; anything else plays from the start.</summary>
    public void PlayMusic(string musicName, AudioClip? clip, bool loop = true)
    {
        if (clip is null)
        {
            ClipLibrary.WarnMissing(musicName);
            return;
        }
        if (loop && SameName(musicName, curBgmName))
            return;
        curBgmName = musicName;
        Play(musicAS, clip, loop);
    }

    public void StopMusic()
    {
        musicAS.Pause();
        curBgmName = "";
    }

    public void StartMusic()
    {
        if (musicAS.IsPaused)
            musicAS.Resume();
        else
            musicAS.Play();
    }

    public void PlaySound(string? musicName, bool loop = false)
    {
        if (_clips.Find(musicName) is { } clip)
            PlayOnIdleSource(clip, loop);
    }

    /// <summary>A looping sound never plays twice at once; any other always starts another copy.</summary>
    public void PlaySound(AudioClip? clip, bool loop = false)
    {
        if (clip is null)
        {
            Debuger.LogWarning("正在尝试播放空得音频文件！");
            return;
        }
        _clips.Add(clip);
        PlayOnIdleSource(clip, loop);
    }

    public void StopSound(string soundName) => FindSound(soundName, source => source.IsPlaying)?.Stop();
    public void PauseSound(string soundName) => FindSound(soundName, source => source.IsPlaying)?.Pause();
    public void ResumeSound(string soundName) => FindSound(soundName, source => source.IsPaused)?.Resume();

    public void StopAllSound() => soundASs.ForEach(source => source.Stop());
    public void PauseAllSound() => soundASs.ForEach(source => source.Pause());
    public void ResumeAllSound() => soundASs.ForEach(source => source.Resume());

    /// <summary>Makes every clip of a package playable by name, until <see cref="UnloadABAudioClip"/>.</summary>
    public void LoadMusicFile(AssetPackage? package)
    {
        if (package is null)
            Debuger.LogWarning("未加载到音乐文件");
        else
            _clips.AddPackage(package);
    }

    public void UnloadABAudioClip() => _clips.RemovePackages();

    public void SafeReset() => StartRoutine(AudioReset.Run(originCfg));

    public void CopyOriginConfig() => originCfg = AudioDevice.Configuration;

    public AudioConfiguration GetNewConfig() => originCfg;

    /// <summary>Reached when an ad is shown. Sources fall silent by themselves while the game is covered.</summary>
    public void OnPauseBtnClick() { }

    /// <summary>Reached when an ad is closed.</summary>
    public void OnResumeBtnClick() { }

    protected override void Awake()
    {
        base.Awake();
        musicAS = new Node("Music", Node).Add<AudioSource>();
        soundASTF = new Node("Sounds", Node);
    }

    protected override void OnEnable() => AudioDevice.Changed += RestartMusic;

    protected override void Start() => CopyOriginConfig();

    protected override void OnDisable() => AudioDevice.Changed -= RestartMusic;

    private static bool SameName(string? one, string other) => string.Equals(one, other, StringComparison.OrdinalIgnoreCase);

    private static void Store(string key, bool mute) => Prefs.SetInt(key, mute ? 1 : 0);

    private static void Play(AudioSource source, AudioClip clip, bool loop)
    {
        (source.Clip, source.Loop) = (clip, loop);
        source.Play();
    }

    private void Announce() => OnAudioStateChange?.Invoke(muteMusic, muteSound, muteShake);

    private void RestartMusic() => musicAS.Play();

    // A paused source counts as idle.
    private void PlayOnIdleSource(AudioClip clip, bool loop)
    {
        if (!loop || !soundASs.Exists(source => source.IsPlaying && source.Clip == clip))
            Play(soundASs.Find(source => !source.IsPlaying) ?? AddSource(), clip, loop);
    }

    private AudioSource AddSource()
    {
        soundASs.Add(soundASTF.Add(new AudioSource { Mute = muteSound }));
        return soundASs[^1];
    }

    private AudioSource? FindSound(string name, Predicate<AudioSource> state) =>
        soundASs.Find(source => state(source) && SameName(source.Clip?.Name, name));
}
