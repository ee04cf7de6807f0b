using System.Globalization;
using System.Text.RegularExpressions;
using VessaSDK;
using VessaSDK.Internationalization;

namespace Talmerk.Sdk.TextAutoSize;

/// <summary>Fills the label on its node with the text of a string id, now and after every change of language.</summary>
/// <typeparam name="TSelf">The kind of key set; each kind has an Arabic hook of its own.</typeparam>
public abstract partial class KeySet<TSelf> : Component where TSelf : KeySet<TSelf>
{
    /// <summary>When clear, the component does nothing.</summary>
    public bool needSetKey = true;

    /// <summary>When empty, the label keeps the text it has.</summary>
    public string? key;

    /// <summary>What Arabic texts pass through on their way to the label.</summary>
    public static Func<string?, string?>? ChangeAction
    {
        get => Runtime.State<Hook>().Action;
        set => Runtime.State<Hook>().Action = value;
    }

    protected Label Label => Node.Require<Label>();

    public static void RegistArbicHandle(Func<string?, string?>? arbicAction) => ChangeAction = arbicAction;

    public static string? GetArbicStr(string? str) => ChangeAction is { } hook ? hook(str) : str;

    /// <summary>Fills in the placeholders if there are enough arguments for all of them; otherwise none.</summary>
    public static string GetFormartStr(string formart, params object?[] param) =>
        GetMaxPlaceholderIndex(formart) < param.Length ? string.Format(CultureInfo.InvariantCulture, formart, param) : formart;

    /// <returns>-1 when there is no placeholder.</returns>
    public static int GetMaxPlaceholderIndex(string format) => Placeholder().Matches(format)
        .Select(match => int.TryParse(match.Groups[1].ValueSpan, out var index) ? index : -1)
        .Append(-1)
        .Max();

    public void RefreshText()
    {
        if (!needSetKey || string.IsNullOrEmpty(key))
            return;

        var text = I18n.GetText(key);
        var language = I18n.Instance.CurrentLanguage;
        Label.Text = language == SystemLanguage.Arabic ? GetArbicStr(text) : text;
        OnTextSet(language);
    }

    /// <summary>Sets the text with its placeholders filled in. It does not pass through the Arabic hook.</summary>
    public void RefreshText(params object?[]? param)
    {
        var text = I18n.GetText(key ?? "") ?? "";
        Label.Text = param is null ? text : GetFormartStr(text, param);
    }

    protected virtual void OnTextSet(SystemLanguage language) { }

    protected override void Awake()
    {
        if (!needSetKey)
            return;
        I18n.Instance.OnLanguageChanged += OnLangChange;
        RefreshText();
    }

    protected override void OnDestroy() => I18n.Instance.OnLanguageChanged -= OnLangChange;

    [GeneratedRegex(@"\{(\d+)(?:[^}]*)\}")]
    private static partial Regex Placeholder();

    private void OnLangChange(IConfigures notice)
    {
        if (notice.LanguageChange)
            RefreshText();
    }

    private sealed class Hook
    {
        public Func<string?, string?>? Action { get; set; }
    }
}
