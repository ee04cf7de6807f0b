namespace Askew.Game;

/// <summary>The groups in which loaded content is released together.</summary>
public enum ResType
{
    None = 0,
    LevelIcon = 1,

    /// <summary>Puzzle levels, and the pictures and skeletons of the detective cases' clip animations.</summary>
    Decode = 2,
    Detective = 3,
    Window = 4,
}
