/*
 * Opens packaged text assets as in-memory streams: the language list when the holder is built,
 * then the text table of each language that LoadLanguageFromStream is asked for.
 */
namespace VessaSDK.Internationalization;

/// <summary>The texts that are packaged with the game.</summary>
public sealed class ResourcesTextHolder : AbsTextHolder
{
    private const string Folder = "VessaI18n/";
    private const string LanguageList = Folder + "i18n";

    private ResourcesTextHolder() => Init(ReadFromTextAsset(LanguageList));

    /// <summary>
    /// Built on first use and kept in Runtime's state, so the list is read once for each Slot.
    /// </summary>
    public static ResourcesTextHolder Instance => Runtime.State<Slot>().Instance ??= new();

    public static Stream ReadFromTextAsset(string path) => new MemoryStream(Resources.Require<TextAsset>(path).Bytes);

    protected override Stream LoadLanguageFromStream(string? languageName) => ReadFromTextAsset(Folder + languageName);

    private sealed class Slot
    {
        public ResourcesTextHolder? Instance { get; set; }
    }
}
