namespace KXDetective;

/// <summary>
/// The curtain behind which a case loads. It closes, shows the case's title, and opens as three bars sweep
/// across.
/// </summary>
public sealed class OpenAnimation : Component
{
    private const float SlideSeconds = 0.6f;

    // The cloth stretches a little as it moves, and is gathered up as it leaves.
    private const float Stretch = 1.04f, Gathered = 0.5f;
    private const float SettleSeconds = 0.5f, RightSwaySeconds = 0.4f;

    private const float TitleDelay = 0.3f, TitleFadeSeconds = 0.3f, TitleRestSeconds = 1;
    private const float TitleFarScale = 1.1f;

    // From the start of the opening.
    private const float LightsDelay = 0.15f, LightsSeconds = 1.15f;
    private const float OpenDelay = 0.5f, BarSeconds = 1.3f;

    /// <summary>A door's size, in widths and heights of the screen.</summary>
    private static readonly Vector2 DoorShare = new(812f / 1080, 2169f / 1920);

    internal Node open_root = null!;

    /// <summary>Darkens the scene, and swallows touches for as long as the curtain is in the way.</summary>
    internal Image bg_node = null!;

    // The doors hang from the middle of their top edges.
    internal Node m_Left = null!;
    internal Node m_Right = null!;

    internal CanvasGroup title_node = null!;
    internal Label m_TitleText = null!;
    internal Node bar_node = null!;

    /// <summary>Each bar, with the marker that it travels to.</summary>
    internal readonly List<(Node Bar, Node End)> m_Bars = [];

    private readonly List<Vector3> barPos = [];
    private Vector3 _titleOriginScale = Vector3.One;

    /// <summary>Whether the title card is running.</summary>
    public bool Showing { get; set; }

    /// <summary>From the middle of the screen to a door's, when it is closed and when it is out of sight.</summary>
    private (float Closed, float Open) DoorX => ((Node.Size.X - m_Left.Size.X) / 2, (Node.Size.X + m_Left.Size.X) / 2);

    /// <param name="closeAll">Runs when the doors have met.</param>
    /// <param name="call">Runs when they have settled.</param>
    public void Close(Action? closeAll, Action? call)
    {
        this.KillTweens();
        Showing = false;
        title_node.Node.Hide();
        bar_node.Hide();
        open_root.Show();
        bg_node.Node.Show();
        Tweens.Sequence(this)
            .Append(bg_node.TintTo(Color.Black, SlideSeconds))
            .Join(m_Left.MoveXTo(-DoorX.Closed, SlideSeconds))
            .Join(m_Right.MoveXTo(DoorX.Closed, SlideSeconds))
            .OnComplete(closeAll);
        Swing(m_Left, SettleSeconds, null);
        Swing(m_Right, RightSwaySeconds, call);
    }

    /// <summary>The action runs when the title has had time to be read. The card stays until the curtain opens.</summary>
    public void ShowTitle(string title, Action? call)
    {
        var card = title_node.Node;
        (Showing, m_TitleText.Text, title_node.Alpha, card.Scale) = (true, title, 0, _titleOriginScale * TitleFarScale);
        card.Show();
        Tweens.Sequence(this)
            .Interval(TitleDelay)
            .Append(Smooth(title_node.FadeTo(1, TitleFadeSeconds)))
            .Join(Smooth(card.ScaleTo(_titleOriginScale, TitleFadeSeconds)))
            .Interval(TitleRestSeconds)
            .OnComplete(call)
            .OnComplete(() => Showing = false);
    }

    public void Open(Action? completeAction)
    {
        var card = title_node.Node;
        Tweens.Sequence(this)
            .Append(title_node.FadeTo(0, TitleFadeSeconds))
            .Join(Smooth(card.ScaleTo(_titleOriginScale * TitleFarScale, TitleFadeSeconds)).OnComplete(card.Hide))
            .Insert(LightsDelay, Smooth(bg_node.TintTo(Color.Clear, LightsSeconds)));
        Withdraw(m_Left, -DoorX.Open);
        Withdraw(m_Right, DoorX.Open);
        RunBarAnimation(OpenDelay, BarSeconds, () =>
        {
            bar_node.Hide();
            open_root.Hide();
            bg_node.Node.Hide();
            completeAction?.Invoke();
        });
    }

    public void RunBarAnimation(float delay, float time, Action? onCallback)
    {
        bar_node.Show();
        var sweep = Tweens.Sequence(this);
        foreach (var ((bar, end), start) in m_Bars.Zip(barPos))
        {
            bar.LocalPosition = start;
            sweep.Insert(delay, bar.MoveLocalTo(end.LocalPosition, time));
        }
        sweep.OnComplete(onCallback);
    }

    protected override void Awake()
    {
        _titleOriginScale = title_node.Node.Scale;
        FixPosition();
        barPos.AddRange(m_Bars.Select(pair => pair.Bar.LocalPosition));
    }

    private static Tween Smooth(Tween tween) => tween.Eased(Ease.InOutCubic);
    private static Tween StretchTo(Node door, float height, float seconds) => door.ScaleTo(new Vector3(1, height, 1), seconds);

    private void FixPosition()
    {
        m_Left.Size = m_Right.Size = Node.Size * DoorShare;
        m_Left.LocalPosition = new Vector3(-DoorX.Open, Node.Size.Y / 2, 0);
        m_Right.LocalPosition = new Vector3(DoorX.Open, Node.Size.Y / 2, 0);
    }

    private void Swing(Node door, float swaySeconds, Action? settled) => Tweens.Sequence(this)
        .Append(Smooth(StretchTo(door, Stretch, SlideSeconds)))
        .Append(Smooth(StretchTo(door, 1, SettleSeconds)).OnComplete(settled))
        .Append(Smooth(StretchTo(door, Stretch, swaySeconds)))
        .Append(Smooth(StretchTo(door, 1, swaySeconds)));

    private void Withdraw(Node door, float x) => Tweens.Sequence(this)
        .Interval(LightsDelay)
        .Append(StretchTo(door, Stretch, SettleSeconds))
        .Append(StretchTo(door, Gathered, SlideSeconds))
        .Insert(OpenDelay, Smooth(door.MoveXTo(x, SlideSeconds)));
}
