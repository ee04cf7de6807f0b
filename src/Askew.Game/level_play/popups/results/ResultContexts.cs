namespace Askew.Game;

/// <summary>What the success window shows after a win.</summary>
public sealed class SuccessContext(string desStr = "", int id = 0, Action? nextAction = null) : BaseWindowContextData
{
    /// <summary>The closing line.</summary>
    public string desStr = desStr;

    /// <summary>The catalogue id of what was won.</summary>
    public int id = id;

    public Action? nextAction = nextAction;
}

/// <summary>The ways on from a lost level or case.</summary>
public sealed class FailedContext : BaseWindowContextData
{
    /// <summary>Null after the last entry of the catalogue.</summary>
    public LvCfg? nxtCfg;

    public Action? homeAction;
    public Action? resetAction;

    /// <summary>Runs when the player pays to skip.</summary>
    public Action? skipAction;

    /// <summary>Runs instead when the following entry is already unlocked.</summary>
    public Action? enterAction;
}

/// <summary>The offer of more time.</summary>
public sealed class AddTimeContext : BaseWindowContextData
{
    /// <summary>Told whether a timer was spent, and the world position of the window's timer icon.</summary>
    public Action<bool, Vector3>? callBack;
}
