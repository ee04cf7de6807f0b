namespace Askew.Engine;

/// <summary>Files that ship with the game but are read as plain bytes, like downloads. Safe on any thread.</summary>
public static class StreamingAssets
{
    /// <summary>Their folder in the content; the path of each starts with it.</summary>
    public const string Path = "StreamingAssets";

    /// <summary>Null when there is no such file. Throws for a path that leads out of the content.</summary>
    public static byte[]? Read(string path)
    {
        var (disk, file) = (Runtime.Current.Machine.Disk, AssetScope.ContentPath(path));
        return disk.Length(file) is null ? null : disk.Read(file);
    }
}
