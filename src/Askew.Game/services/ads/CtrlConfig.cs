using System.Text.Json;
using System.Text.Json.Serialization;

namespace Askew.Game;

/// <summary>
/// The ad pacing's rules and running counters: for each kind of ad, a record per placement scene. The field names are the
/// keys of the online parameter. Times are seconds of <see cref="AdController.GetNowTime"/>.
/// </summary>
public sealed class CtrlConfig
{
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
    };

    public Dictionary<string, InsCtrl> insCtrlMap = [];
    public Dictionary<string, VideoCtrl> videoCtrlMap = [];
    public Dictionary<string, BannerCtrl> bannerCtrlMap = [];
    public Dictionary<string, SplashCtrl> splashCtrlMap = [];
    public Dictionary<string, NativeCtrl> nativeCtrlMap = [];

    /// <summary>How long a banner stays away once it was closed. The online parameter cannot set it.</summary>
    [JsonIgnore]
    public int cdTimeOnClose;

    /// <summary>No interstitial has been permitted yet, at any scene.</summary>
    public bool _isFirstShow = true;

    /// <summary>Null for the text "null".</summary>
    /// <exception cref="JsonException">The text is not JSON, or does not fit the records.</exception>
    public static CtrlConfig? FromJson(string json)
    {
        if (JsonSerializer.Deserialize<CtrlConfig>(json, Format) is not { } config)
            return null;
        foreach (var (scene, _) in config.insCtrlMap.Where(entry => entry.Value is null).ToList())
            config.insCtrlMap.Remove(scene);
        return config;
    }

    /// <summary>The scene's record, else the default scene's, else a new one that is kept for the scene.</summary>
    public static T GetCtrl<T>(Dictionary<string, T> map, string scene) where T : class, new() =>
        (scene.Length > 0 ? map.GetValueOrDefault(scene) : null)
        ?? map.GetValueOrDefault(AdController.DefScene)
        ?? (map[scene] = new T());

    public InsCtrl GetInsCtrl(string scene) => GetCtrl(insCtrlMap, scene);
    public VideoCtrl GetVideoCtrl(string scene) => GetCtrl(videoCtrlMap, scene);
    public BannerCtrl GetBannerCtrl(string scene) => GetCtrl(bannerCtrlMap, scene);
    public SplashCtrl GetSplashCtrl(string scene) => GetCtrl(splashCtrlMap, scene);
    public NativeCtrl GetNativeCtrl(string scene) => GetCtrl(nativeCtrlMap, scene);

    public void Init()
    {
        foreach (var rule in insCtrlMap.Values)
            rule._insStep = rule.firstStep;
    }

    /// <summary>The cool-down that is running for an interstitial record.</summary>
    public int CoolDown(InsCtrl rule) => _isFirstShow ? rule.firstCdTime : rule.cdTime;

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    public abstract class Ctrl
    {
        /// <summary>Whether ads of this kind are allowed at the scene at all.</summary>
        public bool mSwitch = true;
    }

    public sealed class VideoCtrl : Ctrl;

    public sealed class SplashCtrl : Ctrl;

    public sealed class NativeCtrl : Ctrl;

    public sealed class BannerCtrl : Ctrl
    {
        /// <summary>When the banner was last closed; 0 for never.</summary>
        public long _firstTimeBanner;
    }

    public sealed class InsCtrl : Ctrl
    {
        /// <summary>The cool-down before the first interstitial.</summary>
        public int firstCdTime = 30;

        /// <summary>The cool-down between interstitials.</summary>
        public int cdTime = 60;

        /// <summary>How many levels must be passed first.</summary>
        public int offset = 3;

        /// <summary>The least time without an interstitial after a rewarded video.</summary>
        public int afVideoTime;

        /// <summary>Handed out to callers; no rule reads it.</summary>
        public int autoCd;

        /// <summary>Opportunities to skip at first, after each interstitial, and after a rewarded video.</summary>
        public int firstStep, step, afVideoStep;

        /// <summary>When the running cool-down began.</summary>
        public int _firstTime = AdController.GetNowTime();

        /// <summary>Opportunities still to skip.</summary>
        public int _insStep;
    }
}
