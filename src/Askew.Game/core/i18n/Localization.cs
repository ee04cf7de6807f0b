namespace VessaSDK.Internationalization;

/// <summary>What kind of component receives a <see cref="Localization"/>'s text.</summary>
public enum LocalizationType
{
    Text = 1,
    LocalizationTextHolder = 2,

    /// <summary>Like <see cref="Text"/>, but the label is also told to run from the right in Arabic.</summary>
    MeshText = 3,
    MeshTextUI = 4,
}

public interface ILocalizationTextHolder
{
    string? Text { get; set; }
}

/// <summary>Keeps a label, or any holder of text, filled with the text of a string id.</summary>
public sealed class Localization : Component
{
    /// <summary>When set, a missing id clears the text instead of raising an error.</summary>
    public bool immuneError;

    private bool _awake;

    public string? Key
    {
        get;
        set
        {
            field = value;
            RefreshIfAwake();
        }
    }

    /// <summary>The source of the text; empty for the game's own.</summary>
    public string? ExtName
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshIfAwake();
        }
    }

    public LocalizationType HolderType { get; set; } = LocalizationType.Text;

    /// <summary>Left unset, it is the label on the same node.</summary>
    public Component? Holder { get; set; }

    /// <summary>When set, it receives each text in place of the holder.</summary>
    public Action<Localization, string?>? TransformText { get; set; }

    /// <summary>The holder's text.</summary>
    public string? Text
    {
        get => Bind() is { } holder && HolderType == LocalizationType.LocalizationTextHolder
            ? ((ILocalizationTextHolder)holder).Text
            : (Holder as Label)?.Text;
        set
        {
            if (Bind() is { } holder)
                Write(holder, value);
        }
    }

    public void RefreshText()
    {
        if (!Enabled)
            return;

        var text = Key is null ? null : immuneError ? I18n.GetTextOrNull(Key, ExtName) : I18n.GetText(Key, ExtName);
        if (Key is not null && TransformText is not null)
            TransformText(this, text);
        else
            Text = text;
    }

    /// <summary>Looks for the label on the node again.</summary>
    public void Rebind()
    {
        if (HolderType != LocalizationType.LocalizationTextHolder)
            Holder = null;
        Bind();
    }

    public void OnConfiguresChange(IConfigures notice)
    {
        if (notice.LanguageChange)
            RefreshText();
    }

    protected override void Awake() => _awake = true;

    protected override void Start() => RefreshText();

    private void RefreshIfAwake()
    {
        if (_awake)
            RefreshText();
    }

    private Component? Bind() => HolderType switch
    {
        LocalizationType.Text or LocalizationType.MeshText or LocalizationType.MeshTextUI => Holder ??= Node.Get<Label>(),
        LocalizationType.LocalizationTextHolder => Holder,
        _ => throw new ArgumentOutOfRangeException(nameof(HolderType), HolderType, null),
    };

    private void Write(Component holder, string? text)
    {
        if (HolderType == LocalizationType.LocalizationTextHolder)
        {
            ((ILocalizationTextHolder)holder).Text = text;
        }
        else if (holder is Label label)
        {
            if (HolderType != LocalizationType.Text)
                label.RightToLeft = I18n.Instance.CurrentLanguage == SystemLanguage.Arabic;
            label.Text = text;
        }
    }
}
