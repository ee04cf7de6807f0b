/*
 * Teaches the four one-time lessons as routines over the open case. Of picks the routine for a
 * step and DetectiveTutorial.Show runs it; the routine shows overlay pieces, waits for a time or
 * for the player's act, and records the step before it closes the overlay. A lesson can be cut
 * short at any wait, so whatever it takes from the window must also be given back in Abandon,
 * which the overlay calls before the next lesson and when it is disabled.
 */
using static KXDetective.DelTutorialStep;

namespace KXDetective;

/// <summary>The scripts of the tutorial's steps. A lesson whose object the case lacks passes over that part.</summary>
internal sealed class CaseLessons(DetectiveTutorial overlay, DetectiveGameWindow window)
{
    // Trigger ids: in case "01" the thing to swipe aside; in case "02" the door that the free hint names, and the clue behind it.
    private const int ScreenId = 17, DoorId = 38, ClueId = 37;

    // How far over its target the bubble stands.
    private const float Near = 100, OverPanel = 150, Clear = 200;

    private const float ReadingSeconds = 2.5f, PraiseSeconds = 2;
    private const float PeekDelay = 0.5f, PeekSeconds = 1, PeekDistance = 250;
    private const float SwipeDegrees = -80, SwipeSpeed = 0.4f;
    private const float WideRadius = 300, ButtonRadius = 120;
    private const float LeftEnd = 0, RightEnd = 1;

    private static readonly Vector2 RightDownHandOffset = new(100, -100), SwipeHandOffset = new(0, -120);

    private LockTarget? _ring;
    private Tween? _peek;
    /// <summary>
    /// Never set back to false: Show makes a new CaseLessons for each step, so every lesson starts
    /// with it unset.
    /// </summary>
    private bool _hintTapped;

    private static DetectiveManager Manager => DetectiveManager.I;
    private ScrollView Scroll => window.layerScrollRect;
    private DialogManager Panel => window.m_Dialog;

    public IEnumerator<Wait>? Of(DelTutorialStep step) => step switch
    {
        Step2 => Tutorial2(),
        Step3 => Tutorial3(),
        Step4 => Tutorial4(),
        Step5 => Tutorial5(),
        _ => null,
    };

    /// <summary>Gives the window back all that a lesson took from it, wherever the lesson stood.</summary>
    public void Abandon()
    {
        _ring?.Hide();
        _ring = null;
        _peek?.Kill();
        window.m_GlassBtn.Clicked -= OnHintTapped;
        window.Timer.Release(TimerHold.Tutorial);
        LockWindow(false);
    }

    private IEnumerator<Wait> Tutorial2()
    {
        window.Timer.Hold(TimerHold.Tutorial);
        overlay.m_Bg.Show();
        var litPanel = Panel.m_TulRt.Copy(overlay.m_Bg);
        litPanel.WorldPosition = Panel.m_TulRt.WorldPosition;
        Say("Decode_Guide_1", litPanel, OverPanel, arrow: true);
        yield return Wait.Seconds(ReadingSeconds);

        // HideAll only hides the dimmer, so the copy beneath it has to be destroyed by itself.
        litPanel.Destroy();
        overlay.HideAll();
        DelZqHelper.TulReport(DelZqHelper.GuideCheck);

        var target = window.GetCurTarget();
        _ring = window.ShowLockTarget(target);
        // The hand takes the target's position once and does not follow it, so the scene must not
        // scroll from here on.
        Scroll.Enabled = false;
        PointAt(target.Node);
        Say("Decode_Guide_2", target.Node, Clear);
        yield return Wait.Until(() => target.found);
        Finish(Step2);
    }

    private IEnumerator<Wait> Tutorial3()
    {
        overlay.m_Hand.Show();
        overlay.m_Hand.AnchoredPosition = Vector2.Zero;
        overlay.m_Horizon.Show();
        Say("Decode_Guide_3", overlay.m_Hand, Clear);
        yield return Wait.Seconds(PeekDelay);

        var layers = window.recttf_layers;
        // The goal is reckoned from where the scene stands, and the second loop runs back: from
        // -100 it goes to -350 and returns. The mask stays up, so the player can only watch.
        _peek = layers.MoveXTo(layers.AnchoredPosition.X - PeekDistance, PeekSeconds).Eased(Ease.Linear).Looped(2, LoopKind.Yoyo);
        yield return _peek.Finished;
        Finish(Step3);
    }

