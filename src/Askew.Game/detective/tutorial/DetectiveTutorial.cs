namespace KXDetective;

/// <summary>The overlay in which <see cref="CaseLessons"/> are given: a mask, a spotlight, hands and a speech bubble.</summary>
public sealed class DetectiveTutorial : Component
{
    private const float SpotlightSeconds = 0.15f;
    private const float JabSeconds = 0.3f;

    private static readonly Color HoNormalColor = Color.Black.WithAlpha(150f / 255);
    private static readonly Vector2 Jab = new(50, -40);

    /// <summary>Swallows every touch while it is shown.</summary>
    internal Node m_Mask = null!;

    /// <summary>A still hand, and the arrows that stand behind it to say that the scene scrolls.</summary>
    internal Node m_Hand = null!;

    internal Node m_Horizon = null!;
    internal HollowOutImage m_Hallow = null!;
    internal TulDialog m_Dialog = null!;
    internal Skeleton m_HandAnim = null!;

    /// <summary>Dims the screen; its children stand lit before it.</summary>
    internal Node m_Bg = null!;

    private CaseLessons? _lessons;

    /// <summary>The chapter mode clears it when its list of cases is shown.</summary>
    public bool WaitToContinue { get; set; }

    /// <summary>Gives a lesson over the open case, in place of any other, and destroys the overlay at its end.</summary>
    public void Show(DelTutorialStep step)
    {
        StopAllRoutines();
        _lessons?.Abandon();
        HideAll();
        var window = DetectiveManager.I.GameWindow ?? throw new InvalidOperationException("No case is open.");
        _lessons = new CaseLessons(this, window);
        if (_lessons.Of(step) is { } lesson)
            StartRoutine(lesson);
    }

    /// <summary>Leaves only the mask.</summary>
    public void HideAll()
    {
        m_Horizon.Hide();
        m_Hallow.Node.Hide();
        m_Bg.Hide();
        m_Mask.Show();
        m_Dialog.Hide();
        HideClickImg();
        HideHandAnim();
    }

    /// <summary>
    /// Closes a rectangular spotlight in on a node, from one half-size to another. Then only that node can be
    /// touched.
    /// </summary>
    public void ShowHallowAtBtn(Node rt, Action? complete, Vector2 from, Vector2 end) =>
        Spotlight().SetTarget(WorldToScreenPos(rt.WorldPosition.XY()), from, end, SpotlightSeconds, rt, complete + m_Mask.Hide);

    /// <summary>The same with a round spotlight, from one radius to another.</summary>
    public void ShowHallowAtBtn(Node rt, Action? complete, float from, float end) =>
        Spotlight().SetTarget(WorldToScreenPos(rt.WorldPosition.XY()), from, end, SpotlightSeconds, rt, complete + m_Mask.Hide);

    public void ShowClickAnim(Node tar, Vector2 offset) => ShowHandAnim("dianji", tar, offset);
    public void ShowSlideUpAnim(Node tar, Vector2 offset) => ShowHandAnim("wangshanghua", tar, offset);
    public void HideHandAnim() => m_HandAnim.Node.Hide();

    /// <summary>Lets the still hand jab to and fro. The two signs, 1 or -1, mirror it sideways and upside down.</summary>
    public void ShowClickImg(Node tar, Vector2 offset, int toward, int upDown)
    {
        var mirror = new Vector2(toward, upDown);
        Place(m_Hand, tar, offset);
        m_Hand.Scale = mirror.WithZ(1);
        m_Hand.KillTweens();
        m_Hand.MoveBy(Jab * mirror, JabSeconds).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    public void HideClickImg()
    {
        m_Hand.KillTweens();
        m_Hand.Hide();
    }

    public void DestroyWindow() => DetectiveManager.I.HideTutorialWindow();
    public Vector2 WorldToScreenPos(Vector2 srcPos) => GameUtility.WorldToScreenPos(srcPos);

    protected override void OnDisable() => _lessons?.Abandon();

    private static void Place(Node hand, Node target, Vector2 offset)
    {
        hand.Show();
        hand.WorldPosition = target.WorldPosition;
        hand.AnchoredPosition += offset;
    }

    private HollowOutImage Spotlight()
    {
        m_Hallow.Node.Show();
        m_Hallow.Color = HoNormalColor;
        return m_Hallow;
    }

    private void ShowHandAnim(string animation, Node target, Vector2 offset)
    {
        Place(m_HandAnim.Node, target, offset);
        m_HandAnim.Play(animation, loop: true);
    }
}
