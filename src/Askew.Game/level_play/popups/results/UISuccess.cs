using Talmerk.Kivo;

namespace Askew.Game;

/// <summary>Celebrates a won level or case, and leads on to the next one or home.</summary>
public sealed class UISuccess : ContextWindow
{
    public const string RateWindowShowed = "RateWindowShowed";

    private const float FadeFrom = 0.3f;
    private const float FadeSeconds = 0.5f;
    private const float RiseSeconds = 0.3f;
    private const float ButtonsStartScale = 0.4f;

    internal Node m_Top = null!;
    internal Button m_HomeBtn = null!;
    internal Button m_NextBtn = null!;
    internal Button m_MoreGameBtn = null!;
    internal AdBtnItem m_AdItem = null!;
    internal Node m_HintIcon = null!;
    internal Label m_DesText = null!;

    /// <summary>Keeps <see cref="m_DesText"/> on the scroll or the case file, as that opens.</summary>
    internal WrittenOn m_Words = null!;

    /// <summary>Shown after a puzzle level, around the scroll <see cref="m_JuanzhouAnim"/>.</summary>
    internal Node m_Panel = null!;

    /// <summary>Shown after a case, around the case file <see cref="m_DelAnim"/>.</summary>
    internal Node m_Del = null!;

    internal Node m_BtnList = null!;
    internal CanvasGroup m_BtnListCg = null!;
    internal Node m_ClapAnim = null!;
    internal Skeleton m_DelAnim = null!;
    internal Skeleton m_JuanzhouAnim = null!;

    /// <summary>The fireworks.</summary>
    internal Skeleton m_LiHuaAnim = null!;

    private Action? _nextAction;
    private int _id;
    private float _clapRestY;

    private WrittenOn.Paper _scroll, _caseFile;

    public override void EnterAnimation(Action? onComplete = null)
    {
        var isCase = CfgManager.I.GetTarCfg(_id) is { IsDetective: true };
        (m_Panel.Active, m_Del.Active) = (!isCase, isCase);
        m_Words.Follow(isCase ? _caseFile : _scroll);
        StopAllRoutines();
        StartRoutine(isCase ? DelAnim(onComplete) : DecodeAnim(onComplete));
        AudioManager.I.PlaySound(AudioName.GameOver);
    }

    protected override void SetWindowId() => Identify(WindowID.Success, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        m_Top.ClearNotch();
        _clapRestY = m_ClapAnim.AnchoredPosition.Y;
        (_scroll, _caseFile) = (WrittenOn.PaperOf(m_JuanzhouAnim, "paper"), WrittenOn.PaperOf(m_DelAnim, "folder"));
        m_HomeBtn.WhenTapped(() => AdManager.I.ShowAdIns(AdDefine.AD_return_menu, RealReturnHome));
        m_NextBtn.WhenTapped(() => AdManager.I.ShowAdIns(AdDefine.Ins_enter_next, RealEnterNext));
        m_MoreGameBtn.WhenTapped(() => Kivo.Instance.ShowAdCard(GameManager.I.SceneID, GameManager.I.AreaID));
        m_AdItem.Init(AdDefine.AD_completed_win,
            () => VideoReward.Grant(PropType.Hint, m_AdItem.GetAdBtnRt(), m_HintIcon, "ad_win"));
    }

    protected override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is not SuccessContext context)
            return;
        (_nextAction, _id, m_DesText.Text) = (context.nextAction, context.id, context.desStr);
        EnterAnimation(() => WinPrompts.CheckShowOtherWindow(_id));
    }

    private static void RealReturnHome()
    {
        UIManager.I.HideAllShownWindow();

        // The case window is not among the windows just hidden.
        GameManager.I.detectiveManager.ExitGame(showMenu: false);
        UIManager.I.ShowWindow(WindowID.Menu);
        if (PlayerDataHelper.CheckCanShowVip())
            OfferVip(then: null);
    }

    /// <summary>The player asked to go on, not for the offer, which may come in the same tap when no interstitial shows.</summary>
    private static void OfferVip(Action? then) =>
        Unprompted.Offer(() => UIManager.I.ShowWindow(WindowID.VipPackage, new CommonContext(then, fromMenu: false)));

    private void RealEnterNext() => Close(PlayerDataHelper.CheckCanShowVip() ? () => OfferVip(_nextAction) : _nextAction);

    private IEnumerator<Wait> DecodeAnim(Action? onComplete)
    {
        SetStage();
        m_JuanzhouAnim.Restart();
        m_CanvasGroup.Alpha = FadeFrom;
        yield return Wait.NextFrame;

        RaiseCurtain(m_JuanzhouAnim, "animation");
        yield return m_CanvasGroup.FadeTo(1, FadeSeconds).Eased(Ease.Linear).Finished;
        this.WhenNoFingerIsDown(() => Finale(onComplete));
    }

    private IEnumerator<Wait> DelAnim(Action? onComplete)
    {
        SetStage();
        RaiseCurtain(m_DelAnim, "paoqilai");
        (m_BtnList.Scale, m_BtnListCg.Alpha) = (new Vector3(ButtonsStartScale), FadeFrom);
        m_BtnList.ScaleTo(1, FadeSeconds).Eased(Curves.I.WindowEnterCurve);
        yield return m_BtnListCg.FadeTo(1, FadeSeconds).Eased(Ease.Linear).Finished;
        this.WhenNoFingerIsDown(() => Finale(onComplete));
    }

    private void SetStage()
    {
        ShowInFull();
        BeginEntrance();
        m_LiHuaAnim.Restart();
        m_LiHuaAnim.Color = Color.Clear;
        m_ClapAnim.AnchoredPosition = new Vector2(0, _clapRestY - m_ClapAnim.Rect.Height);
    }

    private void RaiseCurtain(Skeleton paper, string opening)
    {
        m_ClapAnim.MoveYTo(_clapRestY, RiseSeconds).Eased(Ease.Linear);
        paper.Play(opening);
        paper.Queue("idle", loop: true);
    }

    /// <summary>What it may open on its own waits until no finger is down, and the window takes taps only after that.</summary>
    private void Finale(Action? onComplete)
    {
        ShowInFull();
        m_LiHuaAnim.Color = Color.White;
        m_LiHuaAnim.Play("duan", loop: true);
        Log.Guard(onComplete);
        EndEntrance();
    }

    /// <summary>Puts everything where its tween would leave it, for a tween can be cut short.</summary>
    private void ShowInFull()
    {
        (m_CanvasGroup.Alpha, m_BtnListCg.Alpha, m_BtnList.Scale) = (1, 1, Vector3.One);
        m_ClapAnim.AnchoredPosition = new Vector2(0, _clapRestY);
    }
}
