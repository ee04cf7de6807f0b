namespace Askew.Engine;

public enum DeviceOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    FaceUp,
    FaceDown,
}

/// <summary>The machine's languages, sensors and make. Its clocks are in <see cref="Time"/>. Main thread only.</summary>
public static class Device
{
    /// <inheritdoc cref="IDevice.Locales"/>
    public static IReadOnlyList<string> Locales => Current.Locales;

    public static DeviceFacts Facts => Current.Facts;

    public static bool HasGyroscope => Current.Motion is not null;

    /// <summary>All zero on a machine without the sensors.</summary>
    public static MotionReading Motion => Current.Motion ?? default;

    /// <summary>The side that gravity pulls on most.</summary>
    public static DeviceOrientation Orientation
    {
        get
        {
            var gravity = Motion.Gravity;
            var pull = Vector3.Abs(gravity);
            if (gravity == Vector3.Zero)
                return DeviceOrientation.Unknown;
            if (pull.Y >= pull.X && pull.Y >= pull.Z)
                return gravity.Y < 0 ? DeviceOrientation.Portrait : DeviceOrientation.PortraitUpsideDown;
            if (pull.X >= pull.Z)
                return gravity.X < 0 ? DeviceOrientation.LandscapeLeft : DeviceOrientation.LandscapeRight;
            return gravity.Z < 0 ? DeviceOrientation.FaceUp : DeviceOrientation.FaceDown;
        }
    }

    public static BatteryStatus Battery => Current.Battery;

    public static bool FullScreen
    {
        get => Current.FullScreen;
        set => Current.FullScreen = value;
    }

    private static IDevice Current => Runtime.Current.Machine.Device;

    public static void Vibrate() => Current.Vibrate();
}
