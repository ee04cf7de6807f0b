namespace Askew.Game;

/// <summary>
/// The button of the ad-free time. In the menu it stays until ads are removed for good, and leads to the VIP offer.
/// Elsewhere it shows only while that time runs, and explains itself in a bubble.
/// </summary>
public sealed class MenuLimitAD : Component
{
    internal bool isMenu;
    internal Button selfBtn = null!;
    internal Node countDownText = null!;
    internal Node? tip;

    // It hides its own node, so it must go on listening while it is off.
    protected override void Awake()
    {
        HideTip();
        selfBtn.WhenTapped(OnTapped);
        EventBus.Subscribe<GameEvent>(OnGameEvent);
        EventBus.Subscribe<PurchaseEvent>(OnPurchase);
        RefreshVisibility();
    }

    protected override void OnDisable() => HideTip();

    protected override void OnDestroy()
    {
        EventBus.Unsubscribe<GameEvent>(OnGameEvent);
        EventBus.Unsubscribe<PurchaseEvent>(OnPurchase);
    }

    private void OnGameEvent(GameEvent news)
    {
        if (news.Type == GEType.RefreshLimitedAd)
            RefreshVisibility();
    }

    private void OnPurchase(PurchaseEvent purchase)
    {
        if (purchase.productCode is PurchaseDefine.TakeoutAD or PurchaseDefine.DeluxeAD)
            RefreshVisibility();
    }

    private void RefreshVisibility()
    {
        var isOn = LimitMgr.IsOpen(LimitOfferType.LimitedAD);
        countDownText.Active = isOn;
        Node.Active = !PurchaseDefine.HasTakeoutAD && (isMenu || isOn);
    }

    private void OnTapped()
    {
        if (isMenu)
        {
            UIManager.I.ShowWindow(WindowID.VipPackage, new CommonContext(action: null, fromMenu: true));
            return;
        }
        UIManager.I.ShowClickMask(HideTip);
        tip?.Show();
    }

    private void HideTip() => tip?.Hide();
}
