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

    private Prerendered<Look>? _kept;

    protected internal override void Draw(Painter painter) =>
        (_kept ??= new(DrawNow, look => Painter.ToSkia(look.Rect))).Draw(painter, new(Node.Rect, Radius, Outline, OutlineColor, Lip, Color));

    protected override void OnDestroy() => _kept?.Dispose();

    private static void DrawNow(Painter painter, Look look)
    {
        var (rect, radius, outline, outlineColor, lip, color) = look;
        var line = rect.Shrunk(Insets.All(outline / 2));
        if (line.Width <= 0 || line.Height <= 0)
            return;

        radius = Math.Clamp(radius - outline / 2, 0, Math.Min(line.Width, line.Height) / 2);
        if (lip > 0)
            painter.Canvas.DrawRoundRect(Painter.ToSkia(line), radius, radius, painter.SolidPaint(color * LipShade));
        var face = line.Shrunk(new Insets(Bottom: lip));
        painter.Canvas.DrawRoundRect(Painter.ToSkia(face), radius, radius, painter.SolidPaint(color));
        if (outline > 0)
        {
            var pen = painter.LinePaint(outlineColor.WithAlpha(outlineColor.A * color.A), outline);
            painter.Canvas.DrawRoundRect(Painter.ToSkia(line), radius, radius, pen);
        }
    }

    /// <summary>All that decides what a box looks like.</summary>
    private readonly record struct Look(Rect Rect, float Radius, float Outline, Color OutlineColor, float Lip, Color Color);
}
