using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Askew.ContentBuilder.Pictures;

/// <summary>An SVG file with each <c>&lt;use href="kit:NAME"&gt;</c> replaced by the kit's drawing of that name.</summary>
internal sealed partial class Drawing
{
    private const string KitScheme = "kit:";
    private static readonly string[] PlacementAttributes =
        ["href", "x", "y", "width", "height", "viewBox", "preserveAspectRatio", "version"];

    private readonly string _path;

    private Drawing(string path, Kit kit, string[] users)
    {
        if (users.Contains(path))
            throw new ContentException(path, $"is used inside itself, by way of {users[^1]}");

        _path = path;
        Root = Parse(path);
        foreach (var (index, use) in Root.Descendants().Where(element => KitName(element) != null).ToList().Index())
        {
            var part = new Drawing(kit.Find(KitName(use) + ".svg", path), kit, [.. users, path]);
            SvgNames.Prefix(part.Root, $"kit{index}-");
            use.ReplaceWith(Group(use, part.FittedTo(use)));
        }
    }

    public XElement Root { get; }

    /// <summary>The size in pixels: the width and height, or else those of the view box.</summary>
    public SKSize Size => (Length(Root, "width"), Length(Root, "height")) is ({ } width, { } height)
        ? new SKSize(width, height)
        : ViewBox?.Size ?? throw new ContentException(_path, "needs a width and a height");

    private SKRect? ViewBox =>
        Root.Attribute("viewBox")?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is [var x, var y, var w, var h]
            ? SKRect.Create(Number(x), Number(y), Number(w), Number(h))
            : null;

    public static Drawing Load(string path, Kit kit) => new(path, kit, []);

    /// <summary>The file and every kit file that it leads to; far cheaper than loading it.</summary>
    public static IEnumerable<string> Files(string path, Kit kit)
    {
        List<string> files = [path];
        for (int i = 0; i < files.Count; i++)
        {
            string file = files[i];
            yield return file;
            var used = KitReference().Matches(File.ReadAllText(file)).Where(match => match.Groups["name"].Success);
            files.AddRange([.. used.Select(match => kit.Find(match.Groups["name"] + ".svg", file)).Except(files)]);
        }
    }

    /// <summary>This drawing as a group, centred in the box of <paramref name="use"/>. A lone width or height sets both.</summary>
    private XElement FittedTo(XElement use)
    {
        var own = Size;
        var view = ViewBox ?? SKRect.Create(own);
        float width = Length(use, "width") ?? Length(use, "height") * own.Width / own.Height ?? own.Width;
        float height = Length(use, "height") ?? width * own.Height / own.Width;
        float scaleX = width / view.Width, scaleY = height / view.Height;
        if ((use.Attribute("preserveAspectRatio") ?? Root.Attribute("preserveAspectRatio"))?.Value != "none")
            scaleX = scaleY = Math.Min(scaleX, scaleY);

        float x = (Length(use, "x") ?? 0) + width / 2 - view.MidX * scaleX;
        float y = (Length(use, "y") ?? 0) + height / 2 - view.MidY * scaleY;
        var transform = new XAttribute("transform", FormattableString.Invariant($"matrix({scaleX} 0 0 {scaleY} {x} {y})"));
        return new XElement(Root.Name.Namespace + "g", transform, Group(Root, Root.Nodes()));
    }

    /// <summary>A group that keeps the id, transform and painting attributes of the element it stands in for.</summary>
    private static XElement Group(XElement original, object content) => new(
        original.Name.Namespace + "g",
        original.Attributes().Where(a => !a.IsNamespaceDeclaration && !PlacementAttributes.Contains(a.Name.LocalName)),
        content);

    private static XElement Parse(string path)
    {
        try
        {
            return XElement.Load(path);
        }
        catch (XmlException error)
        {
            throw new ContentException(path, error.Message);
        }
    }

    private static string? KitName(XElement element) =>
        element.Attributes().FirstOrDefault(a => a.Name.LocalName == "href")?.Value is { } href && href.StartsWith(KitScheme)
            ? href[KitScheme.Length..]
            : null;

    private static float? Length(XElement element, string name) =>
        element.Attribute(name) is { } attribute ? Number(attribute.Value.Replace("px", "")) : null;

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Matches comments too, so that a reference inside one is passed over.</summary>
    [GeneratedRegex("""<!--.*?-->|href\s*=\s*["']kit:(?<name>[^"']+)""", RegexOptions.Singleline)]
    private static partial Regex KitReference();
}
