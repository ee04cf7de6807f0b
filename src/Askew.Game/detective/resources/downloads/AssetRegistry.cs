/*
 * Gives out one shared asset object for each file name, so that callers asking for the same case
 * or picture wait on the same load and the same content. An asset is created on first request with
 * its three paths worked out from the name, and it starts no load by itself.
 */
using static KXDetective.AssetLocations;

namespace KXDetective;

/// <summary>The downloadable assets, one object for each name, until they are released together.</summary>
internal sealed class AssetRegistry(ResourcesUtils folders)
{
    private readonly Dictionary<string, AssetBase> _assetsDic = [];
    private readonly AssetLocations _locations = new(folders);

    public ABAsset GetAbAsset(string caseName) => GetOrAdd(GetLevelAssetCompletelyName(caseName), name =>
        new ABAsset(name, GetLevelStreamingPathByName(name), _locations.GetSavedPathByName(name), GetLevelWebUrlByName(name)));

    public ImageAsset GetImageAsset(string pictureName) => GetOrAdd(pictureName, name =>
        new ImageAsset(name, GetImageStreamingPathByName(name), _locations.GetSavedPathByName(name), GetImageWebUrlByName(name)));

    public void Release()
    {
        Debuger.LogC($"Vessa:清空资源数量：{_assetsDic.Count}");
        foreach (var asset in _assetsDic.Values)
        {
            // Both calls are needed: StopDownload returns at once for an asset that holds content,
            // and UnloadAsset for one that holds none.
            asset.StopDownload();
            asset.UnloadAsset();
        }
        _assetsDic.Clear();
    }

    private T GetOrAdd<T>(string name, Func<string, T> create) where T : AssetBase =>
        (T)(_assetsDic.GetValueOrDefault(name) ?? (_assetsDic[name] = create(name)));
}
