namespace Askew.Headless;

/// <summary>A temporary folder for the player's files. It outlives restarts, and goes when its last user has let go.</summary>
public sealed class SaveFolder : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("askew-");
    private int _users = 1;

    public string Data => $"{_root.FullName}/data";

    public string Cache => $"{_root.FullName}/cache";

    /// <summary>The names of the files in and below the data directory, sorted.</summary>
    public IEnumerable<string> Names => new LocalDisk().List(Data).Order(StringComparer.Ordinal);

    /// <summary>The text of a file, by its path under the data directory.</summary>
    public string this[string name]
    {
        get => File.ReadAllText($"{Data}/{name}");
        set
        {
            Directory.CreateDirectory(Path.GetDirectoryName($"{Data}/{name}")!);
            File.WriteAllText($"{Data}/{name}", value);
        }
    }

    /// <summary>Adds a user, who must dispose it too.</summary>
    public SaveFolder Share()
    {
        _users++;
        return this;
    }

    public void Dispose()
    {
        if (--_users == 0)
            _root.Delete(recursive: true);
    }
}
