using Talmerk.Kivo;

namespace Askew.Game;

/// <summary>The game's one way to show ads: it applies what the player owns and the pacing, and reports every decision.</summary>
public sealed class AdManager : VySingleton<AdManager>, AdListener, IMgr
{
    public const string VideoStr = "video";
    public const string InterstitialStr = "interstitial";

    private const string Paced = "cd", NoAd = "no_ad", HasAd = "has_ad";
    private const int NoPos = -1;

    private AdControllerInfo? _adControllerInfo;

    // One immutable value, because the SDK's thread reads it to label revenue.
    private volatile Request _current = new(AdType.VIDEO, null);

    /// <summary>The placement of the last video or interstitial.</summary>
    public string? CurAdId { get => _current.Id; set => _current = _current with { Id = value }; }

    public AdType CurType { get => _current.Type; set => _current = _current with { Type = value }; }

    /// <summary>The level that the next revenue is put down to. A caller sets it before it asks for the ad.</summary>
    public int CurPos { get; set; } = NoPos;

    public Kivo sdk => Kivo.Instance;

    private static bool IsAdFree => PurchaseDefine.HasTakeoutAD || LimitMgr.IsOpen(LimitOfferType.LimitedAD);

    private AdControllerInfo Pacing =>
        _adControllerInfo ?? throw new InvalidOperationException("The ad manager has not started.");

    public void Init()
    {
        sdk.SetAdListener(this);
        _adControllerInfo ??= new AdControllerInfo();
    }

    public bool HasVideo() => sdk.HasAd(AdType.VIDEO);

    public void CheckInterNet() => sdk.CheckNetworkAvailable();

    public int GetInsAutoCd(string scene) => Pacing.GetInsAutoCd(scene);

    /// <summary>Shows a rewarded video. The callback runs only if one was shown, with true when it earned the reward.</summary>
    public void ShowAdVideo(string adId, Action<bool>? callback, string scene = AdController.DefScene)
    {
        if (!Pacing.CanShowVideo(scene))
        {
            AdController.Log("不允许显示激励广告");
            ZqHelper.AdCall(Paced, VideoStr, adId);
            return;
        }
        AdController.Log("允许显示激励广告");
        if (!HasVideo())
        {
            ZqHelper.AdCall(NoAd, VideoStr, adId);
            AdController.Log("无可用激励视频!");
            CheckInterNet();
            return;
        }
        AdController.Log("开始显示激励视频");
        var notice = new AdInfo(LocalAdType.VIDEO, scene);
        Play(new(AdType.VIDEO, adId), notice, result =>
        {
            NoteClose(notice);
            if (result == AdResult.REWARD)
                PlayerDataHelper.AddVideoCount();
            callback?.Invoke(result == AdResult.REWARD);
        });
    }

    /// <summary>Shows an interstitial if one is due. The callback runs exactly once, whether or not it is.</summary>
    public void ShowAdIns(string adId, Action? callback, string scene = AdController.DefScene)
    {
        if (IsAdFree)
        {
            callback?.Invoke();
            return;
        }
        if (!Pacing.CanShowInterstitial(scene))
        {
            AdController.Log("不允许显示插屏");
            ZqHelper.AdCall(Paced, InterstitialStr, adId);
            callback?.Invoke();
            return;
        }
        AdController.Log("允许显示插屏");
        if (!sdk.HasAd(AdType.INTERSTITIAL))
        {
            callback?.Invoke();
            ZqHelper.AdCall(NoAd, InterstitialStr, adId);
            AdController.Log("无可用插屏!");
            return;
        }
        AdController.Log("开始显示插屏");
        var notice = new AdInfo(LocalAdType.INTERSTITIAL, scene);
        Play(new(AdType.INTERSTITIAL, adId), notice, _ =>
        {
            PlayerDataHelper.AddInsCount();
            NoteClose(notice);
            callback?.Invoke();
        });
    }

    public void ShowBanner(string scene = AdController.DefScene)
    {
        if (IsAdFree || !Pacing.CanShowBanner(scene))
            return;
        AdController.Log("开始显示Banner");
        sdk.ShowAd(AdType.BANNER);
    }

    public void HideBanner()
    {
        AdController.Log("申请隐藏banner");
        sdk.HideBanner();
    }

    /// <summary>Runs on the SDK's thread, and so only labels the revenue and queues its report.</summary>
    public void OnAdRevenue(Ad ad)
    {
        var request = ad.Type is AdType.VIDEO or AdType.INTERSTITIAL ? _current : new Request(ad.Type, null);
        GameManager.I.MainQue.Enqueue(() =>
        {
            ZqHelper.AdRevenue(request.Kind, ad.NetworkName, request.Id, ad.Revenue, CurPos);
            AdjustHelper.ReportAdRev(ad.Revenue);
            AdController.Log($"广告价值:{ad.Revenue}");
            CurPos = NoPos;
        });
    }

    void AdListener.OnAdShow(Ad ad) { }

    void AdListener.OnAdClicked(Ad ad) { }

    void AdListener.OnAdClosed(Ad ad) { }

    void AdListener.OnAdRewarded(Ad ad) { }

    private static string NameOf(AdInfo notice) => notice.localAdType == LocalAdType.VIDEO ? "Video" : "Interstitial";

    private void Play(Request request, AdInfo notice, Action<AdResult> ended)
    {
        NoteShow(notice);
        _current = request;
        ZqHelper.AdCall(HasAd, request.Kind, request.Id);
        sdk.ShowAd(request.Type, ended);
    }

    private void NoteShow(AdInfo notice)
    {
        AdController.Log("onAdShow:" + NameOf(notice));
        Pacing.OnAdShow(notice);
        AudioManager.I.OnPauseBtnClick();
    }

    private void NoteClose(AdInfo notice)
    {
        AdController.Log("onAdClose:" + NameOf(notice));
        Pacing.OnAdClose(notice);
        AudioManager.I.OnResumeBtnClick();
    }

    private sealed record Request(AdType Type, string? Id)
    {
        public string Kind => Type.ToString().ToLowerInvariant();
    }
}
