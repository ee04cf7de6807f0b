using System.Globalization;

namespace KXDetective;

/// <summary>
/// The window in which cases are played, one after another. It is the detective engine's host, and hands each of its
/// concerns to one collaborator: loading, the stage, questions, hints, the timer and navigation. It belongs to the
/// <see cref="DetectiveManager"/>, not to the window manager, whose pop-ups open over it.
/// </summary>
public sealed class DetectiveGameWindow : Component, ICaseWindow, IUpdate, IShowsAScene
{
    /// <summary>The height that cases are drawn for, in canvas units. With less room, the scene is scaled down.</summary>
    public const float MainHeight = 1512;

    /// <summary>A case's files, pictures and sounds are in this group, so that one release frees them all.</summary>
    public const ResType CurResType = ResType.Detective;

    /// <summary>How far the question panel rises above <see cref="m_BottomRt"/>.</summary>
    internal const float PanelOverhang = 180;

    /// <summary>Holds the whole window, and so every button.</summary>
    internal CanvasGroup m_CanvasGroup = null!;

    internal Node m_TopRt = null!;
    internal Label m_TitleText = null!;
    internal Progress m_Progress = null!;
    internal Clock m_Clock = null!;
    internal Button m_SettingBtn = null!;
    internal Button m_BackBtn = null!;
    internal Button m_SkipBtn = null!;

    internal ScrollView layerScrollRect = null!;

    /// <summary>Holds the pages, and is what scrolls.</summary>
    internal Node recttf_layers = null!;

    Node IShowsAScene.Scene => recttf_layers;

    /// <summary>Points on the left, right, top and bottom edges of what is on view.</summary>
    internal Node[] borderAnchors = [];

    internal Node m_ImmovableRoot = null!;
    internal LockTarget m_LockTarget = null!;
    internal WrongItemTip m_WrongItemTip = null!;

    internal Node m_BottomRt = null!;
    internal CanvasGroup m_BottomCg = null!;
    internal DialogManager m_Dialog = null!;
    internal Button m_GlassBtn = null!;
    internal Node m_TipAnimIcon = null!;
    internal Node m_TipNumBadge = null!;
    internal Label m_TipNumText = null!;
    internal Node m_AddTipIcon = null!;
    internal Node m_EndDialog = null!;
    internal Label m_EndDesText = null!;

    /// <summary>Unseen; it swallows touches while the window tells its story.</summary>
    internal Node m_Cover = null!;

    /// <summary>Hides the scene until the curtain has closed on it.</summary>
    internal Node m_Mask = null!;

    internal OpenAnimation m_LoadAnim = null!;
    internal AudioClip? m_OverClip;
    internal AudioClip? m_AllOverClicp;

    private CaseAttempt? _case;

    /// <summary>
    /// How the last case skipped in this window was skipped. Loading a case leaves it be, so that the win of the case
    /// that a skip led to, and of every later one in this window, says so.
    /// </summary>
    internal SkipKind skipType = SkipKind.None;

    /// <summary>True from the moment the curtain has opened until the case is cleared away.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The attempt on the screen, or the last one.</summary>
    internal CaseAttempt Case => _case ?? throw new InvalidOperationException("No case has been opened.");

    internal CaseStage Stage => field ??= new(layerScrollRect, m_ImmovableRoot);
    internal CaseQuestions Questions => field ??= new(this);
    internal CaseHints Hints => field ??= new(this);
    internal CaseTimer Timer => field ??= new(this);
    internal CaseNavigation Navigation => field ??= new(this);

    internal EffectPool<LockTarget> m_TargetAnims => field ??= CopyPool.Of(m_LockTarget, overlay => overlay.CanShow);

    /// <summary>Clips that came in a package instead of the case's folder.</summary>
    internal CaseClipLibrary PackagedClips { get; } = new();

    private static DetectiveManager Manager => DetectiveManager.I;

    /// <summary>Clears away what is on the screen, and opens a case where the player left it.</summary>
    /// <param name="id">The case's id in the catalogue.</param>
    public void Show(int id)
    {
        HideAll();
        ResMgr.ReleaseTar(CurResType, immediately: true);
        LoadLevel(CfgManager.I.GetTarCfg(id) ?? throw new ArgumentException($"There is no level {id}."), restart: false);
    }

    /// <summary>Starts the case over, with the files that are already loaded.</summary>
    public void RealRestartGame(bool isFailReplay)
    {
        ZqHelper.ProgreReplay(Timer.Duration, isFailReplay);
        HideAll();
        LoadLevel(Case.Cfg, restart: true);
    }

    /// <summary>Takes the case off the screen. Nothing that it started goes on, its tutorial included.</summary>
    public void HideAll()
    {
        if (_case is not { IsOver: false })
            return;
        _case.End();
        IsPlaying = false;
        StopAllRoutines();
        Timer.Hold(TimerHold.Loading);
        Manager.HideTutorialWindow();
        Manager.StopSound();

        // Flying items and lock-on rings go back to their places before the pages that may hold them are destroyed.
        Manager.Effect.Clear();
        foreach (var overlay in m_TargetAnims.Items)
            overlay.Hide();
        Node.Require<CaseTestTools>().Clear();
        Stage.Clear();

        m_WrongItemTip.Hide();
        m_EndDialog.Hide();
        m_Cover.Hide();
        m_Dialog.Hide();
        m_Progress.Hide();
    }

    /// <summary>Leaves the mode for the menu.</summary>
    public void Hide() => Navigation.Leave();

    /// <inheritdoc cref="Hide"/>
    public void ReturnMenu() => Hide();

    /// <inheritdoc cref="Hide"/>
    public void RealyReturnMenu() => Hide();

