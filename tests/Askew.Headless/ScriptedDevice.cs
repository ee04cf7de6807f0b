namespace Askew.Headless;

/// <summary>A machine that says what the test tells it to. Like most desktops it has no sensors or battery at first.</summary>
public sealed class ScriptedDevice : IDevice
{
    public IReadOnlyList<string> Locales { get; set; } = ["en-US"];

    public DeviceFacts Facts { get; set; } = new()
    {
        OperatingSystem = "Headless",
        ProcessorCount = 8,
        ProcessorMegahertz = 3000,
        MemoryMegabytes = 8192,
        Resolution = new Vector2(1080, 1920),
        Dpi = 420,
    };

    public MotionReading? Motion { get; set; }

    public BatteryStatus Battery { get; set; }

    public bool FullScreen { get; set; }

    /// <summary>Called on the thread that measures.</summary>
    public Func<TimeSpan> ProcessorTime { get; set; } = () => TimeSpan.Zero;

    public int Vibrations { get; private set; }

    /// <summary>A phone with every sensor, held upright and running on its battery.</summary>
    public static ScriptedDevice Phone() => new() { Motion = AtRest(-Vector3.UnitY), Battery = BatteryStatus.Discharging };

    public static MotionReading AtRest(Vector3 gravity) => new(gravity, gravity, Vector3.Zero);

    public TimeSpan MeasureProcessorTime() => ProcessorTime();

    public void Vibrate() => Vibrations++;
}
