namespace Askew.Game.Triggers;

/// <summary>Shaking, tilting and turning the device, and plugging it in. Thresholds are in units of gravity.</summary>
public class SensorRecognisers(float restingAttitude = 0.5f)
{
    private const float ShakeJolt = 0.8f;
    private const float TiltRise = 0.4f;
    private const float UpsideDownGravity = 0.8f;

    private readonly float _restingAttitude = restingAttitude;
    private float _gyroResult = restingAttitude;
    private Vector3 _previousAcc;
    private bool _isDischarging;

    protected virtual bool IsOverturned => Device.Motion.Gravity.Y >= UpsideDownGravity;

    public static void CheckAction_GyroscopePro(LiveEvent live)
    {
        if (live.Event.gyroPro.Contains(Device.Motion.Gravity))
            live.FireOnce();
    }

    /// <summary>Only a rise counts, on any axis.</summary>
    public void CheckAction_Shake(LiveEvent live)
    {
        var jolt = Device.Motion.Acceleration - _previousAcc;
        _previousAcc = Device.Motion.Acceleration;
        if (jolt.X > ShakeJolt || jolt.Y > ShakeJolt || jolt.Z > ShakeJolt)
            live.FireOnce();
    }

    public void CheckAction_Overturn(LiveEvent live)
    {
        if (IsOverturned)
            live.FireOnce();
    }

    /// <summary>Measured from the last reading that a Shake event took, which is zero without one.</summary>
    public void CheckAction_Gyroscope(LiveEvent live)
    {
        var rise = Device.Motion.Acceleration - _previousAcc;
        if ((rise.Along(live.Event.gyroscopeAxis) ?? rise.Z) > TiltRise)
            live.FireOnce();
    }

    /// <summary>Feeds a value from 0 to 1 that follows the device's turning, and never fires.</summary>
    public void CheckAction_GyroAttitude(LiveEvent live)
    {
        var attitude = live.Event;
        var turn = TurnAbout(attitude.checkAxis, Device.Motion.RotationRate * attitude.gyroFactor);
        _gyroResult = Math.Clamp(_gyroResult - attitude.offGyroResult - turn, 0, 1);
        live.CheckAdditionAction(_gyroResult);
    }

    /// <summary>The charger only counts once the device has been seen running on its battery.</summary>
    public void CheckAction_PhoneCharging(LiveEvent live)
    {
        _isDischarging |= Device.Battery == BatteryStatus.Discharging;
        if (_isDischarging && Device.Battery == BatteryStatus.Charging)
            live.FireOnce();
    }

    public void Reset() => _gyroResult = _restingAttitude;

    protected virtual float TurnAbout(Axis axis, Vector3 turn) => turn.Along(axis) ?? 0;
}
