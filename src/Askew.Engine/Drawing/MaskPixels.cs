using SkiaSharp;

namespace Askew.Engine;

/// <summary>
/// A <see cref="Mask"/>'s picture as it lies on the screen, kept as pixels until it moves or changes. What the mask holds is
/// drawn into one layer, and these pixels then keep it only where the picture is opaque. Drawing the picture into a second
/// layer of its own in every frame would give the same pixels, at the cost of clearing, filling and joining a layer the size
/// of the mask.
/// </summary>
internal sealed class MaskPixels : IDisposable
{
    private static readonly SKSamplingOptions PixelForPixel = new(SKFilterMode.Nearest);

    private readonly SKPaint _keepWhereOpaque = new() { BlendMode = SKBlendMode.DstIn };
    private SKSurface? _surface;
    private SKCanvas? _canvas;
    private Look _look;

    /// <summary>
    /// Makes the pixels again if the picture, its place on the screen or the screen itself changed since they were made.
    /// </summary>
    /// <param name="painter">Its canvas set to draw in the mask's local space, as the picture would be drawn.</param>
    /// <param name="screen">The size of the canvas's surface, in pixels.</param>
    /// <returns>False when there is no room for them.</returns>
    public bool Follow(Painter painter, Image stencil, SKSizeI screen)
    {
        var target = painter.Canvas;
        var layer = target.DeviceClipBounds;
        var look = new Look(target.TotalMatrix44, new SKPointI(layer.Left, layer.Top), painter.Device, screen, stencil.Look);
        if (_canvas is not null && look == _look)
            return true;

        if (_surface is null || look.Device != _look.Device || look.Size != _look.Size)
            Allocate(look);
        _look = look;
        if (_canvas is not { } canvas)
            return false;

        // Drawn as into a layer of the mask's clip, whose first pixel is the first of these.
        canvas.Clear(SKColors.Transparent);
        canvas.ResetMatrix();
        canvas.Translate(-look.Origin.X, -look.Origin.Y);
        canvas.Concat(look.Matrix);
        (painter.Canvas, painter.Opacity) = (canvas, 1);
        try
        {
            stencil.Draw(painter, Color.White);
        }
        finally
        {
            painter.Canvas = target;
        }
        return true;
    }

    /// <summary>Keeps what was drawn since the layer was begun only where the picture is opaque.</summary>
    public void Apply(SKCanvas target)
    {
        target.ResetMatrix();
        _surface!.Draw(target, _look.Origin.X, _look.Origin.Y, PixelForPixel, _keepWhereOpaque);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        (_surface, _canvas, _look) = (null, null, default);
    }

    // The whole screen, so that a mask that grows, shrinks or moves finds room in the same pixels.
    private void Allocate(Look look)
    {
        Dispose();
        var info = new SKImageInfo(look.Size.Width, look.Size.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        _surface = look.Device is GRRecordingContext gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
        _canvas = _surface?.Canvas;
    }

    /// <summary>All that decides the pixels.</summary>
    private readonly record struct Look(SKMatrix44 Matrix, SKPointI Origin, GRRecordingContext? Device, SKSizeI Size, Image.StencilLook Picture)
    {
        // Field by field: a record's own equality asks for the runtime's comparers of Skia's types, which are made by
        // reflection and compiled as the first masked level shows.
        public bool Equals(Look other) => Matrix == other.Matrix && Origin == other.Origin && Device == other.Device
            && Size == other.Size && Picture == other.Picture;

        public override int GetHashCode() => HashCode.Combine(Matrix, Origin, Device, Size, Picture);
    }
}
