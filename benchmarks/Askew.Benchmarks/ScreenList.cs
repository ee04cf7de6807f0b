using System.Globalization;
using SkiaSharp;

namespace Askew.Benchmarks;

/// <summary>
/// The boxes and texts that the screen shows, as lines that the bare window reads: "font", bold or not (1 or 0) and a file;
/// "box", left, top, width, height and corner radius in the window's pixels, and a colour; "text", left, top, size, bold
/// or not, a colour, and the text to the end of the line.
/// </summary>
internal static class ScreenList
{
    public static IEnumerable<string> Of(Vector2 screen, Vector2 window, string fonts)
    {
        var toDevice = Renderer.WorldToDevice(screen, SKMatrix.CreateScale(window.X / screen.X, window.Y / screen.Y));
        var lines = new List<string> { $"font\t0\t{fonts}/Regular.ttf", $"font\t1\t{fonts}/Bold.ttf" };
        foreach (var canvas in Canvas.All)
            Take(canvas.Node, 1, toDevice, window.X / screen.X, lines);
        return lines;
    }

    private static void Take(Node node, float opacity, Matrix3x2 toDevice, float scale, List<string> lines)
    {
        (var graphic, var mask, opacity) = Renderer.PartsOf(node, opacity);
        if (opacity <= 0)
            return;
        if (graphic is { Color.A: > 0 } && mask is not Mask { ShowGraphic: false })
        {
            var area = Renderer.LocalToDevice(node, toDevice).Matrix.MapRect(Painter.ToSkia(node.Rect));
            var color = graphic.Color.WithAlpha(graphic.Color.A * opacity).ToSkia();
            var place = string.Create(CultureInfo.InvariantCulture, $"{area.Left:F1}\t{area.Top:F1}");
            var size = string.Create(CultureInfo.InvariantCulture, $"{area.Width:F1}\t{area.Height:F1}");
            switch (graphic)
            {
                case Image { Sprite: null, BlankWithoutSprite: false }:
                    lines.Add($"box\t{place}\t{size}\t0\t{color}");
                    break;
                case RoundedBox box:
                    lines.Add(string.Create(CultureInfo.InvariantCulture, $"box\t{place}\t{size}\t{box.Radius * scale:F1}\t{color}"));
                    break;
                case Label { Text.Length: > 0 } label:
                    var fontSize = string.Create(CultureInfo.InvariantCulture, $"{label.FittedFontSize * scale:F1}");
                    lines.Add($"text\t{place}\t{fontSize}\t{(label.Bold ? 1 : 0)}\t{color}\t{label.Text.ReplaceLineEndings(" ")}");
                    break;
            }
        }
        foreach (var child in node.Children)
        {
            if (child.ActiveInScene)
                Take(child, opacity, toDevice, scale, lines);
        }
    }
}
