/*
 * Builds the node trees of the two hint windows and fills the windows' fields through out
 * arguments on the way. BuildList makes the scrolling list with one hidden row, which UILevelTip
 * copies for each step; BuildShort makes two fixed cards. Both get their video and hint buttons
 * from RevealButtons, which fills the fields that HintWindow works with.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.PopupPieces;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>The two hint windows.</summary>
internal static class HintTemplates
{
    private const float ListHeight = 560;
    private const float FootHeight = 210;
    private const float RowFontSize = 42;

    public static UILevelTip BuildList()
    {
        var window = new UILevelTip();
        var list = ScrollList(out window.m_List, out var bar, TipRow(out window.m_Item).Hidden());
        // The rows need no gap, since each brings its own: TipItem adds 20 to the height of its
        // text, so a text 90 high makes a row of 110.
        window.m_List.Content.Spaced(0);
        window.m_ScrollbarCg = bar.Node.Require<CanvasGroup>();
        // In the foot the heading and the reveal buttons share one place; UILevelTip.ShowCurrent
        // switches on one and switches off the other.
        Dialog(window, "UI_prompt", out window.m_CloseBtn,
            Vignette("Hints/bright-idea", 210)
                .With(PropCounter.Hints(out window.m_HintIcon).At(Alignment.Right, -PropCounter.Width / 2, 0)),
            Box(Color.White).Named("Notepad").Sized(Metrics.DialogInnerWidth, ListHeight)
                .With(list.Filling(Insets.Symmetric(Metrics.Margin + Metrics.Outline, Metrics.SmallGap))),
            Group(
                Text(TextStyle.Heading, out window.m_DesText).Filling(new Insets(Top: Metrics.SmallGap)),
                RevealButtons(window, ShopButton(out window.m_ShopBtn)).At(0, -Metrics.SmallGap))
                .Named("Foot").Sized(Metrics.DialogInnerWidth, FootHeight));
        window.m_WinContent!.Spaced(0);
        return window;
    }

    /// <summary>
    /// The card numbers are steps and index the window's arrays, which have room for MostHints,
    /// that is 0 and 1.
    /// </summary>
    public static UILevelTipS BuildShort()
    {
        var window = new UILevelTipS();
        return Dialog(window, "UI_prompt", out window.m_CloseBtn,
            Column(Vignette("Hints/bright-idea", 210), HintCard(window, 0)).Spaced(0).Stretched(),
            HintCard(window, 1),
            RevealButtons(window));
    }

    private static Node TipRow(out TipItem row)
    {
        var style = TextStyle.Body.At(RowFontSize) with { Alignment = Alignment.Left };
        row = new TipItem();
        // The width leaves out on both sides the margin and outline by which the list is inset in
        // the notepad. The height is only a start, as TipItem.FitHeight sets it anew for each
        // text.
        var node = Text(style, out row.m_Text)
            .Sized(Metrics.DialogInnerWidth - 2 * (Metrics.Margin + Metrics.Outline), TipItem.MinHeight);
        // A long hint makes its row taller and keeps its font size.
        row.m_Text.ShrinkToFit = false;
        return node.Named("Tip").Has(row);
    }

    private static Node HintCard(UILevelTipS window, int step) =>
        Card(Text(TextStyle.Heading with { Color = Palette.Grape }, out window.m_Titles[step]), Body(out window.m_Texts[step]))
            .As(out window.m_Cards[step]);

    /// <summary>The button that spends a hint, lying over the other ways, which are hidden while it shows.</summary>
    private static Node RevealButtons(HintWindow window, params IEnumerable<Node> besideVideo) =>
        Group(
            ButtonRow([VideoFor("hint", out window.m_AdItem), .. besideVideo]).Spaced(Metrics.SmallGap).Filling(),
            PrimaryButton("UI_hint_reveal", out window.m_UseGlassBtn, "hint"))
        .Named("Reveal").Sized(Metrics.DialogInnerWidth, Metrics.ButtonHeight).As(out window.m_BtnRoot);
}
