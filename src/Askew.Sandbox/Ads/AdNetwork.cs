/*
 * Answers the game's ad requests from the set of kinds still served. Show sends a request to the
 * banner strip, to a full-screen ad or to a refusal, with Available deciding for both Has and Show
 * whether a kind can be had. Announce wraps an event in JSON and posts it to the listener through
 * SdkThread, while the outcome of a full-screen request goes back under its identifier through
 * GameMessages.
 */
namespace Askew.Sandbox;

/// <summary>
/// Serves the test ads, one full-screen ad at a time, and tells the game's listener of them from a thread of its own.
/// </summary>
internal sealed class AdNetwork
{
    private readonly HashSet<AdKind> _served = [.. AdKind.All];
    private Node? _banner;
    private bool _screenTaken;

    public NativeProxy? Listener { get; set; }

    /// <summary>Whether there are ads to be had at all.</summary>
    public bool Fill
    {
        get;
        set
        {
            // _served is left alone, so turning fill on again brings back the same kinds, though a
            // hidden banner waits for the next Show.
            field = value;
            if (!value)
                HideBanner();
        }
    } = Settings.GetBool("sandbox.adFill", true);

    public bool Has(string type) => Available(type) is not null;

    public void Show(string type, string identifier)
    {
        var kind = Available(type);
        if (kind == AdKind.Banner)
        {
            ShowBanner();
        }
        else if (kind is not null && !_screenTaken)
        {
            ShowFullScreen(kind, identifier);
        }
        else
        {
            Announce("OnAdFailedToShow", new AdKind(type, Revenue: 0));
            GameMessages.SendResult(identifier, "FAIL");
        }
    }

    /// <summary>Stops serving one kind of ad, or every kind for the empty text.</summary>
    public void Disable(string type)
    {
        _served.RemoveWhere(kind => type.Length == 0 || kind.Name == type);
        if (!_served.Contains(AdKind.Banner))
            HideBanner();
    }

    public void HideBanner() => _banner?.Hide();

    private AdKind? Available(string type) => Fill ? _served.FirstOrDefault(kind => kind.Name == type) : null;

    private void ShowBanner()
    {
        // A banner already up earns no second impression; one that was hidden does when it
        // returns.
        if (_banner is { Active: true })
            return;
        (_banner ??= Banner.Create()).Show();
        AnnounceImpression(AdKind.Banner);
    }

    private void ShowFullScreen(AdKind kind, string identifier)
    {
        _screenTaken = true;
        AnnounceImpression(kind);
        FullScreenAd.Show(isRewarded: kind == AdKind.Video, rewarded =>
        {
            // Freed before the events and the result go out, so that a game asking for its next ad
            // in answer is not refused.
            _screenTaken = false;
            if (rewarded)
                Announce("OnAdRewarded", kind);
            Announce("OnAdClosed", kind);
            // A video closed early ends like an interstitial, with COMPLETE.
            GameMessages.SendResult(identifier, rewarded ? "REWARD" : "COMPLETE");
        });
    }

    private void AnnounceImpression(AdKind kind)
    {
        Announce("OnAdShown", kind);
        Announce("OnAdRevenue", kind);
    }

    private void Announce(string adEvent, AdKind kind)
    {
        var ad = Json.Write(writer =>
        {
            writer.WriteStartObject();
            writer.WriteString("type", kind.Name);
            writer.WriteString("networkName", "sandbox");
            writer.WriteNumber("ecpm", kind.Revenue);
            writer.WriteEndObject();
        });
        // Listener is read when the posted call runs; if none is set by then, the event is
        // dropped.
        SdkThread.Post(() => Listener?.Invoke("onAdEvent", GameMessages.Payload(adEvent, ad)));
    }
}
