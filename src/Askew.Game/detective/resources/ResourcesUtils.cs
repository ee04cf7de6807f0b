using System.Globalization;
using System.Text.Json;

namespace KXDetective;

/// <summary>
/// The detective mode's folders, templates and saves. The <see cref="DetectiveManager"/> adds it to its own
/// node.
/// </summary>
public sealed class ResourcesUtils : Component
{
    public const string ModeName = "Detective";

    internal const string PrefabPath = ModeName + "/Prefab/";
    private const string ConfigPath = ModeName + "/Config/";

    private static readonly JsonSerializerOptions RecordFormat =
        new() { IncludeFields = true, RespectNullableAnnotations = true };

    private string _infoSavePath = "";

    public string FilesDir { get; set; } = "";

    /// <summary>Holds finished downloads.</summary>
    public string SavedDir { get; set; } = "";

    /// <summary>Holds the cases' scene-state files.</summary>
    public string MapDir { get; set; } = "";

    /// <summary>Holds unfinished downloads.</summary>
    public string TempDir { get; set; } = "";

    private static DetectiveManager Manager => DetectiveManager.I;

    private AssetRegistry Downloads => field ??= new(this);

    public void CheckDir(string path) => VessaSDK.PathUtil.CheckDir(path);

    public Node LoadPrefab(string name, Node parent) =>
        Resources.Instantiate(PrefabPath + name, parent)
        ?? throw new InvalidOperationException($"There is no template '{name}'.");

    /// <summary>Saves the progress of every case; false if that failed.</summary>
    public bool WriteInfo() => CfgManager.I.SaveInfo(LvCfg.DetectiveType);

    /// <summary>Reads a packaged JSON file into the public fields of a record.</summary>
    public T? LoadConfig<T>(string cfgName) =>
        JsonSerializer.Deserialize<T>(Resources.Require<TextAsset>(ConfigPath + cfgName).Text, RecordFormat);

    /// <summary>
    /// The chapter mode's progress, with one record for each case of the manager's chapters. Nothing is
    /// written.
    /// </summary>
    public LevelInfos ReadSaveInfo()
    {
        var saved = Files.ReadBytes(_infoSavePath) is { Length: > 0 } bytes
            ? JsonSerializer.Deserialize<LevelInfos>(bytes, RecordFormat)
            : null;
        saved ??= new LevelInfos { version = 1, unlockLevelCount = 1 };

        var progress = new LevelInfos(saved) { infos = [.. Manager.Chapters.Levels.Select(level => RecordFor(level, saved))] };
        foreach (var info in progress.infos.Take(progress.unlockLevelCount))
            info.unlockLevel = true;
        if (progress.infos.TrueForAll(info => !info.unlockLevel || info.passLevel))
            progress.infos.Find(info => !info.unlockLevel)?.unlockLevel = true;
        return progress;
    }

    /// <summary>
    /// Unlocks the chapter mode's first locked case, unless one before it is still unsolved. Unsolved cases after it are
    /// locked again.
    /// </summary>
    public void CheckUnlockNextLevel(bool autoSave)
    {
        if (Manager.LvInfo is not { } progress)
            return;
        var pending = Manager.Chapters.Levels.Select(level => Manager.GetLvInfo(level.assetName)).OfType<NormalLevelInfo>()
            .Where(info => !(info.unlockLevel && info.passLevel)).ToList();
        if (pending is [{ unlockLevel: true }, ..])
            return;

        foreach (var (index, info) in pending.Index())
        {
            var unlock = index == 0;
            if (info.unlockLevel != unlock)
                progress.unlockLevelCount += unlock ? 1 : -1;
            info.unlockLevel = unlock;
        }
        if (autoSave)
            WriteInfo();
    }

    public void DeleteAllTempFile()
    {
        if (!Files.DirectoryExists(TempDir))
            Debuger.LogC($"无需清除，该临时文件路径不存在：{TempDir}");
        else if (Files.Delete(TempDir))
            Debuger.LogC($"已删临时文件除路径下的所有文件：{TempDir}");
    }

    /// <summary>The package of a case, by the case's name. Nothing is loaded until its download is started.</summary>
    public ABAsset GetAbAsset(string name) => Downloads.GetAbAsset(name);

    /// <summary>A downloadable picture, by its file name. Nothing is loaded until its download is started.</summary>
    public ImageAsset GetImageAsset(string name) => Downloads.GetImageAsset(name);

    /// <summary>Reads a case's package as soon as it is there. If it is not yet, the caller must start its download.</summary>
    public ABAsset GetLevelAsset(string name, CaseLoaded callback)
    {
        var asset = GetAbAsset(name);
        if (asset.IsValid)
            LoadAbAsset(asset, callback);
        else
            asset.AddCompleteAction(() => LoadAbAsset(asset, callback));
        return asset;
    }

    public Routine LoadAbAsset(ABAsset asset, CaseLoaded callback) => StartRoutine(CaseBundleReader.Read(asset, callback));

    public void RemoveAssetBundle(ABAsset? asset) => asset?.UnloadAsset();

    /// <summary>Stops, frees and forgets every downloadable asset.</summary>
    public void Release() => Downloads.Release();

    protected override void Awake()
    {
        CheckDir(FilesDir = $"{Files.DataDirectory}/{ModeName}");
        CheckDir(SavedDir = $"{FilesDir}/leveldata");
        CheckDir(MapDir = $"{FilesDir}/Map");
        CheckDir(TempDir = $"{FilesDir}/Temp");
        _infoSavePath = $"{FilesDir}/kxDetectiveSaveInfo";
    }

    // A case keeps its number when a new version of it gets a new asset name: "3_old" becomes "3_new".
    private static NormalLevelInfo RecordFor(LevelCfg level, LevelInfos saved)
    {
        var info = saved.infos.Find(record => NumberOf(record.levelName) == NumberOf(level.assetName)) ?? new();
        info.levelName = level.assetName;
        return info;
    }

    private static int NumberOf(string assetName) =>
        int.TryParse(assetName.Head(), CultureInfo.InvariantCulture, out var number) ? number : 0;
}
