namespace Askew.Game;

/// <summary>What the toast for a spent prop shows.</summary>
public sealed class UsePropContext(PropType propType, int useNum, float delay) : BaseWindowContextData
{
    public PropType propType = propType;

    /// <summary>The amount spent, negative.</summary>
    public int useNum = useNum;

    /// <summary>Seconds before the toast fades in.</summary>
    public float delay = delay;
}
