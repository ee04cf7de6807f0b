using System.Collections.Concurrent;
using Talmerk.Kivo;
using VessaSDK.Internationalization;

namespace Askew.Game;

/// <summary>
/// The shell of the game: it runs the <see cref="StartUp"/>, then the services that every frame and every
/// window rely on.
/// </summary>
public sealed class GameManager : MonoSingleton<GameManager>
{
    public const string SetupVersionSaveKey = "SetupVersionSaveKey";
    public const string LastLevelSaveKey = "LastLevel";
    public const string LangSaveKey = "GameLanguageSaveKey";
    public const string TutorialSaveKey = "TutorialSaveKey";

    /// <summary>Seconds for which one tap shuts out the next.</summary>
    public const float ClickInterval = 0.3f;

    /// <summary>The number of this build; an install remembers the one it began with.</summary>
    public int Version = 1;

    public Font normalFont = Font.Default;

    public KXDetective.DetectiveManager detectiveManager = null!;
    public ClickSinewEffect clickEffect = null!;

    /// <summary>Holds the banner's place until the banner itself is asked for.</summary>
    public Node? m_BannerBar;

    private readonly ClickToken _clickToken = new(ClickInterval);
    private readonly UpdateRegistry _updates = new();
    private readonly List<Routine> _coList = [];
    private readonly List<OnLangCallback> _onLangCallbacks = [];
    private float _timer;

    // Where the player is, as every analytics event reports it.
    public string AreaID { get; set; } = "";
    public string SceneID { get; set; } = "";
    public int StyleID { get; set; }
    public int Pos { get; set; }

    /// <summary>Set while the shop is open; a level's countdown stands still meanwhile.</summary>
    public bool PauseGame { get; set; }

    public bool CanEscape { get; set; } = true;

    /// <summary>Any thread may add to it; the actions run on the main thread, in order, once start-up is over.</summary>
    public ConcurrentQueue<Action?> MainQue { get; } = new();

    /// <summary>Whether the services are up. Until then the per-frame loop is idle.</summary>
    public bool IniOver { get; internal set; }

    /// <summary>Whether a tap may act. Asking spends the token for <see cref="ClickInterval"/>.</summary>
    public bool CanClickBtn => _clickToken.TryTake();

    /// <summary>Whether the game was played on this device before this build.</summary>
    public bool IsOldPlayer => GetSetupVersion() < Version || CfgManager.I.HasSaveFile();

    internal TutorialInfo Tutorials { get; set; } = new();

    /// <summary>What <see cref="CanClickBtn"/> would answer, without spending the token.</summary>
    internal bool IsClickTokenArmed => _clickToken.IsArmed;

    public void GameStart() => StartRoutine(new StartUp(this).InitCo());

    public void CheckClickCooldown(float addTime) => _clickToken.Advance(addTime);

    /// <summary>Takes effect after the next pass. An item added twice is called twice.</summary>
    public void AddUpdateItem(IUpdate item) => _updates.Add(item);

    /// <summary>Takes effect after the next pass, and after that pass's additions.</summary>
    public void RemoveUpdateItem(IUpdate item) => _updates.Remove(item);

    /// <summary>Runs a routine that must outlive the window that starts it.</summary>
    public Routine StartCo(IEnumerator<Wait> task)
    {
        var handle = StartRoutine(task);
        _coList.RemoveAll(other => other.IsDone);
        _coList.Add(handle);
        return handle;
    }

    public void StopCo(Routine handle)
    {
        if (_coList.Remove(handle))
            handle.Stop();
    }

    public void ClearCo() => Array.ForEach([.. _coList], StopCo);

    /// <summary>Opens a level or a case. Every window but the loading bar is hidden at once.</summary>
    public void EnterLevel(LvCfg cfg)
    {
        UIManager.I.HideAllShownWindow(WindowID.Loading);
        if (cfg.IsPuzzle)
            UIManager.I.ShowWindow(WindowID.Game2, new GameContext(cfg.id));
        else if (cfg.IsDetective)
            detectiveManager.EnterLevel(cfg.id);
        else
            RefuseLevel(cfg);
    }

    /// <param name="close">Runs when the player has closed the shop.</param>
    public void OpenShop(Action? close) => UIManager.I.ShowWindow(WindowID.Shop, new ShopContext { closeAction = close });

