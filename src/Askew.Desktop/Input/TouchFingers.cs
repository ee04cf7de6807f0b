namespace Askew.Desktop;

/// <summary>Passes real touches on, giving each the lowest finger number that is free, as a phone does.</summary>
internal sealed class TouchFingers
{
    private readonly Dictionary<ulong, int> _fingers = [];

    public void Press(IInputSink sink, ulong touch, Vector2 position)
    {
        var finger = 0;
        while (_fingers.ContainsValue(finger))
            finger++;
        if (_fingers.TryAdd(touch, finger))
            sink.FingerDown(finger, position);
    }

    public void Move(IInputSink sink, ulong touch, Vector2 position)
    {
        if (_fingers.TryGetValue(touch, out var finger))
            sink.FingerMoved(finger, position);
    }

    public void Release(IInputSink sink, ulong touch, Vector2 position)
    {
        if (_fingers.Remove(touch, out var finger))
            sink.FingerUp(finger, position);
    }

    public void Reset() => _fingers.Clear();
}
