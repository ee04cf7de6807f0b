using Askew.Game.Triggers;
using WyLvEditor;

namespace Askew.Game;

/// <summary>
/// A window in which puzzle levels are played, one after another. It is the trigger engine's host, and hands each of
/// its concerns to one collaborator: loading, the stage, the countdown, outcomes and navigation.
/// </summary>
public abstract class LevelWindow : ContextWindow, GameUtility.IGameHelper, IUpdate, IShowsAScene
{
    /// <summary>Everything a level loads is in this group, so that one release frees it all.</summary>
    public const ResType CurResType = ResType.Decode;

    private const float ErrorMarkSeconds = 1;
    private const float StarScale = 0.8f;

    /// <summary>The pages are built under it.</summary>
    internal Node m_GameRoot = null!;

    Node IShowsAScene.Scene => m_GameRoot;

    /// <summary>Holds the bars, and so every button.</summary>
    internal CanvasGroup m_Cg = null!;

    internal Node m_Top = null!;
    internal Node m_Bottom = null!;
    internal Button m_HomeBtn = null!;
    internal Button m_ResetBtn = null!;
    internal Button m_TipBtn = null!;
    internal Button m_NextBtn = null!;

    /// <summary>The hint button's rectangle.</summary>
    internal Node m_TipIcon = null!;

    internal Label m_TitleText = null!;
    internal ProgessInfoBar2 m_ProgressBar2 = null!;
    internal Clock m_Clock = null!;
    internal Node m_Error = null!;
    internal Node m_SuccessIcon = null!;

    private LevelAttempt? _level;

    private protected LevelWindow(LevelRules rules) => (Rules, Outcomes, Navigation) = (rules, new(this), new(this));

    public int StepNum => Level.StepNum;

    /// <summary>True from the moment the loading bar has gone until the level is cleared away.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The attempt on the screen, or the last one.</summary>
    internal LevelAttempt Level => _level ?? throw new InvalidOperationException("No level has been opened.");

    internal LevelRules Rules { get; }
    internal LevelOutcomes Outcomes { get; }
    internal LevelNavigation Navigation { get; }
    internal LevelStage Stage => field ??= new(m_GameRoot, Rules);
    internal Countdown Countdown => field ??= new(m_Clock);

    /// <summary>The loading bar holds until this is true.</summary>
    internal virtual bool IsHudReady => true;

    public override void HideWindow(Action? action) => base.HideWindow(ReleaseRes + action);

    public override void HideWindowDirectly()
    {
        base.HideWindowDirectly();
        ReleaseRes();
        Tweens.KillAll();
    }

    public virtual void OnUpdate(float at) => Countdown.Advance(at);

    /// <summary>Stops the countdown; the level's scripts run on.</summary>
    public void PauseGame() => Countdown.Paused = true;

    /// <summary>Resumes the countdown, unless the level is won or lost.</summary>
    public void Continue()
    {
        Countdown.Paused &= Level.IsOver;
        UIManager.I.RestHiddenScreens();
    }

    public void EnableBtnRaycast(bool enable) => m_Cg.BlocksRaycasts = enable;

    public Node GetTipBtn() => m_TipIcon;

    public int GetStepNum() => StepNum;

    /// <summary>How many steps are done.</summary>
    public int GetTotalCompleteGoal() => Level.CompletedSteps;

    /// <inheritdoc cref="LevelAttempt.UnlockTutorialTip"/>
    public void UnlockTutorialTip() => Level.UnlockTutorialTip();

    public VyTrigger? GetTriggerScriptByID(int targetID) => Stage.triggers.Find(targetID);

    public void PlaySound(string soundName, AnimationOperationType operationType, bool loop) =>
        LevelSounds.Operate(Level, soundName, operationType, loop);

    public void CompleteStep(int stepNum, int animTriggerId)
    {
        if (Level.TryComplete(stepNum))
            ShowProgress(Level.CompletedSteps, Stage.FindItemByID(animTriggerId));
    }

    public virtual void GameOver() => Outcomes.GameOver();

    public void GameFailed() => Outcomes.GameFailed();

    /// <summary>Puts the objects back as they began. The countdown and the steps are not touched.</summary>
    public void GameRestart() => StartRoutine(Stage.Restart());

    public void ShowError(int vyId)
    {
        if (ErrorTarget(vyId) is { } target)
            StartRoutine(MarkError(target));
    }

    public virtual void ShowDialog(string strKey, string soundKey) { }

    public void LoadRes<T>(string path, Action<T> complete, Action<Exception>? error) where T : class, IAsset<T> =>
        Level.Assets.Load(path, complete, error);

    public void ReleaseRes() => ResMgr.ReleaseTar(CurResType, immediately: true);

