namespace Askew.Engine;

/// <summary>
/// What is packaged with the game, by name: the files under content/Resources, without their extension, and the
/// templates that code registers. A file is read at once, and kept until the engine stops; a picture's pixels follow
/// from another thread. Main thread only.
/// </summary>
public static class Resources
{
    private const string Folder = "Resources/";

    private static Store State => Runtime.State<Store>();

    /// <summary>Null when there is none of that name; also, with a logged error, when it cannot be read.</summary>
    public static T? Load<T>(string name) where T : class, IAsset<T>
    {
        if (State.Loaded.TryGetValue((typeof(T), name), out var loaded))
            return (T)loaded;
        try
        {
            if (FileOf<T>(name) is not { } file)
                return null;
            return (T)(State.Loaded[(typeof(T), name)] = State.Scope.Load<T>(file));
        }
        catch (Exception error) when (error is DataException || Files.IsDiskFailure(error))
        {
            Log.Error($"Could not load the resource {name}: {error.Message}");
            return null;
        }
    }

    /// <summary>For what the game cannot do without: throws where <see cref="Load{T}"/> gives null.</summary>
    public static T Require<T>(string name) where T : class, IAsset<T> =>
        Load<T>(name) ?? throw new FileNotFoundException($"There is no {typeof(T).Name} resource named '{name}'.");

    /// <summary>Names a template: a function that builds a fresh tree, outside the scene, each time it is called.</summary>
    public static void Register(string name, Func<Node> build) => State.Templates[name] = build;

    /// <summary>Builds a template and hangs it under the parent; null when there is none of that name.</summary>
    public static Node? Instantiate(string name, Node? parent)
    {
        var node = State.Templates.GetValueOrDefault(name)?.Invoke();
        node?.SetParent(parent);
        return node;
    }

    private static string? FileOf<T>(string name) where T : class, IAsset<T> => T.Extensions
        .Select(extension => name + extension)
        .FirstOrDefault(file => Runtime.Current.Machine.Disk.Length(AssetScope.ContentPath(Folder + file)) is not null);

    private sealed class Store : IDisposable
    {
        public AssetScope Scope { get; } = AssetScope.OfContent(Folder, isOnMainThread: true);
        public Dictionary<(Type, string), object> Loaded { get; } = [];
        public Dictionary<string, Func<Node>> Templates { get; } = [];

        public void Dispose() => Scope.Dispose();
    }
}
