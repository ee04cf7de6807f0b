using KXDetective;
using VessaSDK;

namespace Askew.Game;

/// <summary>
/// The level catalogue and the player's progress. Callers change a record in memory and then call <see cref="SaveInfo"/>.
/// </summary>
public class CfgManager : MonoSingleton<CfgManager>
{
    /// <summary>In playing order. Empty until <see cref="Init"/>, and after it if the catalogue is unusable.</summary>
    public List<LvCfg> cfgs = [];

    public List<LvInfo> infos = [];
    public List<DelInfo> delInfos = [];

    // The menu asks for the record of every cell it fills, which must not take longer in a long catalogue.
    private Dictionary<string, LvInfo> _infoByKey = [];
    private Dictionary<string, DelInfo> _delInfoByKey = [];

    /// <summary>Highest first.</summary>
    private static (int Passed, string Token)[] Milestones =>
    [
        (35, AdjustHelper.Complte_35), (30, AdjustHelper.Complte_30), (25, AdjustHelper.Complte_25),
        (20, AdjustHelper.Complte_20), (15, AdjustHelper.Complte_15), (10, AdjustHelper.Complte_10),
        (5, AdjustHelper.Complte_5),
    ];

    public static string GetLvPath() => $"{PathUtil.SavedDir}/LvInfo";

    public static string GetDelInfoPath() => $"{PathUtil.SavedDir}/DelInfo";

    /// <summary>Replaces a progress file. A failure is logged and leaves the old file whole.</summary>
    public static bool Write(string path, IEnumerable<LvInfo> obj) =>
        Files.Save(path, Json.Write(writer => writer.WriteArrayValue(obj, record => record.Write(writer))));

    /// <summary>Without a catalogue nothing can be played, and the progress files are left untouched.</summary>
    public virtual void Init()
    {
        ReadCfg();
        if (cfgs.Count == 0)
            return;
        ReadInfo();
        ReadDelInfo();
        (_infoByKey, _delInfoByKey) = (ByKey(infos), ByKey(delInfos));
        CheckUnlockFirstLevel();
    }

    /// <summary>By catalogue name: "361_1" finds the record "361".</summary>
    public LvInfo? GetLvInfo(string assetName) => _infoByKey.GetValueOrDefault(assetName.Head());

    public DelInfo? GetDelInfo(string assetName) => _delInfoByKey.GetValueOrDefault(assetName);

    public LvInfo? GetTarInfo(LvCfg cfg) => cfg.IsDetective ? GetDelInfo(cfg.assetName) : GetLvInfo(cfg.assetName);

    public LvCfg? GetTarCfg(int id) => cfgs.Find(cfg => cfg.id == id);

    public int GetTotalPass() => infos.Count(info => info.pass) + delInfos.Count(info => info.allPass);

    public bool HasSaveFile() => Files.Exists(GetLvPath());

    public void UnlockTarLevel(LvCfg cfg)
    {
        if (GetTarInfo(cfg) is { unlock: false } info)
            UnlockAndSave(info, cfg);
    }

    public void UnlockTarLevel(int id)
    {
        foreach (var cfg in cfgs.Where(cfg => cfg.id == id))
            UnlockAndSave(GetTarInfo(cfg), cfg);
    }

    public void CheckUnlockFirstLevel()
    {
        if (cfgs is [var first, ..])
            UnlockTarLevel(first);
    }

    /// <summary>Unlocks every level up to and including the first that is not passed.</summary>
    public void CheckUnlockNextLevel(bool autoSave)
    {
        var changed = false;
        foreach (var info in cfgs.Select(GetTarInfo).OfType<LvInfo>())
        {
            changed |= !info.unlock;
            info.unlock = true;
            if (!info.pass)
                break;
        }
        if (changed && autoSave)
            SaveBoth();
    }

    /// <summary>Marks everything passed, without reporting any milestone.</summary>
    public void UnlockAll()
    {
        infos.ForEach(info => info.unlock = info.pass = true);
        delInfos.ForEach(info => info.unlock = info.pass = info.allPass = true);
        SaveBoth();
    }

    /// <summary>Writes the file that holds the records of that type of level.</summary>
    /// <returns>Whether the file was written.</returns>
    public bool SaveInfo(int gameType) => gameType switch
    {
        LvCfg.PuzzleType or LvCfg.ShortType => Write(GetLvPath(), infos),
        LvCfg.DetectiveType => Write(GetDelInfoPath(), delInfos),
        _ => false,
    };

    /// <summary>Reports the milestones reached, from the highest down to the first that was reported before.</summary>
    public void PassLvEvent()
    {
        var total = GetTotalPass();
        foreach (var (passed, token) in Milestones)
        {
            if (passed <= total && !AdjustHelper.ReportOnce(token))
                return;
        }
    }

    /// <summary>The saved records, and a locked one for each key they lack. Records of levels that are gone are kept.</summary>
    private static List<T> ReadRecords<T>(string path, IEnumerable<string> keys) where T : LvInfo, new()
    {
        var saved = Files.Load(path, file => file.AsList(LvInfo.Read<T>));
        var missing = saved is null ? keys : keys.Except(saved.Select(record => record.assetName));
        List<T> records = [.. saved ?? [], .. missing.Select(key => new T { assetName = key })];
        if (records.Count != saved?.Count)
            Write(path, records);
        return records;
    }

    /// <summary>Of records that share a key, the first counts.</summary>
    private static Dictionary<string, T> ByKey<T>(List<T> records) where T : LvInfo =>
        records.DistinctBy(record => record.assetName).ToDictionary(record => record.assetName);

    private void ReadCfg()
    {
        var name = AbTest006.GetLevelConfigName();
        if (Resources.Load<TextAsset>(name) is not { } catalogue)
        {
            Debuger.LogError($"未找到配置文件：{name}");
            return;
        }
        try
        {
            var file = catalogue.ParseJson();
            cfgs = file.Items.Count > 0 ? file.AsList(LvCfg.Read) : throw file.Error("expected at least one level");
        }
        catch (DataException error)
        {
            Debuger.LogError(error.Message);
        }
    }

    private void ReadInfo() =>
        infos = ReadRecords<LvInfo>(GetLvPath(), cfgs.Where(cfg => cfg.IsPuzzle).Select(cfg => cfg.assetName.Head()));

    private void ReadDelInfo() =>
        delInfos = ReadRecords<DelInfo>(GetDelInfoPath(), cfgs.Where(cfg => cfg.IsDetective).Select(cfg => cfg.assetName));

    private void UnlockAndSave(LvInfo? info, LvCfg cfg)
    {
        info?.unlock = true;
        SaveInfo(cfg.gameType);
    }

    private void SaveBoth()
    {
        SaveInfo(LvCfg.PuzzleType);
        SaveInfo(LvCfg.DetectiveType);
    }
}
