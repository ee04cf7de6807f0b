namespace Askew.Game;

/// <summary>The clips met so far, by name without regard to case.</summary>
internal sealed class ClipLibrary
{
    private readonly Dictionary<string, AudioClip> _audioDic = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<AudioClip> _packageClips = [];

    public static void WarnMissing(string name) => Debuger.LogWarning($"未找到名为{name.ToLowerInvariant()}的clip文件");

    /// <summary>A known clip, or else the packaged one of exactly that name. Warns when there is neither.</summary>
    public AudioClip? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Debuger.LogWarning("Vessa:尝试播放了空命名的音频!");
            return null;
        }
        if ((_audioDic.GetValueOrDefault(name) ?? Resources.Load<AudioClip>(AudioManager.audioResPath + name)) is { } clip)
            return _audioDic[name] = clip;
        WarnMissing(name);
        return null;
    }

    public void Add(AudioClip clip) => _audioDic[clip.Name] = clip;

    public void AddPackage(AssetPackage package)
    {
        foreach (var clip in package.LoadAll<AudioClip>())
        {
            Add(clip);
            _packageClips.Add(clip);
            clip.LoadData();
        }
    }

    public void RemovePackages()
    {
        foreach (var clip in _packageClips)
        {
            clip.UnloadData();
            _audioDic.Remove(clip.Name);
        }
        _packageClips.Clear();
    }
}
