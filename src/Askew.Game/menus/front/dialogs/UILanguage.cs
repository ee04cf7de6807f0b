using VessaSDK.Internationalization;

namespace Askew.Game;

/// <summary>The list of languages. Picking one switches the game to it and closes the list.</summary>
public sealed class UILanguage : ContextWindow
{
    /// <summary>The heading with its back button, and the list.</summary>
    internal Node m_Page = null!;

    internal Button m_BackBtn = null!;

    /// <summary>The column that the rows go into.</summary>
    internal Node m_Content = null!;

    /// <summary>Hidden; the rows are copies of it.</summary>
    internal LangSelectItem m_Item = null!;

    private readonly List<LangSelectItem> items = [];

    protected override void SetWindowId() => Identify(WindowID.Language, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        AdaptNotch();
        m_BackBtn.WhenTapped(() => Close());
    }

    protected override void OnDisable() => items.ForEach(row => row.Node.Hide());

    protected override void Init(BaseWindowContextData? contextData)
    {
        foreach (var (index, language) in I18n.Instance.CurrentHolder.Languages.Index())
        {
            if (index == items.Count)
                items.Add(m_Item.Node.Copy(m_Content).Require<LangSelectItem>());
            items[index].Node.Show();
            items[index].Init(language, () => Choose(language));
        }
    }

    private void AdaptNotch()
    {
        var list = m_Content.Require<LayoutGroup>();
        list.Padding = list.Padding with { Bottom = list.Padding.Bottom + GameManager.I.GetBannerHeight() };
        m_Page.Filling(new Insets(Top: GameManager.I.GetNotchHeight()));
    }

    private void Choose(SystemLanguageExtend language)
    {
        if (!GameManager.I.CanClickBtn)
            return;
        GameManager.I.ChangeLanguaue(language);
        Close();
    }
}
