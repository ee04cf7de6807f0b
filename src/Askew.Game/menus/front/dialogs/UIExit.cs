/*
 * The back and continue buttons both just close the window, which keeps the player in the game;
 * only the exit button calls App.Quit.
 */
namespace Askew.Game;

/// <summary>Asks before leaving the game.</summary>
public sealed class UIExit : PopupWindow
{
    internal Button m_BackBtn = null!;
    internal Button m_ExitBtn = null!;
    internal Button m_ContinueBtn = null!;

    protected override void SetWindowId() => Identify(WindowID.Exit, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        m_BackBtn.WhenTapped(() => Close());
        m_ContinueBtn.WhenTapped(() => Close());
        m_ExitBtn.WhenTapped(App.Quit);
    }
}
