namespace Askew.Engine;

/// <summary>
/// One running engine. It owns all state that outlives a call, so several can run side by side. The static
/// services (<see cref="Time"/>, <see cref="Input"/> and the rest) act on the one that is <see cref="Current"/>.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> s_current = new();

    private readonly StateStore _states = new();
    private readonly SynchronizationContext _mainThread;
    private bool _disposed;

    /// <summary>Creates the engine and makes it current for the caller and for all work the caller starts.</summary>
    /// <param name="machine">What it runs on.</param>
    /// <param name="seed">Seeds <see cref="Rng"/>.</param>
    public Runtime(Machine machine, int seed)
    {
        Machine = machine;
        Random = new Random(seed);
        s_current.Value = this;
        _mainThread = _states.Get<MainThreadQueue>();
        _states.Get<FrameClock>();
        _states.Get<PointerRouter>();
        _states.Get<LayoutPass>();
        _states.Get<Renderer>();
    }

    public static Runtime Current => s_current.Value ?? throw new InvalidOperationException("No engine is running.");

    public Machine Machine { get; }

    internal Random Random { get; }

    /// <summary>
    /// The current engine's one <typeparamref name="T"/>, created on first use. It takes part in each frame if it is
    /// an <see cref="IFrameSystem"/>, and is disposed with the engine if it is disposable. Safe on any thread.
    /// </summary>
    public static T State<T>() where T : class, new() => Current._states.Get<T>();

    /// <summary>Runs one frame, phase by phase.</summary>
    public void Step()
    {
        using var scope = Enter();
        for (var phase = FramePhase.Clock; phase <= FramePhase.Draw; phase++)
        {
            foreach (var system in _states.Systems(phase))
            {
                try
                {
                    system.Tick(phase);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
    }

    /// <summary>Makes this engine current and the calling thread its main thread, until the scope ends.</summary>
    public Scope Enter()
    {
        if (s_current.Value != this)
            s_current.Value = this;
        var scope = new Scope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(_mainThread);
        return scope;
    }

    /// <summary>Announces the end, destroys the scene and then disposes every state, newest first.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;

        using var scope = Enter();
        _states.Get<AppState>().AnnounceQuit();
        _states.Get<SceneGraph>().DestroyAll();
        _states.DisposeAll();
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }
}
