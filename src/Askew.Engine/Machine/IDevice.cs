namespace Askew.Engine;

public interface IDevice
{
    /// <summary>The user's languages, best first, as tags such as "en", "pt-BR" or "zh-CN".</summary>
    IReadOnlyList<string> Locales { get; }

    DeviceFacts Facts { get; }

    /// <summary>The latest reading; null on a machine without a gyroscope. Asked every frame.</summary>
    MotionReading? Motion { get; }

    /// <summary>Asked every frame.</summary>
    BatteryStatus Battery { get; }

    bool FullScreen { get; set; }

    /// <summary>The processor time used so far by all the processes that the system lists. Slow; safe on any thread.</summary>
    TimeSpan MeasureProcessorTime();

    /// <summary>A short buzz, if the machine can.</summary>
    void Vibrate();
}

/// <summary>Device axes: x to the right, y to the top, z out of the screen. Held upright, gravity is (0, -1, 0).</summary>
/// <param name="Acceleration">Gravity and movement together, in units of gravity.</param>
/// <param name="Gravity">Gravity alone, in the same units.</param>
/// <param name="RotationRate">Radians a second about each axis.</param>
public readonly record struct MotionReading(Vector3 Acceleration, Vector3 Gravity, Vector3 RotationRate);

public enum BatteryStatus
{
    Unknown,
    Charging,
    Discharging,
    NotCharging,
    Full,
}

/// <summary>What the machine is made of. A figure it does not tell is 0.</summary>
public sealed record DeviceFacts
{
    private const string Unknown = "unknown";

    public string OperatingSystem { get; init; } = Unknown;
    public string Model { get; init; } = Unknown;
    public string Name { get; init; } = Unknown;

    /// <summary>Such as "Desktop" or "Handheld".</summary>
    public string Kind { get; init; } = Unknown;

    /// <summary>The same in every run on one machine, and of no use to any other program.</summary>
    public string UniqueId => _uniqueId.Value;

    /// <summary>Works out <see cref="UniqueId"/> when it is first asked for: a hash that is seldom needed need not slow the start.</summary>
    public Func<string> ReadUniqueId { init => _uniqueId = new Lazy<string>(value); }

    private readonly Lazy<string> _uniqueId = new(Unknown);

    /// <summary>The one language the system is set to, where it has such a setting beside its list of locales.</summary>
    public SystemLanguage Language { get; init; } = SystemLanguage.Unknown;

    public string Processor { get; init; } = Unknown;
    public int ProcessorCount { get; init; }
    public int ProcessorMegahertz { get; init; }
    public int MemoryMegabytes { get; init; }
    public string GraphicsName { get; init; } = Unknown;
    public string GraphicsVendor { get; init; } = Unknown;
    public int GraphicsId { get; init; }
    public int GraphicsVendorId { get; init; }
    public int GraphicsMemoryMegabytes { get; init; }

    /// <summary>How frames are drawn, such as "OpenGL 4.5" or "Software".</summary>
    public string GraphicsKind { get; init; } = Unknown;

    /// <summary>The whole display in real pixels, not the game's screen.</summary>
    public Vector2 Resolution { get; init; }

    public float Dpi { get; init; }
}
