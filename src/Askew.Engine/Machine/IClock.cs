namespace Askew.Engine;

public interface IClock
{
    /// <summary>Time since the machine booted. It never runs backwards, whatever the user does to the calendar.</summary>
    TimeSpan Uptime { get; }

    /// <summary>The calendar time and zone the user has set; not to be trusted.</summary>
    DateTimeOffset Now { get; }
}
