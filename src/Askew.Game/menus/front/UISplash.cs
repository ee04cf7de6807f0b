namespace Askew.Game;

public sealed class SplashContext : BaseWindowContextData
{
    /// <summary>Runs when the logo's animation has played.</summary>
    public Action? complete;
}
