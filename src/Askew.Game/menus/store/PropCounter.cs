/*
 * Keeps a number on screen in step with the player's stock of one prop. Hints and Timers build the
 * node and attach the counter to it; from then on the event bus drives it while it is enabled. A
 * change of its prop rewrites the number, and a landed flight of that prop makes the icon hop. The
 * two sealed classes supply the prop, the source of the count and the way into the shop.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>Shows how many of a prop the player owns, hops when a flight of them has landed, and leads to the shop.</summary>
public abstract class PropCounter(PropType prop) : Component
{
    public const float Width = 300, Height = 96;

    private const float HopHeight = 12;

    internal Label m_NumText = null!;
    internal Node m_Icon = null!;
    internal Button m_SelfBtn = null!;

    private Tween? _hop;
    /// <summary>
    /// Read once in Awake and never from a moving icon, so each hop ends at the same height.
    /// </summary>
    private float _iconRestY;

    protected abstract int Count { get; }

    /// <summary>Template piece. Flying hints land on its icon.</summary>
    public static Node Hints(out Node icon) => Build(new TopGlassItem(), "hint", out icon);

    /// <summary>Template piece. Flying timers land on its icon.</summary>
    public static Node Timers(out Node icon) => Build(new TopTimberItem(), "timer", out icon);

    protected abstract void OpenShop();

    protected override void Awake()
    {
        _iconRestY = m_Icon.AnchoredPosition.Y;
        m_SelfBtn.WhenTapped(OpenShop);
    }

    protected override void OnEnable()
    {
        // Changes announced while the counter was disabled never reached it, so the count is read
        // anew here.
        ShowCount();
        EventBus.Subscribe<PropChangeEvent>(OnPropChanged);
        EventBus.Subscribe<PropAnimShowOverEvent>(OnFlightLanded);
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe<PropChangeEvent>(OnPropChanged);
        EventBus.Unsubscribe<PropAnimShowOverEvent>(OnFlightLanded);
    }

    private static Node Build(PropCounter counter, string icon, out Node landing)
    {
        // The builders fill the counter's fields through their out arguments while the tree is put
        // together; the counter itself is attached last, when its label, icon and button are set.
        var node = Tappable(out counter.m_SelfBtn,
            Pill(Palette.Cream).Filling(new Insets(Left: 30, Top: 6, Bottom: 6)),
            Icon(icon, 104).Named("Icon").At(Alignment.Left, 50).As(out counter.m_Icon),
            Text(TextStyle.Heading.At(46), out counter.m_NumText).Named("Num").Filling(new Insets(Left: 100, Right: 80)),
            Pill(Palette.Leaf).Sized(64).At(Alignment.Right, -44).With(Icon("plus", 40)));
        landing = counter.m_Icon;
        return node.Named(counter.GetType().Name).Sized(Width, Height).Has(counter);
    }

    private void ShowCount() => m_NumText.Text = $"{Count}";

    private void OnPropChanged(PropChangeEvent change)
    {
        if (change.propType == prop)
            ShowCount();
    }

    private void OnFlightLanded(PropAnimShowOverEvent flight)
    {
        // A landing during a hop is dropped, so icons that arrive in quick succession do not start
        // rival tweens on the same node.
        if (flight.propType != prop || _hop is { IsActive: true })
            return;
        // Goes 12 up, then to 12 below the rest height, then back, in 0.1 + 0.15 + 0.1 = 0.35
        // seconds. The targets are absolute, so repeated hops cannot make the icon drift.
        _hop = Tweens.Sequence(m_Icon)
            .Append(m_Icon.MoveYTo(_iconRestY + HopHeight, 0.1f).Eased(Ease.Linear))
            .Append(m_Icon.MoveYTo(_iconRestY - HopHeight, 0.15f).Eased(Ease.OutCirc))
            .Append(m_Icon.MoveYTo(_iconRestY, 0.1f).Eased(Ease.Linear));
    }
}

public sealed class TopGlassItem() : PropCounter(PropType.Hint)
{
    protected override int Count => PropsHelper.GetHint();

    protected override void OpenShop() => GameManager.I.OpenShop(null);
}

public sealed class TopTimberItem() : PropCounter(PropType.Timer)
{
    protected override int Count => PropsHelper.GetTimer();

    protected override void OpenShop() => UIManager.I.ShowWindow(WindowID.Shop);
}
