namespace Askew.Engine;

/// <summary>One finger's gesture so far, in screen pixels. The same instance lasts from press to release.</summary>
public sealed class PointerEvent
{
    public Vector2 PressPosition { get; internal init; }
    public Vector2 Position { get; internal set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>
    /// The gesture ended without the finger lifting, for the window lost the focus or the game called it off
    /// (<see cref="Input.CancelGestures"/>): it is no tap, slide or drop.
    /// </summary>
    public bool IsCanceled { get; internal set; }

    internal Node? Pressed { get; set; }
    internal Node? Dragged { get; init; }
}

// An event starts at the topmost hit and rises to the first node with a running component that handles it.

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Comes wherever the finger is lifted, and before the end of its drag; also when the gesture is canceled.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler
{
    /// <summary>The finger was lifted over the node it came down on, and no other node took it for a drag.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    void OnWheel(Vector2 notches);
}
