/*
 * Lays out the notice about a missing network and writes its back and settings buttons into a new
 * UINetwork, which gives them their actions.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

internal static class NetworkTemplate
{
    public static UINetwork Build()
    {
        var window = new UINetwork();
        return Dialog(window, "UI_network01", out window.m_BackBtn,
            Picture("Art/Menu/unplugged").With(Icon("wifi-off", 150).At(190, 80).Tilted(-8)),
            Body("UI_network02"),
            PrimaryButton("UI_network03", out window.m_SettingBtn, "settings").Stretched());
    }
}