    public void EnterNext() => Navigation.EnterNext();
    public void RealEnterNextLv() => Navigation.RealEnterNextLv();
    public void SkipCurLevel(SkipKind skip) => Navigation.SkipCurLevel(skip);
    public void SkipCurQuestion() => Questions.SkipCurQuestion();
    public void ShowEnd() => Questions.ShowEnd();

    /// <summary>Stops the timer for a pop-up; the case's scripts run on.</summary>
    public void PauseGame() => Timer.Hold(TimerHold.PopUp);

    /// <summary>Undoes <see cref="PauseGame"/>.</summary>
    public void Continue()
    {
        Timer.Release(TimerHold.PopUp);
        UIManager.I.RestHiddenScreens();
    }

    public void OnUpdate(float at) => Timer.Advance(at);

    /// <summary>A text of the case's Tips.json; null if it has none under that key.</summary>
    public string? GetTextStr(string key) => Case.Texts.Find(key);

    public string? GetQuestionStr(int qId) => GetTextStr(qId.ToString(CultureInfo.InvariantCulture));
    public string? GetTipStr(string key) => GetTextStr(key);
    public string GetTitleStr() => $"{Case.Number} {GetTextStr("ChapterName")}";

    public VyTrigger? GetTriggerScriptByID(int id) => Stage.triggers.Find(id);
    public bool IsCurGoal(VyTrigger trigger) => Questions.IsCurGoal(trigger);
    public void ClickGoalItemHandle(VyTrigger trigger) => Questions.Find(trigger);
    public void ClickWrongItem(VyTrigger trigger) => m_WrongItemTip.Show(trigger);
    public void SetImmovableItem(Node item) => Stage.SetImmovableItem(item);

    public void PlaySound(string soundName, bool loop) =>
        Case.Assets.Load<AudioClip>($"{Case.RootPath}{soundName}.mp3", clip => Manager.PlaySound(clip, loop));

    public void PlayOverSound() => Manager.PlaySound(m_OverClip);
    public void PlayAllOverClip() => Manager.PlaySound(m_AllOverClicp);

    /// <summary>Records that the case's gift was taken.</summary>
    public void GetReward()
    {
        Case.Info.getReward = true;
        Manager.ResUtil.WriteInfo();
    }

    /// <summary>The first goal item of the current question.</summary>
    public VyTrigger GetCurTarget() => Questions.Goals[0];

    public Node GetDialog() => m_Dialog.Node;
    public Node GetBottom() => m_Dialog.GetTulRt();
    public Button GetTipBackBtn() => m_Dialog.GetTipBackBtn();
    public Node GetLayer() => recttf_layers;
    public ScrollView GetScroll() => layerScrollRect;
    public Button GetGlassBtn() => m_GlassBtn;

    /// <summary>Makes the next hint cost nothing.</summary>
    public void SetFreeuseGlass() => Hints.IsNextFree = true;

    /// <summary>Rings an item, until the caller hides the overlay.</summary>
    public LockTarget ShowLockTarget(VyTrigger item)
    {
        var overlay = m_TargetAnims.Take();
        overlay.ShowLockTargetAnim(item);
        return overlay;
    }

    /// <summary>Runs when the curtain has opened.</summary>
    internal void StartPlay()
    {
        IsPlaying = true;
        CheckToturial();
        m_BottomCg.Interactable = true;
    }

    internal void CheckToturial()
    {
        if (Manager.DueStep(Case.Cfg.assetName, Questions.Index) is { } step)
            Manager.GetTutorialWindow().Show(step);
    }

    protected override void Awake()
    {
        FitScreen();
        m_Dialog.Init(this);
        m_WrongItemTip.Init(recttf_layers);
        m_SettingBtn.WhenTappedInCase(Navigation.SettingBtnOnClick);
        m_BackBtn.WhenTappedInCase(Hide);
        m_SkipBtn.WhenTappedInCase(Navigation.SkipBtnOnClick);
        m_GlassBtn.WhenTappedInCase(Hints.CheckUseGlass);
    }

    protected override void OnEnable()
    {
        Manager.AddUpdateItem(this);
        EventBus.Subscribe<PropChangeEvent>(Hints.OnPropChange);
    }

    protected override void OnDisable()
    {
        Manager.RemoveUpdateItem(this);
        EventBus.Unsubscribe<PropChangeEvent>(Hints.OnPropChange);
    }

    /// <summary>Makes room for the notch and the banner, and centres the scene in what the bars leave.</summary>
    private void FitScreen()
    {
        m_TopRt.ClearNotch();
        m_BottomRt.SizeDelta += new Vector2(0, Manager.GetBannerHeight());

        var (top, bottom) = (m_TopRt.Size.Y - m_TopRt.AnchoredPosition.Y, m_BottomRt.Size.Y + PanelOverhang);
        var free = GameUtility.RealHeight() - top - bottom;
        recttf_layers.Scale = new Vector3(Math.Min(1, free / MainHeight));
        recttf_layers.AnchoredPosition += new Vector2(0, Math.Abs(bottom - top) / 2);
    }

    private void LoadLevel(LvCfg cfg, bool restart)
    {
        _case = new CaseAttempt(cfg, restart);
        Timer.Reset();
        Hints.Reset();
        m_TitleText.Text = Case.Number;
        m_Dialog.m_BackBtn.Interactable = true;

        var shell = GameManager.I;
        shell.SetLastLevel(cfg.id);
        (shell.AreaID, shell.SceneID) = (ZqHelper.Area_del, $"Detective_{cfg.assetName}");
        (shell.Pos, shell.StyleID) = (cfg.id, cfg.style);
        DelZqHelper.LvStart(cfg.id, pos: 0);
        UIManager.I.RestHiddenScreens();
        StartRoutine(new CaseLoader(this, Case).Load());
    }
}
