using System.Runtime.InteropServices;

namespace Askew.Engine;

/// <summary>Fingers and keys as they stand in this frame. The mouse, while its button is down, is a finger too.</summary>
public static class Input
{
    /// <summary>In the order they came down.</summary>
    public static ReadOnlySpan<Touch> Touches
    {
        get
        {
            var state = State;
            return state.IsWithheld ? [] : CollectionsMarshal.AsSpan(state.Touches);
        }
    }

    /// <summary>
    /// Finger 0 (the mouse, or the first finger on a screen), else the earliest finger down; where it last was when
    /// there is none.
    /// </summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>When false, a finger that comes down while another is down is ignored.</summary>
    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    /// <summary>Whether a finger is on the screen and not lifting in this frame: a gesture is under way.</summary>
    public static bool IsTouching
    {
        get
        {
            foreach (var touch in Touches)
            {
                if (!touch.IsOver)
                    return true;
            }
            return false;
        }
    }

    private static InputState State => Runtime.State<InputState>();

    /// <summary>
    /// Calls off every gesture under way, as losing the focus does: each finger's press ends at once with a canceled
    /// release (<see cref="PointerEvent.IsCanceled"/>), which judges no tap, slide or drop, and the finger is ignored
    /// until it lifts.
    /// </summary>
    public static void CancelGestures() => State.CancelGestures();

    /// <summary>The key went down in this frame.</summary>
    public static bool KeyPressed(Key key) => !State.IsWithheld && State.PressedKeys.Contains(key);

    public static bool KeyHeld(Key key) => !State.IsWithheld && State.HeldKeys.Contains(key);
}
