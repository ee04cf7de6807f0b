namespace Askew.Game;

/// <summary>Every started load by path and by group, and the releases that are waiting to happen.</summary>
internal sealed class HandleLedger
{
    private const float CheckInterval = 1;

    private readonly Stack<HandleRes> _pool = new(ResMgr.TableCapacity);
    private readonly Dictionary<string, HandleRes> _pathToHandle = new(ResMgr.TableCapacity);
    private readonly Dictionary<string, HandleRes> _waitReleaseDic = new(ResMgr.TableCapacity);
    private float _nextCheckTime;

    public HandleRes? Find(string path) => _pathToHandle.GetValueOrDefault(path);

    /// <summary>A snapshot of the group's records, or of all.</summary>
    public List<HandleRes> Records(ResType? type = null) =>
        [.. _pathToHandle.Values.Where(record => type is null || record.ResType == type)];

    public HandleRes Add(ResType type, string path, AssetHandle handle)
    {
        var record = _pool.TryPop(out var free) ? free : new HandleRes();
        record.Init(type, path, handle);
        return _pathToHandle[path] = record;
    }

    /// <summary>Frees the asset now. Whoever still waits for it hears nothing.</summary>
    public void Release(HandleRes record)
    {
        _pathToHandle.Remove(record.Path);
        _waitReleaseDic.Remove(record.Path);
        record.Handle?.Release();
        record.Reset();
        _pool.Push(record);
    }

    /// <summary>Asking again does not put the release off.</summary>
    public void ReleaseLater(HandleRes record)
    {
        if (!_waitReleaseDic.TryAdd(record.Path, record))
            return;
        (record.WaitRelease, record.DeathTime) = (true, Time.UnscaledElapsed + ResMgr.MaxWaitTime);
        ResMgr.Log($"准备卸载资源{record.Path}");
    }

    /// <summary>Calls off a delayed release, since the asset is wanted again.</summary>
    public void CheckWait(HandleRes record)
    {
        if (!record.WaitRelease)
            return;
        record.WaitRelease = false;
        _waitReleaseDic.Remove(record.Path);
        ResMgr.Log($"取消卸载资源{record.Path}");
    }

    /// <summary>Once a second, carries out the releases that fall due before the next check, so that none is late.</summary>
    public void CheckBySecond()
    {
        if (Time.UnscaledElapsed < _nextCheckTime)
            return;
        _nextCheckTime = Time.UnscaledElapsed + CheckInterval;
        foreach (var (path, record) in _waitReleaseDic)
        {
            if (record.DeathTime > _nextCheckTime)
                continue;
            Release(record);
            ResMgr.Log($"已卸载完资源:{path}");
        }
    }
}
