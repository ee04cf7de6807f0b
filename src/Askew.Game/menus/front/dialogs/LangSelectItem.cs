/*
 * Fills one row from a language and marks it if it is the current one; UILanguage reuses its rows
 * and runs Init again at each showing, so each mark is set both ways.
 */
using VessaSDK.Internationalization;

namespace Askew.Game;

/// <summary>One row of the language list, in that language's own name.</summary>
public sealed class LangSelectItem : Component
{
    private static readonly Color CurrentColor = Color.Rgb(0xEFC93F);

    internal Button m_SelfBtn = null!;
    internal Label m_Text = null!;
    internal Node m_Tick = null!;

    private Action? _clickAction;

    public void Init(SystemLanguageExtend language, Action? clickAction)
    {
        var isCurrent = language == I18n.Instance.CurrentLanguageExtend;
        m_Text.Text = language.LocalName;
        m_Text.Color = isCurrent ? CurrentColor : Color.Black;
        m_Text.OutlineWidth = isCurrent ? Metrics.Outline : 0;
        m_Tick.Active = isCurrent;
        _clickAction = clickAction;
    }

    /// <summary>
    /// Subscribes once and reads the action at the click, so a later Init swaps the action without
    /// adding a second handler.
    /// </summary>
    protected override void Awake() => m_SelfBtn.Clicked += () => _clickAction?.Invoke();
}
