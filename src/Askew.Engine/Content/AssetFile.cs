namespace Askew.Engine;

/// <summary>A content file being decoded.</summary>
public sealed class AssetFile
{
    private readonly AssetScope _scope;

    internal AssetFile(AssetScope scope, string address, string name, byte[] bytes) =>
        (_scope, Address, Name, Bytes) = (scope, address, name, bytes);

    public string Address { get; }

    /// <summary>Without folder and extension.</summary>
    public string Name { get; }

    public byte[] Bytes { get; }

    /// <summary>Read on the main thread, which should not wait for slow decoding that can be done on another.</summary>
    public bool IsOnMainThread => _scope.IsOnMainThread;

    public Json ParseJson() => Json.Parse(Bytes, Address);

    /// <summary>Loads a file of the same folder, such as "arm.png". It is freed together with this one.</summary>
    public T LoadBeside<T>(string fileName) where T : class, IAsset<T> =>
        _scope.Load<T>(Address[..(Address.LastIndexOf('/') + 1)] + fileName);

    /// <summary>Has something disposed when the asset is freed.</summary>
    public T Own<T>(T resource) where T : IDisposable
    {
        _scope.Own(resource);
        return resource;
    }
}

/// <summary>Decodes files from one source, and owns the native memory that they take.</summary>
internal sealed class AssetScope(Func<string, byte[]> read, bool isOnMainThread = false) : IDisposable
{
    private readonly List<IDisposable> _owned = [];

    /// <summary>Files by their path under a folder of the built content.</summary>
    /// <param name="isOnMainThread">Whether the files are read on the main thread.</param>
    public static AssetScope OfContent(string folder = "", bool isOnMainThread = false) =>
        new(address => Runtime.Current.Machine.Disk.Read(ContentPath(folder + address)), isOnMainThread);

    public bool IsOnMainThread => isOnMainThread;

    public static string ContentPath(string address) => RelativePath.Join(Runtime.Current.Machine.Places.Content, address);

    public static bool IsOfKind<T>(string address) where T : class, IAsset<T> => ExtensionOf<T>(address) is not null;

    public T Load<T>(string address) where T : class, IAsset<T>
    {
        var fileName = Path.GetFileName(address);
        var name = fileName[..^(ExtensionOf<T>(fileName) ?? Path.GetExtension(fileName)).Length];
        return T.Decode(new AssetFile(this, address, name, read(address)));
    }

    public void Own(IDisposable resource) => _owned.Add(resource);

    public void Dispose()
    {
        _owned.ForEach(resource => resource.Dispose());
        _owned.Clear();
    }

    private static string? ExtensionOf<T>(string address) where T : class, IAsset<T> =>
        Array.Find(T.Extensions, extension => address.EndsWith(extension, StringComparison.OrdinalIgnoreCase));
}
