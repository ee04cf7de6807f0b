/*
 * Builds the out-of-hints dialog around a new UIAddGlass, whose buttons, ad item and hint counter
 * are filled in through out arguments; the counter doubles as the landing place of the reward's
 * flight.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.PopupPieces;
using static Askew.Game.Texts;

namespace Askew.Game;

internal static class AddGlassTemplate
{
    public static UIAddGlass Build()
    {
        var window = new UIAddGlass();
        return Dialog(window, "UI_hint_none", out window.m_BackBtn,
            Vignette("AddGlass/stumped", 480),
            Body("UI_hint_more"),
            PropCounter.Hints(out window.m_PropFlyRoot),
            ButtonRow(VideoFor("hint", out window.m_AdItem), ShopButton(out window.m_ShopBtn)).Spaced(Metrics.SmallGap));
    }
}
