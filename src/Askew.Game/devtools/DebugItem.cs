/*
 * Gives a row its caption and its click action, clearing earlier listeners so that a repeated Init
 * replaces the action.
 */
namespace Askew.Game;

/// <summary>One row of the developer window.</summary>
public sealed class DebugItem : Component
{
    internal Button m_Btn = null!;
    internal Label m_Text = null!;

    public void Init(string des, Action clickAction)
    {
        m_Text.Text = des;
        m_Btn.RemoveAllListeners();
        m_Btn.Clicked += clickAction;
    }
}