    private IEnumerator<Wait> Tutorial4()
    {
        overlay.m_Mask.Hide();
        ScrollTo(RightEnd);
        Scroll.Enabled = false;
        if (Shown(ScreenId) is { } screen)
        {
            overlay.ShowSlideUpAnim(screen, SwipeHandOffset);
            overlay.m_HandAnim.Node.Tilted(SwipeDegrees);
            overlay.m_HandAnim.TimeScale = SwipeSpeed;
            Say("Decode_Guide_4", screen, Clear);
            yield return Wait.Until(() => !screen.Active);
        }
        Finish(Step4);
    }

    private IEnumerator<Wait> Tutorial5()
    {
        var hintButton = window.m_GlassBtn.Node;
        window.m_GlassBtn.Clicked += OnHintTapped;
        window.SetFreeuseGlass();
        // The mask holds touches back until the spotlight has closed from radius 300 to 120; then
        // PointAt runs and the button can be tapped.
        overlay.ShowHallowAtBtn(hintButton, () => PointAt(hintButton), WideRadius, ButtonRadius);
        Say("Decode_Guide_13", hintButton, Near);
        yield return Wait.Until(() => _hintTapped);

        LockWindow(true);
        overlay.HideAll();
        // The spotlight takes half-sizes, so it starts at twice the lit area and closes to fit it:
        // an area of 880 by 280 gives half-sizes of 880 by 280, then 440 by 140.
        var lit = Panel.m_TulRt.Size - 2 * CasePieces.GuideMargin;
        overlay.ShowHallowAtBtn(Panel.m_TulRt, null, lit, lit / 2);
        Say("Decode_Guide_14", window.GetDialog(), OverPanel, arrow: true);
        yield return Wait.Seconds(ReadingSeconds);

        overlay.HideAll();
        if (Shown(DoorId) is { } door)
        {
            ScrollTo(LeftEnd);
            yield return Wait.NextFrame;
            PointAt(door);
            Say("Decode_Guide_12", door, Near);
            yield return Wait.Until(() => !door.Active);
            overlay.HideAll();
        }
        LockWindow(false);
        overlay.m_Mask.Hide();
        // Recorded before the clue is found, so a player who leaves now does not get the lesson
        // again. The overlay stays for the praise, which is why Finish is not used.
        Manager.EndTutorial(Step5);

        if (Shown(ClueId) is { } clue)
        {
            yield return Wait.Until(() => !clue.Active);
            Say("Decode_Guide_15", overlay.m_Mask, Near);
            yield return Wait.Seconds(PraiseSeconds);
        }
        overlay.DestroyWindow();
    }

    private Node? Shown(int id) => window.GetTriggerScriptByID(id)?.Node is { Active: true } node ? node : null;

    /// <summary>
    /// The offset counts from the target's top edge: for a target 200 high, Near puts the bubble's
    /// middle 100 + 100 = 200 over the target's, before ShowNormal applies its limits.
    /// </summary>
    private void Say(string key, Node over, float offY, bool arrow = false) =>
        overlay.m_Dialog.ShowNormal(over, Manager.GetText(key), offY, arrow);

    /// <summary>Shows the tapping hand, and lets the player follow it.</summary>
    private void PointAt(Node target)
    {
        overlay.ShowClickAnim(target, RightDownHandOffset);
        overlay.m_Mask.Hide();
    }

    private void ScrollTo(float end) => Scroll.NormalizedPosition = new Vector2(end, 0);
    private void LockWindow(bool locked) => Scroll.Enabled = Panel.m_BackBtn.Interactable = !locked;
    private void OnHintTapped() => _hintTapped = true;

    private void Finish(DelTutorialStep step)
    {
        Manager.EndTutorial(step);
        overlay.DestroyWindow();
    }
}
