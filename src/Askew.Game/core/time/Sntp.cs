/*
 * Races one query per time server and returns the transmit time of the first acceptable reply, in
 * UTC. Each query resolves its server's name, exchanges a single packet with it and validates the
 * answer. A query hands its failure back as a value instead of throwing, so the loop that awaits
 * the race can log it, drop that query and wait for the next. The caller gets an exception only
 * when no query is left.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace TimeDefense;

/// <summary>Asks time servers for the time. Every step between two waits runs on the main thread.</summary>
internal static class Sntp
{
    private const int Port = 123;
    private const int PacketLength = 48;
    private const int TransmitTimeOffset = 40;

    /// <summary>No leap warning, version 3, client mode.</summary>
    private const byte RequestHeader = 0x1B;

    private const int ServerMode = 4;
    private const int NotSynchronised = 3;
    private const int HighestStratum = 15;

    private static readonly DateTimeOffset Epoch = new(1900, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Asks all servers at once and gives the first good answer; the other queries run to their end unheeded.</summary>
    public static async Task<DateTimeOffset> GetFirstAvailableTimestampAsync(
        IEnumerable<string> servers, TimeSpan sendTimeout, TimeSpan receiveTimeout)
    {
        // ToList starts the queries here, once each; a lazy sequence would send new requests
        // whenever it was enumerated.
        var queries = servers.Select(server => RequestTimestampFromNtpAsync(server, sendTimeout, receiveTimeout)).ToList();
        while (queries.Count > 0)
        {
            var finished = await Task.WhenAny(queries);
            queries.Remove(finished);
            // The task has already finished, so this await only unpacks its result.
            var (time, error) = await finished;
            if (error is null)
                return time;
            TimeSystem.ShowDebug($"Ntp获取在线时间错误：{error.Message}");
        }
        // An empty server list also ends here, without any wait.
        throw new IOException("无法从任何提供的 NTP 服务器获取时间");
    }

    private static async Task<(DateTimeOffset Time, Exception? Error)> RequestTimestampFromNtpAsync(
        string server, TimeSpan sendTimeout, TimeSpan receiveTimeout, CancellationToken cancellationToken = default)
    {
        try
        {
            // The lookup has a limit of its own, the sum of both timeouts: with 3 seconds each, up
            // to 6 seconds pass before the exchange begins.
            var addresses = await Network.Resolve(server, cancellationToken)
                .WaitAsync(sendTimeout + receiveTimeout, cancellationToken);
            // Only IPv4 addresses are used, so a server that resolves to IPv6 alone counts as
            // failed.
            var address = Array.Find(addresses, candidate => candidate.AddressFamily == AddressFamily.InterNetwork)
                ?? throw new IOException("无法解析 NTP 服务器地址");
            var time = ReadReply(await Ask(new IPEndPoint(address, Port), sendTimeout, receiveTimeout, cancellationToken));
            TimeSystem.ShowDebug($"Suc:server:{server} 获取到了时间 DateTime:{time} DateTimeOff:{time.UtcDateTime}");
            return (time, null);
        }
        catch (Exception error)
        {
            TimeSystem.ShowDebug($"Error:server:{server} msg:{error.Message}");
            return (default, error);
        }
    }

    private static async Task<byte[]> Ask(
        IPEndPoint server, TimeSpan sendTimeout, TimeSpan receiveTimeout, CancellationToken cancel)
    {
        try
        {
            byte[] request = [RequestHeader, .. new byte[PacketLength - 1]];
            return await Network.Exchange(server, request, sendTimeout, receiveTimeout, cancel).ConfigureAwait(false);
        }
        catch (SocketException error) when (error.SocketErrorCode is SocketError.NetworkUnreachable or SocketError.NotConnected)
        {
            throw new IOException("未连接到 NTP 服务器", error);
        }
    }

    private static DateTimeOffset ReadReply(ReadOnlySpan<byte> reply)
    {
        if (reply.Length < PacketLength)
            throw new IOException("The reply is too short.");

        // The first byte packs leap in its top two bits and mode in its lowest three: 0x24 gives
        // leap 0 and mode 4, which passes.
        var (leap, mode, stratum) = (reply[0] >> 6, reply[0] & 0b111, reply[1]);
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[TransmitTimeOffset..]);
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[(TransmitTimeOffset + sizeof(uint))..]);
        if (mode != ServerMode || leap == NotSynchronised || stratum is 0 or > HighestStratum || (seconds, fraction) == (0, 0))
            throw new IOException("The reply is not from a server that knows the time.");

        // The seconds wrap in 2036. With the top bit clear they would lie before 1968, so they count from the wrap.
        if (seconds < 1UL << 31)
            seconds += 1UL << 32;
        // The fraction counts 2^-32 parts of a second: 0x80000000 * 1000 >> 32 is 500 ms. The
        // product of a 32-bit value and 1000 fits in the ulong, and anything below a millisecond
        // is cut off.
        return Epoch + TimeSpan.FromMilliseconds((long)(seconds * 1000 + (fraction * 1000 >> 32)));
    }
}
