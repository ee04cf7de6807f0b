/*
 * Ties a draggable handle to a scroll view in both directions. OnDrag turns the pointer's place on
 * the track into the view's NormalizedPosition, and Follow turns each ValueChanged back into a
 * handle position. Both count from the middle of the track, which holds because Awake centres the
 * two pivots first. The track and the view must be set before Awake runs.
 */
namespace Askew.Game;

/// <summary>Makes its node the handle of a scroll bar. Unlike a <see cref="Scrollbar"/>'s, it keeps its size.</summary>
public sealed class CustomFixedScrollbar : Component, IPressHandler, IDragHandler
{
    /// <summary>Keeps a handle as long as its track from dividing by zero.</summary>
    private const float LeastTravel = 0.001f;

    /// <summary>The handle's parent.</summary>
    public Node trackRect = null!;

    public ScrollView targetScrollRect = null!;
    public bool isVertical = true;

    /// <summary>
    /// From the pointer to the handle at the press, so that the handle does not jump to centre
    /// itself under the pointer.
    /// </summary>
    private Vector2 _clickOffset;
    /// <summary>
    /// While true, Follow leaves the handle to the pointer.
    /// </summary>
    private bool _isDragging;

    private Axis Along => isVertical ? Axis.Vertical : Axis.Horizontal;

    private float Travel => (trackRect.Size - Node.Size).On(Along);

    public void OnPointerDown(PointerEvent pointer)
    {
        _isDragging = true;
        if (trackRect.TryScreenToLocal(pointer.Position, out var point))
            _clickOffset = Node.AnchoredPosition - point;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!trackRect.TryScreenToLocal(pointer.Position, out var point))
            return;
        var travel = Math.Max(Travel, LeastTravel);
        var offset = Math.Clamp((point + _clickOffset).On(Along), -travel / 2, travel / 2);
        MoveHandle(offset);
        // With a track of 600 and a handle of 120, travel is 480, so an offset of 120 gives 0.5 +
        // 0.25 = 0.75. The other axis keeps its value.
        targetScrollRect.NormalizedPosition = targetScrollRect.NormalizedPosition.With(Along, 0.5f + offset / travel);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        _isDragging = false;
        // Catches up with wherever the view went while Follow was being ignored.
        Follow(targetScrollRect.NormalizedPosition);
    }

    protected override void Awake()
    {
        Node.Pivot = trackRect.Pivot = Alignment.Center.ToAnchor();
        Follow(targetScrollRect.NormalizedPosition);
        targetScrollRect.ValueChanged += Follow;
    }

    protected override void OnDisable() => _isDragging = false;

    protected override void OnDestroy() => targetScrollRect.ValueChanged -= Follow;

    private void Follow(Vector2 position)
    {
        if (!_isDragging)
            MoveHandle((Math.Clamp(position.On(Along), 0, 1) - 0.5f) * Travel);
    }

    /// <param name="offset">From the middle of the track.</param>
    private void MoveHandle(float offset) => Node.AnchoredPosition = Node.AnchoredPosition.With(Along, offset);
}
