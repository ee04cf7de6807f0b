using VessaSDK.Internationalization;

namespace KXDetective;

/// <summary>Something in the detective mode that shows texts, and so must hear of a new language.</summary>
public interface ILangChange
{
    void OnLangChange(SystemLanguage lang);
}
