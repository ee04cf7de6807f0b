namespace Askew.Engine;

/// <summary>Frame time, in seconds. The values hold still for the length of a frame.</summary>
public static class Time
{
    /// <summary>A longer frame counts as this long, so that a stall does not make the game jump.</summary>
    public const float MaxDelta = 1f / 3;

    /// <summary>The length of this frame, times <see cref="Scale"/>.</summary>
    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>The sum of every <see cref="Delta"/> so far.</summary>
    public static float Elapsed => (float)Clock.Elapsed;

    public static float UnscaledElapsed => (float)Clock.UnscaledElapsed;

    public static int Frame => Clock.Frame;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    /// <summary>The machine's uptime at this instant. Safe on any thread.</summary>
    public static TimeSpan Uptime => Runtime.Current.Machine.Clock.Uptime;

    /// <summary>The machine's calendar time at this instant. Safe on any thread.</summary>
    public static DateTimeOffset DeviceNow => Runtime.Current.Machine.Clock.Now;

    private static FrameClock Clock => Runtime.State<FrameClock>();
}

internal sealed class FrameClock : IFrameSystem
{
    private readonly IClock _clock = Runtime.Current.Machine.Clock;
    private readonly AppState _app = Runtime.State<AppState>();
    private TimeSpan _last;

    public FrameClock() => _last = _clock.Uptime;

    public FramePhase[] Phases => [FramePhase.Clock];
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double UnscaledElapsed { get; private set; }
    public int Frame { get; private set; }

    public void Tick(FramePhase phase)
    {
        var now = _clock.Uptime;
        UnscaledDelta = _app.IsPaused ? 0 : Math.Clamp((float)(now - _last).TotalSeconds, 0, Time.MaxDelta);
        Delta = UnscaledDelta * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;
        Frame++;
        _last = now;
    }
}
