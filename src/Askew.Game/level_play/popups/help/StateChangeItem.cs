using static Askew.Game.Buttons;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>An on/off switch that keeps no state: a tap only asks for the change, and its owner says what to show.</summary>
public sealed class StateChangeItem : Component
{
    private const float KeySize = 168;
    private const float CaptionWidth = 236;

    internal Button m_SelfBtn = null!;

    /// <summary>Shown when on.</summary>
    internal Node m_Icon = null!;

    /// <summary>Shown when off.</summary>
    internal Node m_Icon2 = null!;

    private Action? _action;

    /// <summary>Template piece: a key over a caption, green when on, grey and struck through when off.</summary>
    public static Node Switch(string icon, string caption, out StateChangeItem item)
    {
        var parts = new StateChangeItem();
        var key = Tappable(out parts.m_SelfBtn,
            Key(Palette.Leaf, Icon(icon, 108)).As(out parts.m_Icon),
            Key(Palette.Stone, Icon(icon, 108), Pill(Palette.Coral).Sized(146, 24).Tilted(45)).As(out parts.m_Icon2).Hidden());
        return Column(key.Sized(KeySize), Text(TextStyle.Caption, caption).Sized(CaptionWidth, TextStyle.Caption.LineHeight))
            .Named(icon).Spaced(Metrics.Outline).Has(parts, out item);
    }

    public void Init(Action? action) => _action = action;

    public void RefreshState(bool on) => (m_Icon.Active, m_Icon2.Active) = (on, !on);

    protected override void Awake() => m_SelfBtn.Clicked += () => _action?.Invoke();

    private static Node Key(Color color, params IEnumerable<Node> top) =>
        Group(Group(top).Filling(new Insets(Bottom: Metrics.Lip))).Has(Outlined(color, Metrics.CardRadius, Metrics.Lip));
}
