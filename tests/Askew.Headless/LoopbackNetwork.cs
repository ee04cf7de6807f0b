using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Askew.Headless;

/// <summary>Real sockets that reach nothing but this machine. It knows only the host names a test gives it.</summary>
public sealed class LoopbackNetwork : INetwork
{
    private readonly SystemNetwork _real = new();
    private readonly ConcurrentDictionary<string, IPAddress> _hosts = new();
    private readonly ConcurrentDictionary<IPAddress, Func<byte[], CancellationToken, Task<byte[]>>> _servers = new();
    private readonly ConcurrentBag<Task> _traffic = [];

    /// <summary>Only what the game is told; the hosts that were added answer either way.</summary>
    public bool IsReachable { get; set; }

    public bool IsOnCarrier { get; set; }

    /// <summary>
    /// Replaces the time limits that the game asks for. Those are seconds of real time, and tests running side by side can
    /// keep a loopback server waiting longer than that for a pooled thread. A test of a time-out sets a short one.
    /// </summary>
    public TimeSpan TimeLimit { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>Has datagrams for a host, whatever their port, go to a server on this machine.</summary>
    public LoopbackNetwork AddHost(string host, IPEndPoint server) =>
        AddHost(host, (request, cancel) => Track(_real.Exchange(server, request, TimeLimit, TimeLimit, cancel)));

    /// <summary>Has a host answer at once and without a socket, so that the answer comes in the same frame on every run.</summary>
    public LoopbackNetwork AddHost(string host, Func<byte[]> answer) => AddHost(host, (_, _) => Task.FromResult(answer()));

    /// <summary>Blocks until all that was sent so far has been answered or has timed out.</summary>
    public void WaitForTraffic()
    {
        while (_traffic.TryTake(out var task))
            Task.WaitAny(task);
    }

    public Task<IPAddress[]> Resolve(string host, CancellationToken cancel) => _hosts.TryGetValue(host, out var address)
        ? Task.FromResult<IPAddress[]>([address])
        : Task.FromException<IPAddress[]>(new SocketException((int)SocketError.HostNotFound));

    public Task<byte[]> Exchange(
        IPEndPoint peer, byte[] request, TimeSpan sendLimit, TimeSpan receiveLimit, CancellationToken cancel) =>
        _servers[peer.Address](request, cancel);

    public Task<byte[]> Download(Uri address, int maxBytes, Action<float> progress, CancellationToken cancel) =>
        address.IsLoopback
            ? Track(_real.Download(address, maxBytes, progress, cancel))
            : Task.FromException<byte[]>(new HttpRequestException($"A test cannot reach {address.Host}."));

    private LoopbackNetwork AddHost(string host, Func<byte[], CancellationToken, Task<byte[]>> exchange)
    {
        var alias = _hosts[host] = new IPAddress([192, 0, 2, (byte)(_servers.Count + 1)]);
        _servers[alias] = exchange;
        return this;
    }

    private Task<byte[]> Track(Task<byte[]> task)
    {
        _traffic.Add(task);
        return task;
    }
}
