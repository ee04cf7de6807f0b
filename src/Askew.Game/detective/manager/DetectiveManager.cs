using VessaSDK.Internationalization;

namespace KXDetective;

/// <summary>
/// The way into the detective mode, and the mode's way out to the rest of the game. It makes and destroys the case window
/// and the tutorial. Its own node lies over both, and the star trails fly there.
/// </summary>
public sealed class DetectiveManager : MonoSingleton<DetectiveManager>, IDetectiveMode, OnLangCallback
{
    /// <summary>Seconds for which a tap on one of the mode's buttons shuts out the next.</summary>
    public const float ClickInterval = 0.3f;

    /// <summary>The parent of the case window and the tutorial.</summary>
    public Node GameUIRoot = null!;

    public AudioClip m_Bgm = null!;
    public AudioClip? m_FindItemClip;
    public AudioClip? m_ErrorSound;
    public AudioClip? m_ReachTargetClip;
    public AudioClip? m_GlassUseClip;

    private readonly ClickToken _clickCoolDown = new(ClickInterval);
    private readonly UpdateRegistry _updates = new();
    private readonly List<ILangChange> _langChangeListeners = [];
    private readonly List<AudioSource> soundASs = [];
    private Action? _propChangeActions;
    private SystemLanguageExtend _curLanguage = SystemLanguageExtend.English;
    private bool originMultiTouch;
    private (bool Music, bool Sound, bool Shake) _open;

    public Node CanvasTf { get; set; } = null!;
    public ResourcesUtils ResUtil { get; set; } = null!;
    public EffectManager Effect { get; set; } = null!;

    /// <summary>Null while no case is open.</summary>
    public DetectiveGameWindow? GameWindow { get; private set; }

    /// <summary>The place of the current question in its case, from 1.</summary>
    public int CurPos { get; set; }

    /// <summary>Whether a tap may act. Asking starts the cool-down.</summary>
    public bool CanClick => _clickCoolDown.TryTake();

    ICaseWindow? IDetectiveMode.CaseWindow => GameWindow;

    /// <summary>What <see cref="CanClick"/> would answer, without starting the cool-down.</summary>
    internal bool IsCooledDown => _clickCoolDown.IsArmed;

    /// <summary>Null unless a tutorial step is running.</summary>
    internal DetectiveTutorial? Tutorial { get; private set; }

    internal ChapterState Chapters { get; } = new();

    /// <param name="id">The case's id in the catalogue.</param>
    public void EnterLevel(int id) => CommonEnter().Show(id);

    /// <returns>The case window, made if there was none.</returns>
    public DetectiveGameWindow CommonEnter()
    {
        if (GameWindow is null)
            originMultiTouch = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = true;
        PlayBgm();
        if (GameWindow is null)
        {
            GameWindow = ResUtil.LoadPrefab(nameof(DetectiveGameWindow), GameUIRoot).Require<DetectiveGameWindow>();
            UIManager.I.ScreenMade(GameWindow.Node);
        }
        GameWindow.Node.Show();
        return GameWindow;
    }

    /// <summary>Closes the open case, if there is one, and frees what it loaded.</summary>
    public void ExitGame(bool showMenu)
    {
        if (GameWindow is { } window)
        {
            UIManager.I.TakingDownScreen(window.Node);
            window.HideAll();
            window.Node.Hide();
            window.Node.Destroy();
            GameWindow = null;
            Input.MultiTouchEnabled = originMultiTouch;
        }
        ResMgr.ReleaseTar(DetectiveGameWindow.CurResType, immediately: true);
        if (showMenu)
            UIManager.I.ShowWindow(WindowID.Menu);
    }

    public DetectiveTutorial GetTutorialWindow() =>
        Tutorial ??= ResUtil.LoadPrefab(nameof(DetectiveTutorial), GameUIRoot).Require<DetectiveTutorial>();

    /// <summary>Ends the running step at once. It stays pending unless it has marked itself done.</summary>
    public void HideTutorialWindow()
    {
        Tutorial?.Node.Hide();
        Tutorial?.Node.Destroy();
        Tutorial = null;
    }

