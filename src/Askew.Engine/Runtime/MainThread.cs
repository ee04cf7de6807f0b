using System.Collections.Concurrent;

namespace Askew.Engine;

/// <summary>The way back to the thread that steps the engine. An <c>await</c> in game code resumes there too.</summary>
public static class MainThread
{
    public static SynchronizationContext Context => Runtime.State<MainThreadQueue>();

    public static bool IsCurrent => SynchronizationContext.Current == Context;

    /// <summary>Runs the action early in the next frame. Safe on any thread.</summary>
    public static void Post(Action action) => Runtime.State<MainThreadQueue>().Post(action);
}

internal sealed class MainThreadQueue : SynchronizationContext, IFrameSystem
{
    private readonly ConcurrentQueue<Action> _actions = new();

    public FramePhase[] Phases => [FramePhase.Deliver];

    public void Post(Action action) => _actions.Enqueue(action);

    public override void Post(SendOrPostCallback d, object? state) => Post(() => d(state));

    public override SynchronizationContext CreateCopy() => this;

    public void Tick(FramePhase phase)
    {
        for (var due = _actions.Count; due > 0 && _actions.TryDequeue(out var action); due--)
            Log.Guard(action);
    }
}
