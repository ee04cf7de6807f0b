namespace KXDetective;

/// <summary>Reads and decodes a local copy of an asset on another thread.</summary>
internal sealed class CopyRequest<T> where T : class
{
    private bool _isDone;

    /// <param name="read">Gives the bytes, or null when there is no such file.</param>
    /// <param name="decode">Gives null for bytes that are not what they should be.</param>
    public CopyRequest(Func<byte[]?> read, Func<byte[], T?> decode) => Background.Run(
        () => read() is { } bytes ? decode(bytes) : null,
        result => (Result, _isDone) = (result, true),
        error =>
        {
            Log.Exception(error);
            _isDone = true;
        });

    public Wait Finished => Wait.Until(() => _isDone);

    /// <summary>Null when the copy is missing or unreadable.</summary>
    public T? Result { get; private set; }
}
