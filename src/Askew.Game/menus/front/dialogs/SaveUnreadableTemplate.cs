/*
 * Builds the notice about an unreadable save and hands its two labels and two buttons to a new
 * UISaveUnreadable, which writes the message and the path and binds the buttons.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

internal static class SaveUnreadableTemplate
{
    /// <summary>It comes before the splash, so it brings the game's backdrop along.</summary>
    public static UISaveUnreadable Build()
    {
        var window = new UISaveUnreadable();
        // The assignment covers the whole chain, so m_WinContent receives what Titled returns.
        return FullScreen(window, Backdrop(), Scrim(), window.m_WinContent = Panel(
                Body(out window.m_Text),
                Text(TextStyle.Caption, out window.m_File).Growing(),
                PrimaryButton("UI_save03", out window.m_RetryBtn).Stretched(),
                SecondaryButton("UI_save04", out window.m_PlayBtn).Stretched())
            .Titled(Text(TextStyle.Title, "UI_save01")));
    }
}
