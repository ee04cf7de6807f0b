namespace Askew.Engine;

public interface IInputSource
{
    /// <summary>Reports all that happened since the last call, in order. Called at the start of each frame.</summary>
    void Poll(IInputSink sink);
}

/// <summary>Takes raw input. Positions are screen pixels, origin bottom left, and may lie outside the screen.</summary>
public interface IInputSink
{
    void FingerDown(int finger, Vector2 position);

    /// <summary>For finger 0 this may also come while it is up: the mouse hovers.</summary>
    void FingerMoved(int finger, Vector2 position);

    void FingerUp(int finger, Vector2 position);

    /// <summary>The wheel turned by some notches; positive y is away from the user.</summary>
    void Wheel(Vector2 position, Vector2 notches);

    void KeyChanged(Key key, bool down);

    void FocusChanged(bool focused);

    /// <summary>The game was put away (minimised) or brought back.</summary>
    void PauseChanged(bool paused);

    void QuitRequested();
}
