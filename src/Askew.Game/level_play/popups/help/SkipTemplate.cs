/*
 * Builds the skip offer as a scrim, a panel and a top bar with the hint counter. OfferPanels fills
 * the fields UISkip inherits from PropOfferWindow, including the two panels it switches between.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.PopupPieces;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

internal static class SkipTemplate
{
    public static UISkip Build()
    {
        var window = new UISkip();
        // The price shown uses the same UISkip.Cost that CanAfford tests, so the two change
        // together.
        window.m_WinContent = Panel(
            Vignette("Skip/balloon-ride", 480),
            Body(out window.m_DesText),
            OfferPanels(window, "hint", Column(
                Trade(Amount("hint", $"x{UISkip.Cost}"), Icon("unlock")),
                PrimaryButton("UI_Skip01", out window.m_SkipBtn, "skip").Stretched())))
            .Titled(Text(TextStyle.Title, "UI_Skip01")).Closable(out window.m_BackBtn);
        return FullScreen(window,
            Scrim(Palette.DeepShade),
            window.m_WinContent,
            TopBar(HintCounter(out window.m_PropFlyRoot)).As(out window.m_Top));
    }
}
