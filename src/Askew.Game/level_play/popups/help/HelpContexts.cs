namespace Askew.Game;

/// <summary>The offer to skip a level. Either action runs once the window has closed.</summary>
public sealed class SkipContext : BaseWindowContextData
{
    public Action? skipAction;
    public Action? closeAction;
}

/// <summary>The offer of a hint to a player who has none.</summary>
public sealed class AddGlassContext : BaseWindowContextData
{
    /// <summary>Runs once the window has closed.</summary>
    public Action? closeCallBack;
}

/// <summary>What the pause window shows. Either action runs once the window has closed.</summary>
public sealed class PauseContext : BaseWindowContextData
{
    /// <summary>Seconds left.</summary>
    public int countDown;

    public string levelStr = "";

    /// <summary>1 for a puzzle level, which shows its clock; 2 for a case, which does not.</summary>
    public int gameType;

    public Action? continueAction;
    public Action? exitAction;
}
