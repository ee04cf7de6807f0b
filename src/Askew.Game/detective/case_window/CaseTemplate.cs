/*
 * Builds the node tree of the case window and hands its parts to the components that run it. Build
 * makes a DetectiveGameWindow and a CaseTestTools first; the helpers then return one subtree each
 * and fill the fields of those two through out parameters. The subtrees are stacked in the order
 * they are listed, from the scene at the back to the curtain in front. The sizes set here also
 * feed the window's FitScreen, which measures both bars to scale and place the scene.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.HudPieces;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;
using static KXDetective.DetectiveGameWindow;
using static KXDetective.DetectiveTemplates;

namespace KXDetective;

/// <summary>
/// The case window: the scene, between a bar above and the inspector's desk below, and the curtain over it all.
/// </summary>
internal static class CaseTemplate
{
    /// <summary>
    /// FitScreen reads these heights back from the nodes. With no notch and no banner, the bars
    /// take 200 + (200 + PanelOverhang 180) = 580 units, so a scene of 1512 keeps its full scale
    /// from a screen height of 2092 up; at 1840 it shrinks to 1260 / 1512, about 0.83.
    /// </summary>
    private const float TopHeight = 200, BottomHeight = 200;
    private const float TopButtonSize = 120;
    private const float RailHeight = 22;

    /// <summary>The bars reach this far past the screen's edge, behind any notch.</summary>
    private const float Bleed = 400;

    public static DetectiveGameWindow Build()
    {
        var window = new DetectiveGameWindow { m_OverClip = Sound("stamp"), m_AllOverClicp = Sound("tada") };
        var tools = new CaseTestTools();
        // Later children lie over earlier ones. The cover therefore catches touches meant for the
        // scene, the bars and the test buttons, and the curtain can be seen above the mask. The
        // mask starts out shown; CaseLoader hides it once the curtain has closed.
        FullScreen(window,
            SceneView(window, tools),
            Group().Named("Immovable").As(out window.m_ImmovableRoot),
            TopBar(window),
            Desk(window),
            TestButtons(tools),
            Sheet("Cover", Color.Clear).Hidden().As(out window.m_Cover),
            Sheet("Mask", Palette.Night).As(out window.m_Mask),
            CurtainTemplate.Build(out window.m_LoadAnim));
        // Added only now, when the buttons that its Awake wires up exist. It has to share the
        // window's node, because each of the two finds the other with Node.Require.
        window.Node.Add(tools);
        window.m_CanvasGroup = window.Node.Add(new CanvasGroup());
        return window;
    }

    private static Node SceneView(DetectiveGameWindow window, CaseTestTools tools)
    {
        var layers = new Node("Layers").Sized(GameUtil.DesignWidth, MainHeight).As(out window.recttf_layers).With(
            new Node("OperateArea").Sized(GameUtil.DesignWidth, MainHeight)
                .Has(new Image { Color = Color.Clear, RaycastTarget = false }, out tools.m_LayerOperateArea),
            CasePieces.Overlay(out window.m_LockTarget),
            CasePieces.WrongItemBubble(out window.m_WrongItemTip));
        // CaseLoader passes the anchors' world positions on in this order, so keep it.
        Alignment[] edges = [Alignment.Left, Alignment.Right, Alignment.Top, Alignment.Bottom];
        window.borderAnchors = [.. edges.Select(edge => new Node($"{edge}").At(edge))];
        window.layerScrollRect = new ScrollView { Content = layers, Horizontal = true, Vertical = false, Elastic = false };
        // The anchors hang from the sheet and not from the layers, so they stay at the edges of
        // the view while the pages scroll.
        return Sheet("Scene", Palette.Night).With(layers).With(window.borderAnchors).Has(window.layerScrollRect);
    }

    /// <summary>
    /// Pause and back share one spot, and back starts hidden; with both shown, one would cover the
    /// other.
    /// </summary>
    private static Node TopBar(DetectiveGameWindow window) =>
        window.m_TopRt = new Node("Top").Across(Alignment.Top, TopHeight).With(
            Band(Alignment.Bottom, new Insets(Top: -Bleed)),
            TopButton("pause", Palette.Sky, out window.m_SettingBtn).At(Alignment.TopLeft, CornerInset.X, -CornerInset.Y),
            TopButton("back", Palette.Sky, out window.m_BackBtn).At(Alignment.TopLeft, CornerInset.X, -CornerInset.Y).Hidden(),
            Picture(Art + "tag").At(Alignment.Top, -70, -CornerInset.Y).With(
                Text(TextStyle.Heading.At(46), out window.m_TitleText).Sized(150, 80).At(Alignment.Left, 150, 2),
                CasePieces.ProgressRow(out window.m_Progress).Sized(310, 60).At(Alignment.Right, -178, 2)),
            TopButton("skip", Palette.Sky, out window.m_SkipBtn).At(Alignment.TopRight, -254, -CornerInset.Y),
            CountdownClock(out window.m_Clock).At(Alignment.TopRight, -CornerInset.X, -CornerInset.Y));

    // The desk grows downwards for the banner, so what lies on it hangs from its top.
    private static Node Desk(DetectiveGameWindow window) =>
        new Node("Bottom").Across(Alignment.Bottom, BottomHeight).As(out window.m_BottomRt).With(
            Band(Alignment.Top, new Insets(Top: -PanelOverhang, Bottom: -Bleed)),
            CasePieces.QuestionPanel(out window.m_Dialog).At(Alignment.Top, 0, -20),
            HintButton(window).At(Alignment.Top, 406, -100),
            ClosingWords(window).At(Alignment.Top, 0, 330).Hidden().As(out window.m_EndDialog))
            .Has(new CanvasGroup(), out window.m_BottomCg);

    /// <summary>
    /// The count and the plus sit on the same corner, each in a field of its own, so that one can
    /// be shown without the other.
    /// </summary>
    private static Node HintButton(DetectiveGameWindow window) =>
        Keycap(Palette.Sun, out window.m_GlassBtn, Icon("hint", 96).As(out window.m_TipAnimIcon)).Named("hint")
            .Sized(164, Metrics.IconButtonSize).With(
                CountBadge(out window.m_TipNumBadge, out window.m_TipNumText).At(Alignment.TopRight, -10, -8),
                PlusBadge().At(Alignment.TopRight, -10, -8).As(out window.m_AddTipIcon));

    /// <summary>The inspector's conclusion, in a bubble that rises from his portrait.</summary>
    private static Node ClosingWords(DetectiveGameWindow window) =>
        Box(Palette.Cream, Metrics.PanelRadius).Named("EndDialog").Sized(980, 200).With(
            Picture(Art + "bubble-tail").At(Alignment.BottomLeft, 220, -14),
            Text(TextStyle.Heading.At(50), out window.m_EndDesText).Filling(Insets.Symmetric(Metrics.Margin, Metrics.SmallGap)));

    /// <summary>
    /// The buttons are fields of the tools, not of the window, and the column that holds them is
    /// built hidden.
    /// </summary>
    private static Node TestButtons(CaseTestTools tools) => Column(
            TopButton("restart", Palette.Coral, out tools.m_RestartBtn),
            TopButton("hint", Palette.Grape, out tools.m_ShowOperateAreaBtn),
            TopButton("bug", Palette.Stone, out tools.m_HideTestBtn))
        .Named("TestButtons").At(Alignment.Left, CornerInset.X).Hidden().As(out tools.m_TestBtnRoot);

    private static Node TopButton(string icon, Color color, out Button button) =>
        IconButton(icon, color, out button).Sized(TopButtonSize);

    /// <summary>
    /// The ground of a bar, which keeps touches from the scene. A wooden rail runs along its edge to the scene.
    /// </summary>
    private static Node Band(Alignment edge, Insets reach) =>
        Sheet("Band", Palette.Night).Filling(reach with { Left = -Metrics.Outline, Right = -Metrics.Outline })
            .With(Box(Palette.Wood, radius: 0).Across(edge, RailHeight));
}
