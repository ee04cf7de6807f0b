namespace Askew.Game;

public sealed class VipGiftContext : BaseWindowContextData
{
    /// <summary>One of the three that <see cref="UIVipGift"/> names.</summary>
    public int giftType;
}

/// <summary>Unwraps the VIP's daily gift, or one of the two packages that the player has just bought.</summary>
public sealed class UIVipGift : GiftWindow
{
    public const int VipDailyGift = 1, LimitPackageGift = 2, NewPlayerGift = 3;

    private const string MainAnimation = "animation";
    private const float TitleDelay = 0.2f;

    /// <summary>The wrappings: the VIP's chest, the new player's present, and the package's crate on its parachute.</summary>
    internal Skeleton m_BoxAnim = null!, m_LiheAnim = null!, m_KongtouAnim = null!;

    /// <summary>The banners behind the title: the VIP's, and that of both packages.</summary>
    internal Skeleton m_TitleAnim = null!, m_TitleAnim2 = null!;

    internal Label m_TitleText = null!, m_LimitTitleText = null!;
    internal CanvasGroup m_LimitTileCg = null!;

    /// <summary>These say how long ads stay away: for a time with the new player's gift, for good with the package.</summary>
    internal Node m_TakeoutText = null!, m_NoAdsText = null!;

    /// <summary>The badge of a daily gift of several units.</summary>
    internal Node m_MutipleLabel = null!;

    /// <summary>The ends of the no-ads icon's flight.</summary>
    internal Image m_From3 = null!;
    internal Node m_To3 = null!;

    private int showType;
    private Gift _gift;

    private bool IsDaily => showType == VipDailyGift;

    public static void ShowGiftWindow(int giftType) =>
        UIManager.I.ShowWindow(WindowID.VipDaily, new VipGiftContext { giftType = giftType });

    public override void RefreshText() => m_TitleText.Text = m_LimitTitleText.Text = GameUtil.GetText(_gift.TitleKey);

    protected override void SetWindowId() => Identify(WindowID.VipDaily, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        base.InitWindowOnAwake();
        _gift = Describe(VipDailyGift);
    }

    protected override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is not VipGiftContext context)
        {
            Close();
            return;
        }

        (showType, _gift) = (context.giftType, Describe(context.giftType));
        Present(_gift.Timers, _gift.Hints);
        RefreshText();
        foreach (var figure in new[] { m_BoxAnim, m_LiheAnim, m_KongtouAnim, m_TitleAnim, m_TitleAnim2 })
        {
            figure.ResetPose();
            figure.Color = Color.Clear;
        }
        (m_TitleText.Color, m_LimitTileCg.Alpha) = (m_TitleText.Color.WithAlpha(0), 0);
        m_MutipleLabel.Hide();
        m_From3.Node.Parent!.Active = !IsDaily;
        (m_TakeoutText.Active, m_NoAdsText.Active) = (showType == NewPlayerGift, showType == LimitPackageGift);
    }

    protected override IEnumerable<Wait> Reveal()
    {
        var unwrapping = Play(_gift.Wrapping, _gift.Animation);
        yield return Wait.Seconds(_gift.OpensAfter);
        yield return PopPanel().Finished;
        yield return unwrapping.Finished;

        Play(IsDaily ? m_TitleAnim : m_TitleAnim2, MainAnimation);
        Fade(_gift.Wrapping, 0);
        OfferButton().OnComplete(() => m_MutipleLabel.Active = IsDaily && _gift.Hints > 1);
        yield return Wait.Seconds(TitleDelay);

        if (showType == LimitPackageGift)
            Fade(m_LimitTileCg, 1);
        else
            Fade(m_TitleText, 1);
    }

    protected override void OnCollected()
    {
        if (IsDaily)
            VipDailyUtil.GetReward();
        else
            EffectMgr.I.PlayFlyPropsAnim(1, m_From3.Sprite, m_From3.Node, m_To3, onComplete: null);
    }

    private static Playback Play(Skeleton figure, string animation)
    {
        figure.Color = Color.White;
        return figure.Play(animation);
    }

    private Gift Describe(int giftType) => giftType switch
    {
        LimitPackageGift =>
            new(Grants.LimitPackageTimers, Grants.LimitPackageHints, "UI_store14", m_KongtouAnim, MainAnimation, 2.3f),
        NewPlayerGift => new(Grants.NewgiftTimers, Grants.NewgiftHints, "UI_store08", m_LiheAnim, MainAnimation, 1),
        _ => new(VipDailyUtil.HasReward(), VipDailyUtil.HasReward(), "UI_vip01", m_BoxAnim, "lihe", 1),
    };

    /// <summary>What a gift holds and how it arrives. <c>OpensAfter</c> seconds into its animation the lid is off.</summary>
    private readonly record struct Gift(
        int Timers, int Hints, string TitleKey, Skeleton Wrapping, string Animation, float OpensAfter);
}
