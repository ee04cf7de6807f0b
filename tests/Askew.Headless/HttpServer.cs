using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Askew.Headless;

/// <summary>A web server on a loopback port that gives every request the same answer and hangs up.</summary>
public sealed class HttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public HttpServer()
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";
        _ = Serve();
    }

    public string Address { get; }

    public string Status { get; set; } = "200 OK";

    public byte[] Body { get; set; } = [];

    /// <summary>The length it announces, if not the body's own. A greater one makes a cut connection.</summary>
    public long? PromisedLength { get; set; }

    /// <summary>When set, it answers nothing and waits for the client to give up.</summary>
    public bool Stalls { get; set; }

    /// <summary>The path and query of each request, as they were sent.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Dispose() => _listener.Dispose();

    private async Task Serve()
    {
        try
        {
            while (true)
                _ = Answer(await _listener.AcceptTcpClientAsync().ConfigureAwait(false));
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // Closing the listener is how the server is stopped.
        }
    }

    private async Task Answer(TcpClient client)
    {
        using var stream = client.GetStream();
        using var reader = new StreamReader(stream);
        var requestLine = await reader.ReadLineAsync().ConfigureAwait(false);
        while (await reader.ReadLineAsync().ConfigureAwait(false) is [_, ..])
            continue;

        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {Status}\r\nContent-Length: {PromisedLength ?? Body.Length}\r\n\r\n");
        byte[]? answer = Stalls ? null : [.. head, .. Body];
        Requests.Enqueue(requestLine?.Split(' ')[1] ?? "");
        if (answer is null)
            await reader.ReadToEndAsync().ConfigureAwait(false);
        else
            await stream.WriteAsync(answer).ConfigureAwait(false);
    }
}
