namespace VessaSDK.Internal;

/// <summary>Remembers the way back to the main thread.</summary>
public static class InternalVessaContext
{
    public static SynchronizationContext? VessaSyncContext => Runtime.State<Captured>().Context;

    /// <summary>Called on the main thread, before the first scene is built.</summary>
    public static void Install() => Runtime.State<Captured>().Context = SynchronizationContext.Current;

    private sealed class Captured
    {
        public SynchronizationContext? Context { get; set; }
    }
}
