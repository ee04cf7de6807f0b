/*
 * Extends the shared level window by overriding its stages. Opening runs Init, whose base call
 * loads the level and so passes through ClearAll; PrepareHud follows once the level's texts and
 * steps are known, and StartPlay when the loading bar has gone. Changes in the number of hints
 * arrive as events while the window is enabled and end in ShowBadge, which also sets the hint
 * button throbbing. GameOver and ClearAll stop that throb.
 */
using System.Globalization;

namespace Askew.Game;

/// <summary>The window in which every puzzle level is played. It adds the hint button's badges, dialogs and tutorials.</summary>
public sealed class UIGame2() : LevelWindow(new LevelRules())
{
    /// <summary>The height that a page at full size and the bars around it need, in canvas units.</summary>
    private const float FullSizeHeight = 1852;

    private const float CrampedScale = 0.92f;

    // Distances from the middle of the screen: on a tall one the buttons and the step bar stay near the page.
    private const float LowestButtons = 815, HighestStepBar = 785;

    private const float StepBarBelowTop = 160;

    /// <summary>Carries <see cref="m_TipNumText"/>.</summary>
    internal Node m_TipNumBadge = null!;

    internal Label m_TipNumText = null!;
    internal Node m_AddTipIcon = null!;
    internal Node m_FreeIcon = null!;
    internal Node m_TipAnimIcon = null!;
    internal Node m_Dialog = null!;
    internal Label m_DialogText = null!;

    internal VoicedDialog Dialog => field ??= new(Node, m_Dialog, m_DialogText);

    /// <summary>
    /// HintPulse takes the icon's scale when it is built as the size to return to, so the first use
    /// must find the icon at rest.
    /// </summary>
    private HintPulse Pulse => field ??= new(m_TipAnimIcon);

    public override void OnUpdate(float at)
    {
        Dialog.Advance(at);
        base.OnUpdate(at);
    }

    /// <summary>Shows on the hint button how many hints the player has, or a plus if none.</summary>
    public void RefreshHint()
    {
        var hints = PropsHelper.GetHint();
        m_TipNumText.Text = hints.ToString(CultureInfo.InvariantCulture);
        ShowBadge(hints > 0 ? m_TipNumBadge : m_AddTipIcon);
    }

    public void ShowFreeTipIcon()
    {
        m_FreeIcon.Show();
        // Null matches neither badge, so both are hidden.
        ShowBadge(null);
    }

    public void HideFreeTipIcon()
    {
        m_FreeIcon.Hide();
        RefreshHint();
    }

    public override void GameOver()
    {
        Pulse.StopTipAnim();
        base.GameOver();
    }

    public override void ShowDialog(string strKey, string soundKey) => Dialog.ShowDialog(Level, strKey, soundKey);

    internal override void PrepareHud()
    {
        m_TitleText.Text = $"{Level.Number} {Level.Title}";
        Dialog.Prepare(Level);
        if (!Level.IsShort)
            LoadStepBar();
    }

    internal override void StartPlay()
    {
        base.StartPlay();
        AdManager.I.ShowBanner();
        CheckTutorial();
    }

    protected override void SetWindowId() => Identify(WindowID.Game2, UIWindowSite.Bottom);

    protected override void InitWindowOnAwake()
    {
        base.InitWindowOnAwake();
        // Naming Pulse here builds it if nothing has yet, which fixes the icon's resting scale.
        Countdown.SecondPlayed += Pulse.RemindAt;
    }

    protected override void AdaptNotch(float height, float banner)
    {
        var buttons = m_Bottom.AnchoredPosition;
        // With a height of 1920, a banner of 150 and buttons at 120, this is max(145, 270) = 270;
        // at a height of 2400 it is max(385, 270) = 385.
        m_Bottom.AnchoredPosition = buttons with { Y = Math.Max(height / 2 - LowestButtons, buttons.Y + banner) };

        var underTop = height / 2 + m_Top.AnchoredPosition.Y - StepBarBelowTop;
        m_ProgressBar2.Node.AnchoredPosition = new Vector2(0, Math.Min(underTop, HighestStepBar));

        // This multiplies the current scale, so a second call would shrink the page again, to
        // 0.8464.
        if (!GameUtil.IsWidthScaler() || height - banner - GameManager.I.GetNotchHeight() < FullSizeHeight)
            m_GameRoot.Scale *= CrampedScale;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventBus.Subscribe<PropChangeEvent>(OnPropChange);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventBus.Unsubscribe<PropChangeEvent>(OnPropChange);
    }

    protected override void Init(GameContext context)
    {
        UITutorial.Stop();
        // The throb that this may start ends in the ClearAll that base.Init leads to; the badge
        // stays.
        RefreshHint();
        base.Init(context);
    }

    protected override void ClearAll()
    {
        Pulse.StopTipAnim();
        Stage.KillAnimations();
        base.ClearAll();
        AudioManager.I.StopAllSound();
        Dialog.Clear();
    }

    /// <summary>
    /// An id without an item falls back to the button group, so ShowError has a place for its mark.
    /// </summary>
    protected override Node ErrorTarget(int vyId) => base.ErrorTarget(vyId) ?? m_Cg.Node;

    private void CheckTutorial()
    {
        TutorialStep? tutorial = Level.Cfg.assetName switch
        {
            "391" => TutorialStep.Step391,
            "361_1" => TutorialStep.Step361,
            "377_1" => TutorialStep.Step377,
            _ => null,
        };
        if (tutorial is { } step && !GameManager.I.IsTutorialCompleted(step))
            UITutorial.StartTutorial(step);
    }

    private void OnPropChange(PropChangeEvent change)
    {
        if (change.propType == PropType.Hint)
            RefreshHint();
    }

    private void ShowBadge(Node? badge)
    {
        (m_TipNumBadge.Active, m_AddTipIcon.Active) = (badge == m_TipNumBadge, badge == m_AddTipIcon);
        // A throb already running is left alone, so quick changes don't restart it.
        Pulse.CheckShowTipAnim();
    }
}
