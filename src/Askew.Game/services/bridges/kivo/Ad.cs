namespace Talmerk.Kivo;

/// <summary>The ad that an ad event is about.</summary>
public sealed class Ad
{
    public string? type;
    public string? networkName;
    public double ecpm;

    public AdType Type => SdkText.ToEnum<AdType>(type) ?? AdType.OTHER;
    public string NetworkName => networkName ?? "";

    /// <summary>What this one impression earned.</summary>
    public double Revenue => ecpm;
}

/// <summary>Receives the SDK's ad events on the SDK's own thread, so it must not touch game state.</summary>
public interface AdListener
{
    void OnAdShow(Ad ad);

    void OnAdClicked(Ad ad);

    void OnAdClosed(Ad ad);

    void OnAdRewarded(Ad ad);

    void OnAdRevenue(Ad ad);

    void OnAdFailedToShow(Ad ad) { }
}