    public Routine StartCo(IEnumerator<Wait> routine) => StartRoutine(routine);

    public void StopCor(Routine routine) => routine.Stop();

    /// <summary>Clears away what is on the screen and starts a fresh attempt at a level.</summary>
    internal virtual void LoadLevel(LvCfg cfg)
    {
        ClearAll();
        Countdown.Reset();
        _level = new LevelAttempt(cfg);
        m_CanvasGroup.Interactable = true;
        m_Error.Hide();
        m_SuccessIcon.Hide();

        var shell = GameManager.I;
        shell.AreaID = Level.IsShort ? ZqHelper.Area_short : ZqHelper.Area_normal;
        (shell.Pos, shell.StyleID, shell.SceneID) = (cfg.id, cfg.style, cfg.assetName);
        ZqHelper.ProgreStart();
        shell.SetLastLevel(cfg.id);
        UIManager.I.RestHiddenScreens();
        StartRoutine(new LevelLoader(this, Level).RealLoadLevel());
    }

    /// <summary>Sets up the title and the progress display, once the level's texts and steps are known.</summary>
    internal abstract void PrepareHud();

    /// <summary>Runs when the loading bar has gone.</summary>
    internal virtual void StartPlay()
    {
        IsPlaying = true;
        Stage.StartTriggers();
        Continue();
    }

    protected override void InitWindowOnAwake()
    {
        m_Top.ClearNotch();
        AdaptNotch(GameUtil.RealHeight(), GameManager.I.GetBannerHeight());
        m_HomeBtn.WhenTapped(Navigation.HomeBtnOnClick);
        m_ResetBtn.WhenTapped(Navigation.ResetBtnOnClick);
        m_TipBtn.WhenTapped(Navigation.TipBtnOnClick);
        m_NextBtn.WhenTapped(Navigation.NextBtnOnClick);
        Countdown.TimedOut += Outcomes.TimeOutFailed;
    }

    protected override void OnEnable()
    {
        GameUtility.AddGameHelper(this);
        GameManager.I.AddUpdateItem(this);
    }

    protected override void OnDisable()
    {
        GameManager.I.RemoveUpdateItem(this);
        ClearAll();
        Assets.UnloadUnused();
    }

    /// <summary>Fits what lies under the top bar to the screen, once.</summary>
    /// <param name="height">The screen's height in canvas units.</param>
    /// <param name="banner">The room that the banner takes.</param>
    protected abstract void AdaptNotch(float height, float banner);

    protected sealed override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is GameContext context)
            Init(context);
    }

    protected virtual void Init(GameContext context)
    {
        Countdown.OvertimeCount = 0;
        AudioManager.I.StopMusic();
        LoadLevel(CfgManager.I.GetTarCfg(context.id) ?? throw new ArgumentException($"There is no level {context.id}."));
    }

    /// <summary>Takes the level off the screen. Nothing that it started goes on.</summary>
    protected virtual void ClearAll()
    {
        IsPlaying = false;
        PauseGame();
        _level?.Assets.Abandon();
        StopAllRoutines();
        m_SuccessIcon.KillTweens();
        m_Clock.KillTweens();
        Stage.Clear();
        m_ProgressBar2.Release();
    }

    /// <summary>Where the error mark goes for a trigger id; null for nowhere.</summary>
    protected virtual Node? ErrorTarget(int vyId) => Stage.FindItemByID(vyId);

    /// <summary>The pictures may arrive after play has begun.</summary>
    protected void LoadStepBar() =>
        Level.Assets.LoadAll<Sprite>(Level.Folder.StepsHead, [Level.Folder.EmptyStep, Level.Folder.FilledStep], art =>
        {
            m_ProgressBar2.Init(art[0], art[1], StepNum);
            m_ProgressBar2.UpdateInfo(Level.CompletedSteps);
        });

    /// <summary>Shows that many steps as done. With a source, a star flies from it to fill the last slot.</summary>
    protected virtual void ShowProgress(int completed, Node? source)
    {
        if (source is null)
        {
            m_ProgressBar2.UpdateInfo(completed);
            return;
        }

        var from = source.WorldPosition.XY();
        var slot = m_ProgressBar2.GetCurProgressIcon(completed).Node.WorldPosition.XY();
        EffectMgr.I.PlayStarBommAnim(StarScale, source, from, null);
        EffectMgr.I.PlayStarMoveParticle(
            StarScale, from, slot, Level.Assets.Guarded(() => m_ProgressBar2.UpdateInfoWithAnim(completed)));
    }

    private IEnumerator<Wait> MarkError(Node target)
    {
        m_Error.WorldPosition = target.WorldPosition;
        m_Error.Show();
        yield return Wait.Seconds(ErrorMarkSeconds);
        m_Error.Hide();
    }
}
