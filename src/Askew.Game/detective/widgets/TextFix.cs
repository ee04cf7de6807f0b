using VessaSDK.Internationalization;

namespace KXDetective;

/// <summary>Keeps the label on its node filled with the text of a string id, in the current language.</summary>
public sealed class TextFix : Component, ILangChange
{
    /// <summary>When empty, the label keeps the text it has.</summary>
    public string? m_ResName;

    public void SetLabelKey(string? key)
    {
        m_ResName = key;
        Refresh();
    }

    public void OnLangChange(SystemLanguage lang) => Refresh();

    protected override void Start() => Refresh();

    protected override void OnEnable()
    {
        DetectiveManager.I.AddLangChangeListener(this);
        Refresh();
    }

    protected override void OnDisable() => DetectiveManager.I.RemoveLangChangeListener(this);

    private void Refresh()
    {
        if (!string.IsNullOrEmpty(m_ResName))
            DetectiveManager.I.GetText(Node.Require<Label>(), m_ResName);
    }
}
