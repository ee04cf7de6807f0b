namespace Askew.Engine;

/// <summary>An upright track whose handle shows, and drags, the visible part of a <see cref="ScrollView"/>.</summary>
public sealed class Scrollbar : Component, IDragHandler
{
    private const float SmallestHandle = 0.1f;

    public ScrollView View { get; set; } = null!;

    /// <summary>A child of the track; its vertical anchors are driven.</summary>
    public Node Handle { get; set; } = null!;

    private float HandleShare => Math.Clamp(View.VisibleShare.Y, SmallestHandle, 1);

    public void OnDrag(PointerEvent pointer)
    {
        var travel = Node.Rect.Height * (1 - HandleShare);
        if (travel <= 0
            || !Node.TryScreenToLocal(pointer.Position, out var now)
            || !Node.TryScreenToLocal(pointer.Position - pointer.Delta, out var before))
            return;
        View.NormalizedPosition = new Vector2(0, Math.Clamp(View.NormalizedPosition.Y + (now.Y - before.Y) / travel, 0, 1));
    }

    protected override void OnEnable() => View.ValueChanged += Follow;

    protected override void OnDisable() => View.ValueChanged -= Follow;

    private void Follow(Vector2 position)
    {
        var bottom = Math.Clamp(position.Y, 0, 1) * (1 - HandleShare);
        Handle.AnchorMin = Handle.AnchorMin with { Y = bottom };
        Handle.AnchorMax = Handle.AnchorMax with { Y = bottom + HandleShare };
    }
}
