namespace Askew.Game;

public sealed class ShopContext : BaseWindowContextData
{
    /// <summary>Runs once the shop is off the screen.</summary>
    public Action? closeAction;
}
