using SkiaSharp;

namespace Askew.Engine;

/// <summary>What a <see cref="Graphic"/> draws with. Its methods take the node's local coordinates, y up.</summary>
public sealed class Painter : IDisposable
{
    private const int MaxCachedTints = 256;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private SKColor _tint = SKColors.White;
    private bool _drawsLines;

    internal Painter() { }

    public static SKSamplingOptions Sampling { get; } = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>For drawing straight through Skia: the origin is the node's pivot, and y points down as Skia has it.</summary>
    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>
    /// The graphics card that the canvas draws on, or null for one in memory. Looked up once per frame, for all that draws
    /// or uploads in it: Skia's wrapper finds it in a table behind a lock on every ask.
    /// </summary>
    internal GRRecordingContext? Device { get; set; }

    /// <summary>The product of the canvas groups above. The methods here apply it; direct drawing must do so itself.</summary>
    public float Opacity { get; internal set; }

    /// <summary>The clock of the engine that draws with it, looked up once.</summary>
    internal FrameClock Clock => field ??= Runtime.State<FrameClock>();

    public static SKRect ToSkia(Rect rect) => new(rect.X, -rect.YMax, rect.XMax, -rect.Y);

    public void FillRect(Rect rect, Color color) => Canvas.DrawRect(ToSkia(rect), SolidPaint(color));

    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        if (sprite.IsLoaded)
            sprite.Texture.Draw(this, sprite.Source, ToSkia(rect), TintPaint(tint));
    }

    /// <summary>Draws a sprite at its natural size, centred on the origin of a further transform.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 transform, Color tint)
    {
        var matrix = new SKMatrix(
            transform.M11, -transform.M21, transform.M31, -transform.M12, transform.M22, -transform.M32, 0, 0, 1);
        Canvas.Save();
        Canvas.Concat(in matrix);
        DrawSprite(sprite, new Rect(-sprite.Size / 2, sprite.Size), tint);
        Canvas.Restore();
    }

    /// <summary>The shared paint, set to fill with a colour. Good until the next call on this painter.</summary>
    public SKPaint SolidPaint(Color color)
    {
        UseTint(SKColors.White);
        UseFill();
        _paint.Color = color.WithAlpha(color.A * Opacity).ToSkia();
        return _paint;
    }

    /// <summary>The shared paint, set to multiply a picture by a colour. Good until the next call on this painter.</summary>
    public SKPaint TintPaint(Color tint)
    {
        UseTint(tint.WithAlpha(1).ToSkia());
        UseFill();
        _paint.Color = Color.White.WithAlpha(tint.A * Opacity).ToSkia();
        return _paint;
    }

    /// <summary>The shared paint, set to draw lines of a width along the edges of shapes and letters. Good until the next call.</summary>
    public SKPaint LinePaint(Color color, float width, SKStrokeJoin join = SKStrokeJoin.Miter)
    {
        var paint = SolidPaint(color);
        (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, width, join);
        _drawsLines = true;
        return paint;
    }

    public void Dispose()
    {
        _paint.Dispose();
        ForgetTints();
    }

    private void UseFill()
    {
        if (!_drawsLines)
            return;
        _drawsLines = false;
        _paint.Style = SKPaintStyle.Fill;
    }

    private void UseTint(SKColor tint)
    {
        if (tint == _tint)
            return;
        _tint = tint;
        _paint.ColorFilter = tint == SKColors.White ? null : Filter(tint);
    }

    private SKColorFilter Filter(SKColor tint)
    {
        if (_tints.TryGetValue(tint, out var filter))
            return filter;
        if (_tints.Count == MaxCachedTints)
            ForgetTints();
        return _tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    private void ForgetTints()
    {
        foreach (var filter in _tints.Values)
            filter.Dispose();
        _tints.Clear();
    }
}
