/*
 * Turns SDL events into calls on the engine's input sink. Poll drains the queue, and Dispatch
 * sorts each event: the mouse and modifier keys go through MouseFingers, direct touches through
 * TouchFingers, and whatever it does not handle itself goes on to OnWindowEvent. Positions are
 * converted from window units to the game's screen before they are passed on. The window is both
 * the source of that conversion and the place where the finger marks are drawn, so changes to the
 * marks ask it for a new frame.
 */
using static SDL.SDL_EventType;

namespace Askew.Desktop;

/// <summary>Empties SDL's event queue into the engine.</summary>
internal sealed unsafe class SdlInput : IInputSource
{
    private readonly GameWindow _window;
    private readonly MouseFingers _mouse = new();
    private readonly TouchFingers _touches = new();

    public SdlInput(GameWindow window)
    {
        _window = window;
        // The marks are read at each drawing, not captured here, so the rings follow the latest
        // events.
        window.Overlay = canvas => _mouse.Marks?.Draw(canvas);

        // Otherwise a touch would arrive twice: as itself, and as a click.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The click that gives the window focus also counts as a press in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
    }

    /// <summary>A sound device was plugged in (true) or out.</summary>
    public event Action<bool>? AudioDevicePlugged;

    public void Poll(IInputSink sink)
    {
        // Compared by value once the queue is empty, so a burst of moves asks for one redraw at
        // most, and a mouse without a second finger, null before and after, asks for none.
        var marks = _mouse.Marks;
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Dispatch(next, sink);
        if (_mouse.Marks != marks)
            _window.Invalidate();
    }

    private static Key? ToKey(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_L => Key.L,
        SDL_Keycode.SDLK_S => Key.S,
        _ => null,
    };

    // Ctrl and click is a right click on a Mac, so Command does as well.
    private static SecondFinger ToSecondFinger(SDL_Keymod held) =>
        (held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? SecondFinger.Mirrored
        : (held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? SecondFinger.Alongside
        : SecondFinger.None;

    private void Dispatch(in SDL_Event e, IInputSink sink)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                _mouse.Press(sink, ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                _mouse.Release(sink, ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                _mouse.Move(sink, ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                sink.Wheel(ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                OnTouch(e.tfinger, sink);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                // Both presses and releases of keys carry the modifiers held, so letting go of
                // Ctrl takes the second finger away again. MouseFingers applies the request to the
                // next press, not to one under way.
                _mouse.Request(ToSecondFinger(e.key.mod));
                if (ToKey(e.key.key) is { } key)
                    sink.KeyChanged(key, e.key.down);
                break;
            // The guard covers both events. Those of recording devices fall through to
            // OnWindowEvent, which ignores them.
            case SDL_EVENT_AUDIO_DEVICE_ADDED or SDL_EVENT_AUDIO_DEVICE_REMOVED when !e.adevice.recording:
                AudioDevicePlugged?.Invoke(e.adevice.type == SDL_EVENT_AUDIO_DEVICE_ADDED);
                break;
            case SDL_EVENT_QUIT:
                sink.QuitRequested();
                break;
            case var other:
                OnWindowEvent(other, sink);
                break;
        }
    }

    private void OnTouch(in SDL_TouchFingerEvent touch, IInputSink sink)
    {
        // A touch pad reports its fingers too, but they are not on the picture.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        var viewport = _window.Viewport;
        // SDL gives touches as fractions of the window. In a window of 540 by 960, (0.5, 0.25)
        // becomes (270, 240), which is (540, 1440) on the screen, counted from the bottom.
        var position = viewport.ToScreen(new Vector2(touch.x, touch.y) * viewport.WindowSize);
        if (touch.type == SDL_EVENT_FINGER_DOWN)
            _touches.Press(sink, (ulong)touch.fingerID, position);
        else if (touch.type == SDL_EVENT_FINGER_MOTION)
            _touches.Move(sink, (ulong)touch.fingerID, position);
        else
            _touches.Release(sink, (ulong)touch.fingerID, position);
    }

    private void OnWindowEvent(SDL_EventType type, IInputSink sink)
    {
        switch (type)
        {
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                _window.Invalidate();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                sink.FocusChanged(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // Both are emptied before the engine hears of it, so a button or finger that comes
                // up later finds nothing to release and sends nothing.
                _mouse.Reset();
                _touches.Reset();
                sink.FocusChanged(false);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                sink.PauseChanged(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                sink.PauseChanged(false);
                break;
        }
    }

    /// <summary>
    /// Nothing is clamped: in a window of 1000 by 960 the picture starts at x 230, so a point at x
    /// 0 becomes -460.
    /// </summary>
    private Vector2 ToScreen(float x, float y) => _window.Viewport.ToScreen(new Vector2(x, y));
}