    /// <summary>Tells analytics that the player is in no level.</summary>
    public void InitZQCommon() => (AreaID, SceneID, StyleID, Pos) = ("-1", "-1", -1, -1);

    /// <summary>Pixels at the bottom of the screen that belong to the system or to the banner.</summary>
    public int GetBannerHeight() =>
        (int)MathF.Ceiling(Screen.SafeArea.Y) + (PurchaseDefine.HasTakeoutAD ? 0 : Kivo.Instance.GetBannerHeight());

    /// <summary>Pixels at the top of the screen that belong to the system.</summary>
    public int GetNotchHeight() => Screen.Height - (int)Screen.SafeArea.YMax;

    public int GetLastLevel() => Prefs.GetInt(LastLevelSaveKey, 1);

    public void SetLastLevel(int id) => Prefs.SetInt(LastLevelSaveKey, id);

    public int GetSetupVersion() => Prefs.GetInt(SetupVersionSaveKey, Version);

    public void SaveSetupVersion()
    {
        if (!Prefs.HasKey(SetupVersionSaveKey))
            Prefs.SetInt(SetupVersionSaveKey, Version);
    }

    /// <summary>Stores the player's choice and rewrites every text, even if the language is the same as before.</summary>
    public void ChangeLanguaue(SystemLanguageExtend tarLang)
    {
        Prefs.SetInt(LangSaveKey, (int)tarLang);
        I18n.Instance.CurrentLanguageExtend = tarLang;
        UIManager.I.RefreshText();
        LanguageChangeCallback();
    }

    public void AddLangCallback(OnLangCallback callback)
    {
        if (!_onLangCallbacks.Contains(callback))
            _onLangCallbacks.Add(callback);
    }

    public void RemoveLangCallback(OnLangCallback callback) => _onLangCallbacks.Remove(callback);

    public void LanguageChangeCallback()
    {
        foreach (var callback in _onLangCallbacks.ToArray())
            Log.Guard(callback.OnLangChange);
    }

    public bool IsTutorialCompleted(TutorialStep step) => Tutorials.completeList.Contains(step);

    public void CompleteTutorial(TutorialStep step)
    {
        Tutorials.completeList.Add(step);
        SaveTutorial();
    }

    public void ResetTutorial(TutorialStep step)
    {
        Tutorials.completeList.Remove(step);
        SaveTutorial();
    }

    public void SaveTutorial() => Prefs.SetString(TutorialSaveKey, Tutorials.ToJson());

    public TutorialInfo GetTutorialInfo() => TutorialInfo.FromJson(Prefs.GetString(TutorialSaveKey));

    /// <summary>Passes errors and exceptions on to the SDK's report.</summary>
    internal static void Application_logMessageReceived(LogEntry line)
    {
        if (line.Level is LogLevel.Error or LogLevel.Exception)
            Kivo.Instance.ReportException($"{line.Message}\n\nstackTrace >>> \n{line.StackTrace}");
    }

    protected override void Awake()
    {
        base.Awake();
        SaveSetupVersion();
    }

    protected override void Start() => GameStart();

    protected override void Update()
    {
        if (!IniOver)
            return;

        TickEverySecond();
        _clickToken.Advance(Time.Delta);
        for (var due = MainQue.Count; due > 0 && MainQue.TryDequeue(out var action); due--)
            Log.Guard(action);
        _updates.Update(Time.Delta);
        if (CanEscape && Input.KeyPressed(Key.Escape) && CanClickBtn)
            UIManager.I.PopNavigationWindow();
    }

    protected override void OnDestroy() => Log.Info($"被销毁了！堆栈信息：\n{Environment.StackTrace}");

    private static void RefuseLevel(LvCfg cfg)
    {
        Debuger.LogError($"Level {cfg.id} of the catalogue has the unknown gameType {cfg.gameType}.");
        UIManager.I.ShowWindow(WindowID.Menu);
        UIDebug.ShowTipWindow(GameUtil.GetText("Level_broken"));
    }

    private void TickEverySecond()
    {
        _timer += Time.Delta;
        if (_timer < 1)
            return;

        _timer = 0;
        if (TimeDefense.TimeSystem.GetOnlineTimeAlready)
            TimeUtility.UpdateTime();
        LimitMgr.CheckAllEnd();
    }
}
