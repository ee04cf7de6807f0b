using System.Net;

namespace Askew.Engine;

/// <summary>The way out to other machines. Safe on any thread; awaited in game code, it resumes on the main one.</summary>
public static class Network
{
    /// <summary>What the machine says, unless the setting "sandbox.network" is "online" or "offline".</summary>
    public static bool IsReachable => Forced ?? Runtime.Current.Machine.Network.IsReachable;

    /// <inheritdoc cref="INetwork.IsOnCarrier"/>
    public static bool IsOnCarrier => Runtime.Current.Machine.Network.IsOnCarrier;

    private static bool? Forced => Runtime.State<Override>().Reachable;

    private static INetwork Open => Forced == false
        ? throw new IOException("The network is switched off in the settings.")
        : Runtime.Current.Machine.Network;

    public static async Task<IPAddress[]> Resolve(string host, CancellationToken cancel) =>
        await Open.Resolve(host, cancel).ConfigureAwait(false);

    /// <inheritdoc cref="INetwork.Exchange"/>
    public static async Task<byte[]> Exchange(
        IPEndPoint peer, byte[] request, TimeSpan sendLimit, TimeSpan receiveLimit, CancellationToken cancel) =>
        await Open.Exchange(peer, request, sendLimit, receiveLimit, cancel).ConfigureAwait(false);

    /// <inheritdoc cref="INetwork.Download"/>
    public static async Task<byte[]> Download(Uri address, int maxBytes, Action<float> progress, CancellationToken cancel) =>
        await Open.Download(address, maxBytes, progress, cancel).ConfigureAwait(false);

    private sealed class Override
    {
        public bool? Reachable { get; } = Settings.Get<bool?>("sandbox.network", json => json.AsString() switch
        {
            "auto" => null,
            "online" => true,
            "offline" => false,
            _ => throw json.Expected("\"auto\", \"online\" or \"offline\""),
        }, null);
    }
}
