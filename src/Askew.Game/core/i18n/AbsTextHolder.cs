using VessaSDK.IO;

namespace VessaSDK.Internationalization;

/// <summary>A source of texts in the current language.</summary>
public interface ITextHolder
{
    /// <summary>The languages it has texts for, in the order they are offered.</summary>
    IReadOnlyList<SystemLanguageExtend> Languages { get; }

    /// <summary>A text that was found may still be null.</summary>
    string? FindText(string stringId, out bool found);
}

/// <summary>Texts from string tables. It holds one language at a time, read at the first lookup that needs it.</summary>
public abstract class AbsTextHolder : ITextHolder
{
    protected readonly Dictionary<string, string?> Texts = [];

    private readonly OrderedDictionary<SystemLanguageExtend, string?> _displayLanguages = [];

    public virtual IReadOnlyList<SystemLanguageExtend> Languages => _displayLanguages.Keys;

    public virtual IReadOnlyDictionary<SystemLanguageExtend, string?> DisplayLanguages => _displayLanguages;

    protected SystemLanguageExtend CurrentLoadLanguage { get; private set; } = SystemLanguageExtend.Unknown;

    public virtual string? FindText(string stringId, out bool found)
    {
        var language = I18n.Instance.CurrentLanguageExtend;
        lock (Texts)
        {
            if (CurrentLoadLanguage != language)
                Load(language);
            found = Texts.TryGetValue(stringId, out var text);
            return text;
        }
    }

    /// <summary>Reads the table that lists the languages.</summary>
    protected void Init(Stream stream)
    {
        OrderedDictionary<string, string?> list = [];
        LanguageTextAsset.Reader(stream, list);
        foreach (var (name, displayName) in list)
            _displayLanguages[SystemLanguageExtend.CreateFrom(name, throwErrorName: true)] = displayName;
    }

    protected abstract Stream? LoadLanguageFromStream(string? languageName);

    private void Load(SystemLanguageExtend language)
    {
        var stream = LoadLanguageFromStream(language.Name);

        // Should reading fail half way, what is left must not pass for the language before.
        CurrentLoadLanguage = SystemLanguageExtend.Unknown;
        Texts.Clear();
        try
        {
            if (stream is not null)
                LanguageTextAsset.Reader(stream, Texts);
        }
        catch (EndOfStreamException error)
        {
            throw new EndOfStreamException($"The {language} string table is cut short.", error);
        }
        CurrentLoadLanguage = language;
    }
}
