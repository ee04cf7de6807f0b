namespace Askew.Engine;

/// <summary>
/// Short jobs on other threads. Unlike a bare task, the engine knows of them: it waits for them when it shuts down,
/// and a headless host waits for them before each frame, which makes a run repeatable.
/// </summary>
public static class Background
{
    /// <summary>Starts a job; what it throws is logged.</summary>
    public static void Run(Action job) => Jobs.Add(new Task(() => Log.Guard(job)), null);

    /// <summary>Starts a job. In a later frame exactly one of the two callbacks runs, on the main thread.</summary>
    public static void Run<T>(Func<T> job, Action<T> done, Action<Exception> failed)
    {
        var task = new Task<T>(job);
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

        /// <summary>Jobs not started yet, on a machine with <see cref="Machine.HasBusyCores"/>.</summary>
        private readonly List<Task> _held = [];

        private readonly bool _holds = Runtime.Current.Machine.HasBusyCores;

        // The renderer is made with the engine, before this, so the frame has been drawn when its last phase comes here.
        public FramePhase[] Phases => [FramePhase.Deliver, FramePhase.Draw];

        // Takes a task not yet started.
        public void Add(Task task, Action? report)
        {
            lock (_jobs)
            {
                _jobs.Add((task, report));
                if (_holds)
                    _held.Add(task);
            }
            if (!_holds)
                task.Start(TaskScheduler.Default);
        }

        public void Tick(FramePhase phase)
        {
            if (phase == FramePhase.Draw)
            {
                StartHeld();
                return;
            }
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

        // A frame has ended, or someone waits: what was held back may begin.
        private void StartHeld()
        {
            if (!_holds)
                return;
            Task[] held;
            lock (_jobs)
            {
                held = [.. _held];
                _held.Clear();
            }
            foreach (var task in held)
                task.Start(TaskScheduler.Default);
        }

        public void Dispose() => WaitForAll();

        private Task? FirstRunning()
        {
            StartHeld();
            lock (_jobs)
                return _jobs.Find(job => !job.Task.IsCompleted).Task;
        }
    }
}
