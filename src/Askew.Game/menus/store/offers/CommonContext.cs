namespace Askew.Game;

/// <summary>How the VIP offer came to be opened.</summary>
public sealed class CommonContext(Action? action, bool fromMenu) : BaseWindowContextData
{
    /// <summary>Runs once, when the offer has closed.</summary>
    public readonly Action? action = action;

    /// <summary>Whether the player asked for it, from the menu.</summary>
    public readonly bool fromMenu = fromMenu;
}
