namespace Askew.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,

    /// <summary>The finger was lifted; this is its last frame in the list.</summary>
    Ended,

    /// <summary>Like <see cref="Ended"/>, but because the window lost the focus.</summary>
    Canceled,
}

/// <summary>One finger in one frame. Positions are screen pixels; the delta is from the frame before.</summary>
public readonly record struct Touch(int Finger, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
