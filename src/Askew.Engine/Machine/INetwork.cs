using System.Net;

namespace Askew.Engine;

public interface INetwork
{
    /// <summary>Whether the machine is on any network; nothing is sent to find out.</summary>
    bool IsReachable { get; }

    /// <summary>Whether its only way out is a mobile carrier's data network.</summary>
    bool IsOnCarrier { get; }

    Task<IPAddress[]> Resolve(string host, CancellationToken cancel);

    /// <summary>Sends one UDP datagram and returns the peer's first in reply. Overrunning a limit is a time-out error.</summary>
    Task<byte[]> Exchange(IPEndPoint peer, byte[] request, TimeSpan sendLimit, TimeSpan receiveLimit, CancellationToken cancel);

    /// <summary>
    /// The body of an HTTP GET. Any status but success is an error, and so is a body over the limit. Progress, 0 to 1, is
    /// told on any thread.
    /// </summary>
    Task<byte[]> Download(Uri address, int maxBytes, Action<float> progress, CancellationToken cancel);
}
