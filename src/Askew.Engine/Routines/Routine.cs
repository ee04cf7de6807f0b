/*
 * Steps an iterator and keeps what its last Wait asked for: a later frame, a due time and perhaps
 * a condition. Begin tries the first step at once; after that, Resume goes on only when all three
 * are met. The iterator's end, an exception and Stop all lead to IsDone and to its disposal.
 */
namespace Askew.Engine;

/// <summary>A frame-stepped task; see <see cref="Component.StartRoutine"/>. One that throws is logged and ends.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private double _due;
    private int _frame;
    private bool _stepping;

    internal Routine(IEnumerator<Wait> steps) => _steps = steps;

    public bool IsDone { get; private set; }

    /// <summary>For another routine to yield.</summary>
    public Wait Finished => Wait.Until(() => IsDone);

    public void Stop()
    {
        IsDone = true;
        // A routine may stop itself from within its own step, when its iterator cannot be
        // disposed; Resume then does it after the step.
        if (!_stepping)
            _steps.Dispose();
    }

    internal void Resume(FrameClock clock)
    {
        if (IsDone || clock.Frame == _frame || clock.Elapsed < _due)
            return;

        _stepping = true;
        try
        {
            // No condition gives null, which counts as met.
            if (_wait.Condition?.Invoke() != false)
                Step(clock);
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception);
        }
        _stepping = false;
        if (IsDone)
            Stop();
    }

    internal void Begin(FrameClock clock)
    {
        // Otherwise the field's initial 0 would block a start in frame 0.
        _frame = -1;
        Resume(clock);
    }

    private void Step(FrameClock clock)
    {
        if (!_steps.MoveNext())
        {
            IsDone = true;
            return;
        }
        _wait = _steps.Current;
        _due = clock.Elapsed + _wait.Duration;
        _frame = clock.Frame;
    }
}
