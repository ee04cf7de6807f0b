using SkiaSharp;

namespace Askew.Engine;

/// <summary>
/// Draws the canvases, parents before children, in any frame in which something visible changed, or in which decoded
/// pictures still wait in line for the graphics card, which takes a few in each drawn frame.
/// </summary>
internal sealed class Renderer : IFrameSystem, IDisposable
{
    /// <summary>
    /// Graphics drawn before what they drew goes on to the graphics card. Skia joins each picture drawn into a chain with
    /// those before it and counts the whole chain again at every try, so that in one long chain a frame of many pictures
    /// costs the processor time in the square of their number; handed over in parts, the chains stay short.
    /// </summary>
    internal const int GraphicsPerHandover = 64;

    private readonly IDisplay _display = Runtime.Current.Machine.Display;
    private readonly SceneGraph _graph = Runtime.State<SceneGraph>();
    private readonly UploadQueue _uploads = Runtime.State<UploadQueue>();
    private readonly DrawingAtlas _atlas = Runtime.State<DrawingAtlas>();
    private readonly Painter _painter = new();
    private Matrix3x2 _worldToDevice;
    private SKSizeI _screen;
    private int _drawnSinceHandover;

    public FramePhase[] Phases => [FramePhase.Draw];

    private SKCanvas Target => _painter.Canvas;

    public void Tick(FramePhase phase)
    {
        if (!_graph.NeedsDrawing && !_display.NeedsRedraw && !_uploads.HasWaiting)
            return;
        _graph.NeedsDrawing = false;

        _painter.Canvas = _display.BeginFrame();
        (_painter.Device, _drawnSinceHandover) = (Target.Context, 0);
        var whole = Target.DeviceClipBounds;
        _screen = new SKSizeI(whole.Right, whole.Bottom);
        _atlas.NewFrame(_painter);
        _uploads.UploadSome(_painter.Device);
        var depth = Target.Save();
        _worldToDevice = WorldToDevice(_display.Size, Target.TotalMatrix);

        foreach (var canvas in Canvas.All)
            DrawTree(canvas.Node, 1);
        Target.RestoreToCount(depth);
        _display.EndFrame();
    }

    public void Dispose() => _painter.Dispose();

    /// <summary>What of a node is drawn: its first running graphic, its mask, and the fade of the groups down to it.</summary>
    internal static (Graphic? Graphic, RectMask? Mask, float Opacity) PartsOf(Node node, float opacity)
    {
        ref readonly var parts = ref node.Drawn;
        return (parts.Graphic, parts.Mask, parts.Fade(opacity));
    }

    private void DrawTree(Node node, float opacity)
    {
        (var graphic, var mask, opacity) = PartsOf(node, opacity);
        if (opacity <= 0)
            return;

        if (graphic is not null && mask is not Mask { ShowGraphic: false })
            DrawGraphic(graphic, opacity);

        MaskPixels? stencil = null;
        var depth = mask is null ? -1 : BeginMask(mask, graphic, out stencil);
        foreach (var child in node.ChildSpan)
        {
            if (child.ActiveInScene)
                DrawTree(child, opacity);
        }
        stencil?.Apply(Target);
        if (depth >= 0)
            Target.RestoreToCount(depth);
    }

    /// <param name="stencil">Where the mask has a picture: its pixels, to be applied to the layer once the children are in.</param>
    private int BeginMask(RectMask mask, Graphic? graphic, out MaskPixels? stencil)
    {
        var depth = Target.Save();
        EnterLocalSpace(mask.Node);
        Target.ClipRect(Painter.ToSkia(mask.Node.Rect));
        stencil = null;
        if (mask is Mask { Pixels: var pixels } && graphic is Image { Sprite: not null } picture)
        {
            // The children go into a layer, which the picture's pixels then cut. Without room for the pixels, the
            // rectangle alone cuts them.
            if (pixels.Follow(_painter, picture, _screen))
            {
                stencil = pixels;
                Target.SaveLayer();
            }
        }
        return depth;
    }

    private void DrawGraphic(Graphic graphic, float opacity)
    {
        if (graphic.Color.A <= 0)
            return;

        EnterLocalSpace(graphic.Node);
        _painter.Opacity = opacity;
        try
        {
            graphic.Draw(_painter);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        if (++_drawnSinceHandover == GraphicsPerHandover)
        {
            _drawnSinceHandover = 0;
            (_painter.Device as GRContext)?.Flush(submit: false);
        }
    }

    /// <summary>From the world to the pixels of a canvas whose own matrix is <paramref name="view"/>, for a screen of that size.</summary>
    internal static Matrix3x2 WorldToDevice(Vector2 screen, in SKMatrix view) =>
        Matrix3x2.CreateScale(Camera.PixelsPerUnit, -Camera.PixelsPerUnit)
        * Matrix3x2.CreateTranslation(screen / 2)
        * new Matrix3x2(view.ScaleX, view.SkewY, view.SkewX, view.ScaleY, view.TransX, view.TransY);

    /// <summary>From a node's local space, with y down as Skia has it, to the pixels. Depth is dropped, as the camera is flat.</summary>
    internal static SKMatrix44 LocalToDevice(Node node, in Matrix3x2 worldToDevice)
    {
        ref readonly var world = ref node.LocalToWorld;
        var m = new Matrix3x2(world.M11, world.M12, -world.M21, -world.M22, world.M41, world.M42) * worldToDevice;
        return new SKMatrix44(m.M11, m.M12, 0, 0, m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1);
    }

    private void EnterLocalSpace(Node node) => Target.SetMatrix(LocalToDevice(node, _worldToDevice));
}
