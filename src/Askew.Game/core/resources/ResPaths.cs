namespace Askew.Game;

/// <summary>Addresses of puzzle levels. A level's folder is <see cref="Level"/>, its asset name and "/".</summary>
public static class DecodeResPath
{
    public const string MainRoot = "Assets/Res/Decode/";
    public const string LevelIcon = MainRoot + "LevelIcon/";
    public const string Atlas = LevelIcon + "DecodeLevelIcon.spriteatlasv2";
    public const string Level = MainRoot;
}

/// <summary>Addresses of detective cases.</summary>
public static class DelResPath
{
    public const string MainRoot = "Assets/Res/Del/";
    public const string LevelIcon = MainRoot + "LevelIcon/level_pic_detective_";
    public const string Atlas = MainRoot + "LevelIcon/DelLevelIcon.spriteatlasv2";
    public const string Level = MainRoot + "detective_";
}

/// <summary>Addresses of short puzzle levels.</summary>
public static class ShortResPath
{
    public const string MainRoot = "Assets/Res/Short/";
    public const string LevelIcon = MainRoot + "LevelIcon/";
    public const string Level = MainRoot;
}
