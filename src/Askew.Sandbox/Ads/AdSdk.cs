using System.Text.Json;

namespace Askew.Sandbox;

/// <summary>
/// Stands in for the advertising, analytics and online-parameter SDK. Its public methods are those the game calls.
/// </summary>
internal sealed class AdSdk
{
    public const string ClassName = "com.talmerk.kivo_vessa.VessaSdk";
    public const string DeviceId = "sandbox-device";

    private readonly AdNetwork _ads = new();
    private readonly Dictionary<string, string> _onlineParameters = Settings.Get("sandbox.onlineParameters", ReadParameters, []);

    /// <summary>The launch flow has no consent form or splash ad here, so it ends by itself.</summary>
    public void Init() => GameMessages.SendLaunchComplete();

    public void Launch() { }
    public void SetExtraFeature(string feature) { }
    public string GetOnlineParam(string key) => _onlineParameters.GetValueOrDefault(key, "");
    public string GetChannel() => "sandbox";
    public string GetUniqueId() => DeviceId;
    public bool CheckNetworkAvailable() => Network.IsReachable;

    public string GetSafeArea() =>
        FormattableString.Invariant($"{Screen.SafeArea.X}-{Screen.SafeArea.Y}-{Screen.SafeArea.Width}-{Screen.SafeArea.Height}");

    public void TrackEvent(string endpoint, string name, string parameters) => Journal.Record(endpoint, name, parameters);
    public void SetUserProperty(string endpoint, string key, string value) =>
        Journal.Record(endpoint, Journal.UserProperty, key, value);
    public void ReportException(string message) => Journal.RecordException(message);
    public void LogCustom(string message) => Journal.Record(Journal.SdkEndpoint, "log", "message", message);

    public void SetOnAdEventListener(NativeProxy listener) => _ads.Listener = listener.As(ClassName + "$OnAdEventListener");
    public bool HasAd(string type) => _ads.Has(type);
    public void ShowAd(string type, string identifier) => _ads.Show(type, identifier);
    public void DisableAd(string type) => _ads.Disable(type);
    public int GetBannerHeight() => _ads.Has(AdKind.Banner.Name) ? Banner.PixelHeight : 0;
    public void HideBanner() => _ads.HideBanner();
    public void ShowAdDebugger() => Pages.ShowAdDebugger(_ads);

    // The test network serves neither splash nor native ads.
    public void SkipSplashAdOnce() { }
    public void ShowNativeAd(string layout, int x, int y, int width, int height) { }
    public void ShowNativeAd2(string layout, int width, int height, bool alignBottom, int marginVertical) { }
    public void HideNativeAd() { }

    public bool HasAdCard() => true;
    public void ShowAdCard(string parameters) => Pages.ShowMoreGames();
    public void ShowPrivatePolicy() => Pages.ShowPrivacy();
    public void ShowTerms() => Pages.ShowTerms();
    public void ShowFeedback() => Pages.ShowFeedback();
    public void ShowFeedbackTips() => Pages.ShowFeedback();
    public void Rate() => Pages.ShowRating(_ => { });

    public void ShowRateDialog(bool isPublicRelease, int rateThreshold, string identifier) =>
        Pages.ShowRating(stars => GameMessages.SendResult(identifier, $"{stars}"));

    // No rule on age or playing time applies here, so each dialog is over as soon as it is asked for.
    public bool IsGameTime() => true;
    public bool CheckGameTime(string identifier) => true;
    public void ShowRealNameAuthDialog(string identifier) => GameMessages.SendResult(identifier, "{}");
    public void ShowSchoolAgeDialog(int age, string identifier) => GameMessages.SendResult(identifier, "");
    public void Exit(string identifier) => GameMessages.SendResult(identifier, "");

    private static Dictionary<string, string> ReadParameters(Json parameters) =>
        parameters.Members.DistinctBy(member => member.Key).ToDictionary(member => member.Key, member => TextOf(member.Value));

    /// <summary>A parameter that is itself JSON may be written as such, without quoting.</summary>
    private static string TextOf(Json value) => value.Kind == JsonValueKind.String ? value.AsString() : value.ToString();
}
