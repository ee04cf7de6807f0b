using SkiaSharp;

namespace Askew.Engine;

/// <summary>
/// Content by address, which is a file's path under the content folder: "Assets/Res/Decode/key/config.json". Files are
/// read and decoded on other threads. Every handle must be released. Main thread only.
/// </summary>
public static class Assets
{
    private static AssetCache Cache => Runtime.State<AssetCache>();

    private static Dictionary<string, Func<Node>> Templates => Runtime.State<TemplateTable>();

    /// <summary>How many files are held in memory, or on their way there.</summary>
    public static int HeldCount => Cache.Count;

    public static AssetHandle<T> Load<T>(string address) where T : class, IAsset<T> => Cache.Claim<T>(address);

    /// <summary>Loads each address once, into a list in the same order. If one fails, the whole fails.</summary>
    public static AssetHandle<IList<T>> LoadAll<T>(IEnumerable<string> addresses) where T : class, IAsset<T>
    {
        List<AssetHandle<T>> parts = [.. addresses.Distinct().Select(Load<T>)];
        var whole = new AssetHandle<IList<T>>(() => parts.ForEach(part => part.Release()));
        var awaited = parts.Count + 1;
        parts.ForEach(part => part.WhenDone(Arrive));
        MainThread.Post(Arrive);
        return whole;

        void Arrive()
        {
            if (--awaited > 0 || !whole.IsValid)
                return;
            var error = parts.Find(part => !part.Succeeded)?.Error;
            whole.Complete(error is null ? parts.ConvertAll(part => part.Result) : null, error);
        }
    }

    /// <summary>Every folder is a label for all that lies in and below it. A label with nothing of that kind fails.</summary>
    public static AssetHandle<IList<T>> LoadByLabel<T>(string label) where T : class, IAsset<T>
    {
        var folder = label.TrimEnd('/');
        var files = RelativePath.StaysInside(folder) ? Runtime.Current.Machine.Disk.List(AssetScope.ContentPath(folder)) : [];
        string[] addresses =
            [.. files.Where(AssetScope.IsOfKind<T>).Order(StringComparer.Ordinal).Select(file => $"{folder}/{file}")];
        return addresses.Length > 0
            ? LoadAll<T>(addresses)
            : Later<IList<T>>(() => throw new FileNotFoundException($"Nothing has the label '{label}'."));
    }

    /// <summary>Whether a file or a template has that address. One that leads out of the content folder fails.</summary>
    public static AssetHandle<bool> Locate(string address) => Later(() =>
        Templates.ContainsKey(address) || Runtime.Current.Machine.Disk.Length(AssetScope.ContentPath(address)) is not null);

    /// <summary>An asset goes with its last handle; this frees what drawing has kept of such assets, and of past texts.</summary>
    public static void UnloadUnused() => SKGraphics.PurgeAllCaches();

    /// <summary>Gives an address to a template: a function that builds a fresh tree outside the scene.</summary>
    public static void Register(string address, Func<Node> build) => Templates[address] = build;

    /// <summary>Builds a template under the parent. Releasing the handle destroys what was built.</summary>
    public static AssetHandle<Node> Instantiate(string address, Node? parent)
    {
        Node? node = null;
        return Later(Build, release: () => node.OrNull()?.Destroy());

        Node Build()
        {
            node = Templates.GetValueOrDefault(address)?.Invoke()
                ?? throw new FileNotFoundException($"There is no template '{address}'.");
            node.SetParent(parent);
            return node;
        }
    }

    private static AssetHandle<T> Later<T>(Func<T> produce, Action? release = null)
    {
        var handle = new AssetHandle<T>(release);
        MainThread.Post(() =>
        {
            try
            {
                if (handle.IsValid)
                    handle.Complete(produce(), null);
            }
            catch (Exception error)
            {
                handle.Complete(null, error);
            }
        });
        return handle;
    }

    private sealed class TemplateTable : Dictionary<string, Func<Node>>;
}
