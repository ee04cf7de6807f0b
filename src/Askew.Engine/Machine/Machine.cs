namespace Askew.Engine;

/// <summary>Everything the engine knows of the computer it runs on. The desktop and the tests each supply one.</summary>
public sealed record Machine
{
    public required IClock Clock { get; init; }
    public required IDisplay Display { get; init; }
    public required IInputSource Input { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required IDevice Device { get; init; }
    public required INetwork Network { get; init; }
    public required IDisk Disk { get; init; }
    public required Places Places { get; init; }

    /// <summary>
    /// Work handed to other threads begins only once the frame that handed it over has ended, as on a machine whose other
    /// cores are busy. Whatever the main thread then cannot wait for, it does itself, where a test can see it.
    /// </summary>
    public bool HasBusyCores { get; init; }
}
