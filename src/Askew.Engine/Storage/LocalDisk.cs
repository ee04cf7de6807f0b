/*
 * Carries out file operations on the machine's own file system and lets most failures reach the
 * caller as exceptions, which Files catches, logs or retries. A lasting replacement takes three
 * calls in order: WriteSynced to a temporary name, Move over the target, then SyncFolder on the
 * folder. Off Windows the folder sync, and on Linux the file sync too, go straight to libc through
 * Sync, which turns error codes into an IOException.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Askew.Engine;

/// <summary>The real disk.</summary>
public sealed class LocalDisk : IDisk
{
    private const int Interrupted = 4;
    private const int CannotBeSynced = 22;

    // FileInfo.Exists says false on any error, so that a save the disk will not give up would pass for one never made.
    public long? Length(string path)
    {
        try
        {
            // GetAttributes throws on a failed look-up, so only "not found" becomes null below.
            // The exception for a folder passes that filter and reaches the caller.
            return (File.GetAttributes(path) & FileAttributes.Directory) != 0
                ? throw new IOException($"'{path}' is a folder, not a file.")
                : new FileInfo(path).Length;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public IEnumerable<string> Names(string folder)
    {
        try
        {
            // Listed in full inside the try, so a failure midway surfaces here and not in the
            // caller's loop.
            return [.. Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).OfType<string>()];
        }
        catch (DirectoryNotFoundException)
        {
            return [];
        }
    }

    public bool FolderExists(string path) => Directory.Exists(path);

    /// <summary>
    /// Paths are relative to the folder and use '/' on every platform: "a/b/c.txt" listed from "a"
    /// gives "b/c.txt".
    /// </summary>
    public IEnumerable<string> List(string folder) => !Directory.Exists(folder)
        ? []
        : Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'));

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void WriteSynced(string path, ReadOnlySpan<byte> bytes)
    {
        // Create empties an existing file at once, so a file that must stay whole is written under
        // another name first.
        using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write);
        RandomAccess.Write(file, bytes, 0);

        // On Linux the runtime's own flush swallows EIO and ENOSPC, the very errors that matter here.
        if (OperatingSystem.IsLinux())
            Sync((int)file.DangerousGetHandle(), path);
        else
            RandomAccess.FlushToDisk(file);
    }

    public void Append(string path, ReadOnlySpan<byte> bytes) => File.AppendAllBytes(path, bytes);

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void SyncFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            return;

        // The native call reads up to a zero byte, which the encoded string lacks unless it is
        // added.
        var folder = open(Encoding.UTF8.GetBytes(path + '\0'), flags: 0);
        if (folder < 0)
            throw LastError(path);
        try
        {
            Sync(folder, path);
        }
        finally
        {
            _ = close(folder);
        }
    }

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public void Delete(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>
    /// Repeats while the error is 4, returns as if synced on 22, and throws on any other, such as
    /// 5.
    /// </summary>
    private static void Sync(int descriptor, string path)
    {
        while (fsync(descriptor) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error == CannotBeSynced)
                return;
            if (error != Interrupted)
                throw LastError(path);
        }
    }

    /// <summary>
    /// Reads the error stored by the last native call that sets it, so call it before making
    /// another.
    /// </summary>
    private static IOException LastError(string path) => new($"{Marshal.GetLastPInvokeErrorMessage()}: '{path}'");

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
