/*
 * Gives each language a number, an English name, a native name and a short code, and converts
 * between the number, the platform's enum and the name. Conversions from the enum or a name look
 * for a row of Table through Find, while the one from an int first sorts numbers by range. Hindi
 * and Malay lie above SysFlagSeparator, so they survive as an int but not as a SystemLanguage. A
 * default value skips the constructor: it has flag 0 and equals Afrikaans, but has no name.
 */
namespace VessaSDK.Internationalization;

/// <summary>
/// A language: one of the platform's, whose number is its flag, or one of two further ones. Only the flag counts in
/// comparisons, and the flag is what gets stored.
/// </summary>
public readonly struct SystemLanguageExtend(int flag, string? name, string? localName, string code)
    : IEquatable<SystemLanguageExtend>
{
    /// <summary>Flags above this are unknown to the platform.</summary>
    public const int SysFlagSeparator = 0x0F000000;
    /// <summary>
    /// A further language above the separator needs its own number here, a row in Table and an arm
    /// in the conversion from int, which would otherwise turn it into Unknown. Stored flags hold
    /// these numbers, so they must not change.
    /// </summary>
    public const int ExtHindi = SysFlagSeparator + 1;
    public const int ExtMalay = SysFlagSeparator + 2;

    /// <summary>
    /// From here to Unknown, the flag must be the platform's number for the language, and the
    /// English name must match the name of its text table.
    /// </summary>
    public static readonly SystemLanguageExtend Afrikaans = new(0, "Afrikaans", "Afrikaans", "af");
    public static readonly SystemLanguageExtend Arabic = new(1, "Arabic", "العربية", "ar");
    public static readonly SystemLanguageExtend Basque = new(2, "Basque", "euskara", "eu");
    public static readonly SystemLanguageExtend Belarusian = new(3, "Belarusian", "беларуская мова", "");
    public static readonly SystemLanguageExtend Bulgarian = new(4, "Bulgarian", "български език", "be");
    public static readonly SystemLanguageExtend Catalan = new(5, "Catalan", "català, valencià", "ca");
    public static readonly SystemLanguageExtend Chinese = new(6, "Chinese", "汉语", "zh");
    public static readonly SystemLanguageExtend Czech = new(7, "Czech", "čeština", "cs");
    public static readonly SystemLanguageExtend Danish = new(8, "Danish", "Danish", "da");
    public static readonly SystemLanguageExtend Dutch = new(9, "Dutch", "Nederlands, Vlaams", "nl");
    public static readonly SystemLanguageExtend English = new(10, "English", "English", "en");
    public static readonly SystemLanguageExtend Estonian = new(11, "Estonian", "esti keel", "et");
    public static readonly SystemLanguageExtend Faroese = new(12, "Faroese", "føroyskt", "fo");
    public static readonly SystemLanguageExtend Finnish = new(13, "Finnish", "suomi", "fi");
    public static readonly SystemLanguageExtend French = new(14, "French", "français", "fr");
    public static readonly SystemLanguageExtend German = new(15, "German", "Deutsch", "de");
    public static readonly SystemLanguageExtend Greek = new(16, "Greek", "ελληνικά", "el");
    public static readonly SystemLanguageExtend Hebrew = new(17, "Hebrew", "עברית", "he");
    public static readonly SystemLanguageExtend Hungarian = new(18, "Hungarian", "magyar", "hu");
    public static readonly SystemLanguageExtend Icelandic = new(19, "Icelandic", "Íslenska", "is");
    public static readonly SystemLanguageExtend Indonesian = new(20, "Indonesian", "Bahasa Indonesia", "id");
    public static readonly SystemLanguageExtend Italian = new(21, "Italian", "Italiano", "it");
    public static readonly SystemLanguageExtend Japanese = new(22, "Japanese", "日本語", "ja");
    public static readonly SystemLanguageExtend Korean = new(23, "Korean", "한국어", "ko");
    public static readonly SystemLanguageExtend Latvian = new(24, "Latvian", "latviešu valoda", "lv");
    public static readonly SystemLanguageExtend Lithuanian = new(25, "Lithuanian", "lietuvių kalba", "lt");
    public static readonly SystemLanguageExtend Norwegian = new(26, "Norwegian", "Norsk", "nn");
    public static readonly SystemLanguageExtend Polish = new(27, "Polish", "język polski", "pl");
    public static readonly SystemLanguageExtend Portuguese = new(28, "Portuguese", "Português", "pt");
    public static readonly SystemLanguageExtend Romanian = new(29, "Romanian", "Română", "ro");
    public static readonly SystemLanguageExtend Russian = new(30, "Russian", "русский", "ru");
    public static readonly SystemLanguageExtend SerboCroatian = new(31, "SerboCroatian", "српски језик", "sr");
    public static readonly SystemLanguageExtend Slovak = new(32, "Slovak", "Slovenčina", "sk");
    public static readonly SystemLanguageExtend Slovenian = new(33, "Slovenian", "Slovenski jezik", "sl");
    public static readonly SystemLanguageExtend Spanish = new(34, "Spanish", "Español", "es");
    public static readonly SystemLanguageExtend Swedish = new(35, "Swedish", "Svenska", "sv");
    public static readonly SystemLanguageExtend Thai = new(36, "Thai", "ไทย", "th");
    public static readonly SystemLanguageExtend Turkish = new(37, "Turkish", "Türkçe", "tr");
    public static readonly SystemLanguageExtend Ukrainian = new(38, "Ukrainian", "Українська", "uk");
    public static readonly SystemLanguageExtend Vietnamese = new(39, "Vietnamese", "Tiếng Việt", "vi");
    /// <summary>
    /// Both written forms share the code of Chinese, so only the flag and the names tell the three
    /// apart.
    /// </summary>
    public static readonly SystemLanguageExtend ChineseSimplified = new(40, "ChineseSimplified", "简体中文", "zh");
    public static readonly SystemLanguageExtend ChineseTraditional = new(41, "ChineseTraditional", "繁體中文", "zh");
    /// <summary>
    /// The answer for a stored number outside the known ranges and, unless an error is asked for,
    /// for a name without a row.
    /// </summary>
    public static readonly SystemLanguageExtend Unknown = new(43, "Unknown", "Unknown", "");
    public static readonly SystemLanguageExtend Hindi = new(ExtHindi, "Hindi", "हिन्दी", "hi");
    public static readonly SystemLanguageExtend Malay = new(ExtMalay, "Malay", "Melayu Malaysia", "ms");

    /// <summary>
    /// Static fields are set in the order they are written, so this array must stay below the
    /// languages: one declared after it would enter as a default value with flag 0 and no name. A
    /// language left out cannot be found by name or by platform number.
    /// </summary>
    private static readonly SystemLanguageExtend[] Table =
    [
        Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch, English, Estonian, Faroese,
        Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic, Indonesian, Italian, Japanese, Korean, Latvian,
        Lithuanian, Norwegian, Polish, Portuguese, Romanian, Russian, SerboCroatian, Slovak, Slovenian, Spanish, Swedish,
        Thai, Turkish, Ukrainian, Vietnamese, ChineseSimplified, ChineseTraditional, Unknown, Hindi, Malay,
    ];

    private readonly int _flag = flag;

    /// <summary>
    /// Serves platform numbers without a row. Enum.GetName gives null for a number the enum does
    /// not declare, and LocalName is then null too.
    /// </summary>
    public SystemLanguageExtend(SystemLanguage language) : this((int)language, Enum.GetName(language), null, "") { }

    /// <summary>The English name, which is also the name of the language's text table.</summary>
    public string? Name { get; } = name;

    /// <summary>What its speakers call it.</summary>
    public string? LocalName { get; } = localName ?? name;

    /// <summary>
    /// Not a key: Chinese, ChineseSimplified and ChineseTraditional all have "zh", and a language
    /// built from a number without a row has an empty code.
    /// </summary>
    public string Code { get; } = code;

    /// <summary>Hindi and Malay become <see cref="SystemLanguage.Unknown"/>.</summary>
    public static implicit operator SystemLanguage(SystemLanguageExtend language) =>
        (uint)language._flag <= SysFlagSeparator ? (SystemLanguage)language._flag : SystemLanguage.Unknown;

    /// <summary>
    /// The cast to uint makes a negative number huge, so one comparison rejects both ends. A number
    /// without a row keeps its flag instead of becoming Unknown: 42 gives a language with flag 42,
    /// an empty code and whatever name the enum has for it.
    /// </summary>
    public static implicit operator SystemLanguageExtend(SystemLanguage language) =>
        ((uint)language <= SysFlagSeparator ? Find(row => row._flag == (int)language) : null) ?? new(language);

    /// <summary>
    /// Keeps the flags of Hindi and Malay, which a conversion to SystemLanguage would lose, so this
    /// is the number to store.
    /// </summary>
    public static explicit operator int(SystemLanguageExtend language) => language._flag;

    /// <summary>
    /// Reads a stored flag back: 10 goes through the enum to the English row, 0x0F000001 is Hindi,
    /// and -1 or 0x0F000003 gives Unknown. Hindi and Malay need their own arms because the
    /// conversion from the enum searches no rows above the separator.
    /// </summary>
    public static explicit operator SystemLanguageExtend(int flag) => flag switch
    {
        >= 0 and <= SysFlagSeparator => (SystemLanguage)flag,
        ExtHindi => Hindi,
        ExtMalay => Malay,
        _ => Unknown,
    };

    public static bool operator ==(SystemLanguageExtend a, SystemLanguageExtend b) => a.Equals(b);

    public static bool operator !=(SystemLanguageExtend a, SystemLanguageExtend b) => !a.Equals(b);

    /// <summary>
    /// Compares the numbers without converting, so Hindi does not equal SystemLanguage.Unknown
    /// although it converts to it.
    /// </summary>
    public static bool operator ==(SystemLanguageExtend a, SystemLanguage b) => a._flag == (int)b;

    public static bool operator !=(SystemLanguageExtend a, SystemLanguage b) => !(a == b);

    /// <summary>The language of exactly that <see cref="Name"/>; for any other name an error or <see cref="Unknown"/>.</summary>
    public static SystemLanguageExtend CreateFrom(string language, bool throwErrorName = false) =>
        Find(row => row.Name == language)
        ?? (throwErrorName ? throw new NotSupportedException($"Unknown language: {language}") : Unknown);

    public bool Equals(SystemLanguageExtend other) => _flag == other._flag;

    /// <summary>
    /// A boxed enum value needs its own test, since type patterns apply no user-defined conversion.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is SystemLanguage value ? this == value : obj is SystemLanguageExtend other && Equals(other);

    /// <summary>
    /// Must rest on the flag alone, as Equals does: a default value and Afrikaans are equal but
    /// differ in name.
    /// </summary>
    public override int GetHashCode() => _flag;

    public override string? ToString() => Name;

    /// <summary>
    /// Returns the first matching row. The nullable default makes a miss null; a plain default
    /// language would have flag 0 and pass for Afrikaans.
    /// </summary>
    private static SystemLanguageExtend? Find(Predicate<SystemLanguageExtend> match) =>
        Array.FindIndex(Table, match) is >= 0 and var index ? Table[index] : default(SystemLanguageExtend?);
}
