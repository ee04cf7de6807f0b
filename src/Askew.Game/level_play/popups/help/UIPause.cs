/*
 * Runs the pause pop-up and hands the player's choice back through callbacks. Init stores the
 * context's two actions and sets the clock by game type, and the buttons close the window with one
 * action or the other. The switches only ask AudioManager for a change; ShowSwitches, listening
 * while the window is enabled, paints the result.
 */
namespace Askew.Game;

/// <summary>A breather: the time that is left, the switches for music, sound and vibration, and the way out.</summary>
public sealed class UIPause : PopupWindow
{
    internal StateChangeItem m_Music = null!;
    internal StateChangeItem m_Sound = null!;
    internal StateChangeItem m_Shake = null!;
    internal Button m_BackBtn = null!;
    internal Button m_ContinueBtn = null!;
    internal Button m_ExitBtn = null!;
    internal Clock m_Clock = null!;

    private Action? _continueAction;
    private Action? _exitAction;

    protected override void SetWindowId() => Identify(WindowID.Pause, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        m_Clock.AdaptNotch(GameManager.I.GetNotchHeight());
        m_Music.Init(AudioManager.I.SwitchMusicState);
        m_Sound.Init(AudioManager.I.SwitchSoundState);
        m_Shake.Init(AudioManager.I.SwitchShakeState);
        // The lambdas read the action fields at the tap, so Init can replace the actions without
        // wiring the buttons again.
        m_BackBtn.WhenTapped(() => Close(_continueAction));
        m_ContinueBtn.WhenTapped(() => Close(_continueAction));
        m_ExitBtn.WhenTapped(() => Close(_exitAction));
    }

    protected override void OnEnable() => AudioManager.I.AddSwitchListener(ShowSwitches);

    protected override void OnDisable() => AudioManager.I.RemoveSwitchListener(ShowSwitches);

    protected override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is not PauseContext context)
            return;
        (_continueAction, _exitAction) = (context.continueAction, context.exitAction);
        // Any other game type leaves the clock as it was.
        if (context.gameType == LvCfg.DetectiveType)
        {
            m_Clock.Node.Hide();
        }
        else if (context.gameType == LvCfg.PuzzleType)
        {
            m_Clock.Node.Show();
            m_Clock.SetTitle(context.levelStr);
            m_Clock.Count(context.countDown);
        }

        ShowSwitches(AudioManager.I.muteMusic, AudioManager.I.muteSound, AudioManager.I.muteShake);
        EnterAnimation();
    }

    /// <summary>
    /// Takes mute flags, the opposite of what a switch shows: muteMusic true becomes
    /// RefreshState(false), the struck-through key.
    /// </summary>
    private void ShowSwitches(bool muteMusic, bool muteSound, bool muteShake)
    {
        m_Music.RefreshState(!muteMusic);
        m_Sound.RefreshState(!muteSound);
        m_Shake.RefreshState(!muteShake);
    }
}
