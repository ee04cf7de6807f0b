namespace Askew.Engine;

/// <summary>The parts of one frame, in the order they run.</summary>
public enum FramePhase
{
    Clock,
    Input,

    /// <summary>Work posted from other threads, and the results of background jobs.</summary>
    Deliver,
    Start,
    Pointer,
    Update,
    Routines,
    Animate,
    LateUpdate,
    Cleanup,
    Layout,
    Draw,
}

/// <summary>A state (see <see cref="Runtime.State{T}"/>) that has work to do in each frame.</summary>
public interface IFrameSystem
{
    /// <summary>Read once, when the state is created.</summary>
    FramePhase[] Phases { get; }

    void Tick(FramePhase phase);
}
