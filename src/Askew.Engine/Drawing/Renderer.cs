using SkiaSharp;

namespace Askew.Engine;

/// <summary>Draws the canvases, parents before children, in any frame in which something visible changed.</summary>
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
    private readonly SKPaint _throughStencil = new() { BlendMode = SKBlendMode.SrcIn };
    private Matrix3x2 _worldToDevice;
    private GRContext? _gpu;
    private int _drawnSinceHandover;

    public FramePhase[] Phases => [FramePhase.Draw];

    private SKCanvas Target => _painter.Canvas;

    public void Tick(FramePhase phase)
    {
        if (!_graph.NeedsDrawing && !_display.NeedsRedraw)
            return;
        _graph.NeedsDrawing = false;

        _painter.Canvas = _display.BeginFrame();
        (_gpu, _drawnSinceHandover) = (Target.Context as GRContext, 0);
        _atlas.NewFrame(_painter);
        _uploads.UploadSome(Target);
        var depth = Target.Save();
        var view = Target.TotalMatrix;
        _worldToDevice = Matrix3x2.CreateScale(Camera.PixelsPerUnit, -Camera.PixelsPerUnit)
            * Matrix3x2.CreateTranslation(_display.Size / 2)
            * new Matrix3x2(view.ScaleX, view.SkewY, view.SkewX, view.ScaleY, view.TransX, view.TransY);

        foreach (var canvas in Canvas.All)
            DrawTree(canvas.Node, 1);
        Target.RestoreToCount(depth);
        _display.EndFrame();
    }

    public void Dispose()
    {
        _painter.Dispose();
        _throughStencil.Dispose();
    }

    private void DrawTree(Node node, float opacity)
    {
        Graphic? graphic = null;
        RectMask? mask = null;
        foreach (var component in node.Components)
        {
            if (!component.IsRunning)
                continue;
            if (component is Graphic first)
                graphic ??= first;
            else if (component is CanvasGroup group)
                opacity *= group.Alpha;
            else if (component is RectMask found)
                mask = mask as Mask ?? found;
        }
        if (opacity <= 0)
            return;

        if (graphic is not null && mask is not Mask { ShowGraphic: false })
            DrawGraphic(graphic, opacity);

        var depth = mask is null ? -1 : BeginMask(mask, graphic);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInScene)
                DrawTree(children[i], opacity);
        }
        if (depth >= 0)
            Target.RestoreToCount(depth);
    }

    private int BeginMask(RectMask mask, Graphic? graphic)
    {
        var depth = Target.Save();
        EnterLocalSpace(mask.Node);
        Target.ClipRect(Painter.ToSkia(mask.Node.Rect));
        if (mask is Mask && graphic is Image { Sprite: not null } stencil)
        {
            // The picture goes into one layer; the children, in a second, are kept only where it is opaque.
            Target.SaveLayer();
            _painter.Opacity = 1;
            stencil.Draw(_painter, Color.White);
            Target.SaveLayer(_throughStencil);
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
            _gpu?.Flush(submit: false);
        }
    }

    // Depth is dropped, as the camera is flat; local y is flipped to point down.
    private void EnterLocalSpace(Node node)
    {
        ref readonly var world = ref node.LocalToWorld;
        var m = new Matrix3x2(world.M11, world.M12, -world.M21, -world.M22, world.M41, world.M42) * _worldToDevice;
        Target.SetMatrix(new SKMatrix44(m.M11, m.M12, 0, 0, m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1));
    }
}
