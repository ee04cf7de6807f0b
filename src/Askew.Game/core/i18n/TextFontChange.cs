/*
 * Sets ShrinkToFit on its node's label at the start and at each language change, for which it is
 * registered with the GameManager from Start to OnDestroy.
 */
using VessaSDK.Internationalization;

namespace Askew.Game;

/// <summary>Decides by language whether the label on its node shrinks to fit.</summary>
public sealed class TextFontChange : Component, OnLangCallback
{
    public bool needBestFit = true;
    public bool NeedChineseBestFit = true;

    private GameManager? _shell;

    public void OnLangChange() => ChangeFont();

    public void ChangeFont()
    {
        var isChinese = I18n.Instance.CurrentLanguage
            is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
        // Chinese shrinks only if both switches are set; other languages need just needBestFit.
        Node.Require<Label>().ShrinkToFit = needBestFit && (NeedChineseBestFit || !isChinese);
    }

    protected override void Start()
    {
        _shell = GameManager.I;
        _shell.AddLangCallback(this);
        ChangeFont();
    }

    /// <summary>
    /// The shell is still null if Start never ran.
    /// </summary>
    protected override void OnDestroy() => _shell?.RemoveLangCallback(this);
}
