using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Askew.Headless;

/// <summary>A time server on a loopback UDP port.</summary>
public sealed class SntpServer : IDisposable
{
    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly Func<byte[]?> _answer;

    /// <summary>Answers each request with what the function gives; null is silence.</summary>
    public SntpServer(Func<byte[]?> answer)
    {
        _answer = answer;
        EndPoint = (IPEndPoint)_socket.Client.LocalEndPoint!;
        _ = Serve();
    }

    /// <summary>Always tells that time.</summary>
    public SntpServer(DateTimeOffset time) : this(() => Reply(time)) { }

    public IPEndPoint EndPoint { get; }

    public ConcurrentQueue<byte[]> Requests { get; } = new();

    /// <summary>A well-formed reply: version 3, server mode, stratum 2.</summary>
    public static byte[] Reply(DateTimeOffset time)
    {
        byte[] reply = [0x1C, 2, .. new byte[46]];
        var ticks = (time - new DateTimeOffset(1900, 1, 1, 0, 0, 0, TimeSpan.Zero)).Ticks;
        BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(40), (ulong)(((UInt128)ticks << 32) / TimeSpan.TicksPerSecond));
        return reply;
    }

    public void Dispose() => _socket.Dispose();

    private async Task Serve()
    {
        try
        {
            while (true)
            {
                var request = await _socket.ReceiveAsync().ConfigureAwait(false);
                Requests.Enqueue(request.Buffer);
                if (_answer() is { } reply)
                    _socket.Send(reply, request.RemoteEndPoint);
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // Closing the socket is how the server is stopped.
        }
    }
}
