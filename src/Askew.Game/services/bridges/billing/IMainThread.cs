namespace Talmerk.Billing;

/// <summary>Hands the SDKs' answers over to the main thread.</summary>
public static class IMainThread
{
    /// <summary>Captures the calling thread's context, in place of the one that the engine set up at its start.</summary>
    public static void Init() => Runtime.State<Captured>()._context = SynchronizationContext.Current;

    /// <summary>Runs the action in a later frame, in posting order. Safe on any thread.</summary>
    public static void Run(Action action)
    {
        var context = Runtime.State<Captured>()._context ?? MainThread.Context;
        Log.Info("Init context: " + context.GetType().Name);
        context.Post(_ => action(), null);
    }

    private sealed class Captured
    {
        public SynchronizationContext? _context;
    }
}
