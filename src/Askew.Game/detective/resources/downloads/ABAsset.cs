/*
 * Finds a case package in the streaming assets or the saved copy and leaves the web step to the
 * base class. Each of the two routines opens the bytes through a CopyRequest and waits for it;
 * Take then stores the package through Keep and ends the load, or a miss moves the search on to
 * the next place.
 */
namespace KXDetective;

/// <summary>A whole case as one downloadable package.</summary>
public sealed class ABAsset(string name, string streamingPath, string savedPath, string webPath)
    : AssetBase(name, streamingPath, savedPath, webPath)
{
    public AssetPackage? Asset { get; private set; }

    public override bool IsValid => Asset is not null;

    /// <summary>Pictures that were decoded from the package's text assets; they go when it does.</summary>
    internal List<NamedTexture> Textures { get; } = [];

    public override void UnloadAsset()
    {
        // With no package the state is left as it is, so unloading does not disturb a load under
        // way.
        if (Asset is null)
            return;
        Asset.Dispose();
        Textures.ForEach(texture => texture.Dispose());
        Textures.Clear();
        (Asset, AssetState) = (null, AssetState.NotStarted);
    }

    protected override IEnumerator<Wait> IEStreamingLoad()
    {
        Log.Info("开始加载streaming资源:" + m_StreamingPath);
        var request = new CopyRequest<AssetPackage>(() => StreamingAssets.Read(m_StreamingPath), AssetPackage.Open);
        yield return request.Finished;
        if (Take(request.Result, Keep))
            yield break;
        Log.Info("Vessa:未在<color=yellow>StreamingPath</color>路径下找到对应<color=yellow>AB包</color>:" + m_StreamingPath);
        MoveOnTo(LoadType.Saved);
    }

    protected override IEnumerator<Wait> IESavedLoad()
    {
        var address = "file://" + m_SavedPath;
        Log.Info("开始加载saved资源:" + address);
        var request = new CopyRequest<AssetPackage>(() => Files.ReadBytes(m_SavedPath), AssetPackage.Open);
        yield return request.Finished;
        if (Take(request.Result, Keep))
            yield break;
        Debuger.Log("未在<color=yellow>SavedPath</color>路径下找到对应<color=yellow>AB包</color>:" + address);
        // Removing a copy that could not be opened makes a later load go straight to the web. If
        // this copy came from a download of the same load, the web step ends in LoadFail instead
        // of fetching it again.
        Files.Delete(m_SavedPath);
        MoveOnTo(LoadType.Web);
    }

    private void Keep(AssetPackage package) => Asset = package;
}
