/*
 * Makes a single build step from a folder of SVG files, with a JSON index and a PNG as its
 * outputs. Pack loads the drawings and gives each a place, and Index and Paint both work from that
 * one list, so the coordinates written match the pixels drawn.
 */
using System.Text.Json;
using SkiaSharp;

namespace Askew.ContentBuilder.Pictures;

/// <summary>Packs a folder of drawings into one picture, with an index of where each lies (origin at the top left).</summary>
internal static class Atlas
{
    private const int MaxWidth = 2048;

    /// <summary>Clear pixels around each sprite, so that filtering does not pull in its neighbours.</summary>
    private const int Padding = 4;

    private sealed record Sprite(string Name, Drawing Drawing, SKRectI Place);

    public static BuildStep Step(string folder, string output, Kit kit)
    {
        // A fixed order makes the packing repeatable: the sort by height is stable, so drawings of
        // equal height keep this order.
        string[] sources = [.. Directory.GetFiles(folder, "*.svg").Order(StringComparer.Ordinal)];
        string picture = Path.ChangeExtension(output, ".png");
        return new BuildStep(folder, [output, picture], sources.SelectMany(source => Drawing.Files(source, kit)), () =>
        {
            var sprites = Pack(sources, kit).ToList();
            // The order must match that of the outputs above, since bytes and names are paired by
            // position.
            return [Index(Path.GetFileName(picture), sprites), Paint(sprites)];
        });
    }

    /// <summary>Fills rows from left to right, tallest drawings first.</summary>
    private static IEnumerable<Sprite> Pack(string[] sources, Kit kit)
    {
        var drawings = sources.Select(path => (Name: Path.GetFileNameWithoutExtension(path), Drawing: Drawing.Load(path, kit)));
        var next = new SKPointI(Padding, Padding);
        int bottom = 0;
        foreach (var (name, drawing) in drawings.OrderByDescending(entry => entry.Drawing.Size.Height))
        {
            var size = drawing.Size.ToSizeI();
            // With drawings 1000, 1000 and 100 wide, the first two start at 4 and 1008. The third
            // would start at 2012 and need 2116, so it opens a new row. If the tallest so far is
            // 200 high, bottom is 204 and the row starts at 208.
            if (next.X + size.Width + Padding > MaxWidth)
                next = new SKPointI(Padding, bottom + Padding);

            yield return new Sprite(name, drawing, SKRectI.Create(next, size));
            bottom = Math.Max(bottom, next.Y + size.Height);
            next.X += size.Width + Padding;
        }
    }

    private static byte[] Index(string picture, List<Sprite> sprites) => JsonSerializer.SerializeToUtf8Bytes(new
    {
        picture,
        sprites = sprites.Select(s => new { name = s.Name, x = s.Place.Left, y = s.Place.Top, width = s.Place.Width, height = s.Place.Height }),
    });

    private static byte[] Paint(List<Sprite> sprites)
    {
        // Only the right and bottom edges are used; with no sprites both are 0, which gives a
        // clear picture of 4 x 4.
        var used = sprites.Aggregate(SKRectI.Empty, (bounds, sprite) => SKRectI.Union(bounds, sprite.Place));
        return Picture.ToPng(new SKSizeI(used.Right + Padding, used.Bottom + Padding), canvas =>
        {
            foreach (var sprite in sprites)
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                // The clip is set before the shift because Place is in the picture's coordinates.
                // It keeps a drawing that overflows its box off its neighbours.
                canvas.ClipRect(sprite.Place);
                canvas.Translate(sprite.Place.Location);
                Picture.Draw(sprite.Drawing, canvas);
            }
        });
    }
}
