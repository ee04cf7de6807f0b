using static Askew.Game.Buttons;
using static Askew.Game.HudPieces;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>Template pieces that the pop-ups over a level share.</summary>
internal static class PopupPieces
{
    private const float OfferHeight = 2 * Metrics.ButtonHeight + Metrics.SmallGap;

    /// <summary>A row of a panel in which a skeleton idles, standing on the row's bottom edge.</summary>
    public static Node Vignette(string art, float height) =>
        Group(Looping(art, "idle").At(Alignment.Bottom)).Named("Vignette").Sized(Metrics.ButtonWidth, height).Stretched();

    /// <summary>A band level with the pause button and the clock; its window moves it clear of the notch.</summary>
    public static Node TopBar(params IEnumerable<Node> children) =>
        Group(children).Named("Top").Across(Alignment.Top, 2 * CornerInset.Y);

    public static Node HomeButton(out Button button) =>
        IconButton("home", Palette.Sky, out button).At(Alignment.Left, CornerInset.X);

    public static Node HintCounter(out Node icon) =>
        PropCounter.Hints(out icon).At(Alignment.Right, -Metrics.Margin - PropCounter.Width / 2);

    public static Node ShopButton(out Button button) => SecondaryButton("UI_to_shop", out button, "shop");

    /// <summary>A video button whose label, "+1", is followed by the icon of what it pays.</summary>
    public static Node VideoFor(string icon, out AdBtnItem item)
    {
        var button = AdButton("", out item);
        item.RefreshText("+1");
        item.m_hasAdText.Node.Parent!.With(Icon(icon));
        return button;
    }

    /// <summary>The foot of an offer: <paramref name="spend"/> and the ways to get more of the prop, in the same place.</summary>
    public static Node OfferPanels(PropOfferWindow window, string icon, Node spend) =>
        Group(
            spend.Filling().Spaced(Metrics.SmallGap).Has(new CanvasGroup(), out window.m_Panel),
            Column(
                ButtonRow(VideoFor(icon, out window.m_AdItem), ShopButton(out window.m_ShopBtn)).Spaced(Metrics.SmallGap),
                Keycap(Palette.Sun, out window.m_BuyBtn,
                    Amount(icon, $"x{Grants.PackSize}", TextStyle.Lettering).At(Alignment.Left, 170),
                    Text(TextStyle.Lettering, out window.m_BuyBtnText).Sized(360, 80).At(Alignment.Right, -220))
                    .Sized(Metrics.ButtonWidth, Metrics.ButtonHeight).Stretched())
                .Filling().Spaced(Metrics.SmallGap).Has(new CanvasGroup(), out window.m_Panel2),
            Group().Named("Line").As(out window.m_Line))
        .Named("Offer").Sized(Metrics.ButtonWidth, OfferHeight).Stretched();

    /// <summary>What is paid, an arrow, and what it buys.</summary>
    public static Node Trade(Node price, Node goods) =>
        Patch(Palette.Sand).Named("Trade").Sized(Metrics.ButtonWidth, Metrics.ButtonHeight).Stretched()
            .With(Row(price, Icon("next", 64), goods));
}
