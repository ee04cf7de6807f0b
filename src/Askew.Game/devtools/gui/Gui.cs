namespace Askew.Game;

/// <summary>
/// An immediate-mode window over the game. Its owner describes it anew in every frame, between <see cref="BeginWindow"/>
/// and <see cref="EndWindow"/>: calling a control both shows it and tells what was done to it.
/// </summary>
public sealed class Gui
{
    /// <summary>Over the game, and under the sheets of the system.</summary>
    private const int SortOrder = 1000;

    private const float DragStripHeight = 20;
    private const float ThumbWidth = 8, ShortestThumb = 32;

    private readonly GuiPointer _pointer = new();
    private GuiLayer _layer;

    /// <param name="node">A child of the scene's root; it becomes a canvas of screen pixels.</param>
    public Gui(Node node)
    {
        node.Has(new Canvas { Mode = ScaleMode.ConstantPixelSize, SortOrder = SortOrder }).Has(_pointer);
        _layer = new GuiLayer(node);
    }

    public GuiSkin Skin { get; set; } = new();

    /// <param name="window">Moves when its top strip is dragged, though never out of reach.</param>
    /// <param name="title">Stands in that strip.</param>
    /// <returns>The room for its controls.</returns>
    public GuiArea BeginWindow(ref GuiArea window, string title)
    {
        _pointer.MovesWindow |= _pointer.DragFrom(window with { Height = DragStripHeight }) != Vector2.Zero;
        if (_pointer.MovesWindow)
        {
            var reach = new Vector2(DragStripHeight);
            var leftmost = new Vector2(reach.X - window.Width, 0);
            window = new GuiArea(Vector2.Clamp(window.Position + _pointer.Travel, leftmost, Screen.Size - reach), window.Size);
        }

        _layer.Begin(window);
        Show(window, title, Skin.Window);
        return window.Shrunk(Skin.WindowFrame);
    }

    public void EndWindow()
    {
        _layer.End();
        _pointer.EndPass();
    }

    public void Label(GuiArea area, string text, Color? tint = null) => Show(area, text, Skin.Label, tint);

    public void Heading(GuiArea area, string text) => Show(area, text, Skin.Heading);

    /// <returns>Whether it was clicked.</returns>
    public bool Button(GuiArea area, string text, Color? tint = null) => Clickable(area, text, Skin.Button, tint, on: false);

    /// <returns>Its new state.</returns>
    public bool Toggle(GuiArea area, bool on, string text = "", Color? tint = null) =>
        on != Clickable(area, text, Skin.Toggle, tint, on);

    /// <summary>Opens a box whose content moves up and down, by drag and by wheel, until <see cref="EndScrollView"/>.</summary>
    /// <param name="area">The box.</param>
    /// <param name="scroll">How far the content has moved up; it is kept within bounds.</param>
    /// <param name="contentHeight">The height of all the content. Controls that lie out of sight cost next to nothing.</param>
    /// <returns>Where the content now lies.</returns>
    public GuiArea BeginScrollView(GuiArea area, ref Vector2 scroll, float contentHeight)
    {
        var view = OpenBox(area);
        Scroll(view, ref scroll, contentHeight);
        return view with { Y = view.Y - scroll.Y, Height = contentHeight };
    }

    public void EndScrollView()
    {
        _layer.End();
        _layer = _layer.Outer ?? throw new InvalidOperationException("No scroll view is open.");
    }

    /// <summary>A scroll view that holds nothing but wrapped text.</summary>
    public void ScrollText(GuiArea area, ref Vector2 scroll, string text)
    {
        var (view, style) = (OpenBox(area), Skin.Paragraph);
        var label = _layer.Show(view with { Y = view.Y - scroll.Y }, text, style, style.Normal);
        Scroll(view, ref scroll, label.PreferredSize(Axis.Vertical) + style.Padding.Vertical);
        EndScrollView();
    }

    private GuiArea OpenBox(GuiArea area)
    {
        Show(area, "", Skin.Box);
        _layer = _layer.BeginInner(area.Shrunk(Skin.Box.Margin));
        return _layer.Clip;
    }

    private void Scroll(GuiArea view, ref Vector2 scroll, float contentHeight)
    {
        var hidden = Math.Max(0, contentHeight - view.Height);
        var pull = _pointer.WheelOver(view) + (_pointer.MovesWindow ? 0 : _pointer.DragFrom(view).Y);
        scroll.Y = Math.Clamp(scroll.Y - pull, 0, hidden);
        if (hidden == 0)
            return;

        var length = Math.Max(ShortestThumb, view.Height * view.Height / contentHeight);
        var top = view.Y + (view.Height - length) * scroll.Y / hidden;
        Show(new GuiArea(view.X + view.Width - ThumbWidth, top, ThumbWidth, length), "", Skin.ScrollThumb);
    }

    private bool Clickable(GuiArea area, string text, GuiStyle style, Color? tint, bool on)
    {
        var seen = area.Within(_layer.Clip);
        Show(area, text, style, tint, _pointer.Holds(seen), on);
        return _pointer.TakeClick(seen);
    }

    private void Show(GuiArea area, string text, GuiStyle style, Color? tint = null, bool held = false, bool on = false)
    {
        var look = style.LookOf(held, on);
        if (area.Overlaps(_layer.Clip))
            _layer.Show(area, text, style, look with { Text = look.Text * (tint ?? Color.White) });
    }
}
