namespace Talmerk.Kivo;

/// <summary>A kind of ad. It crosses the bridge as its member name.</summary>
public enum AdType
{
    VIDEO,
    INTERSTITIAL,
    BANNER,
    SPLASH,
    NATIVE,
    OTHER,
}

/// <summary>How a full-screen ad ended. Only <see cref="REWARD"/> pays.</summary>
public enum AdResult
{
    COMPLETE,
    FAIL,
    REWARD,
}
