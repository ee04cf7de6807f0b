namespace Askew.Game.Triggers;

/// <summary>
/// One trigger's recognisers, each made when it is first needed, and the order in which they run in a frame.
/// An engine swaps a family for its own by overriding its property.
/// </summary>
public abstract class Recognisers(Trigger trigger)
{
    private static readonly FrameCheck[] s_order =
    [
        First(ActionType.Click, (r, live) => r.Clicks.CheckClickHandle(live)),
        First(ActionType.None, (r, live) => r.CheckAction_None(live)),
        First(ActionType.WaitTime, (r, live) => r.Wait.CheckAction_WaitTime(live)),
        Every(ActionType.Press, (r, live) => r.Holds.CheckAction_Press(live)),
        First(ActionType.Drag, (r, live) => r.Holds.CheckAction_Drag(live)),
        Every(ActionType.Touch, (r, live) => r.Holds.CheckAction_Touch(live)),
        Every(ActionType.Shake, (r, live) => r.Sensors.CheckAction_Shake(live)),
        First(ActionType.Overturn, (r, live) => r.Sensors.CheckAction_Overturn(live)),
        Every(ActionType.MultiFinger, (_, live) => MultiTouchRecognisers.CheckAction_MultiFinger(live)),
        Every(ActionType.MultiSlide, (r, live) => r.Fingers.CheckAction_MultiSlide(live)),
        Every(ActionType.MultiPress, (r, live) => r.Fingers.CheckAction_MultiPress(live)),
        First(ActionType.UVScroll, (_, live) => CheckAction_UVScroll(live)),
        First(ActionType.DoubleFingerZoom, (r, live) => r.Pinch.CheckAction_DoubleFingerZoom(live)),
        First(ActionType.DoubleFingerZoomPro, (r, live) => r.Pinch.CheckAction_DoubleFingerZoomPro(live)),
        Every(ActionType.Gyroscope, (r, live) => r.Sensors.CheckAction_Gyroscope(live)),
        Every(ActionType.GyroscopePro, (_, live) => SensorRecognisers.CheckAction_GyroscopePro(live)),
        Every(ActionType.GyroAttitude, (r, live) => r.Sensors.CheckAction_GyroAttitude(live)),
        First(ActionType.Rotate, (r, live) => r.Rotate.CheckAction_Rotate(live)),
        First(ActionType.Erasure, (r, live) => r.Erasure.CheckAction_Erasure(live)),
        First(ActionType.PhoneCharging, (r, live) => r.Sensors.CheckAction_PhoneCharging(live)),
        First(ActionType.ErasureTarget, (r, live) => r.Erasure.CheckAction_ErasureTarget(live)),
    ];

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

    /// <summary>Each recogniser sees the clause that is current when its turn comes, so several may fire in one frame.</summary>
    public virtual void Step()
    {
        foreach (var (action, takesEvery, check) in s_order)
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

    private static FrameCheck First(ActionType action, Action<Recognisers, LiveEvent> check) => new(action, false, check);

    private static FrameCheck Every(ActionType action, Action<Recognisers, LiveEvent> check) => new(action, true, check);

    private readonly record struct FrameCheck(ActionType Action, bool TakesEvery, Action<Recognisers, LiveEvent> Check);
}
