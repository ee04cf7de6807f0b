using System.IO.Compression;

namespace Askew.Engine;

/// <summary>Content files that travel together, as a zip archive. Disposing it frees all that was loaded from it.</summary>
public sealed class AssetPackage : IDisposable
{
    private readonly ZipArchive _archive;
    private readonly AssetScope _scope;

    private AssetPackage(ZipArchive archive) => (_archive, _scope) = (archive, new AssetScope(Read));

    /// <summary>Null when the bytes are not a package.</summary>
    public static AssetPackage? Open(byte[] bytes)
    {
        try
        {
            var archive = new ZipArchive(new MemoryStream(bytes));
            _ = archive.Entries; // The directory is read, and found damaged, only on first use.
            return new AssetPackage(archive);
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
