/*
 * Makes a button leap and squash for as long as LimitMgr reports the limited package open. Awake
 * stores the resting position and scale, which every hop is measured from; Init then runs on each
 * enabling and on each RefreshLimitedPackage event. Hiding changes only the alpha, because
 * switching the node off would run OnDisable and end the subscription that lets the button come
 * back.
 */
namespace Askew.Game;

/// <summary>The hopping button of the limited package. It is seen only while the offer runs.</summary>
public sealed class LimitPackageItem : Component
{
    /// <summary>
    /// Part of the looped sequence, so it adds to loopInterval between hops: 1.2 + 0.4 = 1.6
    /// seconds by default.
    /// </summary>
    private const float RestBeforeHop = 0.4f;

    internal Button selfBtn = null!;

    /// <summary>What hops, and what is squashed meanwhile; by default both are the whole button.</summary>
    internal Node? moveRoot, scaleRoot;

    internal float jumpHeight = 90;

    /// <summary>Seconds of rest after each hop.</summary>
    internal float loopInterval = 1.2f;

    private CanvasGroup canvasGroup = null!;
    private Vector2 _originPos;
    private Vector3 _originScale;

    private Node Mover => moveRoot ?? Node;

    /// <summary>
    /// Falls back to the mover, not to the node, so that setting moveRoot alone keeps the leap and
    /// the squash on one node.
    /// </summary>
    private Node Squashed => scaleRoot ?? Mover;

    /// <summary>Shows or hides the button, as the offer stands.</summary>
    public void Init()
    {
        var isOn = LimitMgr.IsOpen(LimitOfferType.LimitPackage);
        canvasGroup.Alpha = isOn ? 1 : 0;
        // Comes before any start, so that a repeated Init does not run a second sequence over the
        // first.
        StopHopping();
        if (isOn)
            StartHopping();
    }

    protected override void Awake()
    {
        canvasGroup = Node.Add<CanvasGroup>();
        selfBtn.WhenTapped(() => UIManager.I.ShowWindow(WindowID.LimitPackage));
        (_originPos, _originScale) = (Mover.AnchoredPosition, Squashed.Scale);
    }

    protected override void OnEnable()
    {
        EventBus.Subscribe<GameEvent>(OnGameEvent);
        Init();
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe<GameEvent>(OnGameEvent);
        StopHopping();
    }

    private void OnGameEvent(GameEvent news)
    {
        if (news.Type == GEType.RefreshLimitedPackage)
            Init();
    }

    /// <summary>Crouch, leap, hang, land, rebound, settle.</summary>
    private void StartHopping() => Tweens.Sequence(this)
        .Interval(RestBeforeHop)
        .Append(Lift(-8, 0.12f, Ease.OutQuad)).Join(Squash(1.12f, 0.78f, 0.12f, Ease.OutQuad))
        .Append(Lift(jumpHeight, 0.16f, Ease.OutCubic)).Join(Squash(0.82f, 1.28f, 0.14f, Ease.OutQuad))
        .Append(Squash(0.95f, 1.08f, 0.06f, Ease.OutSine))
        .Append(Lift(-6, 0.18f, Ease.InCubic)).Join(Squash(1.14f, 0.76f, 0.18f, Ease.InQuad))
        .Append(Lift(6, 0.08f, Ease.OutQuad)).Join(Squash(0.96f, 1.08f, 0.08f, Ease.OutSine))
        .Append(Lift(0, 0.12f, Ease.OutQuad)).Join(Squash(1, 1, 0.12f, Ease.OutBack))
        .Interval(loopInterval)
        .Looped(Tween.Forever);

    private void StopHopping()
    {
        // Must precede the reset: a running tween would move the node off its resting place again.
        this.KillTweens();
        (Mover.AnchoredPosition, Squashed.Scale) = (_originPos, _originScale);
    }

    private Tween Lift(float height, float seconds, Ease ease) => Mover.MoveYTo(_originPos.Y + height, seconds).Eased(ease);

    /// <summary>
    /// Factors apply to the stored scale, not the current one, so they do not build up over the
    /// loops: 1.12 and 0.78 mean 12% wider and 22% lower than at rest.
    /// </summary>
    private Tween Squash(float x, float y, float seconds, Ease ease) =>
        Squashed.ScaleTo(_originScale * new Vector3(x, y, 1), seconds).Eased(ease);
}
