namespace Askew.Desktop;

/// <summary>What the finger that a modifier key adds to the mouse does.</summary>
internal enum SecondFinger
{
    None,

    /// <summary>
    /// Ctrl: lands inwards of the mouse and mirrors its way across the screen, to pinch and spread. The fingers meet and
    /// then stay together, so a drag inwards only ever pinches and a drag outwards only spreads; up and down, they go along.
    /// </summary>
    Mirrored,

    /// <summary>Shift: moves the same way, to tap, hold and slide with two fingers.</summary>
    Alongside,
}

/// <summary>Plays the mouse as finger 0 and, with a modifier key, as finger 1 too. Positions are screen pixels.</summary>
internal sealed class MouseFingers
{
    // Both fingers have to land on the same object, and a pinch needs room to close.
    private const float MirroredGap = 240;
    private const float AlongsideGap = 90;

    private Vector2 _position;
    private Vector2 _pressedAt;
    private SecondFinger _requested;
    private SecondFinger _pressedWith;
    private bool _isDown;

    /// <summary>Where the two fingers are, or would land; null while the mouse is a single finger.</summary>
    public FingerMarks? Marks => Mode == SecondFinger.None ? null : new FingerMarks(_position, Second, _isDown);

    /// <summary>A gesture keeps the fingers it began with, whatever the keys do meanwhile.</summary>
    private SecondFinger Mode => _isDown ? _pressedWith : _requested;

    private Vector2 Second
    {
        get
        {
            var start = _isDown ? _pressedAt : _position;
            var travel = _position - start;
            var inwards = start.X <= Viewport.ScreenSize.X / 2 ? Vector2.UnitX : -Vector2.UnitX;
            if (Mode != SecondFinger.Mirrored)
                return start + inwards * AlongsideGap + travel;

            // Each pixel the mouse goes inwards, the other finger comes one towards it, until they touch.
            var gap = Math.Max(0, MirroredGap - 2 * Vector2.Dot(travel, inwards));
            return _position + inwards * gap;
        }
    }

    public void Request(SecondFinger finger) => _requested = finger;

    public void Press(IInputSink sink, Vector2 position)
    {
        if (_isDown)
            return;
        (_isDown, _position, _pressedAt, _pressedWith) = (true, position, position, _requested);

        // The added finger comes down first: an object that is dragged follows the last finger down, which is the mouse's.
        if (Mode != SecondFinger.None)
            sink.FingerDown(1, Second);
        sink.FingerDown(0, position);
    }

    public void Move(IInputSink sink, Vector2 position)
    {
        _position = position;
        sink.FingerMoved(0, position);
        if (_isDown && Mode != SecondFinger.None)
            sink.FingerMoved(1, Second);
    }

    public void Release(IInputSink sink, Vector2 position)
    {
        if (!_isDown)
            return;
        _position = position;
        sink.FingerUp(0, position);
        if (Mode != SecondFinger.None)
            sink.FingerUp(1, Second);
        _isDown = false;
    }

    /// <summary>Forgets the button and the keys without a word: on losing focus the engine cancels its touches itself.</summary>
    public void Reset() => (_isDown, _requested) = (false, SecondFinger.None);
}
