namespace Askew.Engine;

/// <summary>Moves a content node behind a viewport, by drag and by wheel. Clipping is left to a <see cref="RectMask"/>.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    /// <summary>The share of its speed that gliding content keeps after one second.</summary>
    private const float GlideRetention = 0.135f;

    /// <summary>Units a second below which a glide ends.</summary>
    private const float RestSpeed = 4;

    /// <summary>How fast content pulled past an end returns, and how fast the velocity follows a finger; per second.</summary>
    private const float SpringRate = 14, TrackingRate = 10;

    /// <summary>How much of a pull past an end the content follows at first.</summary>
    private const float Give = 0.55f;

    /// <summary>Distances below this count as none.</summary>
    private const float Tolerance = 0.05f;

    private PointerEvent? _drag;
    private Vector2 _grabPoint;
    private Vector2 _grabPosition;
    private Vector2 _lastPosition;
    private (Rect Content, Rect View) _reported;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content moved or was resized.</summary>
    public event Action<Vector2>? ValueChanged;

    public Node Content { get; set; } = null!;

    /// <summary>The window on the content; the scroll view's own node unless set.</summary>
    public Node Viewport { get => field ?? Node; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, to spring back; otherwise it stops there.</summary>
    public bool Elastic { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Units for one notch of the wheel; 0 ignores the wheel.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>Of the content, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>(0, 0) shows the content's bottom left, (1, 1) its top right. Content that fits reads as 0.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (content, view) = (ContentBounds, Viewport.Rect);
            var travel = content.Size - view.Size;
            var scrolls = Vector2.GreaterThan(travel, new(Tolerance));
            return Vector2.ConditionalSelect(scrolls, (view.Min - content.Min) / travel, default);
        }
        set
        {
            var (content, view) = (ContentBounds, Viewport.Rect);
            Content.AnchoredPosition += (view.Min - value * (content.Size - view.Size) - content.Min) * Axes;
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>The share of the content that is in view, on each axis.</summary>
    public Vector2 VisibleShare => Viewport.Rect.Size / ContentBounds.Size;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>
    /// In the viewport's space. Content smaller than the view is grown about its pivot, so it rests at that side.
    /// </summary>
    private Rect ContentBounds
    {
        get
        {
            var world = Content.WorldBounds;
            var bounds = Rect.Spanning(InViewport(world.Min), InViewport(world.Max));
            var lack = Vector2.Max(Viewport.Rect.Size - bounds.Size, Vector2.Zero);
            return new Rect(bounds.Min - lack * Content.Pivot, bounds.Size + lack);
        }
    }

    /// <summary>The move that would bring the content back within its ends.</summary>
    private Vector2 WayBack
    {
        get
        {
            var (content, view) = (ContentBounds, Viewport.Rect);
            var way = (Vector2.Min(view.Min - content.Min, default) + Vector2.Max(view.Max - content.Max, default)) * Axes;
            return way.Length() < Tolerance ? Vector2.Zero : way;
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (_drag is not null || !Viewport.TryScreenToLocal(pointer.Position - pointer.Delta, out _grabPoint))
            return;
        _drag = pointer;
        _grabPosition = Content.AnchoredPosition;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer != _drag || !Viewport.TryScreenToLocal(pointer.Position, out var point))
            return;
        Content.AnchoredPosition = _grabPosition + (point - _grabPoint) * Axes;
        var way = WayBack;
        Content.AnchoredPosition += Elastic ? way - Resisted(way) : way;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer == _drag)
            _drag = null;
    }

    public void OnWheel(Vector2 notches)
    {
        // Most mice have one wheel, so it also serves a view that only moves sideways.
        var move = Vertical ? -notches : new Vector2(notches.Y - notches.X, 0);
        Content.AnchoredPosition += move * WheelStep * Axes;
        Content.AnchoredPosition += WayBack;
        Velocity = Vector2.Zero;
    }

    protected override void OnDisable() => (_drag, Velocity) = (null, Vector2.Zero);

    protected override void LateUpdate()
    {
        // A window that is still growing from nothing has no space to measure in.
        var (elapsed, scale) = (Time.UnscaledDelta, Viewport.WorldScale);
        if (elapsed <= 0 || scale.X == 0 || scale.Y == 0)
            return;

        if (_drag is null)
            Glide(elapsed);
        else if (Inertia)
            TrackFinger(elapsed);
        _lastPosition = Content.AnchoredPosition;
        Report();
    }

    /// <summary>How far the content follows a pull past its end: ever less, and never by more than the view's size.</summary>
    private Vector2 Resisted(Vector2 pull) => pull * Give / (Vector2.One + Vector2.Abs(pull) * Give / Viewport.Rect.Size);

    private Vector2 InViewport(Vector2 world) => Viewport.WorldToLocal(world.WithZ()).XY();

    private void TrackFinger(float elapsed)
    {
        var current = (Content.AnchoredPosition - _lastPosition) / elapsed;
        Velocity = Vector2.Lerp(Velocity, current, Math.Min(1, elapsed * TrackingRate));
    }

    private void Glide(float elapsed)
    {
        Velocity = Inertia && Velocity.Length() >= RestSpeed ? Velocity * MathF.Pow(GlideRetention, elapsed) : Vector2.Zero;
        Content.AnchoredPosition += Velocity * Axes * elapsed;

        var way = WayBack;
        if (way == Vector2.Zero)
            return;
        var pullBack = Elastic && way.Length() > 1 ? 1 - MathF.Exp(-SpringRate * elapsed) : 1;
        Content.AnchoredPosition += way * pullBack;
        Velocity *= (1 - pullBack) * (1 - pullBack);
    }

    private void Report()
    {
        var now = (ContentBounds, Viewport.Rect);
        if (now == _reported)
            return;
        _reported = now;
        ValueChanged?.Invoke(NormalizedPosition);
    }
}
