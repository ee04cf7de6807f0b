namespace KXDetective;

public enum AssetState
{
    Unknow = 0,
    NotStarted = 1,
    Loading = 2,
    LoadFail = 3,
    LoadSuccess = 4,
}

/// <summary>
/// Content that is looked for in three places in turn: among the streaming assets, in a saved copy, and on the web. A
/// download becomes the saved copy and is read from there. A place whose path is empty is passed over.
/// </summary>
public abstract class AssetBase(string name, string streamingPath, string savedPath, string webPath)
{
    /// <summary>A download is held in memory, so it has a limit.</summary>
    public const int MaxDownloadBytes = 64 * 1024 * 1024;

    /// <summary>In seconds.</summary>
    private const float DownloadTimeout = 120;

    protected readonly string m_StreamingPath = streamingPath;
    protected readonly string m_SavedPath = savedPath;
    protected readonly List<Action?> m_LoadCompleteCallbacks = [];

    private readonly string m_TempSavePath = $"{DetectiveManager.I.ResUtil.TempDir}/{name}temp";
    private FileDownload? m_WebRequestCache;
    private LoadType m_LoadType;

    /// <summary>Whether this load has had its download; if that cannot be read, another would do no better.</summary>
    private bool _downloaded;

    protected enum LoadType
    {
        Streaming = 0,
        Saved = 1,
        Web = 2,
    }

    public string Name => name;

    /// <summary>From 0 to 1.</summary>
    public float DownloadProcess { get; private set; }

    /// <summary>Seconds spent on the latest download.</summary>
    public float DownloadTotalTime { get; private set; }

    public AssetState AssetState { get; protected set; } = AssetState.NotStarted;

    public bool LoadCompelte => AssetState is AssetState.LoadFail or AssetState.LoadSuccess;

    /// <summary>Whether the load had to go to the web.</summary>
    public bool UseDownLoad { get; set; }

    /// <summary>Whether the content is there to be used. A completion action must ask, as it runs after a failure too.</summary>
    public abstract bool IsValid { get; }

    /// <summary>Goes on from the place that was tried last; <see cref="StartDownload"/> begins at the first.</summary>
    /// <param name="force">Loads even what is already there.</param>
    public virtual void LoadAsset(bool force)
    {
        Debuger.Log($"加载类型:{(int)m_LoadType}");
        if (IsValid && !force)
        {
            Complete(AssetState.LoadSuccess);
            return;
        }

        AssetState = AssetState.Loading;
        switch (m_LoadType)
        {
            case LoadType.Streaming: LoadAssetForStreaming(); break;
            case LoadType.Saved: LoadAssetForSaved(); break;
            case LoadType.Web: LoadAssetForWeb(); break;
        }
    }

    /// <summary>The action runs once, when the load ends either way.</summary>
    public virtual void AddCompleteAction(Action? action)
    {
        if (!m_LoadCompleteCallbacks.Contains(action))
            m_LoadCompleteCallbacks.Add(action);
    }

    public virtual void StartDownload()
    {
        if (AssetState == AssetState.Loading)
            return;
        (UseDownLoad, _downloaded, m_WebRequestCache) = (false, false, null);
        MoveOnTo(LoadType.Streaming);
    }

    /// <summary>Aborts the request under way, whose load then fails. A copy being read from disk still arrives.</summary>
    public virtual void StopDownload()
    {
        if (IsValid)
            return;
        AssetState = AssetState.NotStarted;
        m_WebRequestCache?.Abort();
        FailReport();
    }

    /// <summary>Frees the content, with all that was made from it.</summary>
    public virtual void UnloadAsset() { }

    protected virtual void LoadAssetForStreaming()
    {
        if (m_StreamingPath == "")
            MoveOnTo(LoadType.Saved);
        else
            DetectiveManager.I.StartRoutine(IEStreamingLoad());
    }

    protected virtual IEnumerator<Wait> IEStreamingLoad()
    {
        yield return Wait.NextFrame;
    }

    protected virtual void LoadAssetForSaved()
    {
        if (m_SavedPath == "" || !Files.Exists(m_SavedPath))
            MoveOnTo(LoadType.Web);
        else
            DetectiveManager.I.StartRoutine(IESavedLoad());
    }

    protected virtual IEnumerator<Wait> IESavedLoad()
    {
        yield return Wait.NextFrame;
    }

    protected virtual void LoadAssetForWeb()
    {
        if (webPath == "" || _downloaded || !Files.IsPlainName(name))
            Complete(AssetState.LoadFail);
        else
            DetectiveManager.I.StartRoutine(IEWebLoad());
    }

    protected virtual IEnumerator<Wait> IEWebLoad()
    {
        Log.Info("开始加载web资源:" + webPath);
        (DownloadProcess, DownloadTotalTime, UseDownLoad) = (0, 0, true);
        using var request = m_WebRequestCache = new FileDownload(webPath, m_TempSavePath, MaxDownloadBytes);
        while (!request.IsDone)
        {
            yield return Wait.NextFrame;
            DownloadProcess = request.Progress;
            DownloadTotalTime += Time.UnscaledDelta;
            if (DownloadTotalTime >= DownloadTimeout)
                request.Abort();
        }

        // A load that was stopped and started again is no longer this task's to end.
        if (m_WebRequestCache != request)
            yield break;
        m_WebRequestCache = null;
        if (request.TryKeepAs(m_SavedPath))
        {
            OnWebDownloadSuccess();
            yield break;
        }
        FailReport();
        Complete(AssetState.LoadFail);
    }

    /// <summary>Called when a download fails or is stopped.</summary>
    protected virtual void FailReport() { }

    protected virtual void OnWebDownloadSuccess()
    {
        _downloaded = true;
        MoveOnTo(LoadType.Saved);
    }

    protected virtual void ExecuteCallback()
    {
        // Taken off the list first: an action may well add itself again and retry.
        Action?[] actions = [.. m_LoadCompleteCallbacks];
        m_LoadCompleteCallbacks.Clear();
        Array.ForEach(actions, Log.Guard);
    }

    protected void MoveOnTo(LoadType place)
    {
        m_LoadType = place;
        LoadAsset(force: false);
    }

    /// <summary>Ends the load with that copy of the content; false if there is none.</summary>
    protected bool Take<T>(T? copy, Action<T> keep) where T : class, IDisposable
    {
        if (copy is null)
            return false;

        // A load that was stopped and started again reads its copy twice, and the first may be in use by now.
        if (AssetState == AssetState.LoadSuccess)
            copy.Dispose();
        else
            keep(copy);
        Complete(AssetState.LoadSuccess);
        return true;
    }

    private void Complete(AssetState outcome)
    {
        (AssetState, _downloaded) = (outcome, false);
        ExecuteCallback();
    }
}
