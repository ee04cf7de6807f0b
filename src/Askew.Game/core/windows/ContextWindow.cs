namespace Askew.Game;

/// <summary>A window that reads its context on every showing, first or repeated.</summary>
public abstract class ContextWindow : UIWindowBase
{
    public override void ShowWindow(BaseWindowContextData? contextData)
    {
        base.ShowWindow(contextData);
        Init(contextData);
    }

    public override void UpdataWindow(BaseWindowContextData? contextData) => Init(contextData);

    /// <summary>Takes in the context of a showing.</summary>
    protected abstract void Init(BaseWindowContextData? contextData);
}
