/*
 * Builds the pause dialog around a new UIPause, whose switch, button and clock fields are filled
 * through out arguments as the pieces are made. What Dialog returns is dropped, because the clock
 * must still join the window's node before the window itself is returned.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.HudPieces;
using static Askew.Game.PopupPieces;
using static Askew.Game.Shapes;

namespace Askew.Game;

internal static class PauseTemplate
{
    public static UIPause Build()
    {
        var window = new UIPause();
        Dialog(window, "UI_paused01", out window.m_BackBtn,
            Vignette("Pause/catnap", 330),
            Card(Row(
                StateChangeItem.Switch("music", "UI_switch_music", out window.m_Music),
                StateChangeItem.Switch("sound", "UI_switch_sound", out window.m_Sound),
                StateChangeItem.Switch("vibration", "UI_switch_vibration", out window.m_Shake)).Spaced(0)),
            ButtonRow(
                SecondaryButton("UI_paused03", out window.m_ExitBtn, "home"),
                PrimaryButton("UI_paused02", out window.m_ContinueBtn, "play")).Spaced(Metrics.SmallGap));

        // Right over the level's own clock, and as dim as the rest of the level: it goes under the shade.
        var clock = CountdownClock(out window.m_Clock).At(Alignment.TopRight, -CornerInset.X, -CornerInset.Y);
        window.Node.With(clock);
        // Must follow the line above: the clock has a place among the window's children only once
        // attached.
        clock.SendToBack();
        return window;
    }
}
