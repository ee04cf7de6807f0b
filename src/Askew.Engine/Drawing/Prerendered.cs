using SkiaSharp;

namespace Askew.Engine;

/// <summary>
/// What a graphic draws, kept as pixels on the screen's own grid and put back as they are for as long as neither its look
/// nor its place on screen changes. As the pixels are drawn where they will be shown, they are as sharp as drawing afresh,
/// and as the same operations make them, they are the same pixels on the processor; on the graphics card the edges of a
/// turned shape may be smoothed a little differently. Something that changes from frame to frame is drawn afresh each time
/// instead, so that a tween costs nothing more.
/// </summary>
/// <param name="draw">Draws the look in the node's local space, as the graphic would.</param>
/// <param name="bounds">Where that reaches, in the same space, with y down as Skia has it.</param>
internal sealed class Prerendered<TLook>(Action<Painter, TLook> draw, Func<TLook, SKRect> bounds) : IKeptDrawing, IDisposable
    where TLook : IEquatable<TLook>
{
    private readonly DrawingAtlas _atlas = Runtime.State<DrawingAtlas>();
    private TLook _look = default!;
    private Placement _placement;
    private bool _seen, _wanted;
    private int _generation = -1;
    private SKRectI _place, _grid;

    public void Draw(Painter painter, TLook look)
    {
        if (!_atlas.Keeps)
        {
            draw(painter, look);
            return;
        }

        var matrix = painter.Canvas.TotalMatrix;
        if (matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1)
        {
            // Turned in depth: such a node is seldom still.
            draw(painter, look);
            return;
        }

        // The whole pixels of the offset only move the picture; what lies between them changes how it is drawn.
        var whole = new SKPointI((int)MathF.Floor(matrix.TransX), (int)MathF.Floor(matrix.TransY));
        matrix.TransX -= whole.X;
        matrix.TransY -= whole.Y;
        var placement = new Placement(matrix, painter.Opacity);
        if (!_seen || !_look.Equals(look) || _placement != placement)
        {
            (_look, _placement, _seen, _generation) = (look, placement, true, -1);
            draw(painter, look);
            return;
        }

        if (_generation != _atlas.Generation)
        {
            // Still for two frames running: kept from the next frame on.
            if (!_wanted)
            {
                _wanted = true;
                _atlas.Want(this);
            }
            draw(painter, look);
            return;
        }
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(_atlas.Image, _place, SKRect.Create(whole.X + _grid.Left, whole.Y + _grid.Top, _grid.Width, _grid.Height),
            default(SKSamplingOptions), null);
        canvas.Restore();
    }

    public void Make(Painter painter)
    {
        _wanted = false;
        if (!_seen || _generation == _atlas.Generation)
            return;

        var area = _placement.Matrix.MapRect(bounds(_look));
        if (area.IsEmpty)
            return;

        // A pixel more on each side holds the antialiased rim.
        var grid = SKRectI.Inflate(SKRectI.Ceiling(area, outwards: true), 1, 1);
        if (_atlas.Reserve(grid.Size, out var place) is not { } canvas)
            return;

        var local = _placement.Matrix;
        local.TransX -= grid.Left;
        local.TransY -= grid.Top;
        canvas.Concat(in local);
        var (target, opacity) = (painter.Canvas, painter.Opacity);
        (painter.Canvas, painter.Opacity) = (canvas, _placement.Opacity);
        try
        {
            draw(painter, _look);
        }
        finally
        {
            (painter.Canvas, painter.Opacity) = (target, opacity);
            _atlas.Finish();
        }
        (_place, _grid, _generation) = (place, grid, _atlas.Generation);
    }

    /// <summary>Forgets the pixels, which are made again when the same look is drawn on a few frames running.</summary>
    public void Dispose() => (_look, _seen, _generation) = (default!, false, -1);

    /// <summary>The matrix without its whole pixels of offset, and the fade.</summary>
    private readonly record struct Placement(SKMatrix Matrix, float Opacity);
}
