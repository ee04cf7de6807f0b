namespace Askew.Game;

/// <summary>
/// The loads of one attempt at a level or a case. Once the attempt is over, answers that are still on their way are
/// dropped, so that they cannot act on whatever is on the screen by then.
/// </summary>
public sealed class LevelAssets(ResType group)
{
    private bool _abandoned;

    /// <summary>Ends the attempt. What was loaded stays in its group, for a replay to find.</summary>
    public void Abandon() => _abandoned = true;

    /// <summary>Wraps a callback so that it does nothing once the attempt is over.</summary>
    public Action<T> Guarded<T>(Action<T>? callback) => value =>
    {
        if (!_abandoned)
            callback?.Invoke(value);
    };

    /// <inheritdoc cref="Guarded{T}"/>
    public Action Guarded(Action callback) => () =>
    {
        if (!_abandoned)
            callback();
    };

    public void Load<T>(string path, Action<T> complete, Action<Exception>? error = null) where T : class, IAsset<T> =>
        ResMgr.Load(group, path, Guarded(complete), Guarded(error));

    public void LoadAll<T>(string key, IEnumerable<string> paths, Action<IList<T>> complete, Action<Exception>? error = null)
        where T : class, IAsset<T> =>
        ResMgr.LoadAll(group, key, paths, Guarded(complete), Guarded(error));

    public void Exists(string path, Action<bool> answer) => ResMgr.Exists(path, Guarded(answer));

    /// <summary>Loads a text file, for a routine to wait on.</summary>
    public TextRequest Read(string path)
    {
        var request = new TextRequest();
        Load<TextAsset>(path, request.Answer, _ => request.Answer(null));
        return request;
    }

    /// <summary>A text file on its way.</summary>
    public sealed class TextRequest
    {
        private bool _answered;

        /// <summary>Null if the load failed, which the loader has then logged.</summary>
        public TextAsset? File { get; private set; }

        public Wait Finished => Wait.Until(() => _answered);

        internal void Answer(TextAsset? file) => (File, _answered) = (file, true);
    }
}
