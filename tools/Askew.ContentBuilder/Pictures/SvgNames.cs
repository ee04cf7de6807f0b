/*
 * Puts a prefix on ids and classes, and on the references to them in attributes and style sheets,
 * so that they still match. Drawing does this to each kit part after the part's own parts are in
 * place, so prefixes pile up, as in "kit0-kit1-glow".
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Askew.ContentBuilder.Pictures;

/// <summary>Renames a drawing's ids and classes so that it can be put inside another.</summary>
internal static partial class SvgNames
{
    public static void Prefix(XElement root, string prefix)
    {
        foreach (var attribute in root.DescendantsAndSelf().Attributes().Where(a => !a.IsNamespaceDeclaration))
        {
            attribute.Value = attribute.Name.LocalName switch
            {
                "id" or "class" => Word().Replace(attribute.Value, prefix + "$0"),
                "href" when attribute.Value.StartsWith('#') => attribute.Value.Insert(1, prefix),
                _ => StartOfUrlId().Replace(attribute.Value, prefix),
            };
        }

        foreach (var style in root.Descendants(root.Name.Namespace + "style"))
            style.Value = StartOfUrlId().Replace(StartOfSelectorName().Replace(style.Value, prefix), prefix);
    }

    [GeneratedRegex(@"\S+")]
    private static partial Regex Word();

    [GeneratedRegex("""(?<=url\(\s*["']?#)""")]
    private static partial Regex StartOfUrlId();

    /// <summary>
    /// Needs a "{" ahead with no brace between, so ".a{fill:#fff}" gets a prefix at "a" but not at
    /// the colour.
    /// </summary>
    [GeneratedRegex(@"(?<=[.#])(?=[^{}]*\{)")]
    private static partial Regex StartOfSelectorName();
}
