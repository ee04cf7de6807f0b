/*
 * Builds the node trees of the two level windows, and the page, and hands their parts to the
 * windows' fields. Both builders go through Frame, which lays out the common tree: backdrop, page
 * root, HUD, one extra piece from the builder, then the hidden cross and tick. The fields are
 * filled through out parameters on the way, so a builder can move or extend those parts only after
 * Frame has returned.
 */
using Askew.Game.Triggers;
using Talmerk.Sdk.TextAutoSize;
using WyLvEditor;
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.HudPieces;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>The level windows: the page in the middle, its title and steps above, and three buttons below.</summary>
internal static class LevelTemplate
{
    private const float TopBarY = -30, TopBarHeight = 112;
    private const float StepBarY = 785;
    /// <summary>
    /// Not comparable as they stand: 80 is used with Alignment.Bottom, -815 without an alignment.
    /// </summary>
    private const float ButtonsY = 80, OlderButtonsY = -815;
    private const float SideButtonX = 250;
    private const float BubbleY = 712, BubbleTextWidth = 800;

    /// <summary>The older window never shrinks its page, so it starts with one that clears the buttons above a banner.</summary>
    private const float OlderPageScale = 0.84f;

    public static UIGame2 Build()
    {
        var window = new UIGame2();
        // The bubble is an argument, so it is built, and its two fields are set, before Frame's
        // own body runs.
        Frame(window, out window.m_TipAnimIcon, window.m_Dialog = SpeechBubble(out window.m_DialogText));

        window.m_Bottom.At(Alignment.Bottom, 0, ButtonsY);
        // The count and the plus badge sit at the same spot, so they cover each other if both are
        // shown.
        window.m_TipIcon.With(
            CountBadge(out window.m_TipNumBadge, out window.m_TipNumText).At(Alignment.TopRight, -4, -16),
            PlusBadge().At(Alignment.TopRight, -4, -16).As(out window.m_AddTipIcon),
            Pill(Palette.Leaf).Named("Free").Sized(140, 60).At(Alignment.TopLeft, 10, -12).Tilted(8).Hidden()
                .As(out window.m_FreeIcon)
                .With(Text(TextStyle.Lettering.At(34), "Level_free_hint").Filling(Insets.Symmetric(Metrics.SmallGap, 0))));
        return window;
    }

    public static UIGame BuildOlder()
    {
        var window = new UIGame();
        // The fill bar lies at the same height as the step bar that Frame adds to both windows.
        // This window does not keep the hint picture, hence the discard.
        Frame(window, out _, FillBar(out window.m_ProgressBar).At(0, StepBarY));
        window.m_Bottom.At(0, OlderButtonsY);
        // Scales the root and not a page, so whatever is put under it shrinks too: 100 units
        // become 84.
        window.m_GameRoot.Scale = new Vector3(OlderPageScale);
        return window;
    }

    /// <summary>
    /// The page comes without a parent, so the caller has to place it in a window.
    /// </summary>
    public static WyLevelPage BuildPage() => Page.Create<WyLevelPage>(parent: null);

    // The backdrop stays outside the window's canvas group, so that a level loads over paper and not over nothing.
    private static void Frame(LevelWindow window, out Node hintIcon, Node extra) => FullScreen(window,
        Backdrop(),
        Group(
            Group().Named("GameRoot").As(out window.m_GameRoot),
            Group(TopBar(window), StepBar(out window.m_ProgressBar2).At(0, StepBarY), ButtonBar(window, out hintIcon))
                .Named("Hud").Has(new CanvasGroup(), out window.m_Cg),
            extra,
            Picture("Art/Level/cross").Sized(220).Hidden().As(out window.m_Error),
            Picture("Art/Level/tick").Sized(460).Hidden().As(out window.m_SuccessIcon))
            .Named("Level").As(out window.m_CanvasGroupCarrier));

    /// <summary>It hangs over the page's top edge and is no larger than its words, so as to hide little of the scene.</summary>
    private static Node SpeechBubble(out Label words)
    {
        // One style gives both the label and the limiter's least height, so a bubble with few
        // words or none keeps the height of one line.
        var style = TextStyle.Body.At(42) with { Color = Palette.Cream };
        var text = new Node("Text").Has(style.CreateLabel(), out words)
            .Has(new PreferredSizeLimiter { MinSize = new(0, style.LineHeight), MaxSize = new(BubbleTextWidth, 0) });
        // With its pivot at the top, the bubble keeps its upper edge at 712 and grows downwards as
        // the words need more lines.
        return Row(text).Named("Dialog").Has(Outlined(Palette.Night, Metrics.CardRadius))
            .Padded(Insets.Symmetric(Metrics.Margin, Metrics.SmallGap)).Pivoted(Alignment.Top).At(0, BubbleY).Hidden();
    }

    /// <summary>
    /// The corner pieces are children of a bar that itself sits at -30, so TopBarY is subtracted to
    /// cancel that. With a corner inset of 40, a piece is at -10 in the bar and at -40 from the
    /// screen's top.
    /// </summary>
    private static Node TopBar(LevelWindow window) =>
        window.m_Top = new Node("Top").Across(Alignment.Top, TopBarHeight, TopBarY).With(
            IconButton("pause", Palette.Sky, out window.m_HomeBtn).Sized(120)
                .At(Alignment.TopLeft, CornerInset.X, -CornerInset.Y - TopBarY),
            Ribbon(Text(TextStyle.Title.At(52), out window.m_TitleText)).Sized(680, TopBarHeight).Tilted(1),
            CountdownClock(out window.m_Clock).At(Alignment.TopRight, -CornerInset.X, -CornerInset.Y - TopBarY));

    /// <summary>
    /// The bar gets no position here; each builder sets its own through m_Bottom. m_TipIcon is the
    /// whole hint key, while hintIcon is just the picture on it.
    /// </summary>
    private static Node ButtonBar(LevelWindow window, out Node hintIcon) =>
        window.m_Bottom = new Node("Bottom").Sized(GameUtil.DesignWidth, Metrics.IconButtonSize).With(
            IconButton("restart", Palette.Coral, out window.m_ResetBtn).At(-SideButtonX, 0),
            Keycap(Palette.Sun, out window.m_TipBtn, Icon("hint", 96).As(out hintIcon)).Named("hint")
                .Sized(220, Metrics.IconButtonSize).As(out window.m_TipIcon),
            IconButton("skip", Palette.Sky, out window.m_NextBtn).At(SideButtonX, 0));
}
