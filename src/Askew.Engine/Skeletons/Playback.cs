namespace Askew.Engine;

/// <summary>One playing, or queued, animation of a <see cref="Skeleton"/>.</summary>
public sealed class Playback
{
    private Action? _onComplete;

    internal Playback(SkeletonAnimation animation, bool loop) => (Animation, Loop) = (animation, loop);

    public string Name => Animation.Name;

    public bool Loop { get; }

    /// <summary>How many times it has reached its end.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>True once it has ended without looping, been stopped or been replaced.</summary>
    public bool IsOver { get; internal set; }

    /// <summary>For a routine to yield: until its first end, or until it is stopped or replaced.</summary>
    public Wait Finished => Wait.Until(() => CompletedLoops > 0 || IsOver);

    internal SkeletonAnimation Animation { get; }

    /// <summary>Seconds into the current loop.</summary>
    internal float Time { get; set; }

    /// <summary>At the end of every loop; not when it is stopped or replaced.</summary>
    public Playback OnComplete(Action? callback)
    {
        _onComplete += callback;
        return this;
    }

    internal void CompleteLoop()
    {
        CompletedLoops++;
        IsOver |= !Loop;
        Log.Guard(_onComplete);
    }
}
