/*
 * Decides whether an ad may be shown at a scene, by switches, skip counts, level limits and
 * cool-downs. The CanShow methods answer, and OnAdShow and OnAdClose update the timers and counts
 * that later answers depend on. That state lives in the rules of the CtrlConfig in use, which
 * InitConfig hands to each of them. Subclasses supply the online text, the built-in configuration
 * and the level count.
 */
using System.Text.Json;

namespace Askew.Game;

/// <summary>
/// Paces ads by a <see cref="CtrlConfig"/>: a built-in one until the online one has come. Nothing of it is stored.
/// </summary>
public abstract class AdController : IAdController
{
    public const string DefScene = "_default";

    private const string ParseFailed = "在线参数转换失败!!";
    private const int LogLevel = 4;

    private static readonly DateTime ClockStart = new(2020, 1, 1);

    private CtrlConfig? mConfig;
    private CtrlConfig? mDefConfig;
    private bool isInit;

    /// <summary>The pacing clock: whole seconds of the device's local time.</summary>
    public static int GetNowTime() => (int)(Time.DeviceNow.DateTime - ClockStart).TotalSeconds;

    public static void Log(string text) => Debuger.LogC("【广告控制器】:" + text, LogLevel);

    /// <summary>
    /// Null or empty means that nothing has come yet; InitConfig then falls back on the built-in
    /// configuration.
    /// </summary>
    public abstract string OnGetConfigJson();

    /// <summary>
    /// Asking has effects: a refusal by skip count uses one up, and a yes clears _isFirstShow
    /// before any ad is shown.
    /// </summary>
    public virtual bool CanShowInterstitial(string scene)
    {
        var config = InitConfig();
        var rule = config.GetInsCtrl(scene);
        var tag = $"【CanShowInterstitial】【{scene}】";
        if (!IsOn(rule, tag))
            return false;
        // With _insStep at 2, two calls are refused, leaving 1 and then 0, and the third goes on
        // to the checks below.
        if (rule._insStep > 0)
            return Refuse($"{tag}免插屏一次，剩余免插屏次数:{--rule._insStep}");
        // Under an offset of 5, level 3 is refused and level 5 passes; a negative level skips the
        // check.
        if (OnGetLevelNum(scene) is >= 0 and var level && level < rule.offset)
            return Refuse($"{tag}关卡数限制:{level}/{rule.offset}");

        var now = GetNowTime();
        var elapsed = now - rule._firstTime;
        Log($"{tag}:当前时间：{now} 上次播放结束时间：{rule._firstTime} 相差:{elapsed}秒");
        if (elapsed < config.CoolDown(rule))
            return Refuse($"{tag}插屏CD剩余:{config.CoolDown(rule) - elapsed}秒");

        config._isFirstShow = false;
        Log($"{tag}:_isFirstShow:{config._isFirstShow}");
        return true;
    }

    public virtual bool CanShowBanner(string scene)
    {
        var config = InitConfig();
        var rule = config.GetBannerCtrl(scene);
        if (!IsOn(rule, "【CanShowBanner】"))
            return false;
        // For a close at 1000 and a cdTimeOnClose of 30, the banner is refused at 1010 with 20
        // seconds left and allowed at 1030.
        var remaining = rule._firstTimeBanner + config.cdTimeOnClose - GetNowTime();
        return rule._firstTimeBanner < 1 || remaining <= 0 || Refuse($"【CanShowBanner】banner前面被关闭，如今CD剩余{remaining}秒");
    }

    public virtual bool CanShowVideo(string scene) => IsOn(InitConfig().GetVideoCtrl(scene), "【CanShowVideo】");

    public virtual bool CanShowNative(string scene) => IsOn(InitConfig().GetNativeCtrl(scene), "【CanShowNative】");

    public virtual bool CanShowSplash(string scene) => IsOn(InitConfig().GetSplashCtrl(scene), "【CanShowSplash】");

    public virtual void OnAdShow(AdInfo info)
    {
        var config = InitConfig();
        if (info.localAdType != LocalAdType.INTERSTITIAL)
            return;
        // Rules of all scenes start to skip, whichever scene showed the ad; a count that is still
        // running is left as it is.
        foreach (var rule in config.insCtrlMap.Values.Where(rule => rule is { _insStep: 0, step: > 0 }))
            rule._insStep = rule.step;
    }

