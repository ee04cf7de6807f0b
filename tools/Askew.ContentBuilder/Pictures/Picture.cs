/*
 * Renders a drawing by passing its expanded SVG text to Svg.Skia, and encodes the result as PNG.
 * Step does this for a single file, while Atlas calls Draw and ToPng itself to put many drawings
 * on one canvas.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Askew.ContentBuilder.Pictures;

/// <summary>Turns drawings into pixels.</summary>
internal static class Picture
{
    /// <summary>Flat colours pack well without row filters, which also makes them quicker to write and to read.</summary>
    private static readonly SKPngEncoderOptions Png = new(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 6);

    public static BuildStep Step(string source, string output, Kit kit) => new(source, [output], Drawing.Files(source, kit), () =>
    {
        var drawing = Drawing.Load(source, kit);
        return [ToPng(drawing.Size.ToSizeI(), canvas => Draw(drawing, canvas))];
    });

    public static void Draw(Drawing drawing, SKCanvas canvas)
    {
        using var svg = new SKSvg();
        // Added indentation could show up as spaces inside text elements.
        canvas.DrawPicture(svg.FromSvg(drawing.Root.ToString(SaveOptions.DisableFormatting)));
    }

    public static byte[] ToPng(SKSizeI size, Action<SKCanvas> draw)
    {
        // Create gives null for a size it cannot make, such as one with a zero side.
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidDataException($"a picture cannot be {size.Width} x {size.Height}");
        draw(surface.Canvas);
        // This is a view of the surface's own memory, so it is encoded before the surface is
        // disposed.
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(Png)!;
        return png.ToArray();
    }
}
