/*
 * Adds a countdown and a fit above the ad banner to the common offer window. OfferWindow handles
 * the prices, the purchase and the closing; this class tells it whether the offer runs and how to
 * end.
 */
namespace Askew.Game;

/// <summary>Sells the limited package for as long as its offer runs.</summary>
public sealed class UILimitPackage() : OfferWindow(PurchaseMgr.LimitPackageID, PurchaseMgr.LimitPackage_LastID)
{
    internal Label m_CountLabel = null!;
    internal OfferCountdown m_CountDownText = null!;

    /// <summary>Holds the content, so that fitting it above the banner leaves its own scale to the animations.</summary>
    internal Node m_Frame = null!;

    protected override bool IsOnSale => LimitMgr.IsOpen(LimitOfferType.LimitPackage);

    public override void RefreshText()
    {
        base.RefreshText();
        m_CountLabel.Text = $"{GameUtil.GetText("UI_store15")}:";
    }

    protected override void SetWindowId() => Identify(WindowID.LimitPackage, UIWindowSite.Normal);

    protected override void Init(BaseWindowContextData? contextData)
    {
        // The time and the fit are set before base.Init, which starts the entrance or closes the
        // window.
        m_CountDownText.Refresh();
        FitAboveBanner();
        base.Init(contextData);
    }

    protected override void OnGameEvent(GameEvent news)
    {
        // The offer has ended here, by sale or by time; only a recorded purchase leads to the gift
        // window.
        if (news.Type != GEType.RefreshLimitedPackage || IsOnSale)
            return;
        if (PurchaseDefine.HasOncePackage(PurchaseDefine.LimitPackage))
            HandOver(UIVipGift.LimitPackageGift);
        else
            Leave();
    }

    private void FitAboveBanner()
    {
        var height = GameUtil.RealHeight();
        // Converts the banner to layout units: 200 on a screen of 2000 with a real height of 1600
        // gives 160. The frame of 1560 then shrinks to 1440 / 1560, about 0.92, and moves up by
        // 80.
        var banner = height * Math.Max(0, GameManager.I.GetBannerHeight()) / Math.Max(1, Screen.Height);
        var scale = banner > 0 ? Math.Min(1, Math.Max(1, height - banner) / Math.Max(1, m_Frame.Size.Y)) : 1;
        (m_Frame.AnchoredPosition, m_Frame.Scale) = (new Vector2(0, banner / 2), new Vector3(scale));
    }
}
