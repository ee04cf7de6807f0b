using EngineLog = Askew.Engine.Log;

namespace Askew.Game;

/// <summary>
/// The loader of level content. Requests queue up and start one at a time; all callers of an address share one load;
/// what is loaded is released by group. Requests may be made before the component exists, but only it starts them.
/// </summary>
public sealed class ResMgr : MonoSingleton<ResMgr>
{
    /// <summary>One load starts in this many frames.</summary>
    public const int MaxSpriteFrame = 4;

    /// <summary>The seconds by which a release that is not immediate is put off.</summary>
    public const int MaxWaitTime = 30;

    internal const int TableCapacity = 200;

    private const int LogLevel = 3;

    private readonly LevelIcons _icons = new();

    /// <summary>The prop icons: the hint's, then the timer's.</summary>
    public IReadOnlyList<Sprite> props =>
        field ??= [Resources.Require<Sprite>("Icons/hint"), Resources.Require<Sprite>("Icons/timer")];

    private static LoadQueue Queue => Runtime.State<LoadQueue>();

    private static HandleLedger Ledger => Runtime.State<HandleLedger>();

    /// <summary>
    /// Calls one of the two back: at once for an address that is loaded, otherwise in a later frame. A failure is logged
    /// and forgotten, so a later request tries again.
    /// </summary>
    public static void Load<T>(ResType type, string path, Action<T>? completedCall, Action<Exception>? error = null)
        where T : class, IAsset<T> =>
        Request(new LoadTask(path, type, path, () => Assets.Load<T>(path)), completedCall, error);

    /// <summary>Loads the addresses as one list, in their order, shared and released under the key.</summary>
    public static void LoadAll<T>(
        ResType type, string key, IEnumerable<string> path, Action<IList<T>>? completedCall, Action<Exception>? error = null)
        where T : class, IAsset<T>
    {
        string[] addresses = [.. path];
        Request(new LoadTask(key, type, string.Join(", ", addresses), () => Assets.LoadAll<T>(addresses)), completedCall, error);
    }

    /// <summary>Builds the template at an address. A second request gets the same object; its release destroys it.</summary>
    public static void LoadInstantiateAsync(
        ResType type, string path, Action<Node>? completedCall, Node? parent, Action<Exception>? error = null) =>
        Request(new LoadTask(path, type, path, () => Assets.Instantiate(path, parent)), completedCall, error);

    /// <summary>Tells, in a later frame but without queueing, whether there is anything at the address.</summary>
    public static void Exists(string path, Action<bool>? callback) => ResUtils.Exists(path, callback);

    /// <summary>Cancels a queued load, or releases a started one after a while unless it is asked for again.</summary>
    public static void ReleaseTar(string path)
    {
        if (Queue.TryCancel(path))
            Log($"取消队列中的加载:{path}");
        else if (Ledger.Find(path) is { } record)
            Ledger.ReleaseLater(record);
        else
            Debuger.LogError($"不存在该路径的资源:{path}");
    }

    /// <summary>Releases a group's started loads. Those still in the queue go ahead.</summary>
    public static void ReleaseTar(ResType type, bool immediately) =>
        Ledger.Records(type).ForEach(immediately ? Ledger.Release : Ledger.ReleaseLater);

    public static void ReleasAll() => Ledger.Records().ForEach(Ledger.Release);

    /// <summary>When both atlases have arrived, <see cref="GEType.RefreshLevelIcon"/> is raised.</summary>
    public void LoadLevelIconAtlas() => _icons.Load();

    /// <summary>A level's icon, by its type and asset name. None before its atlas arrives, and none for a short level.</summary>
    public Sprite? GetSprite(int type, string spName) => _icons.OfLevel(type, spName);

    /// <summary>An icon by its full name in the atlas of that type of level.</summary>
    public Sprite? GetLevelIcon(int resType, string iconName) => _icons.Named(resType, iconName);

    public void ReleaseAtlas() => ReleaseTar(ResType.LevelIcon, immediately: true);

    internal static void Log(string text) => Debuger.LogC($"资源管理:{text}", LogLevel);

    protected override void Update()
    {
        if (Queue.Advance() is { } task)
            Begin(task);
        Ledger.CheckBySecond();
    }

    private static void Request<T>(LoadTask task, Action<T>? completedCall, Action<Exception>? error)
    {
        var caller = new LoadCaller(Deliver, error);
        if (Ledger.Find(task.Path) is not { } record)
        {
            Queue.Join(task).Callers.Add(caller);
            return;
        }

        Ledger.CheckWait(record);
        if (record.IsLoaded)
            Deliver(record.Handle?.Value);
        else
            record.Callers.Add(caller);

        void Deliver(object? result)
        {
            if (result is T asset)
            {
                completedCall?.Invoke(asset);
                return;
            }
            var mismatch = new InvalidCastException($"It is held as something other than {typeof(T).Name}.");
            Debuger.LogError(ResUtils.FailureLine(task.Subject, mismatch));
            error?.Invoke(mismatch);
        }
    }

    private static void Begin(LoadTask task)
    {
        var handle = task.Action();
        var record = Ledger.Add(task.ResType, task.Path, handle);
        record.Callers.AddRange(task.Callers);
        handle.WhenDone(() => Finish(record, handle, task.Subject));
    }

    private static void Finish(HandleRes record, AssetHandle handle, string subject)
    {
        List<LoadCaller> callers = [.. record.Callers];
        record.Callers.Clear();
        if (handle.Error is { } failure)
        {
            Ledger.Release(record);
            Debuger.LogError(ResUtils.FailureLine(subject, failure));
            callers.ForEach(caller => EngineLog.Guard(() => caller.Failed?.Invoke(failure)));
            return;
        }
        var result = handle.Value;
        callers.ForEach(caller => EngineLog.Guard(() => caller.Completed(result)));
    }
}
