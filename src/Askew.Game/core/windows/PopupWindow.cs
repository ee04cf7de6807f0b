namespace Askew.Game;

/// <summary>A window that springs in on every showing, and shrinks away when it is closed.</summary>
public abstract class PopupWindow : ContextWindow
{
    public override void HideWindow(Action? action) => QuitAnimation(() => base.HideWindow(action));

    /// <summary>Unless overridden, it only plays the enter animation.</summary>
    protected override void Init(BaseWindowContextData? contextData) => EnterAnimation();
}
