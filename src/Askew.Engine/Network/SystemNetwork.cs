/*
 * Answers questions about the machine's links, looks up host names, swaps single UDP datagrams and
 * downloads over HTTP, using .NET's own network classes. Exchange and Download each open a socket
 * or client of their own and dispose it on every way out, so calls share no state. Failures reach
 * the caller as exceptions of the returned task.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Askew.Engine;

/// <summary>The real network.</summary>
public sealed class SystemNetwork : INetwork
{
    private const int LargestDatagram = 2048;
    private const int DownloadChunk = 64 * 1024;

    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// The pattern demands at least one link, because TrueForAll is true of an empty array and a
    /// machine with no links would count as on a carrier. One working link of another kind makes
    /// this false.
    /// </summary>
    public bool IsOnCarrier =>
        Array.FindAll(NetworkInterface.GetAllNetworkInterfaces(), LeadsOut) is [_, ..] links && Array.TrueForAll(links, IsMobile);

    // A look-up blocks its thread, for many seconds on a bad network. On the shared pool that would hold up asset loading.
    public Task<IPAddress[]> Resolve(string host, CancellationToken cancel) =>
        Task.Factory.StartNew(() => Dns.GetHostAddresses(host), cancel, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public async Task<byte[]> Exchange(
        IPEndPoint peer, byte[] request, TimeSpan sendLimit, TimeSpan receiveLimit, CancellationToken cancel)
    {
        // Once connected, the socket takes datagrams from that peer only.
        using var socket = new Socket(peer.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        socket.Connect(peer);

        // A socket's own time-outs do not apply to asynchronous calls. Closing it ends a call that overran.
        var reply = new byte[LargestDatagram];
        await socket.SendAsync(request, cancel).AsTask().WaitAsync(sendLimit, cancel).ConfigureAwait(false);
        // The reply has its own limit, counted from when the send is done.
        var length = await socket.ReceiveAsync(reply, cancel).AsTask().WaitAsync(receiveLimit, cancel).ConfigureAwait(false);
        return reply[..length];
    }

    public async Task<byte[]> Download(Uri address, int maxBytes, Action<float> progress, CancellationToken cancel)
    {
        // The client sets no time limit, so a stalled server holds the call until the token is
        // cancelled.
        using var client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
        // Returns once the headers are in, so that the loop below can count and report the body as
        // it arrives.
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel)
            .ConfigureAwait(false);
        using var stream = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[DownloadChunk];
        while (await stream.ReadAsync(chunk, cancel).ConfigureAwait(false) is var count and > 0)
        {
            // Checked before the chunk is stored. A declared length counts at once: with a limit
            // of 1000 and 5000 declared, the first chunk of 200 already throws. Without one, the
            // running total decides.
            if (Math.Max(body.Length + count, response.Content.Headers.ContentLength ?? 0) > maxBytes)
                throw new IOException($"The body is larger than {maxBytes} bytes.");
            body.Write(chunk, 0, count);
            if (response.Content.Headers.ContentLength is { } total)
                progress((float)body.Length / total);
        }
        // The only report when the server declares no length or the body is empty.
        progress(1);
        return body.ToArray();
    }

    private static bool LeadsOut(NetworkInterface link) =>
        link is { OperationalStatus: OperationalStatus.Up, NetworkInterfaceType: not NetworkInterfaceType.Loopback };

    private static bool IsMobile(NetworkInterface link) =>
        link.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2;
}
