/*
 * Forms the save paths as text under one root folder, in the data and cache directories; reading a
 * path creates nothing, and Loader makes the folders.
 */
namespace VessaSDK;

/// <summary>The game's save directories.</summary>
public static class PathUtil
{
    private const string Root = "VessaSaved";

    public static string MapDir => $"{FilesDir}/map";

    /// <summary>Holds the two progress files.</summary>
    public static string SavedDir => $"{FilesDir}/saved";

    private static string FilesDir => $"{Files.DataDirectory}/{Root}";

    private static string CacheDir => $"{Files.CacheDirectory}/{Root}";

    /// <summary>Run once, when the game loads.</summary>
    public static void Loader() => InitDir();

    public static void CheckDir(string path)
    {
        if (!Files.DirectoryExists(path))
            Files.CreateDirectory(path);
    }

    private static void InitDir()
    {
        // The root comes before map and saved, so each is created inside a folder that already
        // exists.
        foreach (var directory in (string[])[FilesDir, CacheDir, MapDir, SavedDir])
            CheckDir(directory);
    }
}
