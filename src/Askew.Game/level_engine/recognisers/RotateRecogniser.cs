namespace Askew.Game.Triggers;

/// <summary>
/// The finger on the object circling its pivot. It feeds the degrees turned in each frame, and never fires. Other fingers
/// do not turn it, though one of them may be the primary pointer.
/// </summary>
public sealed class RotateRecogniser
{
    /// <summary>From the pivot to the finger, in the last frame; null while no finger is down.</summary>
    private Vector2? _lastArm;

    public void CheckAction_Rotate(LiveEvent live)
    {
        if (live.Trigger.operationState == PointerState.Idle)
        {
            _lastArm = null;
            return;
        }

        var arm = live.Trigger.HeldAt - Camera.WorldToScreen(live.Trigger.Node.WorldPosition);
        if (arm == Vector2.Zero)
            return;
        if (_lastArm is null)
            live.StartAdditionAction();

        var turn = (_lastArm ?? arm).DegreesTo(arm);
        _lastArm = arm;
        live.CheckAdditionAction(live.Event.reversal ? -turn : turn);
    }
}
