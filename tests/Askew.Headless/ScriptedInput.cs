namespace Askew.Headless;

/// <summary>Raw input written by hand; the engine reads it at the start of the next frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action<IInputSink>> _script = new();

    public void Send(Action<IInputSink> input) => _script.Enqueue(input);

    public void Down(Vector2 position, int finger = 0) => Send(sink => sink.FingerDown(finger, position));

    public void Move(Vector2 position, int finger = 0) => Send(sink => sink.FingerMoved(finger, position));

    public void Up(Vector2 position, int finger = 0) => Send(sink => sink.FingerUp(finger, position));

    public void Poll(IInputSink sink)
    {
        while (_script.TryDequeue(out var input))
            input(sink);
    }
}
