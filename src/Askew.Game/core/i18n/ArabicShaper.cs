using System.Text.RegularExpressions;

namespace Askew.Game;

/// <summary>
/// Readies Arabic for display: the vowel marks go, Western digits stay. Joining and ordering the letters is left to
/// the <see cref="Label"/>, which alone knows where the lines break. So a text stays in reading order, and comes to
/// no harm if it passes through here twice.
/// </summary>
internal static partial class ArabicShaper
{
    public static string Shape(string text) => VowelMarks().Replace(text, "");

    [GeneratedRegex(@"[\u064B-\u0652\u0670]")]
    private static partial Regex VowelMarks();
}
