using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Askew.Engine;

/// <summary>
/// Finds the packaged faces, and a system face for each character they lack. Faces are shared by all engines of the
/// process, because the shaper holds on to every face it has met.
/// </summary>
internal sealed class Typefaces : FontMapper, ICharacterMatcher
{
    public const int RegularWeight = 400;
    public const int BoldWeight = 700;

    // Tried before asking the system, whose own choice may be a serif or a face that merely covers the script.
    private static readonly string[] PreferredFamilies = ["Noto Sans Arabic", "Noto Sans Thai", "Noto Sans Devanagari"];

    private readonly ConcurrentDictionary<string, Lazy<SKTypeface>> _packaged = new();
    private readonly ConcurrentDictionary<(string Family, bool Bold), Lazy<SKTypeface?>> _installed = new();
    private readonly ConcurrentDictionary<(int Character, bool Bold, string Language), SKTypeface?> _fallbacks =
        new(new FallbackKeys());

    private Typefaces() => FontFallback.CharacterMatcher = this;

    public static Typefaces Shared { get; } = new();

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        _packaged.GetOrAdd(style.FontFamily, static name => new(() => Load(name), LazyThreadSafetyMode.PublicationOnly)).Value;

    public SKTypeface? MatchCharacter(
        string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        _fallbacks.GetOrAdd((character, weight >= BoldWeight, Font.Language), FindFallback);

    /// <summary>
    /// Finds the faces of a language's joiners before the first text that has one, such as a number before its unit:
    /// finding them asks the system, a few milliseconds. Safe on any thread.
    /// </summary>
    public void FindJoinersFor(string language)
    {
        foreach (var bold in (ReadOnlySpan<bool>)[false, true])
            _fallbacks.GetOrAdd((PhraseScript.Joiner, bold, language), FindFallback);
    }

    private static SKTypeface Load(string name)
    {
        using var data = SKData.CreateCopy(Resources.Require<TextAsset>(name).Bytes);
        return SKTypeface.FromData(data) ?? throw new InvalidDataException($"'{name}' is not a font.");
    }

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    private static string HanFamily(string language) => language switch
    {
        "ja" => "Noto Sans CJK JP",
        "ko" => "Noto Sans CJK KR",
        _ => "Noto Sans CJK SC",
    };

    private static bool Covers(SKTypeface? face, int character)
    {
        if (face is null)
            return false;
        using var font = new SKFont(face);
        return font.ContainsGlyph(character);
    }

    private SKTypeface? FindFallback((int Character, bool Bold, string Language) wanted)
    {
        var (character, bold, language) = wanted;
        // The marks between Chinese and Japanese phrases, and the joiners within them, have no glyphs of their own.
        // Given the face of the phrases, they do not cut its runs in pieces.
        if (character == PhraseScript.Joiner || (character == PhraseScript.Mark && language is "ja" or "zh"))
            return Installed(HanFamily(language), bold) ?? SKFontManager.Default.MatchCharacter(character);
        return PreferredFamilies.Append(HanFamily(language))
            .Select(family => Installed(family, bold))
            .FirstOrDefault(face => Covers(face, character))
            ?? SKFontManager.Default.MatchCharacter(null, StyleOf(bold), [language], character);
    }

    private SKTypeface? Installed(string family, bool bold) =>
        _installed.GetOrAdd((family, bold), _ => new(() => SKFontManager.Default.MatchFamily(family, StyleOf(bold)))).Value;

    // A comparer of its own: the default one for these keys is made by reflection and compiled as a level first sets its
    // title, about a millisecond.
    private sealed class FallbackKeys : IEqualityComparer<(int Character, bool Bold, string Language)>
    {
        public bool Equals((int Character, bool Bold, string Language) x, (int Character, bool Bold, string Language) y) =>
            x.Character == y.Character && x.Bold == y.Bold && x.Language == y.Language;

        public int GetHashCode((int Character, bool Bold, string Language) key) =>
            HashCode.Combine(key.Character, key.Bold, key.Language);
    }
}
