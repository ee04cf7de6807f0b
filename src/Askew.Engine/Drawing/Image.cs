using SkiaSharp;

namespace Askew.Engine;

/// <summary>How <see cref="Image.FillAmount"/> uncovers a picture.</summary>
public enum FillMethod
{
    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,

    /// <summary>From the left.</summary>
    Horizontal,
}

/// <summary>A sprite stretched over the node's rectangle or, without a sprite, the rectangle in plain colour.</summary>
public class Image : Graphic, ILayoutSource
{
    private const int FillWedgeSteps = 4;

    public Sprite? Sprite { get; set => SetVisual(ref field, value, affectsLayout: true); }

    /// <summary>Borders of the sprite, in its pixels, that keep their size while the middle stretches.</summary>
    public Insets Slices { get; set => SetVisual(ref field, value); }

    /// <summary>Fits the sprite into the rectangle without distorting it.</summary>
    public bool PreserveAspect { get; set => SetVisual(ref field, value); }

    /// <summary>Draws nothing, rather than a plain rectangle, while there is no sprite. It can still be touched.</summary>
    public bool BlankWithoutSprite { get; set => SetVisual(ref field, value); }

    public float FillAmount { get; set => SetVisual(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillMethod FillMethod { get; set => SetVisual(ref field, value); }

    /// <summary>Shifts the texture, in widths and heights of it; what leaves on one side comes back on the other.</summary>
    public Vector2 TextureOffset { get; set => SetVisual(ref field, value); }

    public float PreferredSize(Axis axis) => Sprite?.Size[(int)axis] ?? 0;

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Node.Size = Sprite.Size;
    }

    protected internal override void Draw(Painter painter) => Draw(painter, Color);

    internal void Draw(Painter painter, Color color)
    {
        if (FillAmount >= 1)
        {
            DrawWhole(painter, color);
        }
        else if (FillAmount > 0)
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, Painter.ToSkia(Node.Rect));
            DrawWhole(painter, color);
            painter.Canvas.Restore();
        }
    }

    private static Rect Fitted(Rect rect, Vector2 shape)
    {
        var size = shape * Math.Min(rect.Width / shape.X, rect.Height / shape.Y);
        return new Rect(rect.Center - size / 2, size);
    }

    private void DrawWhole(Painter painter, Color color)
    {
        var rect = Node.Rect;
        if (Sprite is not { IsLoaded: true } sprite)
        {
            if (Sprite is null && !BlankWithoutSprite)
                painter.FillRect(rect, color);
        }
        else if (Slices != default)
        {
            DrawSliced(painter, sprite, rect, color);
        }
        else if (TextureOffset != Vector2.Zero)
        {
            DrawShifted(painter, sprite, Painter.ToSkia(rect), color);
        }
        else
        {
            painter.DrawSprite(sprite, PreserveAspect ? Fitted(rect, sprite.Size) : rect, color);
        }
    }

    private void DrawSliced(Painter painter, Sprite sprite, Rect rect, Color color)
    {
        var middle = SKRectI.Round(new SKRect(Slices.Left, Slices.Top, sprite.Size.X - Slices.Right, sprite.Size.Y - Slices.Bottom));
        painter.Canvas.DrawImageNinePatch(sprite.Texture, middle, Painter.ToSkia(rect), SKFilterMode.Linear, painter.TintPaint(color));
    }

    private void DrawShifted(Painter painter, Sprite sprite, SKRect area, Color color)
    {
        var shift = TextureOffset - Vector2.Truncate(TextureOffset);
        var placement = SKMatrix.CreateScaleTranslation(
            area.Width / sprite.Size.X, area.Height / sprite.Size.Y, area.Left - shift.X * area.Width, area.Top + shift.Y * area.Height);
        using var shader = sprite.Texture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Painter.Sampling, placement);
        var paint = painter.TintPaint(color);
        paint.Shader = shader;
        painter.Canvas.DrawRect(area, paint);
        paint.Shader = null;
    }

    private void ClipToFill(SKCanvas canvas, SKRect area)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            canvas.ClipRect(area with { Right = area.Left + area.Width * FillAmount });
            return;
        }

        // A fan that reaches so far out that its straight rim clears the rectangle's corners.
        var reach = 2 * (area.Width + area.Height);
        using var fan = new SKPathBuilder();
        fan.MoveTo(area.MidX, area.MidY);
        for (var step = 0; step <= FillWedgeSteps; step++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * FillAmount * step / FillWedgeSteps);
            fan.LineTo(area.MidX + sin * reach, area.MidY - cos * reach);
        }
        using var wedge = fan.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }
}
