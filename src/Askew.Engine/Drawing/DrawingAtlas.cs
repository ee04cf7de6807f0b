using System.Numerics;
using SkiaSharp;

namespace Askew.Engine;

/// <summary>
/// One picture in which kept drawings lie side by side on shelves, so that many of them reach the screen in one draw.
/// Space is not handed back one drawing at a time: when the picture is full it is emptied, and what still shows is drawn
/// into it again.
/// </summary>
internal sealed class DrawingAtlas : IDisposable
{
    /// <summary>In parts of the screen's longer side: enough for the boxes and texts of a window or two.</summary>
    private const int ScreensPerSide = 2;

    /// <summary>Space left between drawings, so that no sampling reaches a neighbour.</summary>
    private const int Gap = 1;

    private SKSurface? _surface;
    private SKImage? _image;
    private nint _device;
    private int _side, _wantedSide;
    private SKPointI _shelf;
    private int _shelfHeight;
    private int _frame, _emptiedOnFrame = -1;

    /// <summary>Grows each time the picture is emptied or made anew: places given out before are no longer good.</summary>
    public int Generation { get; private set; }

    /// <summary>What has been drawn into it so far.</summary>
    public SKImage Image => _image ??= _surface!.Snapshot();

    /// <summary>Called once at the start of each frame that is drawn, with the size of what it is drawn on.</summary>
    public void NewFrame(SKSizeI target)
    {
        _frame++;
        _wantedSide = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, Math.Max(target.Width, target.Height) / ScreensPerSide));
    }

    /// <summary>Finds room for a drawing of that size, on the same kind of canvas as the target, and readies it for drawing.</summary>
    /// <returns>A canvas with its origin at the place, or null when there is no room this frame.</returns>
    public SKCanvas? Reserve(SKCanvas target, SKSizeI size, out SKRectI place)
    {
        place = default;
        if (!Ready(target) || size.Width > _side || size.Height > _side)
            return null;

        if (_shelf.X + size.Width > _side)
            (_shelf, _shelfHeight) = (new SKPointI(0, _shelf.Y + _shelfHeight + Gap), 0);
        if (_shelf.Y + size.Height > _side)
        {
            // Emptying it more than once in a frame would not make room: the drawings that showed this frame fill it.
            if (_emptiedOnFrame == _frame)
                return null;
            Empty();
        }

        place = SKRectI.Create(_shelf, size);
        _shelf.X += size.Width + Gap;
        _shelfHeight = Math.Max(_shelfHeight, size.Height);

        // The next draw from the picture must see what is about to be drawn.
        _image?.Dispose();
        _image = null;
        var canvas = _surface!.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(place.Left, place.Top, place.Width, place.Height), SKClipOperation.Intersect);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(place.Left, place.Top);
        return canvas;
    }

    /// <summary>Ends the drawing that <see cref="Reserve"/> began.</summary>
    public void Finish() => _surface!.Canvas.RestoreToCount(1);

    public void Dispose()
    {
        _image?.Dispose();
        _surface?.Dispose();
        (_image, _surface) = (null, null);
    }

    private bool Ready(SKCanvas target)
    {
        var device = target.Context?.Handle ?? 0;
        if (_surface is not null && device == _device && _side == _wantedSide)
            return true;

        Dispose();
        var info = new SKImageInfo(_wantedSide, _wantedSide, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface = target.Context is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        (_device, _side) = (device, _wantedSide);
        if (_surface is null)
            return false;
        Empty();
        return true;
    }

    private void Empty()
    {
        _surface!.Canvas.Clear(SKColors.Transparent);
        (_shelf, _shelfHeight, _emptiedOnFrame) = (default, 0, _frame);
        Generation++;
    }
}
