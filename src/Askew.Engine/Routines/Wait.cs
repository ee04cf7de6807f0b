namespace Askew.Engine;

/// <summary>What a <see cref="Routine"/> yields: when it wants to go on. That is never before the next frame.</summary>
public readonly struct Wait
{
    private Wait(float duration, bool unscaled, Func<bool>? condition) =>
        (Duration, Unscaled, Condition) = (duration, unscaled, condition);

    public static Wait NextFrame => default;

    internal float Duration { get; }
    internal bool Unscaled { get; }
    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(seconds, false, null);

    public static Wait UnscaledSeconds(float seconds) => new(seconds, true, null);

    /// <summary>The condition is asked once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(0, false, condition);
}
