using static Askew.Game.Buttons;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>Template pieces: whole windows, and the lists inside them.</summary>
public static class Dialogs
{
    private const float RibbonWidth = 620, RibbonHeight = 136;

    /// <summary>The title hangs a little crooked, like the game's name.</summary>
    private const float RibbonTilt = 2;

    private const float CloseInset = 34;
    private const float ScrollbarWidth = 16;

    /// <summary>A window that covers the screen with its children.</summary>
    public static T FullScreen<T>(T window, params IEnumerable<Node> children) where T : Component =>
        Group(children).Named(typeof(T).Name).Add(window);

    /// <summary>A window over a dimmed screen, whose content springs in and out.</summary>
    public static T PopUp<T>(T window, Node content) where T : UIWindowBase =>
        FullScreen(window, Scrim(), window.m_WinContent = content);

    /// <summary>The usual pop-up: a panel with a title, a close button and a column of rows.</summary>
    public static T Dialog<T>(T window, string title, out Button close, params IEnumerable<Node> rows) where T : UIWindowBase =>
        PopUp(window, Panel(rows).Titled(Text(TextStyle.Title, title)).Closable(out close));

    /// <summary>A cream panel as tall as its rows.</summary>
    public static Node Panel(params IEnumerable<Node> rows)
    {
        var box = Outlined(Palette.Cream, Metrics.PanelRadius, Metrics.Lip);
        box.RaycastTarget = true;
        var panel = Column(rows).Named("Panel").Has(box)
            .Padded(Insets.All(Metrics.DialogPadding) with { Bottom = Metrics.DialogPadding + Metrics.Lip });
        panel.Require<ContentFitter>().FitWidth = false;
        panel.SizeDelta = new Vector2(Metrics.DialogWidth, 0);
        return panel;
    }

    /// <summary>A crooked banner that carries a title.</summary>
    public static Node Ribbon(Node title, Color? color = null) =>
        new Node("Ribbon").Sized(RibbonWidth, RibbonHeight).Tilted(RibbonTilt)
            .Has(Outlined(color ?? Palette.Grape, Metrics.CardRadius, Metrics.Lip))
            .With(title.Filling(new Insets(Metrics.Gap, Metrics.Outline, Metrics.Gap, Metrics.Lip + Metrics.Outline)));

    /// <summary>A list that scrolls up and down, with a bar at its right. Its rows go into the view's content.</summary>
    public static Node ScrollList(out ScrollView view, out Scrollbar bar, params IEnumerable<Node> rows)
    {
        var content = Column(rows).Named("Content").Spaced(Metrics.SmallGap)
            .Across(Alignment.Top, 0).Has(new ContentFitter { FitWidth = false });
        var viewport = Group(content).Named("Viewport").Has(new Image { Color = Color.Clear }).Has(new RectMask());
        view = new ScrollView { Content = content, Viewport = viewport };

        // The bar stands just outside the list, in the panel's padding, so that the rows stay centred.
        var track = Patch(Palette.Sand, Metrics.PillRadius).Named("Scrollbar").As(out RoundedBox trackBox)
            .With(Patch(Palette.Wood, Metrics.PillRadius).Filling().As(out var handle))
            .Has(new Scrollbar { View = view, Handle = handle }, out bar)
            .Has(new CanvasGroup());
        (track.AnchorMin, track.AnchorMax) = (Vector2.UnitX, Vector2.One);
        (track.SizeDelta, track.AnchoredPosition) = (new(ScrollbarWidth, 0), new(Metrics.SmallGap + ScrollbarWidth / 2, 0));
        (trackBox.RaycastTarget, trackBox.RaycastPadding) = (true, Insets.Symmetric(-Metrics.SmallGap, 0));
        return Group(viewport, track).Named("List").Has(view);
    }

    extension(Node panel)
    {
        /// <summary>Hangs a ribbon over the panel's top edge.</summary>
        public Node Titled(Node title, Color? color = null) =>
            panel.Padded(panel.Require<LayoutGroup>().Padding with { Top = RibbonHeight / 2 + Metrics.Margin })
                .With(Ribbon(title, color).Floating().At(Alignment.Top));

        /// <summary>Puts a close button on the panel's top right corner.</summary>
        public Node Closable(out Button close) =>
            panel.With(CloseButton(out close).Floating().At(Alignment.TopRight, -CloseInset, -CloseInset / 2));
    }
}
