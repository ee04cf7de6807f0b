namespace KXDetective;

/// <summary>One HTTP GET, polled from frame to frame. Its body reaches its place whole or not at all.</summary>
internal sealed class FileDownload : IDisposable
{
    private readonly CancellationTokenSource _abort = new();
    private readonly string _temporaryPath;
    private readonly Task<byte[]?> _body;
    private volatile float _progress;

    /// <param name="address">What to get.</param>
    /// <param name="temporaryPath">Where the body lies on its way. What an earlier download left there is removed.</param>
    /// <param name="maxBytes">A larger body is a failure.</param>
    public FileDownload(string address, string temporaryPath, int maxBytes)
    {
        Files.Delete(_temporaryPath = temporaryPath);
        _body = Fetch(address, maxBytes);
    }

    /// <summary>From 0 to 1.</summary>
    public float Progress => _progress;

    public bool IsDone => _body.IsCompleted || _abort.IsCancellationRequested;

    public void Abort() => _abort.Cancel();

    /// <summary>Puts the body in place of that file; false if the download failed or the disk does.</summary>
    public bool TryKeepAs(string path) =>
        !_abort.IsCancellationRequested
        && _body is { IsCompletedSuccessfully: true, Result: { } body }
        && Files.Save(_temporaryPath, body)
        && Files.Move(_temporaryPath, path);

    public void Dispose() => Abort();

    private async Task<byte[]?> Fetch(string address, int maxBytes)
    {
        try
        {
            return await Network.Download(new Uri(address), maxBytes, share => _progress = share, _abort.Token);
        }
        catch (Exception error)
            when (error is IOException or HttpRequestException or OperationCanceledException or FormatException)
        {
            Debuger.LogWarning($"Could not download {address}: {error.Message}");
            return null;
        }
    }
}
