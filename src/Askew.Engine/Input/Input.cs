using System.Runtime.InteropServices;

namespace Askew.Engine;

/// <summary>Fingers and keys as they stand in this frame. The mouse, while its button is down, is a finger too.</summary>
public static class Input
{
    /// <summary>In the order they came down.</summary>
    public static ReadOnlySpan<Touch> Touches => State.IsWithheld ? [] : CollectionsMarshal.AsSpan(State.Touches);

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
    /// Ends every gesture under way as losing the focus does: in the next frame each finger down is canceled (no tap and no
    /// drop), and a finger kept down counts again only once it has been lifted.
    /// </summary>
    public static void CancelTouches() => State.CancelInNextFrame();

    /// <summary>The key went down in this frame.</summary>
    public static bool KeyPressed(Key key) => !State.IsWithheld && State.PressedKeys.Contains(key);

    public static bool KeyHeld(Key key) => !State.IsWithheld && State.HeldKeys.Contains(key);
}
