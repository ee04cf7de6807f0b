namespace Askew.Game;

/// <summary>
/// The event bus's news that something was granted or cleared. The code is one of <see cref="PurchaseDefine"/>'s.
/// </summary>
public readonly record struct PurchaseEvent(string productCode)
{
    public static void Trigger(string code) => EventBus.Publish(new PurchaseEvent(code));
}
