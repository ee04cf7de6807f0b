/*
 * Builds the node trees of UIVipGift and UIReward. Each Build method creates its window, fills the
 * window's fields while the pieces are made, and passes stage and collect panel to Assemble, which
 * stacks the layers. The windows animate these nodes later, and GiftWindow takes the rest heights
 * of the props and the button from the layout given here.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.StorePieces;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>The gift and reward windows: a dark stage on which a wrapping opens and the props spring out.</summary>
internal static class GiftTemplates
{
    /// <summary>
    /// GiftWindow reads the last two back as rest heights. The props, for example, pop up from 300
    /// below theirs: from 40 - 300 = -260 to 40.
    /// </summary>
    private const float TitleY = 480, PropsY = 40, ButtonY = -520;

    /// <summary>Where the wrappings stand.</summary>
    private const float FloorY = -400;

    private static readonly TextStyle Count = TextStyle.Heading.At(68);
    private static readonly TextStyle Term = TextStyle.Heading.At(34);

    public static UIVipGift BuildVipGift()
    {
        var window = new UIVipGift();
        // Both captions lie in the same place. UIVipGift.Init shows one for each package and
        // neither for the daily gift.
        var adFree = Tile("no-ads", out var icon).With(
            window.m_TakeoutText = Caption(Text(Term, "UI_store12")),
            window.m_NoAdsText = Caption(Text(Term, "UI_store13")));
        // UIVipGift hides the whole tile through this image's parent, so the icon must stay a
        // direct child of the tile.
        window.m_From3 = icon.Require<Image>();

        // The three wrappings share one spot, as do the two banners and the two titles. Init makes
        // them all transparent, and Reveal brings out just the ones that suit the gift.
        var stage = Group(
            Animated("chest", out window.m_BoxAnim).At(0, FloorY),
            Animated("present", out window.m_LiheAnim).At(0, FloorY),
            Animated("airdrop", out window.m_KongtouAnim).At(0, FloorY),
            Props(window, adFree).With(window.m_MutipleLabel = Tag("UI_vip03").At(230, 180)),
            Group(
                Animated("banner-vip", out window.m_TitleAnim),
                Animated("banner-gift", out window.m_TitleAnim2),
                Title(out window.m_TitleText),
                Title(out window.m_LimitTitleText).Has(new CanvasGroup(), out window.m_LimitTileCg)).Sized(0).At(0, TitleY));
        return Assemble(window, stage, CollectPanel(window), out window.m_To3);
    }

    public static UIReward BuildReward()
    {
        var window = new UIReward();
        var stage = Group(Animated("present", out window.m_BoxAnim).At(0, FloorY), Props(window));
        // The ribbon hangs on the collect panel, so it fades in and out with the button through
        // m_Root2.
        var collect = CollectPanel(window)
            .With(window.m_Title = Ribbon(Text(TextStyle.Title, "UI_survey05")).Sized(760, 160).At(0, TitleY));
        return Assemble(window, stage, collect, out _);
    }

    /// <summary>
    /// Order matters, as later children lie over earlier ones. The mask comes last so that, though
    /// invisible, it catches touches ahead of the collect button while it is a raycast target.
    /// TopBar hands out the hints' landing first, and hints are number 2 in GiftWindow, hence m_To2
    /// before m_To1.
    /// </summary>
    private static T Assemble<T>(T window, Node stage, Node collectPanel, out Node adFreeLanding) where T : GiftWindow =>
        FullScreen(window,
            new Node("Night").Filling().Has(new Image { Color = Palette.Night }),
            stage,
            collectPanel,
            window.m_Top = TopBar(out window.m_To2, out window.m_To1, out adFreeLanding)
                .Has(new CanvasGroup(), out window.m_TopCg),
            new Node("Mask").Filling().Has(new Image { Color = Color.Clear }, out window.m_Mask));

    /// <summary>
    /// The light comes first so that it lies behind the tiles; extras follow the hints and timers
    /// in the row. The stars go into m_StarAnims because GiftWindow keeps them clear until the
    /// panel has popped.
    /// </summary>
    private static Node Props(GiftWindow window, params IEnumerable<Node> extras)
    {
        var panel = Group(
            Light(1040, out var light),
            Row([
                Tile("hint", out window.m_From2).With(Caption(Text(Count, out window.m_HintText))),
                Tile("timer", out window.m_From1).With(Caption(Text(Count, out window.m_TimerText))),
                .. extras]),
            Animated("stars", out var upper, looping: "animation").At(0, 230),
            Animated("stars", out var lower, looping: "animation").At(0, -240).Tilted(180));
        light.Add(Shine.Calm());
        window.m_StarAnims = [upper, lower];
        return panel.Named("Props").Sized(0).At(0, PropsY).Has(new CanvasGroup(), out window.m_Root1);
    }

    /// <summary>
    /// Hands out the icon rather than the tile, as the icon is where a flight starts.
    /// </summary>
    private static Node Tile(string icon, out Node picture) =>
        new Node("Tile").Sized(270, 330).Has(Outlined(Palette.Cream, Metrics.CardRadius, Metrics.Lip))
            .With(Pill(Palette.Sand).Sized(186).At(0, 50), picture = Icon(icon, 140).At(0, 50));

    private static Node Caption(Node text) => text.Sized(236, 104).At(Alignment.Bottom, 0, 72);

    private static Node Title(out Label title) => Text(TextStyle.Title, out title).Sized(600, 110).At(0, 10);

    /// <summary>
    /// The group fades while the button's node slides, so the two tweens work on different nodes.
    /// </summary>
    private static Node CollectPanel(GiftWindow window) =>
        Group(window.m_GetBtn = PrimaryButton("UI_store16", out window.m_CloseBtn).At(0, ButtonY))
            .Named("Collect").Has(new CanvasGroup(), out window.m_Root2);
}
