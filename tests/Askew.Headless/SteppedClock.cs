namespace Askew.Headless;

/// <summary>A clock that moves only when told to.</summary>
public sealed class SteppedClock : IClock
{
    public TimeSpan Uptime { get; set; } = TimeSpan.FromHours(1);

    public DateTimeOffset Now { get; set; } = new(2030, 3, 14, 9, 0, 0, TimeSpan.Zero);

    public void Advance(TimeSpan span)
    {
        Uptime += span;
        Now += span;
    }
}
