namespace Askew.Desktop;

/// <summary>Keeps frames on an even beat. Oversleeping shortens the next wait, but a stall is not made up for.</summary>
internal sealed class FramePacer(IClock clock)
{
    private TimeSpan _due = clock.Uptime;

    /// <summary>How long to sleep, now that a frame has ended, before the next begins.</summary>
    public TimeSpan NextRest(int framesPerSecond)
    {
        var now = clock.Uptime;
        _due += TimeSpan.FromSeconds(1.0 / Math.Max(1, framesPerSecond));
        if (_due < now)
            _due = now;
        return _due - now;
    }
}