    /// <summary>
    /// Interstitial cool-downs are restarted here, at the close, so the time spent watching does
    /// not count towards them. An interstitial restarts every scene's, whereas a video affects only
    /// the rule for its own scene.
    /// </summary>
    public virtual void OnAdClose(AdInfo info)
    {
        var config = InitConfig();
        if (info.localAdType == LocalAdType.INTERSTITIAL)
            RestartCoolDowns(config);
        else if (info is { localAdType: LocalAdType.VIDEO, Scene: { } scene })
            SpareAfterVideo(config, scene);
        else if (info.localAdType == LocalAdType.BANNER && config.cdTimeOnClose > 0)
            HoldBannersBack(config);
    }

    /// <summary>How many levels count as passed at a scene; a negative number lifts the level limit.</summary>
    protected abstract int OnGetLevelNum(string scene);

    protected abstract CtrlConfig OnGetDefConfig();

    /// <summary>The configuration in use. The online one is asked for on every call until a text has been read.</summary>
    protected CtrlConfig InitConfig()
    {
        if (!isInit && OnGetConfigJson() is { Length: > 0 } json)
            TakeOnline(json);
        // The built-in configuration is made once and kept, because its rules hold the running
        // timers and counts; a new one per call would forget them.
        return mConfig ?? (mDefConfig ??= BuildDefault());
    }

    private static bool IsOn(CtrlConfig.Ctrl rule, string tag) => rule.mSwitch || Refuse(tag + "该广告位已被关闭");

    /// <summary>
    /// The result is false each time, so a check can log its reason and refuse in one expression.
    /// </summary>
    private static bool Refuse(string reason)
    {
        Log(reason);
        return false;
    }

    private static void RestartCoolDowns(CtrlConfig config)
    {
        foreach (var (scene, rule) in config.insCtrlMap)
        {
            rule._firstTime = GetNowTime();
            Log($"【{scene}】看了插屏，CD重置为{config.CoolDown(rule)}秒 isFirst:{config._isFirstShow}");
        }
    }

    /// <summary>Winds the cool-down back until it has the promised time left, but never past its start.</summary>
    private static void SpareAfterVideo(CtrlConfig config, string scene)
    {
        var (rule, now) = (config.GetInsCtrl(scene), GetNowTime());
        // With a cool-down of 60 and afVideoTime of 20, 50 elapsed seconds become 40, leaving 20;
        // 10 elapsed stay 10, since 50 are left already. An afVideoTime of 90 gives 0 and so the
        // full 60, not 90.
        var kept = Math.Max(0, Math.Min(now - rule._firstTime, config.CoolDown(rule) - rule.afVideoTime));
        rule._firstTime = now - kept;
        if (rule.afVideoTime > 0)
            Log($"【{scene}】看了激励视频，免插屏{rule.afVideoTime}秒");
        if (rule.afVideoStep > 0)
        {
            // This replaces whatever count was left instead of adding to it.
            rule._insStep = rule.afVideoStep;
            Log($"【{scene}】看了激励视频，免插屏{rule.afVideoStep}个");
        }
    }

    private static void HoldBannersBack(CtrlConfig config)
    {
        // A null entry in the map is passed over.
        foreach (var rule in config.bannerCtrlMap.Values)
            rule?._firstTimeBanner = GetNowTime();
    }

    private CtrlConfig BuildDefault()
    {
        var config = OnGetDefConfig();
        Log("未获取到在线参数，使用默认配置:" + config.ToJson());
        return config;
    }

    private void TakeOnline(string json)
    {
        Log("广告配置在线参数:" + json);
        try
        {
            if (CtrlConfig.FromJson(json) is not { } config)
                return;
            // The fields are set only after Init, so a text that fails to parse leaves isInit
            // false and the next InitConfig tries again.
            config.Init();
            (mConfig, isInit) = (config, true);
            Log(config.insCtrlMap.TryGetValue(DefScene, out var rule) ? $"在线参数转换成功！插屏cd时间：{rule.cdTime}" : ParseFailed);
        }
        catch (JsonException)
        {
            Log(ParseFailed);
        }
    }
}
