namespace Askew.Game.Triggers;

/// <summary>
/// One trigger's recognisers, each made when it is first needed, and the order in which they run in a frame.
/// An engine swaps a family for its own by overriding its property.
/// </summary>
public abstract class Recognisers(Trigger trigger)
{
    private static readonly FrameCheck[] s_order =
    [
        First(ActionType.Click, (r, live) => r.Clicks.CheckClickHandle(live), fingers: true),
        First(ActionType.None, (r, live) => r.CheckAction_None(live)),
        First(ActionType.WaitTime, (r, live) => r.Wait.CheckAction_WaitTime(live)),
        Every(ActionType.Press, (r, live) => r.Holds.CheckAction_Press(live), fingers: true),
        First(ActionType.Drag, (r, live) => r.Holds.CheckAction_Drag(live), fingers: true),
        Every(ActionType.Touch, (r, live) => r.Holds.CheckAction_Touch(live), fingers: true),
        Every(ActionType.Shake, (r, live) => r.Sensors.CheckAction_Shake(live)),
        First(ActionType.Overturn, (r, live) => r.Sensors.CheckAction_Overturn(live)),
        // Without fingers, an event for none of them fires.
        Every(ActionType.MultiFinger, (_, live) => MultiTouchRecognisers.CheckAction_MultiFinger(live)),
        Every(ActionType.MultiSlide, (r, live) => r.Fingers.CheckAction_MultiSlide(live), fingers: true),
        Every(ActionType.MultiPress, (r, live) => r.Fingers.CheckAction_MultiPress(live), fingers: true),
        First(ActionType.UVScroll, (_, live) => CheckAction_UVScroll(live)),
        First(ActionType.DoubleFingerZoom, (r, live) => r.Pinch.CheckAction_DoubleFingerZoom(live), fingers: true),
        // Without two fingers, it breaks off in every frame.
        First(ActionType.DoubleFingerZoomPro, (r, live) => r.Pinch.CheckAction_DoubleFingerZoomPro(live)),
        Every(ActionType.Gyroscope, (r, live) => r.Sensors.CheckAction_Gyroscope(live)),
        Every(ActionType.GyroscopePro, (_, live) => SensorRecognisers.CheckAction_GyroscopePro(live)),
        Every(ActionType.GyroAttitude, (r, live) => r.Sensors.CheckAction_GyroAttitude(live)),
        First(ActionType.Rotate, (r, live) => r.Rotate.CheckAction_Rotate(live), fingers: true),
        First(ActionType.Erasure, (r, live) => r.Erasure.CheckAction_Erasure(live), fingers: true),
        First(ActionType.PhoneCharging, (r, live) => r.Sensors.CheckAction_PhoneCharging(live)),
        First(ActionType.ErasureTarget, (r, live) => r.Erasure.CheckAction_ErasureTarget(live)),
    ];

    /// <summary>The actions of <see cref="s_order"/> whose checks have work to do in a frame without fingers.</summary>
    protected static readonly ulong s_withoutFingers = s_order.Where(check => !check.Fingers)
        .Aggregate(0UL, (actions, check) => actions | 1UL << (int)check.Action);

    private static readonly ulong s_none = 1UL << (int)ActionType.None;

    /// <summary>The clause for which the checks have seen a frame with no finger down and nothing held since.</summary>
    private int? _restingIn;

    /// <summary>The clause whose None events have had what their conditions read watched since they were last tried.</summary>
    private int? _watchingIn;

    public ClickRecogniser Clicks => field ??= new();
    public WaitRecogniser Wait => field ??= new();
    public HoldRecognisers Holds => field ??= new();
    public RotateRecogniser Rotate => field ??= new();

    public virtual PressRecogniser Press => field ??= new();
    public virtual MultiTouchRecognisers Fingers => field ??= new();
    public virtual PinchRecognisers Pinch => field ??= new();
    public virtual SensorRecognisers Sensors => field ??= new();
    public abstract ErasureRecognisers Erasure { get; }

    protected Trigger Trigger => trigger;

    /// <summary>
    /// True after a step that had nothing to do, and that the next one would not have until a finger comes down, the
    /// clause changes or something that its conditions read does.
    /// </summary>
    public bool IsResting { get; private set; }

    /// <summary>One bit for each action that this family checks in every frame, fingers or none.</summary>
    protected virtual ulong CheckedWithoutFingers => s_withoutFingers;

    /// <summary>
    /// Each recogniser sees the clause that is current when its turn comes, so several may fire in one frame.
    /// <para>While no finger is down, a clause that waits only on fingers is not stepped: its checks have nothing to do
    /// once they have seen one frame without them, in which a gesture that ended winds up. Nor is one that waits besides
    /// only on None events whose conditions failed, while nothing that those conditions read changes.</para>
    /// </summary>
    public virtual void Step()
    {
        var clause = trigger.curentLogicID;
        var isIdle = trigger.operationState == PointerState.Idle && Input.Touches.IsEmpty
            && !(trigger.MayAwait(ActionType.Click) && Clicks.IsCounting);
        var waitsOnWatched = isIdle && !trigger.MayAwaitAny(CheckedWithoutFingers & ~s_none);
        IsResting = waitsOnWatched && _restingIn == clause && (_watchingIn == clause || !trigger.MayAwait(ActionType.None));
        if (IsResting)
            return;
        _restingIn = isIdle ? clause : null;

        // Watched before they are tried, so that no change after the try goes unheard.
        _watchingIn = waitsOnWatched && trigger.MayAwait(ActionType.None) && WatchConditions() ? clause : null;
        foreach (var (action, takesEvery, check, _) in s_order)
        {
            if (!trigger.MayAwait(action))
                continue;
            foreach (var live in trigger.GetTarEvents(action))
            {
                check(this, live);
                if (!takesEvery)
                    break;
            }
        }
    }

    /// <summary>Tries the event that waits for nothing but its conditions.</summary>
    protected abstract void CheckAction_None(LiveEvent live);

    private static void CheckAction_UVScroll(LiveEvent live) =>
        live.Trigger.Img?.TextureOffset += new Vector2(live.Event.USpeed, live.Event.VSpeed) * Time.Delta;

    /// <summary>Starts the checks afresh, as after a restart or a change that a condition reads.</summary>
    public void ForgetRest() => (_restingIn, _watchingIn) = (null, null);

    private bool WatchConditions()
    {
        foreach (var live in trigger.GetTarEvents(ActionType.None))
        {
            if (!live.Event.conditions.WatchAll(trigger))
                return false;
        }
        return true;
    }

    /// <param name="fingers">True when the check does nothing while no finger is down, once it has seen a frame without.</param>
    private static FrameCheck First(ActionType action, Action<Recognisers, LiveEvent> check, bool fingers = false) =>
        new(action, false, check, fingers);

    private static FrameCheck Every(ActionType action, Action<Recognisers, LiveEvent> check, bool fingers = false) =>
        new(action, true, check, fingers);

    private readonly record struct FrameCheck(ActionType Action, bool TakesEvery, Action<Recognisers, LiveEvent> Check, bool Fingers);
}
