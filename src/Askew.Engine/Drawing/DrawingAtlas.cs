using System.Numerics;
using SkiaSharp;

namespace Askew.Engine;

/// <summary>A drawing that can be kept in the <see cref="DrawingAtlas"/>.</summary>
internal interface IKeptDrawing
{
    /// <summary>Draws itself into the atlas, as it looked when it asked for a place.</summary>
    void Make(Painter painter);
}

/// <summary>
/// One picture in which kept drawings lie side by side on shelves, so that many of them reach the screen in one draw.
/// Drawings are only added at the start of a frame, before anything is drawn from the picture: adding one after that would
/// make the graphics card (or the processor) copy the whole picture, and split the frame's drawing in two. Space is not
/// handed back one drawing at a time: when the picture is full it is emptied, at most once in a while, and what still
/// shows is drawn into it again.
/// </summary>
internal sealed class DrawingAtlas : IDisposable
{
    /// <summary>In parts of the screen's longer side: enough for the boxes and texts of a window or two.</summary>
    private const int ScreensPerSide = 2;

    /// <summary>Space left between drawings, so that no sampling reaches a neighbour.</summary>
    private const int Gap = 1;

    /// <summary>
    /// Frames that must pass before a full picture is emptied again. When more shows at once than fits, what does not
    /// fit is drawn afresh instead of emptying and refilling the picture on every frame.
    /// </summary>
    private const int FramesBetweenEmptying = 60;

    private readonly List<IKeptDrawing> _wanted = [];
    private SKSurface? _surface;
    private SKImage? _image;
    private nint _device;
    private int _side, _wantedSide;
    private SKPointI _shelf;
    private int _shelfHeight;
    private int _frame, _emptiedOnFrame = int.MinValue / 2;

    /// <summary>Grows each time the picture is emptied or made anew: places given out before are no longer good.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// False in a frame drawn on a canvas that draws nothing: there drawing afresh costs nothing, and keeping would cost.
    /// </summary>
    public bool Keeps { get; private set; }

    /// <summary>What has been drawn into it so far.</summary>
    public SKImage Image => _image ??= _surface!.Snapshot();

    /// <summary>
    /// Called once at the start of each frame that is drawn, before anything else is drawn on the painter's canvas:
    /// makes the drawings that asked for a place since.
    /// </summary>
    public void NewFrame(Painter painter)
    {
        _frame++;
        var target = painter.Canvas;
        Keeps = target is not SKNoDrawCanvas;
        if (Keeps && _surface is not null && (painter.Device?.Handle ?? 0) != _device)
        {
            // Drawn elsewhere now: what was kept is no use there.
            Dispose();
            Generation++;
        }
        if (!Keeps || _wanted.Count == 0)
            return;

        var size = target.DeviceClipBounds.Size;
        _wantedSide = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, Math.Max(size.Width, size.Height) / ScreensPerSide));
        if (Ready(painter.Device))
        {
            foreach (var drawing in _wanted)
                drawing.Make(painter);
        }
        _wanted.Clear();
    }

    /// <summary>Asks for a place at the start of the next frame that is drawn.</summary>
    public void Want(IKeptDrawing drawing)
    {
        if (Keeps)
            _wanted.Add(drawing);
    }

    /// <summary>Finds room for a drawing of that size, and readies it for drawing. Only while making what was wanted.</summary>
    /// <returns>A canvas with its origin at the place, or null when there is no room.</returns>
    public SKCanvas? Reserve(SKSizeI size, out SKRectI place)
    {
        place = default;
        if (_surface is null || size.Width > _side || size.Height > _side)
            return null;

        if (_shelf.X + size.Width > _side)
            (_shelf, _shelfHeight) = (new SKPointI(0, _shelf.Y + _shelfHeight + Gap), 0);
        if (_shelf.Y + size.Height > _side)
        {
            if (_frame - _emptiedOnFrame < FramesBetweenEmptying)
                return null;
            Empty();
        }

        place = SKRectI.Create(_shelf, size);
        _shelf.X += size.Width + Gap;
        _shelfHeight = Math.Max(_shelfHeight, size.Height);

        // What lies there was cleared when the picture was emptied.
        var canvas = Change();
        canvas.Save();
        canvas.ClipRect(SKRect.Create(place.Left, place.Top, place.Width, place.Height), SKClipOperation.Intersect);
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

    private bool Ready(GRRecordingContext? gpu)
    {
        var device = gpu?.Handle ?? 0;
        if (device == _device && _side == _wantedSide)
            return _surface is not null;

        // Tried once for each device and size: a picture that cannot be made is not asked for on every frame.
        Dispose();
        Generation++;
        var info = new SKImageInfo(_wantedSide, _wantedSide, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface = gpu is not null ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        (_device, _side) = (device, _wantedSide);
        if (_surface is null)
            return false;
        _surface.Canvas.Clear(SKColors.Transparent);
        (_shelf, _shelfHeight) = (default, 0);
        return true;
    }

    /// <summary>
    /// Lets go of the last picture taken before drawing into it. Held on to, it would have to be copied first; and the next
    /// draw from it takes a new one, which sees the change.
    /// </summary>
    private SKCanvas Change()
    {
        _image?.Dispose();
        _image = null;
        return _surface!.Canvas;
    }

    /// <summary>Clears what was used, and gives all of it out again.</summary>
    private void Empty()
    {
        var canvas = Change();
        canvas.Save();
        canvas.ClipRect(SKRect.Create(_side, Math.Min(_side, _shelf.Y + _shelfHeight)), SKClipOperation.Intersect);
        canvas.Clear(SKColors.Transparent);
        canvas.Restore();
        (_shelf, _shelfHeight, _emptiedOnFrame) = (default, 0, _frame);
        Generation++;
    }
}
