namespace Askew.Game.Triggers;

/// <summary>The part of the world that counts as on view. It is empty until it is set.</summary>
public class ContentArea
{
    private const int Corners = 4;

    public Rect contentRect { get; private set; }

    /// <summary>The offset that brings a child of a scroll view's content to the content's origin.</summary>
    public static Vector2 ScrollRectSnapTo(Node content, Node child) =>
        (content.WorldToLocal(content.WorldPosition) - content.WorldToLocal(child.WorldPosition)).XY();

    /// <summary>Takes world points on the left, right, top and bottom edges; with fewer, nothing changes.</summary>
    public void SetContentRect(params ReadOnlySpan<Vector2> borders)
    {
        if (borders is [var left, var right, var top, var bottom, ..])
            contentRect = Rect.Spanning(new(left.X, bottom.Y), new(right.X, top.Y));
    }

    public int CountCornersVisibleFrom(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[Corners];
        node.GetWorldCorners(corners);
        var count = 0;
        foreach (var corner in corners)
            count += contentRect.Contains(corner.XY()) ? 1 : 0;
        return count;
    }

    public bool IsFullyVisibleFrom(Node node) => CountCornersVisibleFrom(node) == Corners;

    public bool IsVisibleFrom(Node node) => CountCornersVisibleFrom(node) > 0;
}
