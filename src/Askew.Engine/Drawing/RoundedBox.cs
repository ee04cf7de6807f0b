using SkiaSharp;

namespace Askew.Engine;

/// <summary>The node's rectangle with round corners, filled with <see cref="Graphic.Color"/>. Sharp at every size.</summary>
public sealed class RoundedBox : Graphic
{
    private static readonly Color LipShade = new(0.8f, 0.74f, 0.78f);

    /// <summary>At most half the shorter side counts, so a large radius makes a pill or a disc.</summary>
    public float Radius { get; set => SetVisual(ref field, value); } = 24;

    /// <summary>The width of a line drawn just inside the edge.</summary>
    public float Outline { get; set => SetVisual(ref field, value); }

    public Color OutlineColor { get; set => SetVisual(ref field, value); } = Color.Black;

    /// <summary>The height of a darker rim along the bottom, which makes the box stand out like a key.</summary>
    public float Lip { get; set => SetVisual(ref field, value); }

    protected internal override void Draw(Painter painter)
    {
        var line = Node.Rect.Shrunk(Insets.All(Outline / 2));
        if (line.Width <= 0 || line.Height <= 0)
            return;

        var radius = Math.Clamp(Radius - Outline / 2, 0, Math.Min(line.Width, line.Height) / 2);
        if (Lip > 0)
            painter.Canvas.DrawRoundRect(Painter.ToSkia(line), radius, radius, painter.SolidPaint(Color * LipShade));
        var face = line.Shrunk(new Insets(Bottom: Lip));
        painter.Canvas.DrawRoundRect(Painter.ToSkia(face), radius, radius, painter.SolidPaint(Color));
        if (Outline <= 0)
            return;

        var pen = painter.SolidPaint(OutlineColor.WithAlpha(OutlineColor.A * Color.A));
        (pen.Style, pen.StrokeWidth) = (SKPaintStyle.Stroke, Outline);
        painter.Canvas.DrawRoundRect(Painter.ToSkia(line), radius, radius, pen);
        pen.Style = SKPaintStyle.Fill;
    }
}
