/*
 * Builds the tip window from an icon, a text and a button, handing the last two to UITip's fields.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

internal static class TipTemplate
{
    public static UITip Build()
    {
        var window = new UITip();
        return PopUp(window, Panel(
            Icon("alert", 140),
            Body(out window.m_DesText),
            PrimaryButton("UI_ok", out window.m_CloseBtn)));
    }
}
