namespace Askew.Game;

/// <summary>
/// The nodes that show the controls of one clipped area. Each pass takes them in the same order, so a pass like the one
/// before it changes nothing in the scene, and nothing is drawn again.
/// </summary>
internal sealed class GuiLayer
{
    private readonly Node _node;
    private readonly List<Control> _controls = [];
    private readonly List<GuiLayer> _inner = [];
    private int _controlsTaken;
    private int _innerTaken;

    public GuiLayer(Node parent, GuiLayer? outer = null)
    {
        _node = Pinned("Layer", parent).Has(new RectMask());
        Outer = outer;
    }

    public GuiLayer? Outer { get; }

    /// <summary>Only what lies within this is seen.</summary>
    public GuiArea Clip { get; private set; }

    public GuiLayer Begin(GuiArea clip)
    {
        (Clip, _controlsTaken, _innerTaken) = (clip, 0, 0);
        Place(_node, clip, Outer?.Clip.Position ?? Vector2.Zero);
        return this;
    }

    public GuiLayer BeginInner(GuiArea clip)
    {
        if (_innerTaken == _inner.Count)
            _inner.Add(new GuiLayer(_node, this));
        return _inner[_innerTaken++].Begin(clip);
    }

    /// <summary>Hides what this pass had no use for.</summary>
    public void End()
    {
        for (var i = _controlsTaken; i < _controls.Count; i++)
            _controls[i].Box.Node.Hide();
        for (var i = _innerTaken; i < _inner.Count; i++)
            _inner[i]._node.Hide();
    }

    /// <returns>The control's label, for a caller that needs to measure it.</returns>
    public Label Show(GuiArea area, string text, GuiStyle style, GuiLook look)
    {
        if (_controlsTaken == _controls.Count)
            _controls.Add(AddControl());
        var (box, label) = _controls[_controlsTaken++];
        var body = area.Shrunk(style.Margin);
        Place(box.Node, body, Clip.Position);
        Place(label.Node, body.Shrunk(style.Padding), body.Position);
        (box.Color, box.Radius) = (look.Background, style.Radius);
        (label.Text, label.Color, label.Alignment) = (text, look.Text, style.Alignment);
        (label.Font, label.FontSize, label.Bold) = (style.Font, style.FontSize, style.Bold);
        (label.Wrap, label.ShrinkToFit, label.MinFontSize) = (style.WordWrap, style.ShrinkToFit, style.FontSize / 2);
        return label;
    }

    private static Node Pinned(string name, Node parent) =>
        new Node(name, parent).Pivoted(Alignment.TopLeft).At(Alignment.TopLeft);

    private static void Place(Node node, GuiArea area, Vector2 origin)
    {
        node.AnchoredPosition = new Vector2(area.X - origin.X, origin.Y - area.Y);
        node.SizeDelta = area.Size;
        node.Show();
    }

    // Controls go before the inner layers, which are thus drawn over them.
    private Control AddControl()
    {
        var node = Pinned("Control", _node);
        node.SiblingIndex = _controls.Count;
        return new Control(node.Add<RoundedBox>(), Pinned("Text", node).Add<Label>());
    }

    private readonly record struct Control(RoundedBox Box, Label Label);
}
