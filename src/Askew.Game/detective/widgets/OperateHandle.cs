namespace KXDetective;

/// <summary>Zooms a node with a two-finger pinch, about the point between the fingers.</summary>
public sealed class OperateHandle : Component
{
    /// <summary>The <see cref="Mode"/> that scales the target itself, at a steady rate, instead of the scaler.</summary>
    public const int InPlaceMode = 1;

    // Scale units a second, as multiples of the zoom speed.
    private const float InPlaceRate = 5;
    private const float KeyboardRate = 10;
    private const float ResetTime = 0.2f;

    public Node? targetRect;

    /// <summary>Holds the target for the length of a pinch, and is scaled in its place. Not used in place.</summary>
    public Node scaler = null!;

    public float minScale = 1;
    public float maxScale = 2;
    public float zoomSpeed = 0.2f;

    private int layer;
    private Action? _onTick;
    private Action? _offTick;
    private Vector2 m_OriginPivot = new(0.5f);
    private float distance;

    public int Mode { get; set; }

    public bool OnZoom { get; private set; }

    public void SetInfo(float min, float max, float speed) => (minScale, maxScale, zoomSpeed) = (min, max, speed);

    /// <summary>Sets what runs when an in-place or keyboard zoom starts, and when it ends.</summary>
    public void SetAction(Action? onTick, Action? offTick) => (_onTick, _offTick) = (onTick, offTick);

    public void Initialize() => scaler.Scale = Vector3.One;

    public void ResetMinScale()
    {
        scaler.Scale = new Vector3(minScale);
        targetRect?.ScaleTo(minScale, ResetTime);
    }

    /// <summary>A keyboard aid, to be called each frame: L enlarges the target and S shrinks it.</summary>
    public void MouseTick()
    {
        var direction = Input.KeyHeld(Key.L) ? 1 : Input.KeyHeld(Key.S) ? -1 : 0;
        if (direction != 0 && targetRect.IsAlive())
        {
            if (Grow(targetRect, direction, KeyboardRate) && !OnZoom)
                AnnounceZoom(true);
        }
        else if (OnZoom)
        {
            AnnounceZoom(false);
        }
    }

    protected override void Awake() => layer = targetRect?.SiblingIndex ?? 0;

    protected override void Update()
    {
        if (!targetRect.IsAlive())
            return;
        if (Input.Touches is [var first, var second, ..])
            Pinch(targetRect, (first.Position + second.Position) / 2, Vector2.Distance(first.Position, second.Position));
        else if (OnZoom)
            EndPinch(targetRect);
    }

    /// <summary>Changes the pivot without moving the node on screen.</summary>
    private static void Repivot(Node target, Vector2 pivot)
    {
        var place = target.LocalPosition - (target.Size * target.Scale.XY() * (target.Pivot - pivot)).WithZ();
        target.Pivot = pivot;
        target.LocalPosition = place;
    }

    private static Vector2 PivotAt(Node target, Vector2 screenPoint)
    {
        var local = target.WorldToLocal(Camera.ScreenToWorld(screenPoint)).XY();
        var rect = target.Rect;
        return new Vector2(Fraction(local.X - rect.X, rect.Width), Fraction(local.Y - rect.Y, rect.Height));

        static float Fraction(float part, float whole) => whole == 0 ? 0 : Math.Clamp(part / whole, 0, 1);
    }

    private void Pinch(Node target, Vector2 middle, float gap)
    {
        if (!OnZoom)
        {
            distance = gap;
            BeginPinch(target, middle);
        }

        if (Mode == InPlaceMode)
            TouchTickSlow(target, gap - distance);
        else
            TouchTick(gap - distance);
        distance = gap;
    }

    private void BeginPinch(Node target, Vector2 middle)
    {
        if (Mode == InPlaceMode)
        {
            AnnounceZoom(true);
            m_OriginPivot = target.Pivot;
            Repivot(target, PivotAt(target, middle));
        }
        else
        {
            OnZoom = true;
            scaler.AnchoredPosition = middle - Screen.Size / 2;
            target.SetParent(scaler, keepWorldPlace: true);
        }
    }

    private void EndPinch(Node target)
    {
        if (Mode == InPlaceMode)
        {
            Repivot(target, m_OriginPivot);
            AnnounceZoom(false);
        }
        else
        {
            OnZoom = false;
            target.SetParent(Node, keepWorldPlace: true);
            target.SiblingIndex = layer;
        }
    }

    private void TouchTick(float spread)
    {
        var scale = scaler.Scale.X;
        if (HasRoom(scale, spread))
            scaler.Scale = new Vector2(Math.Clamp(scale + spread * Time.Delta * zoomSpeed, minScale, maxScale)).WithZ(1);
    }

    private void TouchTickSlow(Node target, float spread)
    {
        if (spread != 0)
            Grow(target, Math.Sign(spread), InPlaceRate);
    }

    /// <returns>False when the target was already at its limit.</returns>
    private bool Grow(Node target, int direction, float rate)
    {
        var hasRoom = HasRoom(target.Scale.X, direction);
        target.Scale = hasRoom
            ? target.Scale + new Vector2(direction * Time.Delta * zoomSpeed * rate).WithZ()
            : new Vector3(direction > 0 ? maxScale : minScale);
        return hasRoom;
    }

    private bool HasRoom(float scale, float direction) => direction > 0 ? scale < maxScale : direction < 0 && scale > minScale;

    private void AnnounceZoom(bool zooming)
    {
        OnZoom = zooming;
        (zooming ? _onTick : _offTick)?.Invoke();
    }
}
