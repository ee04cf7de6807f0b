namespace Talmerk.Sdk.TextAutoSize;

public interface IMeshTextKeySet
{
    void RefreshText();
}

/// <summary>The key set of the game's windows. It can also switch to a font of its own for Thai.</summary>
public sealed class MeshTextKeySet : KeySet<MeshTextKeySet>, IMeshTextKeySet
{
    public static Font? ThaiAsset => Runtime.State<ThaiFont>().Font;

    /// <summary>The font the template gave the label.</summary>
    public Font? OriginAsset { get; private set; }

    public static void RegistThaiFont(Font? fontAsset) => Runtime.State<ThaiFont>().Font = fontAsset;

    protected override void OnTextSet(SystemLanguage language)
    {
        OriginAsset ??= Label.Font;
        if (ThaiAsset is { } thai)
            Label.Font = language == SystemLanguage.Thai ? thai : OriginAsset;
    }

    private sealed class ThaiFont
    {
        public Font? Font { get; set; }
    }
}
