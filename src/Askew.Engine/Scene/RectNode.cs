namespace Askew.Engine;

/// <summary>
/// The geometry of a <see cref="Node"/>: a rectangle hung between two anchors of its parent's rectangle, then scaled
/// and turned about its pivot. Anchors and pivot are fractions, (0, 0) being bottom left.
/// </summary>
public abstract class RectNode : SceneObject
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _sizeDelta = new(100);
    private Vector2 _position;
    private float _depth;
    private Vector3 _rotation;
    private Vector3 _scale = Vector3.One;

    // A stale node has only stale descendants, so marking can stop at the first one it meets.
    private bool _stale = true;
    private Rect _rect;
    private Matrix4x4 _localToWorld;
    private Watchers _watchers;

    private protected RectNode() { }

    public Vector2 AnchorMin { get => _anchorMin; set => Reshape(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Reshape(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Move(ref _pivot, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors; with joined anchors, its size.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Reshape(ref _sizeDelta, value); }

    /// <summary>Where the pivot lies, from the anchors.</summary>
    public Vector2 AnchoredPosition { get => _position; set => Move(ref _position, value); }

    /// <summary>Local Euler angles in degrees, kept as they were set (see <see cref="Angles"/>).</summary>
    public Vector3 Rotation { get => _rotation; set => Move(ref _rotation, value); }

    /// <summary>Local scale.</summary>
    public Vector3 Scale { get => _scale; set => Move(ref _scale, value); }

    /// <summary>The rectangle's real size, whatever the anchors.</summary>
    public Vector2 Size { get => AnchorSpan + _sizeDelta; set => SizeDelta = value - AnchorSpan; }

    /// <summary>Where the pivot lies, from the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorOrigin + _position, _depth);
        set
        {
            AnchoredPosition = value.XY() - AnchorOrigin;
            Move(ref _depth, value.Z);
        }
    }

    public Vector3 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = ParentRect?.WorldToLocal(value) ?? value;
    }

    public Vector3 WorldScale => _scale * (ParentRect?.WorldScale ?? Vector3.One);

    public Quaternion WorldRotation
    {
        get => ParentRotation * Angles.ToQuaternion(_rotation);
        set => Rotation = Angles.ToEuler(Quaternion.Inverse(ParentRotation) * value);
    }

    /// <summary>The rectangle in local space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }

    /// <summary>The upright box around the four world corners.</summary>
    public Rect WorldBounds
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            return Rect.Spanning(
                Vector3.Min(Vector3.Min(c[0], c[1]), Vector3.Min(c[2], c[3])).XY(),
                Vector3.Max(Vector3.Max(c[0], c[1]), Vector3.Max(c[2], c[3])).XY());
        }
    }

    private protected abstract RectNode? ParentRect { get; }

    private Rect Frame => ParentRect?.Rect ?? default;
    private Vector2 AnchorSpan => Frame.Size * (_anchorMax - _anchorMin);
    private Vector2 AnchorOrigin => Frame.Min + Frame.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
    private Quaternion ParentRotation => ParentRect?.WorldRotation ?? Quaternion.Identity;

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = ToWorld(new(rect.X, rect.Y, 0));
        corners[1] = ToWorld(new(rect.X, rect.YMax, 0));
        corners[2] = ToWorld(new(rect.XMax, rect.YMax, 0));
        corners[3] = ToWorld(new(rect.XMax, rect.Y, 0));
    }

    /// <summary>
    /// Tells the watcher of the next change to this node's own placement: its position, turn, scale, pivot, size or anchors,
    /// shown or hidden. A parent that moves changes none of them.
    /// </summary>
    public void WatchPlacement(IWatcher watcher) => _watchers.Add(watcher);

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Along an axis that is scaled to nothing, every point maps to 0.</summary>
    public Vector3 WorldToLocal(Vector3 world)
    {
        var offset = (ParentRect?.WorldToLocal(world) ?? world) - LocalPosition;
        return Unscale(Vector3.Transform(offset, Quaternion.Inverse(Angles.ToQuaternion(_rotation))), _scale);
    }

    /// <summary>
    /// The point of this node's plane seen at a screen point; false when the plane is edge-on or scaled to nothing.
    /// </summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        ref readonly var m = ref LocalToWorld;
        var offset = Camera.ScreenToWorld(screenPoint).XY() - m.Translation.XY();
        var determinant = m.M11 * m.M22 - m.M12 * m.M21;
        local = new Vector2(offset.X * m.M22 - offset.Y * m.M21, offset.Y * m.M11 - offset.X * m.M12) / determinant;
        return float.IsFinite(local.X + local.Y);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint, Insets padding = default) =>
        TryScreenToLocal(screenPoint, out var local) && Rect.Shrunk(padding).Contains(local);

    internal void CopyGeometryFrom(RectNode source)
    {
        (_anchorMin, _anchorMax, _pivot, _sizeDelta) = (source._anchorMin, source._anchorMax, source._pivot, source._sizeDelta);
        (_position, _depth, _rotation, _scale) = (source._position, source._depth, source._rotation, source._scale);
        MarkStale();
        _watchers.Tell();
    }

    internal void MarkStale()
    {
        if (_stale)
            return;
        _stale = true;
        MarkChildrenStale();
    }

    private protected static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    private protected abstract void MarkChildrenStale();

    private protected abstract void OnGeometryChanged(bool resized);

    private void Reshape(ref Vector2 field, Vector2 value) => Move(ref field, value, resized: true);

    private void Move<T>(ref T field, T value, bool resized = false) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        MarkStale();
        _watchers.Tell();
        OnGeometryChanged(resized);
    }

    private void Refresh()
    {
        if (_stale)
            Recompute();
    }

    private void Recompute()
    {
        var size = Size;
        _rect = new Rect(-_pivot * size, size);
        var local = Matrix4x4.CreateScale(_scale);
        if (_rotation != Vector3.Zero)
            local *= Matrix4x4.CreateFromQuaternion(Angles.ToQuaternion(_rotation));
        local.Translation = LocalPosition;
        _localToWorld = ParentRect is { } parent ? local * parent.LocalToWorld : local;
        _stale = false;
    }
}
