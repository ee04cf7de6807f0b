namespace KXDetective;

/// <summary>An overlay on one goal item: the ring that points it out, or the burst from which it flies to its slot.</summary>
public sealed class LockTarget : Component, IUpdate
{
    /// <summary>Seconds from <see cref="LockComplete"/> until the overlay is free.</summary>
    public const float HideTime = 0.75f;

    internal CanvasGroup m_SelfCg = null!;
    internal Skeleton m_LockAnim = null!;
    internal Skeleton m_StarAnim = null!;

    /// <summary>Carries the found item's picture.</summary>
    internal Image m_Target = null!;

    private Node? _originParent;
    private int _sort;
    private float? _hideTimer;

    /// <summary>Whether it is free for use.</summary>
    public bool CanShow { get; private set; } = true;

    /// <summary>Pulses behind the item until it is hidden.</summary>
    public void ShowLockTargetAnim(VyTrigger item)
    {
        Begin(ring: true);
        Node.SetParent(item.Node.Parent);
        Node.SiblingIndex = item.Node.SiblingIndex - 1;
        Node.WorldPosition = item.Node.WorldPosition;
        m_LockAnim.Play("dianji", loop: true);
    }

    /// <summary>The action runs when the item has landed, and the overlay is free again.</summary>
    public void ShowStarAnim(VyTrigger from, AnswerItem to, Action? complete)
    {
        Begin(ring: false);
        Node.BringToFront();
        Node.WorldPosition = from.Node.WorldPosition;
        m_StarAnim.Play("xingxing").OnComplete(m_StarAnim.Node.Hide);

        var picture = m_Target.Node;
        m_Target.Sprite = from.GetSprite();
        picture.Size = from.Node.Size * Vector2.Abs(from.Node.WorldScale.XY() / Node.WorldScale.XY());
        var manager = DetectiveManager.I;
        manager.Effect.PlayStarMoveParticleWithItem(picture, Node.WorldPosition.XY(), to.GetCenterWorldPosition().XY(), () =>
        {
            Hide();
            manager.PlayReachTargetClip();
            complete?.Invoke();
        });
    }

    /// <summary>Puts the ring to rest, and frees the overlay shortly after.</summary>
    public void LockComplete()
    {
        m_LockAnim.Play("idle", loop: true);
        m_LockAnim.Node.Hide();
        _hideTimer = 0;
    }

    /// <summary>Goes back to its place in the window, and is free.</summary>
    public void Hide()
    {
        m_Target.Node.SetParent(Node);
        m_Target.Node.SendToBack();
        (m_Target.Node.AnchoredPosition, m_Target.Sprite) = (Vector2.Zero, null);
        m_Target.Node.Hide();
        m_LockAnim.Node.Hide();
        m_StarAnim.Node.Hide();

        Node.SetParent(_originParent);
        (Node.SiblingIndex, m_SelfCg.Alpha, _hideTimer, CanShow) = (_sort, 0, null, true);
    }

    public void OnUpdate(float at)
    {
        if ((_hideTimer += at) > HideTime)
            Hide();
    }

    protected override void Awake() => (_originParent, _sort) = (Node.Parent, Node.SiblingIndex);
    protected override void OnEnable() => DetectiveManager.I.AddUpdateItem(this);
    protected override void OnDisable() => DetectiveManager.I.RemoveUpdateItem(this);

    private void Begin(bool ring)
    {
        Node.Show();
        (m_LockAnim.Node.Active, m_StarAnim.Node.Active, m_Target.Node.Active) = (ring, !ring, !ring);
        (m_SelfCg.Alpha, _hideTimer, CanShow) = (1, null, false);
    }
}
