namespace Askew.Game.Triggers;

/// <summary>What to do with a clip animation or a sound.</summary>
public enum AnimationOperationType
{
    Play = 0,
    Stop = 1,
    Pause = 2,
    Resume = 3,
    Kill = 4,
}
