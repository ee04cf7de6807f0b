using System.Text;

namespace Askew.Headless;

public enum DiskOperation
{
    /// <summary>Whether a file is there, and how long it is.</summary>
    LookUp,
    Read,
    Write,
    Append,
    Move,
    SyncFolder,
    CreateFolder,
    Delete,
}

/// <summary>The real disk, with the test's content and settings laid over it, and failures on demand.</summary>
public sealed class TestDisk(Places places, ContentOverlay content, string settings) : IDisk
{
    private readonly LocalDisk _disk = new();
    private readonly List<(DiskOperation Operation, string Path)> _changes = [];
    private int _changesLeft = int.MaxValue;

    /// <summary>Says which operations fail. A write that fails leaves half of its bytes, as on a full disk.</summary>
    public Func<DiskOperation, string, bool> Fails { get; set; } = (_, _) => false;

    /// <summary>Every attempt so far to change the disk, in order.</summary>
    public IReadOnlyList<(DiskOperation Operation, string Path)> Changes => _changes;

    /// <summary>The power fails during the change after that many more: it and all later ones are lost.</summary>
    public void CutPowerAfter(int changes) => _changesLeft = changes;

    /// <summary>The power fails now.</summary>
    public void CutPower() => _changesLeft = -1;

    public long? Length(string path) =>
        Fails(DiskOperation.LookUp, path) ? throw Failure(DiskOperation.LookUp) : TrueLength(path);

    public IEnumerable<string> Names(string folder) => content.Files.Keys
        .Select(name => $"{places.Content}/{name}")
        .Where(path => path.StartsWith(folder + '/', StringComparison.Ordinal))
        .Select(path => path[(folder.Length + 1)..].Split('/')[0])
        .Union(_disk.Names(folder));

    public bool FolderExists(string path) => _disk.FolderExists(path);

    public IEnumerable<string> List(string folder) => content.Files.Keys
        .Select(name => $"{places.Content}/{name}")
        .Where(path => path.StartsWith(folder + '/', StringComparison.Ordinal))
        .Select(path => path[(folder.Length + 1)..])
        .Union(_disk.List(folder))
        .Where(name => TrueLength($"{folder}/{name}") is not null);

    public byte[] Read(string path)
    {
        if (Fails(DiskOperation.Read, path))
            throw Failure(DiskOperation.Read);
        return IsOverlaid(path, out var bytes)
            ? bytes ?? throw new FileNotFoundException($"There is no '{path}'.")
            : _disk.Read(path);
    }

    // Nothing is really synced: no test outlives a real power cut, and thousands of syncs would slow them all.
    public void WriteSynced(string path, ReadOnlySpan<byte> bytes)
    {
        var (whole, half) = (bytes.ToArray(), bytes[..(bytes.Length / 2)].ToArray());
        Change(DiskOperation.Write, path, () => File.WriteAllBytes(path, whole), () => File.WriteAllBytes(path, half));
    }

    public void Append(string path, ReadOnlySpan<byte> bytes)
    {
        var whole = bytes.ToArray();
        Change(DiskOperation.Append, path, () => _disk.Append(path, whole));
    }

    public void Move(string from, string to) => Change(DiskOperation.Move, to, () => _disk.Move(from, to));

    public void SyncFolder(string path) => Change(DiskOperation.SyncFolder, path, () => { });

    public void CreateFolder(string path) => Change(DiskOperation.CreateFolder, path, () => _disk.CreateFolder(path));

    public void Delete(string path) => Change(DiskOperation.Delete, path, () => _disk.Delete(path));

    private static IOException Failure(DiskOperation operation) => new($"The test made this {operation} fail.");

    private void Change(DiskOperation operation, string path, Action whole, Action? torn = null)
    {
        lock (_changes)
        {
            _changes.Add((operation, path));
            if (_changesLeft < 0)
                throw Failure(operation);
            if (_changesLeft-- == 0 || Fails(operation, path))
            {
                torn?.Invoke();
                throw Failure(operation);
            }
            whole();
        }
    }

    private long? TrueLength(string path) => IsOverlaid(path, out var bytes) ? bytes?.Length : _disk.Length(path);

    private bool IsOverlaid(string path, out byte[]? bytes)
    {
        bytes = path == places.SettingsFile ? Encoding.UTF8.GetBytes(settings) : null;
        return bytes is not null || (path.StartsWith(places.Content + '/', StringComparison.Ordinal)
            && content.Files.TryGetValue(path[(places.Content.Length + 1)..], out bytes));
    }
}
