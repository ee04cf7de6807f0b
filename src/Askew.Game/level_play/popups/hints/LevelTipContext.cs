namespace Askew.Game;

/// <summary>A level's hints, by step from 0. The maps are the level's own and stay current; any of them may lack a step.</summary>
public sealed class LevelTipContext : BaseWindowContextData
{
    public required IReadOnlyDictionary<int, string> tips;

    /// <summary>Whether a step's hint is revealed.</summary>
    public required Dictionary<int, bool> unlock;

    /// <summary>Whether a step is done.</summary>
    public required IReadOnlyDictionary<int, bool> complete;

    public int stepNum;

    /// <summary>Reveals the hint of a step.</summary>
    public Action<int>? unlockAction;

    public Action? closeAction;

    public string TextOf(int step) => tips.GetValueOrDefault(step, "");

    public bool IsRevealed(int step) => unlock.GetValueOrDefault(step);

    /// <summary>
    /// The step that the player needs help with, or -1. A hint that is revealed and not yet used comes before the offer of
    /// another. A short level never tells when a hint was used, so there each leads to the next, and the last one stays.
    /// </summary>
    public int CurrentStep()
    {
        var steps = Enumerable.Range(0, Math.Max(0, stepNum));
        return steps.Where(step => IsRevealed(step) && complete.TryGetValue(step, out var done) && !done)
            .Concat(steps.Where(step => !IsRevealed(step)))
            .Concat(steps.Where(step => !complete.ContainsKey(step)).Reverse())
            .FirstOrDefault(-1);
    }
}
