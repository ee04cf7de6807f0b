/*
 * Builds the survey, VIP, limited package and ad-free buttons as nodes. Each method creates the
 * component first, lets the builders fill its fields, and attaches it to the finished button.
 * Medal draws the round face, and TimeLeft adds a running countdown to the two limited offers.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Shapes;
using static Askew.Game.StorePieces;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>Template pieces: the round buttons that lead into the store. Each shows and hides itself.</summary>
internal static class StoreButtons
{
    /// <summary>How high the limited package's button leaps.</summary>
    public const float LeapHeight = 90;

    /// <summary>How far over the bar's top the button then reaches, stretched tall as it is at the top of its leap.</summary>
    public const float LeapReach = LeapHeight + 40;

    private const float Width = MenuTemplate.KeySize + Metrics.SmallGap, Height = 150;

    public static Node Survey()
    {
        var entry = new MenuQuestion();
        return Tappable(out entry.m_SelfBtn, Medal("survey", Palette.Sky)).Sized(Width, Height).Named("Survey").Has(entry);
    }

    public static Node Vip()
    {
        var entry = new MenuVipBtn();
        return Tappable(out entry.m_SelfBtn, Medal("vip", Palette.Grape)).Sized(Width, Height).Named("Vip").Has(entry);
    }

    public static Node LimitPackage()
    {
        // The part that moves is the medal alone, without the countdown. The leap shares its
        // height with LeapReach, from which PageFit takes the foot of a menu page: 90 + 40 = 130,
        // so a page is 1600 + 130 = 1730 high.
        var offer = new LimitPackageItem { moveRoot = Medal("gift", Palette.Sun), jumpHeight = LeapHeight };
        return Tappable(out offer.selfBtn, offer.moveRoot, TimeLeft(LimitOfferType.LimitPackage))
            .Sized(Width, Height).Named("LimitPackage").Has(offer);
    }

    public static Node AdFree(bool isMenu)
    {
        var offer = new MenuLimitAD { isMenu = isMenu, countDownText = TimeLeft(LimitOfferType.LimitedAD) };
        var button = Tappable(out offer.selfBtn, Medal("no-ads", Palette.Leaf), offer.countDownText);
        // Only the button outside the menu, as in StorePieces.TopBar, gets a tip; for the menu's
        // button, tip is not assigned here.
        if (!isMenu)
            button.With(offer.tip = Bubble("UI_store_ad_free").At(Alignment.Bottom, -40, -110));
        return button.Sized(Width, Height).Named("AdFree").Has(offer);
    }

    private static Node Medal(string icon, Color color) =>
        new Node("Medal").Sized(124).At(0, 8).Has(Outlined(color, Metrics.PillRadius)).With(Icon(icon, 92));

    /// <summary>
    /// The countdown component sits on the label's own node, so the label need not be handed out.
    /// </summary>
    private static Node TimeLeft(LimitOfferType offer) =>
        Pill(Palette.Cream).Named("CountDownText").Across(Alignment.Bottom, 48)
            .With(Text(TextStyle.Heading.At(27), out _).Filling().Has(new OfferCountdown(offer)));

    /// <summary>
    /// The tail stands 40 right of the bubble's middle and AdFree puts the bubble 40 left of the
    /// button's, so the tail points at the button's middle; change both offsets together.
    /// </summary>
    private static Node Bubble(string id) =>
        Box(Palette.Cream).Named("TipDialog").Sized(560, 160).With(
            Picture(Art + "bubble-tail").At(Alignment.Top, 40, 9),
            Text(TextStyle.Body.At(34), id).Filling(Insets.Symmetric(Metrics.Gap, Metrics.SmallGap)));
}
