namespace Askew.Game;

public sealed class TipContext : BaseWindowContextData
{
    /// <summary>May hold colour tags.</summary>
    public string tip = "";

    /// <summary>Runs once the player has closed the tip.</summary>
    public Action? closeAction;
}

/// <summary>One message and a button to close it. A new message replaces the old one, along with its close action.</summary>
public sealed class UITip : PopupWindow
{
    internal Button m_CloseBtn = null!;
    internal Label m_DesText = null!;

    private Action? _action;

    protected override void SetWindowId() => Identify(WindowID.Tip, UIWindowSite.Top);

    protected override void InitWindowOnAwake() => m_CloseBtn.WhenTapped(() => Close(_action));

    protected override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is not TipContext context)
        {
            Close();
            return;
        }

        m_DesText.Text = context.tip;
        _action = context.closeAction;
        EnterAnimation();
    }
}
