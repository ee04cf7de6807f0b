/*
 * Compares the trigger's operationState with the state each event wants, and passes FireHeld a
 * flag by reference, one per kind of hold, which lasts from frame to frame. Only Touch calls
 * BreakOff when its hold ends.
 */
namespace Askew.Game.Triggers;

/// <summary>One finger that stays on the object: resting (Press), moving (Drag), or either (Touch).</summary>
public sealed class HoldRecognisers
{
    private bool _pressing;
    private bool _dragging;
    private bool _touching;

    public void CheckAction_Press(LiveEvent live) => HoldWhile(PointerState.Pressed, live, ref _pressing);

    public void CheckAction_Drag(LiveEvent live) => HoldWhile(PointerState.Dragging, live, ref _dragging);

    public void CheckAction_Touch(LiveEvent live)
    {
        if (live.Trigger.operationState != PointerState.Idle)
        {
            live.FireHeld(ref _touching);
        }
        else if (_touching)
        {
            _touching = false;
            live.BreakOff();
        }
    }

    /// <summary>
    /// Going from resting to dragging clears the Press flag without breaking the event off.
    /// </summary>
    private static void HoldWhile(PointerState state, LiveEvent live, ref bool holding)
    {
        if (live.Trigger.operationState == state)
            live.FireHeld(ref holding);
        else
            holding = false;
    }
}
