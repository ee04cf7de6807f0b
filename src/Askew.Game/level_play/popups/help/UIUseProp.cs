/*
 * Runs the toast from a showing to its close. Init fills in the icon and the amount, then starts
 * two things side by side: the entrance, and the Linger routine that calls Close after
 * LifeSeconds. Entrance and exit both go through Drift, which holds the sequence under way in
 * _drift. A new showing may come while the last one is still up, so Init first stops the old
 * routine and Drift drops the old sequence.
 */
namespace Askew.Game;

/// <summary>A toast that drifts up the screen to tell of spent props. Touches pass through it.</summary>
public sealed class UIUseProp : PopupWindow
{
    /// <summary>From a showing to the start of the exit; the context's delay is part of it.</summary>
    private const float LifeSeconds = 1.5f;

    /// <summary>
    /// With a delay of 0.5 the entrance ends at 0.5 + 0.5 = 1 second, which leaves 0.5 at rest
    /// before the exit at 1.5.
    /// </summary>
    private const float DriftSeconds = 0.5f;

    internal Image m_PropIcon = null!;
    internal Label m_DesText = null!;

    private float lockY;
    private float _delay;
    private Tween? _drift;

    private static int Travel => Screen.Height / 3;

    private Node Toast => m_WinContent!;

    public override void EnterAnimation(Action? onComplete = null) =>
        Drift(_delay, from: (0, -Travel), to: (1, lockY), Ease.OutCubic, onComplete);

    public override void QuitAnimation(Action? onComplete = null) =>
        Drift(0, from: (1, lockY), to: (0, Travel), Ease.InSine, onComplete);

    protected override void SetWindowId() => Identify(WindowID.UseProp, UIWindowSite.Msg);

    protected override void InitWindowOnAwake()
    {
        // Read once, before a drift can move the toast; a later reading could catch it on its way.
        lockY = Toast.AnchoredPosition.Y;
        m_CanvasGroup.BlocksRaycasts = false;
    }

    protected override void OnDisable() => DropDrift();

    protected override void Init(BaseWindowContextData? contextData)
    {
        // A Linger left from the last showing would close this one early.
        StopAllRoutines();
        if (contextData is not UsePropContext context)
        {
            UIManager.I.CloseWindowDirectly(ID);
            return;
        }

        _delay = context.delay;
        m_DesText.Text = $"{context.useNum}";
        m_PropIcon.Sprite = PropsHelper.GetPropIcon(context.propType);
        EnterAnimation();
        StartRoutine(Linger());
    }

    private IEnumerator<Wait> Linger()
    {
        yield return Wait.Seconds(LifeSeconds);
        Close();
    }

    /// <summary>Replaces the drift under way. Loading a level kills every tween; this one then skips to its end.</summary>
    private void Drift(float delay, (float Alpha, float Y) from, (float Alpha, float Y) to, Ease ease, Action? onComplete)
    {
        DropDrift();
        // Placed before the delay runs, so the toast waits transparent at its starting point.
        Place(from);
        var drift = _drift = Tweens.Sequence(this).Interval(delay)
            .Append(m_CanvasGroup.FadeTo(to.Alpha, DriftSeconds).Eased(ease))
            .Join(Toast.MoveYTo(to.Y, DriftSeconds).Eased(ease));
        drift.OnComplete(Arrive).OnKill(Arrive);

        void Arrive()
        {
            // Completion and kill both lead here, and only the first to come finds the drift still
            // held.
            if (_drift != drift)
                return;
            _drift = null;
            Place(to);
            onComplete?.Invoke();
        }
    }

    /// <summary>
    /// Clears the field before the kill, so that Arrive finds its drift no longer held and neither
    /// places the toast nor calls onComplete.
    /// </summary>
    private void DropDrift()
    {
        (var dropped, _drift) = (_drift, null);
        dropped?.Kill();
    }

    private void Place((float Alpha, float Y) state) =>
        (m_CanvasGroup.Alpha, Toast.AnchoredPosition) = (state.Alpha, Toast.AnchoredPosition with { Y = state.Y });
}
