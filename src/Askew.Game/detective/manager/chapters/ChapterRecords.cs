namespace KXDetective;

// The field names of these records are the keys of their files.

/// <summary>A chapter of cases.</summary>
public sealed class ChapterCfg
{
    public int chapterID;
    public List<LevelCfg> levels = [];
}

/// <summary>One case of a chapter.</summary>
public sealed class LevelCfg
{
    public int levelID;
    public string levelName = "";
    public string assetName = "";
}

/// <summary>The player's progress in one case of the chapter mode.</summary>
public sealed class NormalLevelInfo
{
    /// <summary>The case's asset name.</summary>
    public string levelName = "";

    public bool unlockLevel;
    public bool passLevel;
    public bool allPass;
    public bool getReward;
    public List<int> foundClips = [];
    public List<string> unlockTips = [];
    public List<int> completeQuestions = [];
}

/// <summary>The player's progress in the chapter mode.</summary>
public sealed class LevelInfos()
{
    public int version;
    public int unlockLevelCount;
    public List<NormalLevelInfo> infos = [];

    /// <summary>A copy whose own list holds the same records.</summary>
    public LevelInfos(LevelInfos other) : this() =>
        (version, unlockLevelCount, infos) = (other.version, other.unlockLevelCount, [.. other.infos]);
}
