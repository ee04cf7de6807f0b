namespace Askew.Engine;

/// <summary>
/// The key-value store, kept in preferences.json. A key holds an integer, a float or a text; read as another kind it
/// gives the fallback. Changes reach the disk within a second, and at quit. Main thread only.
/// </summary>
public static class Prefs
{
    private static PrefStore Store => PrefStore.Open();

    /// <summary>preferences.json.</summary>
    public static string FilePath => Store.Path;

    /// <summary>
    /// Whether changes reach the disk. Not in a run whose file the disk would not give up: they stay in memory, and the
    /// file is kept whole for the next start.
    /// </summary>
    public static bool IsLasting => !Files.IsKept(Store.Path);

    /// <summary>Reads a file that could not be read before. If it now reads, its values replace those in memory.</summary>
    /// <returns>Whether changes reach the disk from now on.</returns>
    public static bool ReadAgain() => Store.ReadAgain();

    public static bool HasKey(string key) => Store.Get(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Get(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key) is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Store.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) =>
        Store.Set(key, float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value)));

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void DeleteKey(string key) => Store.Delete(key);

    /// <summary>Writes all changes now.</summary>
    /// <returns>Whether they are safely on the disk; a failure is logged.</returns>
    public static bool Save() => Store.Save();
}
