namespace KXDetective;

/// <summary>
/// What downloadable assets are called and where their copies lie. A name that is not a plain file name has no copy
/// anywhere: each of its paths is empty.
/// </summary>
internal sealed class AssetLocations(ResourcesUtils folders)
{
    private const string StreamingPathHead = StreamingAssets.Path + "/DefaultRes";

    public static string GetLevelAssetCompletelyName(string caseName) => $"detective_{caseName}.vessa3d";

    public static string GetLevelShowingCompletelyName(string caseName) => $"detectiveshowing_{caseName}.png";

    public static string GetLevelStreamingPathByName(string name) => Join(StreamingPathHead + "/AssetBundles/Detective", name);

    public static string GetImageStreamingPathByName(string name) => Join(StreamingPathHead + "/Images/Detective", name);

    public static string GetLevelWebUrlByName(string name) => WebUrl("levels_bytes", name);

    public static string GetImageWebUrlByName(string name) => WebUrl("images", name);

    public string GetSavedPathByName(string name) => Join(folders.SavedDir, name);

    private static string Join(string folder, string name) => Files.IsPlainName(name) ? $"{folder}/{name}" : "";

    /// <summary>Empty too unless the settings name a cloud storage.</summary>
    private static string WebUrl(string folder, string name)
    {
        var service = Settings.Get("cloudStorage.baseAddress", ReadBaseAddress, "");
        var (bucket, path) = (Settings.GetString("cloudStorage.bucket"), Join(folder, name));
        return service == "" || bucket == "" || path == ""
            ? ""
            : $"{service}/v0/b/{Uri.EscapeDataString(bucket)}/o/{Uri.EscapeDataString(path)}?alt=media";
    }

    /// <summary>Plain HTTP is allowed only where it does not leave the machine.</summary>
    private static string ReadBaseAddress(Json setting)
    {
        var address = setting.AsString().TrimEnd('/');
        Uri.TryCreate(address, UriKind.Absolute, out var uri);
        return address == "" || uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? address
            : throw setting.Expected("an https address");
    }
}
