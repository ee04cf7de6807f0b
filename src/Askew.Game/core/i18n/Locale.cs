namespace VessaSDK.Internationalization;

/// <summary>A language as it is written in one country.</summary>
/// <param name="Language">In lower case.</param>
/// <param name="Region">In upper case; empty when the locale names no country.</param>
public readonly record struct Locale(string Language, string Region)
{
    private const int RegionLength = 2;

    public string Code => Language + Region;

    /// <summary>The device's locales, best first.</summary>
    public static IReadOnlyList<Locale> SystemLocales() => AndroidGetLanguages();

    /// <summary>Asks the device, whatever kind it is, for its locales.</summary>
    public static IReadOnlyList<Locale> AndroidGetLanguages() => [.. Device.Locales.Select(Covert)];

    /// <summary>Reads a tag such as "en", "pt-BR" or "zh-Hans-CN".</summary>
    public static Locale Covert(string tag)
    {
        var parts = tag.Split('-', '_');
        var region = parts.Skip(1).FirstOrDefault(part => part.Length == RegionLength, "");
        return new Locale(parts[0].ToLowerInvariant(), region.ToUpperInvariant());
    }

    public override string ToString() => Code;
}
