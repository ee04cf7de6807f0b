namespace Askew.Engine;

/// <summary>Files by full path. Safe on any thread. A failure is an <see cref="IOException"/> or a refused access.</summary>
public interface IDisk
{
    /// <summary>In bytes; null when there is no such file.</summary>
    /// <exception cref="IOException">The look-up failed for another reason, or a folder stands in the file's place.</exception>
    long? Length(string path);

    /// <summary>The names of the files and folders right in a folder; none when there is no such folder.</summary>
    IEnumerable<string> Names(string folder);

    bool FolderExists(string path);

    /// <summary>Every file in and below a folder, as paths relative to it, joined with '/'.</summary>
    IEnumerable<string> List(string folder);

    byte[] Read(string path);

    /// <summary>Creates or replaces a file, and returns only once the device has it.</summary>
    void WriteSynced(string path, ReadOnlySpan<byte> bytes);

    void Append(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file in one step, replacing the target.</summary>
    void Move(string from, string to);

    /// <summary>Makes the renames in a folder last through a power cut.</summary>
    void SyncFolder(string path);

    /// <summary>Creates the missing folders on the way too.</summary>
    void CreateFolder(string path);

    /// <summary>Deletes a file, or a folder with all it holds. Nothing there is no error.</summary>
    void Delete(string path);
}

/// <summary>Where things are on the disk.</summary>
/// <param name="Content">The built content, holding Assets and Resources.</param>
/// <param name="SettingsFile">The path of settings.json.</param>
/// <param name="Data">The player's own files; created on the first save.</param>
/// <param name="Cache">Files that may vanish between runs.</param>
public sealed record Places(string Content, string SettingsFile, string Data, string Cache);
