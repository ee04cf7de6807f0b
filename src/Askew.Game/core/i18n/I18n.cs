namespace VessaSDK.Internationalization;

/// <summary>Knows the current language and the text of each string id in it, and tells the labels when it changes.</summary>
public sealed class I18n
{
    private readonly Lock _locker = new();
    private readonly Dictionary<string, ITextHolder> _extends = [];
    private SystemLanguageExtend _currentLanguage;
    private ITextHolder? _holder;

    private I18n()
    {
        var device = RequestSystemLanguage(vessaMode: false);
        Adopt(device == SystemLanguageExtend.Unknown ? SystemLanguageExtend.English : device);
    }

    public static I18n Instance => Runtime.State<Slot>().Instance;

    public Action<IConfigures>? OnLanguageChanged { get; set; }

    /// <summary>Setting it does not check that the language has texts.</summary>
    public SystemLanguageExtend CurrentLanguageExtend
    {
        get => _currentLanguage;
        set
        {
            if (value == _currentLanguage)
                return;
            Adopt(value);
            Refresh();
        }
    }

    /// <summary>As the platform numbers it: Hindi and Malay read as unknown.</summary>
    public SystemLanguage CurrentLanguage
    {
        get => CurrentLanguageExtend;
        set => CurrentLanguageExtend = value;
    }

    /// <summary>The source of texts. When it is first asked for, a current language that it lacks gives way to English.</summary>
    public ITextHolder CurrentHolder => _holder ?? CheckHolder();

    /// <exception cref="ResourcesNotFoundException">The current language has no such id.</exception>
    public string? this[string stringId]
    {
        get
        {
            var text = CurrentHolder.FindText(stringId, out var found);
            return found ? text : throw new ResourcesNotFoundException($"{stringId}not found.");
        }
    }

    /// <param name="vessaMode">Whether the language the platform reports counts before the device's list of locales.</param>
    public static SystemLanguageExtend RequestSystemLanguage(bool vessaMode) =>
        Internal.RequestSystemLanguage.CurrentSystemLanguage(vessaMode);

    /// <param name="stringId">The text's id.</param>
    /// <param name="extName">Names another source than the game's own; an id missing there gives null.</param>
    /// <exception cref="ResourcesNotFoundException">There is no such id, or no such source.</exception>
    public static string? GetText(string stringId, string? extName = null)
    {
        if (string.IsNullOrEmpty(extName))
            return Instance[stringId];
        var source = Instance._extends.GetValueOrDefault(extName)
            ?? throw new ResourcesNotFoundException($"not found ext: {extName}");
        return source.FindText(stringId, out _);
    }

    public static string? GetTextOrNull(string stringId, string? extName = null) =>
        (string.IsNullOrEmpty(extName) ? Instance.CurrentHolder : Instance._extends.GetValueOrDefault(extName))
            ?.FindText(stringId, out _);

    /// <summary>
    /// Tells the scene's labels, hidden ones included, and then the listeners. One that fails keeps no other
    /// from hearing.
    /// </summary>
    public static void Refresh()
    {
        var notice = new LanguageConfigures(LanguageChange: true);
        foreach (var label in Scene.Root.GetAllBelow<Localization>(includeInactive: true))
            Log.Guard(() => label.OnConfiguresChange(notice));
        foreach (var listener in Delegate.EnumerateInvocationList(Instance.OnLanguageChanged))
            Log.Guard(() => listener(notice));
    }

    /// <summary>Changes the language only if there are texts for it.</summary>
    public void SetLocaleHolder(SystemLanguageExtend language, bool refresh)
    {
        if (!CurrentHolder.Languages.Contains(language) || language == _currentLanguage)
            return;
        Adopt(language);
        if (refresh)
            Refresh();
    }

    private ITextHolder CheckHolder()
    {
        lock (_locker)
        {
            _holder ??= ResourcesTextHolder.Instance;
            if (!_holder.Languages.Contains(_currentLanguage))
                Adopt(SystemLanguageExtend.English);
            return _holder;
        }
    }

    private void Adopt(SystemLanguageExtend language)
    {
        _currentLanguage = language;
        Font.Language = language.Code;
    }

    private sealed class Slot
    {
        public I18n Instance { get; } = new();
    }
}

public sealed class ResourcesNotFoundException(string? message = null) : ArgumentException(message);
