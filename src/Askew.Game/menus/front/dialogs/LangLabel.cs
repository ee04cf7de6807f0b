using VessaSDK.Internationalization;

namespace Askew.Game;

/// <summary>Keeps a label on the text of a string id while it is shown, through every change of language.</summary>
public sealed class LangLabel : Component, OnLangCallback
{
    /// <summary>When empty, the label keeps the text it has.</summary>
    public string? labelKey;

    /// <summary>The one on its own node, unless another is given.</summary>
    public Label? label;

    public void SetLabelKey(string? key)
    {
        labelKey = key;
        OnLangChange();
    }

    public void OnLangChange()
    {
        if (!string.IsNullOrEmpty(labelKey))
            (label ??= Node.Require<Label>()).Text = I18n.GetText(labelKey);
    }

    protected override void OnEnable()
    {
        GameManager.I.AddLangCallback(this);
        OnLangChange();
    }

    protected override void OnDisable() => GameManager.I.RemoveLangCallback(this);
}
