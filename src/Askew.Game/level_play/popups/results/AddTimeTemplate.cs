/*
 * Builds the window that offers more time: a picture with the timer stock on it, a line of text,
 * and a panel that trades one timer for time on the clock. UIAddTime gets its label, icon and
 * buttons through the out arguments.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.PopupPieces;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

internal static class AddTimeTemplate
{
    public static UIAddTime Build()
    {
        var window = new UIAddTime();
        // One icon fills two fields, so moving it also moves the position that UIAddTime passes to
        // its callback.
        var stock = Pill(Palette.Sand).Named("Stock").Sized(220, 84).At(Alignment.TopLeft, 130, -50).With(
            Icon("timer", 104).At(Alignment.Left, 30).As(out window.m_Icon).As(out window.m_PropFlyRoot),
            Text(TextStyle.Heading, out window.m_NumText).Sized(120, 80).At(Alignment.Right, -76));
        // The gain is written from Clock.MaxTime, so the label follows that constant.
        return Dialog(window, "UI_time01", out window.m_BackBtn,
            Vignette("AddTime/oversleeping", 480).With(stock),
            Body("UI_time02"),
            OfferPanels(window, "timer", Column(
                Trade(Amount("timer", "x1"), Amount("clock", $"+{Clock.MaxTime}")),
                PrimaryButton("UI_time03", out window.m_AddTimeBtn).Stretched())));
    }
}
