namespace Askew.Engine;

/// <summary>
/// Short jobs on other threads. Unlike a bare task, the engine knows of them: it waits for them when it shuts down,
/// and a headless host waits for them before each frame, which makes a run repeatable.
/// </summary>
public static class Background
{
    /// <summary>Starts a job; what it throws is logged.</summary>
    public static void Run(Action job) => Jobs.Add(Task.Run(() => Log.Guard(job)), null);

    /// <summary>Starts a job. In a later frame exactly one of the two callbacks runs, on the main thread.</summary>
    public static void Run<T>(Func<T> job, Action<T> done, Action<Exception> failed)
    {
        var task = Task.Run(job);
        Jobs.Add(task, () =>
        {
            if (task.IsCompletedSuccessfully)
                done(task.Result);
            else
                failed(task.Exception?.InnerException ?? new OperationCanceledException());
        });
    }

    /// <summary>Blocks until every job has finished, those started meanwhile included.</summary>
    public static void WaitForAll() => Jobs.WaitForAll();

    private static JobList Jobs => Runtime.State<JobList>();

    private sealed class JobList : IFrameSystem, IDisposable
    {
        private readonly List<(Task Task, Action? Report)> _jobs = [];

        public FramePhase[] Phases => [FramePhase.Deliver];

        public void Add(Task task, Action? report)
        {
            lock (_jobs)
                _jobs.Add((task, report));
        }

        public void Tick(FramePhase phase)
        {
            List<Action?>? reports = null;
            lock (_jobs)
            {
                for (var i = 0; i < _jobs.Count; i++)
                {
                    if (!_jobs[i].Task.IsCompleted)
                        continue;
                    (reports ??= []).Add(_jobs[i].Report);
                    _jobs.RemoveAt(i--);
                }
            }
            reports?.ForEach(Log.Guard);
        }

        public void WaitForAll()
        {
            while (FirstRunning() is { } task)
                Task.WaitAny(task);
        }

        public void Dispose() => WaitForAll();

        private Task? FirstRunning()
        {
            lock (_jobs)
                return _jobs.Find(job => !job.Task.IsCompleted).Task;
        }
    }
}
