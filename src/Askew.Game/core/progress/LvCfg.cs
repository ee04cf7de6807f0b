namespace Askew.Game;

/// <summary>One entry of the level catalogue.</summary>
public sealed class LvCfg
{
    public const int PuzzleType = 1;
    public const int DetectiveType = 2;
    public const int ShortType = 3;

    /// <summary>The level number; the next level is the entry whose id is one more.</summary>
    public int id;

    /// <summary>The name of the level's folder.</summary>
    public string assetName = "";

    /// <summary><see cref="PuzzleType"/>, <see cref="DetectiveType"/> or <see cref="ShortType"/>.</summary>
    public int gameType;

    /// <summary>Only reported to analytics.</summary>
    public int style;

    /// <summary>A puzzle level, full or short.</summary>
    public bool IsPuzzle => gameType is PuzzleType or ShortType;

    public bool IsDetective => gameType == DetectiveType;

    public static LvCfg Read(Json json) => new()
    {
        id = json.Int("id"),
        assetName = json.String("assetName"),
        gameType = json.Int("gameType"),
        style = json.Int("style", 0),
    };
}
