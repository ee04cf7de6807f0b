namespace Askew.Game;

/// <summary>A window that reads its context on every showing, first or repeated, and shrinks away when it is closed.</summary>
public abstract class PopupWindow : UIWindowBase
{
    public override void ShowWindow(BaseWindowContextData? contextData)
    {
        base.ShowWindow(contextData);
        Init(contextData);
    }

    public override void UpdataWindow(BaseWindowContextData? contextData) => Init(contextData);

    public override void HideWindow(Action? action) => QuitAnimation(() => base.HideWindow(action));

    /// <summary>Takes in the context of a showing. Unless overridden, it only plays the enter animation.</summary>
    protected virtual void Init(BaseWindowContextData? contextData) => EnterAnimation();
}
