namespace Askew.Game;

/// <summary>
/// A window that unveils hints and timers and, once the player collects them, flies them to their counters. The props
/// are pending by then; each is credited as its icon lands.
/// </summary>
public abstract class GiftWindow : ContextWindow
{
    private const float FadeSeconds = 0.2f;

    /// <summary>The pause before the counters fade in, which ends the reveal.</summary>
    private const float CountersDelay = 0.3f;

    private const float PopDepth = 300, PopScale = 0.2f, PopSeconds = 0.6f;
    private const float SlideSeconds = 0.4f;
    private const float ButtonFadeSeconds = 0.3f;
    private const float LingerSeconds = 0.5f;

    internal Node m_Top = null!;
    internal CanvasGroup m_TopCg = null!;

    /// <summary>The panel with the props, and the one with the collect button.</summary>
    internal CanvasGroup m_Root1 = null!, m_Root2 = null!;

    /// <summary>The collect button, and the node on which it slides in.</summary>
    internal Button m_CloseBtn = null!;
    internal Node m_GetBtn = null!;

    internal Label m_TimerText = null!, m_HintText = null!;
    internal List<Skeleton> m_StarAnims = [];

    /// <summary>The ends of the timers' flight (1) and of the hints' (2).</summary>
    internal Node m_From1 = null!, m_To1 = null!, m_From2 = null!, m_To2 = null!;

    /// <summary>Keeps touches from the whole window while it is a raycast target.</summary>
    internal Image m_Mask = null!;

    private readonly List<Tween> _tweens = [];
    private float _panelRestY, _buttonRestY;
    private int _timers, _hints;

    /// <summary>Runs when the window has closed after the collection.</summary>
    protected Action? CloseAction { get; set; }

    private static bool IsBarFilling =>
        UIManager.I.GetGameWindow(WindowID.Loading) is UILoading { IsShown: true, LoadOver: false };

    protected override void InitWindowOnAwake()
    {
        m_Top.ClearNotch();
        (_panelRestY, _buttonRestY) = (m_Root1.Node.AnchoredPosition.Y, m_GetBtn.AnchoredPosition.Y);
        m_CloseBtn.WhenTapped(() => StartRoutine(Collect()));
    }

    /// <summary>Starts the reveal from its beginning, in place of whatever the window was doing.</summary>
    protected void Present(int timers, int hints)
    {
        StopAllRoutines();
        _tweens.ForEach(tween => tween.Kill());
        _tweens.Clear();

        (_timers, _hints) = (timers, hints);
        (m_TimerText.Text, m_HintText.Text) = ($"{timers}", $"{hints}");
        m_Mask.RaycastTarget = true;
        m_TopCg.Alpha = m_Root1.Alpha = m_Root2.Alpha = 0;
        m_StarAnims.ForEach(stars => stars.Color = Color.Clear);
        StartRoutine(RevealAfterLoading());
    }

    /// <summary>The window's own script, up to the moment for the counters. It pops the panel and offers the button.</summary>
    protected abstract IEnumerable<Wait> Reveal();

    /// <summary>Runs just before the props take off.</summary>
    protected virtual void OnCollected() { }

    protected Tween PopPanel()
    {
        var panel = m_Root1.Node;
        m_Root1.Alpha = 1;
        panel.Scale = new Vector3(PopScale);
        panel.AnchoredPosition = panel.AnchoredPosition with { Y = _panelRestY - PopDepth };
        Own(panel.MoveYTo(_panelRestY, PopSeconds).Eased(Ease.OutExpo));
        return Own(panel.ScaleTo(1, PopSeconds).Eased(Ease.OutExpo))
            .OnComplete(() => m_StarAnims.ForEach(stars => stars.Color = Color.White));
    }

    /// <summary>Brings the collect button up from the screen's lower edge and lets touches through. Returns its slide.</summary>
    protected Tween OfferButton()
    {
        Fade(m_Root2, 1, ButtonFadeSeconds).OnComplete(() => m_Mask.RaycastTarget = false);
        return SlideIn(m_GetBtn, -Screen.Height / 2, _buttonRestY);
    }

    protected Tween SlideIn(Node node, float fromY, float restY)
    {
        node.AnchoredPosition = node.AnchoredPosition with { Y = fromY };
        return Own(node.MoveYTo(restY, SlideSeconds).Eased(Ease.OutCubic));
    }

    protected Tween Fade(CanvasGroup group, float alpha, float seconds = FadeSeconds) =>
        Own(group.FadeTo(alpha, seconds).Eased(Ease.Linear));

    protected Tween Fade(Graphic graphic, float alpha, float seconds = FadeSeconds) =>
        Own(graphic.FadeTo(alpha, seconds).Eased(Ease.Linear));

    /// <summary>Marks a tween as part of this reveal, so that the next one can end it.</summary>
    private Tween Own(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    private IEnumerator<Wait> RevealAfterLoading()
    {
        yield return Wait.Until(() => !IsBarFilling);
        foreach (var step in Reveal())
            yield return step;
        yield return Wait.Seconds(CountersDelay);
        Fade(m_TopCg, 1);
    }

    private IEnumerator<Wait> Collect()
    {
        m_Mask.RaycastTarget = true;
        yield return Fade(m_Root2, 0).Finished;

        OnCollected();
        var landed = _hints <= 0;
        EffectMgr.I.ShowFlyIconAnim(_timers, PropType.Timer, m_From1, m_To1, minusProp: true, onComplete: null);
        EffectMgr.I.ShowFlyIconAnim(_hints, PropType.Hint, m_From2, m_To2, minusProp: true, () => landed = true);
        yield return Wait.Until(() => landed);

        // If a daily gift is due, this presents it in the gift window, which then stays open.
        if (UIManager.I.GetGameWindow(WindowID.Menu) is not null)
            UIMenu.Check();
        yield return Wait.Seconds(LingerSeconds);
        m_Mask.RaycastTarget = false;
        Close(CloseAction);
    }
}