    /// <summary>Takes effect after the next pass, so an item may call it during one.</summary>
    public void AddUpdateItem(IUpdate item) => _updates.Add(item);

    /// <inheritdoc cref="AddUpdateItem"/>
    public void RemoveUpdateItem(IUpdate item) => _updates.Remove(item);

    public void AddPropChangeListener(Action action) => _propChangeActions += action;
    public void RemovePropChangeListener(Action action) => _propChangeActions -= action;

    public void RefreshLan() => _curLanguage = I18n.Instance.CurrentLanguageExtend;

    public SystemLanguageExtend GetLanguage() =>
        _curLanguage == SystemLanguageExtend.Chinese ? SystemLanguageExtend.ChineseSimplified : _curLanguage;

    public void OnLangChange()
    {
        RefreshLan();
        foreach (var listener in _langChangeListeners.ToArray())
            listener.OnLangChange(I18n.Instance.CurrentLanguage);
    }

    public void AddLangChangeListener(ILangChange listener)
    {
        if (!_langChangeListeners.Contains(listener))
            _langChangeListeners.Add(listener);
    }

    public void RemoveLangChangeListener(ILangChange listener) => _langChangeListeners.Remove(listener);

    public string GetText(string key) => GameUtility.GetText(key);

    public void GetText(Label label, string key)
    {
        SetFont(label);
        label.Text = GetText(key);
    }

    public void SetFont(Label label) => label.Font = GameManager.I.normalFont;

    public void PlayBgm() => AudioManager.I.PlayMusic(m_Bgm.Name, m_Bgm);
    public void StopBgm() => AudioManager.I.StopMusic();

    public void PlaySound(AudioClip? clip, bool loop = false) => AudioManager.I.PlaySound(clip, loop);

    /// <summary>Plays a sound from the open case's folder.</summary>
    public void PlaySound(string soundName, bool loop) => GameWindow?.PlaySound(soundName, loop);

    public void StopSound() => AudioManager.I.StopAllSound();
    public void PauseSound() => AudioManager.I.PauseAllSound();
    public void ResumeSound() => AudioManager.I.ResumeAllSound();

    public void PlayErrorSound() => PlaySound(m_ErrorSound);
    public void PlayReachTargetClip() => PlaySound(m_ReachTargetClip);
    public void PlayFindItemSound() => PlaySound(m_FindItemClip);
    public void PlayGlassuseSound() => PlaySound(m_GlassUseClip);

    public void SetSoundState() =>
        SoundStateChangeListener(AudioManager.I.muteMusic, AudioManager.I.muteSound, AudioManager.I.muteShake);

    public void SoundStateChangeListener(bool musicMute, bool soundMute, bool shakeMute) =>
        _open = (!musicMute, !soundMute, !shakeMute);

    /// <summary>An audio source of the mode's own that is not playing; one is added if all are.</summary>
    public AudioSource GetIdelAs()
    {
        if (soundASs.TrueForAll(source => source.IsPlaying))
            soundASs.Add(Node.Add(new AudioSource { Mute = !_open.Sound }));
        return soundASs.First(source => !source.IsPlaying);
    }

    /// <summary>The file that keeps a case's scene between visits.</summary>
    public string GetMapSavePath(string levelName) => $"{ResUtil.MapDir}/detective_{levelName}";

    protected override void Awake()
    {
        base.Awake();
        GameUtility.Mode = this;
        ResUtil = Node.GetOrAdd<ResourcesUtils>();
        Effect = Node.GetOrAdd<EffectManager>();
        RefreshLan();
        AudioManager.I.AddSwitchListener(SoundStateChangeListener);
        GameManager.I.AddLangCallback(this);
        EventBus.Subscribe<PropChangeEvent>(_ => _propChangeActions?.Invoke());
    }

    protected override void OnEnable() => SetSoundState();

    protected override void Update()
    {
        _clickCoolDown.Advance(Time.Delta);
        _updates.Update(Time.Delta);
    }
}
