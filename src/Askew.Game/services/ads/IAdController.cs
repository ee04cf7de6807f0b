namespace Askew.Game;

/// <summary>The kinds of ad that pacing tells apart.</summary>
public enum LocalAdType
{
    VIDEO,
    INTERSTITIAL,
    BANNER,
    SPLASH,
    OTHER,
}

/// <summary>The notice that an ad of some kind starts or ends at a placement scene.</summary>
public sealed record AdInfo(LocalAdType localAdType, string? Scene);

/// <summary>Decides whether an ad may be shown now, and hears of those that were.</summary>
public interface IAdController
{
    string OnGetConfigJson();

    /// <summary>Asking uses an opportunity up: a refusal may count toward those that are to be skipped.</summary>
    bool CanShowInterstitial(string scene);

    bool CanShowBanner(string scene);

    bool CanShowVideo(string scene);

    bool CanShowNative(string scene);

    bool CanShowSplash(string scene);

    void OnAdShow(AdInfo info);

    void OnAdClose(AdInfo info);
}
