/*
 * Builds the full-screen window for a lost level or case: a panel with the restart and skip
 * buttons over a scrim, and a top bar with the home button. UIFailed attaches the taps when it
 * awakes.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.PopupPieces;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

internal static class FailedTemplate
{
    public static UIFailed Build()
    {
        var window = new UIFailed();
        // The bar goes into m_Top, which UIFailed moves clear of the notch. The hint counter's
        // icon is dropped, as UIFailed has no field for it.
        return FullScreen(window,
            Scrim(Palette.DeepShade),
            Panel(
                Vignette("Failed/drizzle", 570),
                Body("UI_Failed_line"),
                Column(
                    PrimaryButton("UI_Failed02", out window.m_ResetBtn, "restart"),
                    SecondaryButton("UI_Skip01", out window.m_SkipBtn, "skip")).Spaced(Metrics.SmallGap))
                .Titled(Text(TextStyle.Title, "UI_Failed01"), Palette.Coral),
            TopBar(HomeButton(out window.m_HomeBtn), HintCounter(out _)).As(out window.m_Top));
    }
}
