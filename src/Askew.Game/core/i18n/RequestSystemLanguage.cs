using VessaSDK.Internationalization;
using static VessaSDK.Internationalization.SystemLanguageExtend;

namespace VessaSDK.Internal;

/// <summary>Works out which language the device's owner reads.</summary>
internal static class RequestSystemLanguage
{
    /// <summary>The language of the first locale that names one; English if none does.</summary>
    /// <param name="vessaMode">Whether the language the system is set to, if it tells one, counts before the locales.</param>
    public static SystemLanguageExtend CurrentSystemLanguage(bool vessaMode) =>
        vessaMode && Device.Facts.Language != SystemLanguage.Unknown
            ? Device.Facts.Language
            : Locale.SystemLocales().Select(LanguageOf).FirstOrDefault(language => language.HasValue) ?? English;

    private static SystemLanguageExtend? LanguageOf(Locale locale) => locale.Language switch
    {
        "zh" => locale.Region == "CN" ? ChineseSimplified : ChineseTraditional,
        "af" => Afrikaans,
        "ar" => Arabic,
        "eu" => Basque,
        "be" => Belarusian,
        "bg" => Bulgarian,
        "ca" => Catalan,
        "cs" => Czech,
        "da" => Danish,
        "nl" => Dutch,
        "en" => English,
        "et" => Estonian,
        "fo" => Faroese,
        "fi" => Finnish,
        "fr" => French,
        "de" => German,
        "el" => Greek,
        "he" => Hebrew,
        "hu" => Hungarian,
        "is" => Icelandic,
        "id" => Indonesian,
        "it" => Italian,
        "ja" => Japanese,
        "ko" => Korean,
        "lv" => Latvian,
        "lt" => Lithuanian,
        "no" => Norwegian,
        "pl" => Polish,
        "pt" => Portuguese,
        "ro" => Romanian,
        "ru" => Russian,
        "sr" => SerboCroatian,
        "sk" => Slovak,
        "sl" => Slovenian,
        "es" => Spanish,
        "sv" => Swedish,
        "th" => Thai,
        "tr" => Turkish,
        "uk" => Ukrainian,
        "vi" => Vietnamese,
        "hi" => Hindi,
        "ms" => Malay,

        // Older systems have another code for Indonesian.
        _ when Device.Facts.Language == SystemLanguage.Indonesian => Indonesian,
        _ => default(SystemLanguageExtend?),
    };
}
