/*
 * Once a frame, walks the touches: one that has just begun picks the nodes that will hear of it,
 * and a later one moves or releases the same gesture. Gestures are kept by finger from press to
 * release, so a touch without an entry is passed over. Handlers are found by climbing from the
 * topmost hit, and called through one send that logs an exception and goes on.
 */
namespace Askew.Engine;

/// <summary>Turns the frame's touches into pointer events on nodes.</summary>
internal sealed class PointerRouter : IFrameSystem
{
    /// <summary>Screen pixels a finger travels before it drags.</summary>
    private const float DragThreshold = 10;

    private readonly InputState _input = Runtime.State<InputState>();
    private readonly Dictionary<int, PointerEvent> _gestures = [];

    public FramePhase[] Phases => [FramePhase.Pointer];

    public void Tick(FramePhase phase)
    {
        // By index: a handler may call the gestures off, which marks the touches that follow as canceled.
        var touches = _input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Began)
                Press(touch);
            else if (_gestures.TryGetValue(touch.Finger, out var pointer))
                Continue(pointer, touch);
        }

        if (_input.WheelNotches != Vector2.Zero)
        {
            var target = FindHandler<IWheelHandler>(Raycast.Topmost(_input.PointerPosition));
            Send<IWheelHandler, Vector2>(target, _input.WheelNotches, static (handler, notches) => handler.OnWheel(notches));
        }
    }

    /// <summary>Sends each gesture under way its canceled release.</summary>
    public void CancelGestures()
    {
        // A release may start something that calls this again.
        var canceled = _gestures.Values.ToArray();
        // Emptied before the releases go out, so that a nested call finds nothing to release
        // again. A finger still down then has no entry and is ignored until its next press.
        _gestures.Clear();
        foreach (var pointer in canceled)
            Release(pointer, canceled: true);
    }

    private static Node? FindHandler<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T && component.IsRunning)
                    return node;
            }
        }
        return null;
    }

    private static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> deliver) =>
        Send<T, PointerEvent>(node, pointer, deliver);

    private static void Send<T, TEvent>(Node? node, TEvent message, Action<T, TEvent> deliver)
    {
        if (node is null)
            return;
        foreach (var component in node.Components)
        {
            try
            {
                // Asked anew before each call, so a component that an earlier handler stopped is
                // passed over.
                if (component is T handler && component.IsRunning)
                    deliver(handler, message);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void Move(PointerEvent pointer)
    {
        if (pointer.Dragged is null)
            return;

        if (!pointer.IsDragging)
        {
            // Measured straight from the press, not along the path: 6 right and 8 down is a
            // distance of 10 and starts the drag. Coming back nearer does not end it.
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
                return;
            pointer.IsDragging = true;
            Send<IDragHandler>(pointer.Dragged, pointer, static (handler, e) => handler.OnBeginDrag(e));

            // A list that starts to scroll takes the finger away from the button it came down on.
            if (pointer.Pressed != pointer.Dragged)
            {
                Send<IPressHandler>(pointer.Pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
                // Without a node here, the release at the end of the drag sends no second
                // pointer-up and no click.
                pointer.Pressed = null;
            }
        }
        Send<IDragHandler>(pointer.Dragged, pointer, static (handler, e) => handler.OnDrag(e));
    }

    private static void Release(PointerEvent pointer, bool canceled)
    {
        pointer.IsCanceled = canceled;
        // Decided before the handlers run, since a pointer-up may move or hide what lies under the
        // finger. A node that drags itself keeps its press, and so can still be clicked after a
        // drag.
        var clicked = !canceled && FindHandler<IClickHandler>(Raycast.Topmost(pointer.Position)) == pointer.Pressed;
        Send<IPressHandler>(pointer.Pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        if (clicked)
            Send<IClickHandler>(pointer.Pressed, pointer, static (handler, e) => handler.OnClick(e));
        if (pointer.IsDragging)
            Send<IDragHandler>(pointer.Dragged, pointer, static (handler, e) => handler.OnEndDrag(e));
    }

    private void Press(Touch touch)
    {
        var hit = Raycast.Topmost(touch.Position);
        // Stored before the handler hears of it, so that a cancel from inside OnPointerDown finds
        // this gesture too. A press handler anywhere up the tree is taken before a click handler,
        // even one nearer the hit.
        var pointer = _gestures[touch.Finger] = new PointerEvent
        {
            PressPosition = touch.Position,
            Position = touch.Position,
            Pressed = FindHandler<IPressHandler>(hit) ?? FindHandler<IClickHandler>(hit),
            Dragged = FindHandler<IDragHandler>(hit),
        };
        Send<IPressHandler>(pointer.Pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    private void Continue(PointerEvent pointer, Touch touch)
    {
        (pointer.Position, pointer.Delta) = (touch.Position, touch.Delta);
        if (touch.Delta != Vector2.Zero)
            Move(pointer);
        if (!touch.IsOver)
            return;
        // Removed first, so that a cancel from inside the release's handlers does not find it.
        _gestures.Remove(touch.Finger);
        Release(pointer, canceled: touch.Phase == TouchPhase.Canceled);
    }
}
