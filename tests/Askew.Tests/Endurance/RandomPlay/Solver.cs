namespace Askew.Tests.Endurance;

/// <summary>Plays the solution of whatever is open, a step at a time, between moves that may well have spoilt it.</summary>
internal sealed class Solver
{
    private object? _attempt;
    private IReadOnlyList<Json> _steps = [];
    private int _next;

    /// <summary>Plays the next step, or passes over it if its object has gone. After the last comes the first again.</summary>
    public void Advance(TestGame game)
    {
        if (Sight.Entry is not { } entry)
            return;
        object attempt = entry.IsDetective ? Sight.Case!.Case : Sight.Level!.Level;
        if (attempt != _attempt)
            (_attempt, _steps, _next) = (attempt, Solution.Of(entry).Steps, 0);

        try
        {
            Solution.PlayStep(game, _steps[_next++ % _steps.Count]);
        }
        catch (Exception error) when (error is DataException or InvalidOperationException or TimeoutException)
        {
            // This is the replayer giving up. What the game itself throws is logged, and never gets here.
        }
    }
}
