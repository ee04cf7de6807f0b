namespace Askew.Game;

/// <summary>A plain loader beside <see cref="ResMgr"/>: every load starts at once, and all are released together.</summary>
public static class ResUtils
{
    private static Tables State => Runtime.State<Tables>();

    /// <summary>Tells, in a later frame, whether there is anything at the address.</summary>
    public static void Exists(string path, Action<bool>? callback)
    {
        var lookup = Assets.Locate(path);
        lookup.WhenDone(() =>
        {
            callback?.Invoke(lookup is { Succeeded: true, Result: true });
            lookup.Release();
        });
    }

    public static void Load<T>(string path, Action<T>? complete, Action<Exception>? error = null) where T : class, IAsset<T> =>
        Keep(Assets.Load<T>(path), path, complete, error);

    public static void LoadAll<T>(IReadOnlyList<string> path, Action<IList<T>>? complete, Action<Exception>? error = null)
        where T : class, IAsset<T> =>
        Keep(Assets.LoadAll<T>(path), string.Join(", ", path), complete, error);

    /// <summary>Loads a label once and answers from then on at once. A request made while it is loading is dropped.</summary>
    public static void LoadByLabel<T>(string label, Action<IList<T>> complete, Action<Exception>? error = null)
        where T : class, IAsset<T>
    {
        if (State.LoadedLabels.TryGetValue(label, out var loaded))
        {
            complete(loaded.Value as IList<T> ?? []);
            return;
        }
        if (!State.LoadingLabels.Add(label))
            return;

        var handle = Assets.LoadByLabel<T>(label);
        handle.WhenDone(() =>
        {
            State.LoadingLabels.Remove(label);
            if (handle.Succeeded)
                State.LoadedLabels[label] = handle;
        });
        Keep(handle, label, complete, error);
    }

    /// <summary>Releases every load that has finished, labels included.</summary>
    public static void ReleaseAll()
    {
        State.LoadedLabels.Clear();
        State.Finished.ForEach(handle => handle.Release());
        State.Finished.Clear();
    }

    internal static string FailureLine(string subject, Exception error) => $"资源{subject}加载失败:{error.Message}";

    private static void Keep<T>(AssetHandle<T> handle, string subject, Action<T>? complete, Action<Exception>? error) =>
        handle.WhenDone(() =>
        {
            State.Finished.Add(handle);
            if (handle.Error is not { } failure)
            {
                complete?.Invoke(handle.Result);
                return;
            }
            Log.Error(FailureLine(subject, failure));
            error?.Invoke(failure);
        });

    private sealed class Tables
    {
        public List<AssetHandle> Finished { get; } = [];
        public Dictionary<string, AssetHandle> LoadedLabels { get; } = [];
        public HashSet<string> LoadingLabels { get; } = [];
    }
}
