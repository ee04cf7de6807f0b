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

    public bool IsDone(int step) => complete.GetValueOrDefault(step);
}
