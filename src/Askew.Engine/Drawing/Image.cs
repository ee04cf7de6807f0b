using SkiaSharp;

namespace Askew.Engine;

/// <summary>A sprite stretched over the node's rectangle or, without a sprite, the rectangle in plain colour.</summary>
public class Image : Graphic, ILayoutSource
{
    private const int FillWedgeSteps = 4;

    private Kept<(SKRect Area, float Amount), SKPath>? _wedge;
    private Kept<SKImage, SKShader>? _tiles;

    public Sprite? Sprite { get; set => SetVisual(ref field, value, affectsLayout: true); }

    /// <summary>Borders of the sprite, in its pixels, that keep their size while the middle stretches.</summary>
    public Insets Slices { get; set => SetVisual(ref field, value); }

    /// <summary>Fits the sprite into the rectangle without distorting it.</summary>
    public bool PreserveAspect { get; set => SetVisual(ref field, value); }

    /// <summary>Draws nothing, rather than a plain rectangle, while there is no sprite. It can still be touched.</summary>
    public bool BlankWithoutSprite { get; set => SetVisual(ref field, value); }

    /// <summary>How much of it is uncovered, clockwise from twelve o'clock.</summary>
    public float FillAmount { get; set => SetVisual(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>
    /// Shifts the picture to the left and down, in widths and heights of it; what leaves on one side comes back on the
    /// other. For a sprite that is a whole picture, not part of an atlas.
    /// </summary>
    public Vector2 TextureOffset { get; set => SetVisual(ref field, value); }

    /// <summary>All that decides how it draws, but for its colour and its place.</summary>
    internal StencilLook Look =>
        new(Sprite, Sprite is { IsLoaded: true } sprite ? sprite.Texture.Held : null, Node.Rect, Slices, PreserveAspect,
            BlankWithoutSprite, FillAmount, TextureOffset);

    public float PreferredSize(Axis axis) => Sprite?.Size[(int)axis] ?? 0;

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Node.Size = Sprite.Size;
    }

    protected internal override void Draw(Painter painter) => Draw(painter, Color);

    internal override void AddPictures(HashSet<Texture> pictures)
    {
        if (Sprite is { } sprite)
            pictures.Add(sprite.Texture);
    }

    internal void Draw(Painter painter, Color color)
    {
        if (FillAmount >= 1)
        {
            DrawWhole(painter, color);
        }
        else if (FillAmount > 0)
        {
            painter.Canvas.Save();
            painter.Canvas.ClipPath((_wedge ??= new(Wedge)).For((Painter.ToSkia(Node.Rect), FillAmount)), antialias: true);
            DrawWhole(painter, color);
            painter.Canvas.Restore();
        }
    }

    protected override void OnDestroy()
    {
        _wedge?.Drop();
        _tiles?.Drop();
    }

    /// <summary>A fan that reaches so far out that its straight rim clears the area's corners.</summary>
    private static SKPath Wedge((SKRect Area, float Amount) fill)
    {
        var (area, amount) = fill;
        var reach = 2 * (area.Width + area.Height);
        using var fan = new SKPathBuilder();
        fan.MoveTo(area.MidX, area.MidY);
        for (var step = 0; step <= FillWedgeSteps; step++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * amount * step / FillWedgeSteps);
            fan.LineTo(area.MidX + sin * reach, area.MidY - cos * reach);
        }
        return fan.Detach();
    }

    private static SKShader Tiles(SKImage texture) =>
        texture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Painter.Sampling);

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

    internal readonly record struct StencilLook(
        Sprite? Sprite, SKImage? Pixels, Rect Rect, Insets Slices, bool PreserveAspect, bool Blank, float Fill, Vector2 Offset);

    private void DrawSliced(Painter painter, Sprite sprite, Rect rect, Color color)
    {
        var source = SKRectI.Round(sprite.Source);
        var lattice = new SKLattice
        {
            Bounds = source,
            XDivs = [source.Left + (int)Slices.Left, source.Right - (int)Slices.Right],
            YDivs = [source.Top + (int)Slices.Top, source.Bottom - (int)Slices.Bottom],
        };
        var area = Painter.ToSkia(rect);
        painter.Canvas.DrawImageLattice(sprite.Texture.Whole, lattice, area, SKFilterMode.Linear, painter.TintPaint(color));
    }

    // The canvas is put into the texture's own pixels, so that one shader serves every offset.
    private void DrawShifted(Painter painter, Sprite sprite, SKRect area, Color color)
    {
        var shift = (TextureOffset - Vector2.Truncate(TextureOffset)) * sprite.Size;
        var window = SKRect.Create(shift.X, -shift.Y, sprite.Size.X, sprite.Size.Y);
        var (canvas, paint) = (painter.Canvas, painter.TintPaint(color));
        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / window.Width, area.Height / window.Height);
        canvas.Translate(-window.Left, -window.Top);
        paint.Shader = (_tiles ??= new(Tiles)).For(sprite.Texture.Whole);
        canvas.DrawRect(window, paint);
        paint.Shader = null;
        canvas.Restore();
    }
}
