using System.Collections.Concurrent;

namespace Askew.Sandbox;

/// <summary>Where the stand-ins call back from: never the main thread, one task at a time, in posting order.</summary>
internal sealed class SdkThread
{
    private readonly ConcurrentQueue<Action> _tasks = new();
    private readonly Lock _turn = new();

    public static void Post(Action task)
    {
        var thread = Runtime.State<SdkThread>();
        thread._tasks.Enqueue(task);
        Background.Run(thread.RunOldest);
    }

    private void RunOldest()
    {
        lock (_turn)
        {
            if (_tasks.TryDequeue(out var task))
                task();
        }
    }
}
