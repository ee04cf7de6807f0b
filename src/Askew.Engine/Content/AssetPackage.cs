using System.IO.Compression;

namespace Askew.Engine;

/// <summary>Content files that travel together, as a zip archive. Disposing it frees all that was loaded from it.</summary>
public sealed class AssetPackage : IDisposable
{
    /// <summary>The most that a package may unpack to. A small archive can hold far more than there is memory.</summary>
    public const int MaxUnpackedBytes = 256 * 1024 * 1024;

    private readonly ZipArchive _archive;
    private readonly AssetScope _scope;

    private AssetPackage(ZipArchive archive) => (_archive, _scope) = (archive, new AssetScope(Read));

    /// <summary>Null when the bytes are not a package, or too large a one.</summary>
    public static AssetPackage? Open(byte[] bytes)
    {
        try
        {
            var archive = new ZipArchive(new MemoryStream(bytes));

            // Reading an entry stops at the length that the directory gives for it, so those lengths bound the whole.
            var unpacked = archive.Entries.Sum(entry => (double)Math.Max(entry.Length, entry.CompressedLength));
            return unpacked <= MaxUnpackedBytes ? new AssetPackage(archive) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Decodes every file of that kind, in the package's order.</summary>
    public List<T> LoadAll<T>() where T : class, IAsset<T> =>
        [.. _archive.Entries.Select(entry => entry.FullName).Where(AssetScope.IsOfKind<T>).Select(_scope.Load<T>)];

    public void Dispose()
    {
        _scope.Dispose();
        _archive.Dispose();
    }

    private byte[] Read(string name)
    {
        using var entry = _archive.GetEntry(name)?.Open() ?? throw new FileNotFoundException($"The package has no '{name}'.");
        using var bytes = new MemoryStream();
        entry.CopyTo(bytes);
        return bytes.ToArray();
    }
}
