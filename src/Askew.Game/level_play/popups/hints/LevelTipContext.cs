namespace Askew.Game;

/// <summary>A level's hints, by step from 0. The maps are the level's own and stay current; any may lack a step.</summary>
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
        var hidden = steps.Where(step => !IsRevealed(step));
        if (complete.Count == 0)
            return hidden.FirstOrDefault(stepNum - 1);
        return steps.Where(step => IsRevealed(step) && !complete.GetValueOrDefault(step)).Concat(hidden).FirstOrDefault(-1);
    }
}
