namespace KXDetective;

/// <summary>Finds sounds and pictures by name, for a case that comes as a package. The shipped cases are plain folders.</summary>
internal sealed class CaseClipLibrary
{
    private readonly Dictionary<string, AudioClip> audioDic = new(StringComparer.OrdinalIgnoreCase);

    public static Sprite? GetSpriteForName(string name, IEnumerable<Sprite> sprites) =>
        sprites.FirstOrDefault(sprite => sprite.Name == name);

    /// <summary>Replaces the known clips with those of the package, ready to play.</summary>
    public void LoadMusicFile(AssetPackage? package)
    {
        audioDic.Clear();
        if (package is null)
            Debuger.LogWarning("未加载到音乐文件");
        foreach (var clip in package?.LoadAll<AudioClip>() ?? [])
            (audioDic[clip.Name] = clip).LoadData();
    }

    public AudioClip? GetLevelClip(string name) => audioDic.GetValueOrDefault(name);
}
