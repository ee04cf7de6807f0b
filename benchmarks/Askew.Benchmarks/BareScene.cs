using SkiaSharp;

namespace Askew.Benchmarks;

/// <summary>
/// What the game's screen shows, taken from its scene once and then drawn straight through Skia as cheaply as it allows: a
/// picture, a plain or a rounded box as one draw each, a text as one text blob for each line, a skeleton as its pictures,
/// and what a mask holds in one layer that the mask's picture, kept as pixels, then cuts. Nothing moves in it.
/// </summary>
internal sealed class BareScene : IDisposable
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions PixelForPixel = new(SKFilterMode.Nearest);

    private readonly List<Step> _steps = [];
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPaint _keepWhereOpaque = new() { BlendMode = SKBlendMode.DstIn };
    private readonly List<IDisposable> _owned = [];
    private readonly Matrix3x2 _worldToDevice;

    /// <param name="view">The matrix of the window's canvas at the start of a frame.</param>
    public BareScene(Vector2 screen, SKMatrix view)
    {
        _worldToDevice = Renderer.WorldToDevice(screen, view);
        foreach (var canvas in Canvas.All)
            Take(canvas.Node, 1);
    }

    /// <summary>Graphics drawn in a frame: pictures, boxes, texts and skeletons.</summary>
    public int Graphics => _steps.Count(step => step.Kind is Kind.Picture or Kind.Box or Kind.RoundBox or Kind.Drawing);

    public int Masks => _steps.Count(step => step is { Kind: Kind.BeginMask, Cut: not null });

    /// <param name="handOver">Hands what was drawn to the graphics card as often as the engine does; else all at the end.</param>
    public void Draw(SKCanvas canvas, bool handOver = true)
    {
        var (drawn, gpu) = (0, handOver ? canvas.Context as GRContext : null);
        foreach (var step in _steps)
        {
            switch (step.Kind)
            {
                case Kind.BeginMask:
                    canvas.Save();
                    canvas.SetMatrix(step.Matrix);
                    canvas.ClipRect(step.Area);
                    if (step.Cut is { } cut)
                    {
                        cut.Follow(canvas, step, _paint);
                        canvas.SaveLayer();
                    }
                    continue;
                case Kind.EndMask:
                    if (step.Cut is { Pixels: { } pixels, Origin: var origin })
                    {
                        canvas.ResetMatrix();
                        canvas.DrawImage(pixels, origin.X, origin.Y, PixelForPixel, _keepWhereOpaque);
                        canvas.Restore();
                    }
                    canvas.Restore();
                    continue;
            }

            canvas.SetMatrix(step.Matrix);
            _paint.Color = step.Color;
            switch (step.Kind)
            {
                case Kind.Picture:
                    canvas.DrawImage(step.Picture!, step.Source, step.Area, Sampling, _paint);
                    break;
                case Kind.Box:
                    canvas.DrawRect(step.Area, _paint);
                    break;
                case Kind.RoundBox:
                    canvas.DrawRoundRect(step.Area, step.Radius, step.Radius, _paint);
                    break;
                case Kind.Drawing:
                    canvas.DrawPicture(step.Drawing!);
                    break;
            }
            if (++drawn % Renderer.GraphicsPerHandover == 0)
                gpu?.Flush(submit: false);
        }
    }

    public void Dispose()
    {
        _paint.Dispose();
        _keepWhereOpaque.Dispose();
        foreach (var owned in _owned)
            owned.Dispose();
        foreach (var step in _steps)
            step.Cut?.Pixels?.Dispose();
    }

    // As the renderer walks the scene.
    private void Take(Node node, float opacity)
    {
        (var graphic, var mask, opacity) = Renderer.PartsOf(node, opacity);
        if (opacity <= 0)
            return;

        var matrix = Renderer.LocalToDevice(node, _worldToDevice);
        if (graphic is { Color.A: > 0 } && mask is not Mask { ShowGraphic: false })
            TakeGraphic(graphic, matrix, opacity);

        Step? begun = null;
        if (mask is not null)
        {
            var cut = mask is Mask && graphic is Image { Sprite: { } sprite } ? new Cut(sprite) : null;
            _steps.Add(begun = new Step(Kind.BeginMask, matrix) { Area = Painter.ToSkia(node.Rect), Cut = cut });
        }
        foreach (var child in node.Children)
        {
            if (child.ActiveInScene)
                Take(child, opacity);
        }
        if (begun is not null)
            _steps.Add(begun with { Kind = Kind.EndMask });
    }

    private void TakeGraphic(Graphic graphic, SKMatrix44 matrix, float opacity)
    {
        var color = graphic.Color.WithAlpha(graphic.Color.A * opacity);
        var area = Painter.ToSkia(graphic.Node.Rect);
        switch (graphic)
        {
            case Image { Sprite: { IsLoaded: true } sprite } image when image.Color.WithAlpha(1) == Color.White:
                _steps.Add(new Step(Kind.Picture, matrix)
                { Picture = sprite.Texture.Held, Source = SourceOf(sprite), Area = area, Color = Alpha(color) });
                break;
            case Image { Sprite: null, BlankWithoutSprite: false }:
                _steps.Add(new Step(Kind.Box, matrix) { Area = area, Color = color.ToSkia() });
                break;
            case RoundedBox box:
                var radius = Math.Min(box.Radius, Math.Min(area.Width, area.Height) / 2);
                _steps.Add(new Step(Kind.RoundBox, matrix) { Area = area, Radius = radius, Color = color.ToSkia() });
                break;
            case Label label:
                _steps.Add(new Step(Kind.Drawing, matrix) { Drawing = Recorded(canvas => label.DrawLines(canvas, _paint)) });
                break;
            default:
                // A skeleton or a tinted picture: what the graphic itself draws, which is its pictures.
                _steps.Add(new Step(Kind.Drawing, matrix) { Drawing = Recorded(canvas => DrawItself(graphic, canvas, opacity)) });
                break;
        }
    }

    /// <summary>The sprite's part of the pixels held, which may be at half size.</summary>
    private static SKRect SourceOf(Sprite sprite)
    {
        var (held, size, part) = (sprite.Texture.Held, sprite.Texture.Size, sprite.Source);
        var (x, y) = ((float)held.Width / size.Width, (float)held.Height / size.Height);
        return new SKRect(part.Left * x, part.Top * y, part.Right * x, part.Bottom * y);
    }

    private static SKColor Alpha(Color color) => Color.White.WithAlpha(color.A).ToSkia();

    private static void DrawItself(Graphic graphic, SKCanvas canvas, float opacity)
    {
        using var painter = new Painter { Canvas = canvas, Opacity = opacity };
        graphic.Draw(painter);
    }

    private SKPicture Recorded(Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(-1e5f, -1e5f, 2e5f, 2e5f)));
        var picture = recorder.EndRecording();
        _owned.Add(picture);
        return picture;
    }

    private enum Kind { Picture, Box, RoundBox, Drawing, BeginMask, EndMask }

    private sealed record Step(Kind Kind, SKMatrix44 Matrix)
    {
        public SKImage? Picture { get; init; }
        public SKRect Source { get; init; }
        public SKRect Area { get; init; }
        public SKColor Color { get; init; }
        public float Radius { get; init; }
        public SKPicture? Drawing { get; init; }
        public Cut? Cut { get; init; }
    }

    /// <summary>A mask's picture as pixels, made in the first frame, where the mask's clip lies.</summary>
    private sealed class Cut(Sprite stencil)
    {
        public SKImage? Pixels { get; private set; }
        public SKPointI Origin { get; private set; }

        // The picture drawn as into a layer of the clip.
        public void Follow(SKCanvas canvas, Step mask, SKPaint paint)
        {
            if (Pixels is not null)
                return;
            var clip = canvas.DeviceClipBounds;
            Origin = clip.Location;
            var info = new SKImageInfo(clip.Right, clip.Bottom, SKColorType.Alpha8);
            using var surface = canvas.Context is GRRecordingContext gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
            surface.Canvas.Translate(-Origin.X, -Origin.Y);
            surface.Canvas.Concat(mask.Matrix);
            paint.Color = SKColors.White;
            surface.Canvas.DrawImage(stencil.Texture.Held, SourceOf(stencil), mask.Area, Sampling, paint);
            Pixels = surface.Snapshot();
        }
    }
}
