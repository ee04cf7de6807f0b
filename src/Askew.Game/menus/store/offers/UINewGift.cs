namespace Askew.Game;

/// <summary>Sells the new player's gift. Buying it opens the ad-free time, which is how the window learns of the sale.</summary>
public sealed class UINewGift() : OfferWindow(PurchaseMgr.NewgiftID, PurchaseMgr.Newgift_LastID)
{
    private const float NudgeSeconds = 0.2f;
    private const int NudgePasses = 4;
    private const float NudgePause = 2;

    /// <summary>Each rests on the middle of its parent.</summary>
    internal Node m_Arrow1 = null!, m_Arrow2 = null!;

    protected override bool IsOnSale => !LimitMgr.IsOpen(LimitOfferType.LimitedAD);

    protected override void SetWindowId() => Identify(WindowID.NewGift, UIWindowSite.Normal);

    protected override void OnEnable()
    {
        base.OnEnable();
        Tweens.Sequence(this)
            .Append(Nudge(m_Arrow1, new(-20, 30))).Join(Nudge(m_Arrow2, new(20, -10)))
            .Interval(NudgePause).Looped(Tween.Forever);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.KillTweens();
    }

    protected override void OnGameEvent(GameEvent news)
    {
        if (news.Type == GEType.RefreshLimitedAd)
            HandOver(UIVipGift.NewPlayerGift);
    }

    private static Tween Nudge(Node arrow, Vector2 offset)
    {
        arrow.AnchoredPosition = Vector2.Zero;
        return arrow.MoveTo(offset, NudgeSeconds).Eased(Ease.Linear).Looped(NudgePasses, LoopKind.Yoyo);
    }
}
