/*
 * Builds the node trees of the three offer windows and, through out parameters, fills the fields
 * that the windows use later. The new player's gift and the limited package are OfferWindows and
 * share Contents and CutPrice. The VIP offer instead carries a VipPackage, the same entry that the
 * shop lists, which does the selling itself.
 */
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.StorePieces;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>The three offers: a picture in a turning light, what the pack holds, and its price.</summary>
internal static class OfferTemplates
{
    private const float ShowcaseHeight = 500;
    private const float PerkIconSize = 96;

    /// <summary>The limited package's panel, with its ribbon and a margin.</summary>
    private const float LimitPackageHeight = 1560;

    public static UINewGift BuildNewGift()
    {
        var window = new UINewGift();
        var showcase = Showcase(Palette.Sky, "starter", out window.m_Light).With(
            Arrow(-290, 130, 0, out window.m_Arrow1),
            Arrow(300, -90, 210, out window.m_Arrow2),
            Tag("UI_store09").At(Alignment.TopRight, -120, -44));
        return Dialog(window, "UI_store08", out window.m_CloseBtn,
            showcase, Contents(Grants.NewgiftHints, Grants.NewgiftTimers, "UI_store12"), CutPrice(window));
    }

    public static UILimitPackage BuildLimitPackage()
    {
        // Created before the row so that one object serves twice: Has puts it on the label's node,
        // where it finds the Label it writes to, and the window calls its Refresh.
        var window = new UILimitPackage { m_CountDownText = new OfferCountdown(LimitOfferType.LimitPackage) };
        var timeLeft = Row(
            Icon("clock", 72),
            Text(TextStyle.Body, out window.m_CountLabel).Snug(),
            Text(TextStyle.Heading with { Color = Palette.Coral }, out _).Sized(260, 84).Has(window.m_CountDownText));
        window.m_WinContent = Panel(
                Showcase(Palette.Leaf, "package", out window.m_Light),
                Contents(Grants.LimitPackageHints, Grants.LimitPackageTimers, "UI_store13"),
                timeLeft.Spaced(Metrics.SmallGap),
                CutPrice(window))
            .Titled(Text(TextStyle.Title, "UI_store14"), Palette.Coral).Closable(out window.m_CloseBtn);
        // This fixed height is what FitAboveBanner measures against, so content that outgrows it
        // would not be counted in the fit.
        window.m_Frame = Group(window.m_WinContent).Named("Frame").Sized(Metrics.DialogWidth, LimitPackageHeight);
        return FullScreen(window, Scrim(), window.m_Frame);
    }

    public static UIVipPackage BuildVipPackage()
    {
        var entry = new VipPackage();
        // Listing the entry lets the window refresh and price it with the same calls that serve
        // shop entries.
        var window = new UIVipPackage { m_Items = [entry] };
        // The arguments run in order, so the light, the tag, the button and its label are all set
        // on the entry before Has attaches it; its Awake reads them.
        return Dialog(window, "UI_store02", out window.m_CloseBtn,
            Showcase(Palette.Night, "vip", out entry.m_Effect)
                .With(entry.m_HotIcon = Tag("UI_store17").At(Alignment.TopRight, -120, -44)),
            Card(Perk("no-ads", "UI_store13", TextStyle.Body, 124), Perk("gift", "UI_vip02", TextStyle.Body, 124)),
            BuyButton(out entry.m_GetBtn, out entry.m_GetText).Has(entry));
    }

    /// <summary>
    /// The light is one small gap less than the box's height, which keeps it off the edges.
    /// </summary>
    private static Node Showcase(Color color, string picture, out Node light) =>
        Box(color).Named("Showcase").Sized(0, ShowcaseHeight).Stretched()
            .With(Light(ShowcaseHeight - Metrics.SmallGap, out light), Picture(Art + picture));

    /// <summary>
    /// Hands out the picture, not the parent that holds x and y. UINewGift sets the picture's
    /// position to zero before nudging it, which would lose the arrow's place if both were one
    /// node.
    /// </summary>
    private static Node Arrow(float x, float y, float degrees, out Node arrow) =>
        new Node("Arrow").At(x, y).With(arrow = Picture(Art + "arrow").Tilted(degrees));

    private static Node Contents(int hints, int timers, string adsKey) => Card(
        PropAmounts(hints, timers, TextStyle.Heading, PerkIconSize),
        Row(Icon("no-ads", PerkIconSize), Text(TextStyle.Body.At(40), adsKey).Snug()).Spaced(Metrics.SmallGap));

    /// <summary>
    /// Sets the buy button and both price labels, which OfferWindow uses without a null check.
    /// </summary>
    private static Node CutPrice(OfferWindow window) => Row(
        FormerPrice(TextStyle.Heading with { Color = Palette.FadedInk }, out window.m_LastPriceText),
        BuyButton(out window.m_BuyBtn, out window.m_CurPriceText).Sized(460, Metrics.ButtonHeight));
}
