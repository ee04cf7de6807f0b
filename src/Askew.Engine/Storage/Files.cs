using System.Collections.Concurrent;
using System.Text;

namespace Askew.Engine;

/// <summary>
/// The player's files. Every path starts with <see cref="DataDirectory"/> or <see cref="CacheDirectory"/> and is joined
/// with '/'; any other is an error. Nothing here throws for a failing disk: it is logged and the game goes on. Safe on
/// any thread, so long as one file has one writer at a time.
/// </summary>
public static class Files
{
    private const string TemporarySuffix = ".tmp";
    private const string AsideSuffix = ".unreadable";
    private const string OlderSuffix = ".old";

    /// <summary>How often a save is read before a failing disk is believed, and the pause after the first failure.</summary>
    private const int ReadAttempts = 3;

    private static readonly TimeSpan ReadPause = TimeSpan.FromMilliseconds(20);

    public static string DataDirectory => Runtime.Current.Machine.Places.Data;

    public static string CacheDirectory => Runtime.Current.Machine.Places.Cache;

    private static IDisk Disk => Runtime.Current.Machine.Disk;

    /// <summary>Whether a name that comes from data, joined to a folder, names a file right in that folder.</summary>
    public static bool IsPlainName(string name) =>
        name.Trim('.', ' ') != "" && !name.Contains('/') && RelativePath.StaysInside(name);

    /// <summary>True for a file whose look-up fails, unless its folder shows that it was never there.</summary>
    public static bool Exists(string path) => Attempt("find", path, () => MayBeThere(path));

    public static bool DirectoryExists(string path) => Attempt("find", path, () => Disk.FolderExists(path));

    public static bool CreateDirectory(string path) => Attempt("create", path, () => Disk.CreateFolder(path));

    /// <summary>Deletes a file, or a directory with all it holds; but nothing that is kept (<see cref="IsKept"/>).</summary>
    public static bool Delete(string path) => Attempt("delete", path, () =>
    {
        if (Runtime.State<KeptFiles>().Keys.Any(kept => kept == path || kept.StartsWith(path + '/', StringComparison.Ordinal)))
            throw new IOException("The disk would not give it up when it was read, so it is kept for the next start.");
        Disk.Delete(path);
    });

    public static bool Move(string from, string to) => Attempt("move", from, () => Disk.Move(from, Confine(to)));

    /// <summary>Null when the file is not there or cannot be read.</summary>
    public static byte[]? ReadBytes(string path) => Attempt("read", path, () => IsThere(path) ? Disk.Read(path) : null);

    /// <summary>
    /// Whether a file reads whole, or is not there at all. False for one that the disk will not give up, which is then
    /// kept (<see cref="IsKept"/>) until a later read gets it whole.
    /// </summary>
    public static bool CanBeRead(string path) => Attempt("read", path, () => ReadWhole(path) is not null);

    /// <summary>
    /// Reads a JSON save. A missing or empty file gives null. So does one that <paramref name="read"/> refuses with a
    /// <see cref="DataException"/>; that one is renamed aside, never overwritten, and that is logged as an error unless it
    /// is to be done <paramref name="quietly"/>. One that the disk will not give up gives null too, but stays where it
    /// is, and no save replaces it until the game starts again: the next start may well read it.
    /// </summary>
    public static T? Load<T>(string path, Func<Json, T> read, bool quietly = false) where T : class
    {
        if (Attempt("read", path, () => ReadWhole(path)) is not { Length: > 0 } bytes)
            return null;
        try
        {
            return read(Json.Parse(bytes, path));
        }
        catch (DataException error)
        {
            Runtime.State<UnreadableFiles>()[path] = true;
            Attempt("set aside", path, () => SetAside(path));
            if (!quietly)
                Log.Error($"A saved file is unreadable and is set aside. {error.Message}");
            return null;
        }
    }

