namespace Askew.Engine;

/// <summary>What whoever installs the game may set, in settings.json beside the program. Read once. Safe on any thread.</summary>
public static class Settings
{
    /// <summary>Reads one setting. One that is absent gives the fallback; so does a malformed one, which is logged.</summary>
    /// <param name="path">Its keys from the top, joined with dots: "sandbox.network".</param>
    /// <param name="read">Makes the value out of the JSON.</param>
    /// <param name="fallback">The value to go on with.</param>
    public static T Get<T>(string path, Func<Json, T> read, T fallback)
    {
        try
        {
            var found = path.Split('.').Aggregate(Runtime.State<SettingsFile>().Root, (json, key) => json?.Find(key));
            return found is null ? fallback : read(found);
        }
        catch (DataException error)
        {
            Log.Error(error.Message);
            return fallback;
        }
    }

    /// <summary>
    /// Reads and parses the file once, on any thread and outside any engine, and forgets it: the first reading of a
    /// process pays for readying the code, which a program can so do while it waits on something else.
    /// </summary>
    public static void ReadAhead(string file)
    {
        try
        {
            if (File.Exists(file))
                Json.Parse(File.ReadAllBytes(file), Path.GetFileName(file));
        }
        catch (Exception error) when (error is DataException || Files.IsDiskFailure(error))
        {
            // The engine reads it again, and reports what is wrong.
        }
    }

    public static string GetString(string path, string fallback = "") => Get(path, json => json.AsString(), fallback);

    public static bool GetBool(string path, bool fallback = false) => Get(path, json => json.AsBool(), fallback);

    private sealed class SettingsFile
    {
        public SettingsFile()
        {
            var (disk, path) = (Runtime.Current.Machine.Disk, Runtime.Current.Machine.Places.SettingsFile);
            try
            {
                Root = disk.Length(path) is null ? null : Json.Parse(disk.Read(path), Path.GetFileName(path));
            }
            catch (Exception error) when (error is DataException || Files.IsDiskFailure(error))
            {
                // Posted, since whoever hears of the error may ask for a setting before this state exists.
                MainThread.Post(() => Log.Error($"The settings are unreadable and are ignored. {error.Message}"));
            }
        }

        public Json? Root { get; }
    }
}
