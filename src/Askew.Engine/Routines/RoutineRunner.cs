/*
 * Holds the running routines, resumes them in starting order in the Routines phase, then drops the
 * finished ones.
 */
namespace Askew.Engine;

internal sealed class RoutineRunner : IFrameSystem
{
    private readonly FrameClock _clock = Runtime.State<FrameClock>();
    private readonly List<Routine> _routines = [];

    public FramePhase[] Phases => [FramePhase.Routines];

    public void Start(Routine routine)
    {
        _routines.Add(routine);
        routine.Begin(_clock);
    }

    public void Tick(FramePhase phase)
    {
        // Goes by index because a step may start another routine, and adding to the list would
        // break a foreach.
        for (var i = 0; i < _routines.Count; i++)
            _routines[i].Resume(_clock);
        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
