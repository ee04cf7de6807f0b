namespace Askew.Engine;

/// <summary>
/// Turns raw input into per-frame state. A finger changes phase at most once a frame: what follows its press or its
/// release waits for the next one, so that even the quickest tap is seen as a press and then a release.
/// </summary>
internal sealed class InputState : IFrameSystem, IInputSink
{
    private readonly IInputSource _source = Runtime.Current.Machine.Input;
    private readonly AppState _app = Runtime.State<AppState>();
    private readonly Queue<Touch> _backlog = new();
    private bool _cancelDue;

    public FramePhase[] Phases => [FramePhase.Input];

    public List<Touch> Touches { get; } = [];
    public HashSet<Key> PressedKeys { get; } = [];
    public HashSet<Key> HeldKeys { get; } = [];
    public Vector2 PointerPosition { get; private set; }
    public Vector2 WheelNotches { get; private set; }
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Whether this frame's input is a cover's, and so kept from the game. A gesture under way may end first.</summary>
    public bool IsWithheld { get; private set; }

    public void Tick(FramePhase phase)
    {
        Touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };
        PressedKeys.Clear();
        WheelNotches = Vector2.Zero;
        IsWithheld = _app.IsCovered && (IsWithheld || Touches.Count == 0);
        if (_cancelDue)
            CancelTouches();

        _source.Poll(this);
        while (_backlog.TryPeek(out var change) && TryApply(change))
            _backlog.Dequeue();
        if (Touches.Count > 0)
            PointerPosition = Primary().Position;
        if (IsWithheld && PressedKeys.Contains(Key.Escape))
            _app.SendBackToCover();
    }

    public void FingerDown(int finger, Vector2 position) => _backlog.Enqueue(new(finger, position, default, TouchPhase.Began));

    public void FingerMoved(int finger, Vector2 position) => _backlog.Enqueue(new(finger, position, default, TouchPhase.Moved));

    public void FingerUp(int finger, Vector2 position) => _backlog.Enqueue(new(finger, position, default, TouchPhase.Ended));

    public void Wheel(Vector2 position, Vector2 notches)
    {
        PointerPosition = position;
        WheelNotches += notches;
    }

    public void KeyChanged(Key key, bool down)
    {
        if (!down)
            HeldKeys.Remove(key);
        else if (HeldKeys.Add(key))
            PressedKeys.Add(key);
    }

    public void FocusChanged(bool focused)
    {
        if (!focused)
        {
            HeldKeys.Clear();
            CancelTouches();
        }
        _app.SetWindowFocused(focused);
    }

    /// <summary>Has the next frame cancel every finger down, as losing the focus does.</summary>
    public void CancelInNextFrame() => _cancelDue = true;

    public void PauseChanged(bool paused) => _app.SetWindowPaused(paused);

    public void QuitRequested() => _app.IsQuitting = true;

    /// <summary>
    /// Ends every gesture under way without a drop: each finger down is in its last frame, and what it still reports is
    /// dropped, so that it counts again only once it has been lifted and comes down anew.
    /// </summary>
    private void CancelTouches()
    {
        _cancelDue = false;
        _backlog.Clear();
        for (var i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Phase = TouchPhase.Canceled };
    }

    /// <summary>Finger 0 while it is down, else the earliest: the mouse keeps the pointer, whatever fingers it adds.</summary>
    private Touch Primary()
    {
        foreach (var touch in Touches)
        {
            if (touch.Finger == 0)
                return touch;
        }
        return Touches[0];
    }

    private bool TryApply(Touch change)
    {
        var index = Touches.Count - 1;
        while (index >= 0 && Touches[index].Finger != change.Finger)
            index--;

        if (index < 0)
        {
            if (change.Phase == TouchPhase.Began && (MultiTouchEnabled || Touches.Count == 0))
                Touches.Add(change);
            else if (change.Finger == 0)
                PointerPosition = change.Position;
            return true;
        }

        var touch = Touches[index];
        if (touch.Phase == TouchPhase.Began || touch.IsOver)
            return false;

        var step = change.Position - touch.Position;
        if (change.IsOver || step != Vector2.Zero)
            Touches[index] = change with { Delta = touch.Delta + step, Phase = change.IsOver ? change.Phase : TouchPhase.Moved };
        return true;
    }
}