    public static bool Save(string path, string text) => Save(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces a file so that, whenever the power fails, it is whole: the old one or the new.</summary>
    /// <returns>Whether the new one is safely on the disk.</returns>
    public static bool Save(string path, byte[] bytes) => Attempt<bool>("save", path, () => Replace(path, bytes));

    /// <summary>Adds a line to a journal. A full one is first renamed to "NAME.old", so the two together stay bounded.</summary>
    public static bool AppendLine(string path, string line, int maxBytes) => Attempt("append to", path, () =>
    {
        var bytes = Encoding.UTF8.GetBytes(line + '\n');
        if (Disk.Length(path) is not { } length)
            Disk.CreateFolder(FolderOf(path));
        else if (length + bytes.Length > maxBytes)
            Disk.Move(path, path + OlderSuffix);
        Disk.Append(path, bytes);
    });

    internal static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary><see cref="Save(string, byte[])"/> for a caller that reports failures itself.</summary>
    /// <returns>False, with nothing written, for a file that could not be read in this run: it is kept for the next.</returns>
    internal static bool Replace(string path, byte[] bytes)
    {
        if (IsKept(path))
            return false;
        var (folder, temporary) = (FolderOf(path), path + TemporarySuffix);
        if (Runtime.State<UnreadableFiles>().ContainsKey(path))
            SetAside(path);
        CreateLastingFolder(folder);
        try
        {
            Disk.WriteSynced(temporary, bytes);
            Disk.Move(temporary, path);
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            if (MayBeThere(temporary))
                Delete(temporary);
            throw;
        }
        Disk.SyncFolder(folder);
        return true;
    }

    /// <summary>
    /// Whether a file is left alone, since the disk would not give it up when it was last read: its look-up or its read
    /// failed with anything but "not found". Nothing writes or deletes it until a read gets it whole.
    /// </summary>
    public static bool IsKept(string path) => Runtime.State<KeptFiles>().ContainsKey(path);

    /// <summary>
    /// The bytes of a file, empty if it is not there. A look-up or a read that fails is tried again, since a failure
    /// may pass; one that keeps failing is logged, and the file is kept as it is. One read whole is no longer kept.
    /// </summary>
    private static byte[]? ReadWhole(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                var bytes = IsThere(path) ? Disk.Read(path) : [];
                Runtime.State<KeptFiles>().TryRemove(path, out _);
                return bytes;
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                Runtime.State<KeptFiles>().TryRemove(path, out _);
                return [];
            }
            catch (Exception error) when (IsDiskFailure(error) && attempt < ReadAttempts)
            {
                Thread.Sleep(ReadPause * attempt);
            }
            catch (Exception error) when (IsDiskFailure(error))
            {
                Runtime.State<KeptFiles>()[path] = true;
                Log.Error($"Could not read {path}: {error.Message} It is left as it is, and this run's changes to it are "
                    + "not saved, so that the next start can read it.");
                return null;
            }
        }
    }

    /// <summary>
    /// Whether something is at the path. A look-up may fail where nothing ever was, as under a folder that cannot be
    /// searched: then a folder that does not list the name settles it.
    /// </summary>
    private static bool IsThere(string path)
    {
        try
        {
            return Disk.Length(path) is not null;
        }
        catch (Exception error) when (IsDiskFailure(error) && !Disk.Names(FolderOf(path)).Contains(Path.GetFileName(path)))
        {
            return false;
        }
    }

    private static bool MayBeThere(string path)
    {
        try
        {
            return IsThere(path);
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            return true;
        }
    }

    private static void CreateLastingFolder(string folder)
    {
        if (Disk.FolderExists(folder))
            return;
        CreateLastingFolder(FolderOf(folder));
        Disk.CreateFolder(folder);
        Disk.SyncFolder(FolderOf(folder));
    }

    private static void SetAside(string path)
    {
        var aside = path + AsideSuffix;
        for (var number = 2; Disk.Length(aside) is not null; number++)
            aside = $"{path}{AsideSuffix}{number}";
        if (Disk.Length(path) is not null)
            Disk.Move(path, aside);
        Runtime.State<UnreadableFiles>().TryRemove(path, out _);
    }

    private static string FolderOf(string path) => Path.GetDirectoryName(path) ?? throw new IOException($"There is no '{path}'.");

    private static string Confine(string path) => IsUnder(DataDirectory, path) || IsUnder(CacheDirectory, path)
        ? path
        : throw new IOException($"'{path}' lies outside the game's folders.");

    private static bool IsUnder(string root, string path) =>
        path == root
        || (path.StartsWith(root + '/', StringComparison.Ordinal) && RelativePath.StaysInside(path[(root.Length + 1)..]));

    private static bool Attempt(string verb, string path, Action act) => Attempt(verb, path, () =>
    {
        act();
        return true;
    });

    private static T? Attempt<T>(string verb, string path, Func<T> act)
    {
        try
        {
            Confine(path);
            return act();
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            Log.Error($"Could not {verb} {path}: {error.Message}");
            return default;
        }
    }

    /// <summary>Files found unreadable that are still in their place, because the rename failed too.</summary>
    private sealed class UnreadableFiles : ConcurrentDictionary<string, bool>;

    /// <summary>Files that could not be read, and are so not to be written, in this run.</summary>
    private sealed class KeptFiles : ConcurrentDictionary<string, bool>;
}
