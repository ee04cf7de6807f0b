namespace Askew.Game;

/// <summary>An image that shows only inside a window which stays put while the image's parent is panned or zoomed.</summary>
public sealed class HollowOutSpriteClipImage : Image
{
    /// <summary>Where the image's pivot lies in the window.</summary>
    public Vector2 origin;

    public float width = 1044;
    public float height = 570;
    public bool useHollowOut;

    private readonly Mesh _mesh = new();
    private Vector3 localscale = Vector3.One;
    private Vector2 position;
    private (bool, Vector2, float, float) _drawn;

    protected override void Update()
    {
        if (useHollowOut && Node.Parent is { } parent && (localscale, position) != (parent.Scale, parent.AnchoredPosition))
        {
            (localscale, position) = (parent.Scale, parent.AnchoredPosition);
            origin = position + Node.AnchoredPosition * localscale.XY();
        }
        SetVisual(ref _drawn, (useHollowOut, origin, width, height));
    }

    protected override void Draw(Painter painter)
    {
        if (!useHollowOut || FillAmount != 1)
        {
            base.Draw(painter);
            return;
        }
        _mesh.Clear();
        HollowOutRectangle(_mesh);
        _mesh.Draw(painter, Sprite);
    }

    private void HollowOutRectangle(Mesh mesh)
    {
        var (rect, pivot, uv) = (Node.Rect, Node.Pivot, Sprite?.Uv ?? default);
        var (min, max) = (ClampToWindow(rect.Min), ClampToWindow(rect.Max));
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(min.X, max.Y), max, new(max.X, min.Y), min])
            mesh.AddVertex((corner - origin) / localscale.XY(), Color, UvAt((corner - origin) / localscale.XY()));
        if (max.Y <= min.Y)
            return;
        mesh.AddTriangle(0, 1, 3);
        mesh.AddTriangle(1, 2, 3);

        Vector2 UvAt(Vector2 local) => pivot * (uv.Min + uv.Max) + local * uv.Size / rect.Size;
    }

    /// <summary>Takes a local point into the window's space, and no further than the window's edge.</summary>
    private Vector2 ClampToWindow(Vector2 local)
    {
        var window = new Vector2(width, height);
        return Vector2.Clamp(origin + local * localscale.XY(), (Node.Pivot.X - 1) * window, (1 - Node.Pivot.Y) * window);
    }
}
