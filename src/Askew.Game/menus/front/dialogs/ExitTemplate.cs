/*
 * Lays out the question asked before leaving and writes its three buttons into a new UIExit, which
 * gives them their actions; the layout itself binds nothing.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

internal static class ExitTemplate
{
    public static UIExit Build()
    {
        var window = new UIExit();
        return Dialog(window, "UI_quit01", out window.m_BackBtn,
            Picture("Art/Menu/farewell"),
            Body("UI_quit02"),
            ButtonRow(
                SecondaryButton("UI_quit03", out window.m_ExitBtn),
                PrimaryButton("UI_paused02", out window.m_ContinueBtn)));
    }
}
