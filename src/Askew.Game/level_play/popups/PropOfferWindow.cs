namespace Askew.Game;

/// <summary>
/// Asks the player to spend a prop. While they own too few, a second panel takes the first one's place and offers a
/// video, a pack of five and the shop.
/// </summary>
public abstract class PropOfferWindow : PopupWindow
{
    internal Button m_BackBtn = null!;

    /// <summary>Spends the prop.</summary>
    internal CanvasGroup m_Panel = null!;

    /// <summary>Gets more of it.</summary>
    internal CanvasGroup m_Panel2 = null!;

    internal AdBtnItem m_AdItem = null!;
    internal Button m_ShopBtn = null!;
    internal Button m_BuyBtn = null!;
    internal Label m_BuyBtnText = null!;

    /// <summary>Where granted props start their flight.</summary>
    internal Node m_Line = null!;

    /// <summary>Where they land.</summary>
    internal Node m_PropFlyRoot = null!;

    /// <summary>The player has chosen to spend. The falling count must not swap the panels of a closing window.</summary>
    protected bool onOver;

    private readonly Offer _offer;
    private int _flights;

    private protected PropOfferWindow(Offer offer) => _offer = offer;

    /// <summary>Whether granted props are still in the air, and so not all counted yet.</summary>
    protected bool HasFlyAnim => _flights > 0;

    protected abstract bool CanAfford { get; }

    public override void RefreshText()
    {
        var product = PurchaseMgr.I.HasPrice ? PurchaseMgr.I.GetProductInfo(_offer.Product) : null;
        m_BuyBtnText.Text = product?.Price ?? GameUtil.GetText("UI_store06");
    }

    protected override void InitWindowOnAwake()
    {
        m_AdItem.Init(_offer.AdId, OnVideoWatched);
        m_ShopBtn.WhenTapped(() => UIManager.I.ShowWindow(WindowID.Shop));
        m_BuyBtn.WhenTapped(() => PurchaseMgr.I.Buy(_offer.Product));
    }

    protected override void OnEnable()
    {
        EventBus.Subscribe<PropChangeEvent>(OnPropChanged);
        EventBus.Subscribe<PurchaseEvent>(OnPurchased);
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe<PropChangeEvent>(OnPropChanged);
        EventBus.Unsubscribe<PurchaseEvent>(OnPurchased);
    }

    /// <summary>Begins a showing, once the context has been taken in.</summary>
    protected void Present()
    {
        onOver = false;
        RefreshText();
        RefreshProps();
        EnterAnimation();
    }

    protected virtual void RefreshProps()
    {
        (m_Panel.Alpha, m_Panel.BlocksRaycasts) = CanAfford ? (1, true) : (0, false);
        (m_Panel2.Alpha, m_Panel2.BlocksRaycasts) = CanAfford ? (0, false) : (1, true);
    }

    private void OnVideoWatched()
    {
        _flights++;
        VideoReward.Grant(_offer.Prop, m_Line, m_PropFlyRoot, _offer.AdReason, OnFlightOver);
    }

    private void OnPurchased(PurchaseEvent purchase)
    {
        if (purchase.productCode != _offer.PurchaseCode)
            return;
        _flights++;
        EffectMgr.I.PlayFlyPropsAnim(Grants.PackSize, _offer.Prop, m_Line, m_PropFlyRoot, minusProp: true, OnFlightOver);
    }

    private void OnFlightOver() => _flights--;

    private void OnPropChanged(PropChangeEvent change)
    {
        if (change.propType == _offer.Prop && !onOver)
            RefreshProps();
    }

    /// <param name="Prop">What is spent.</param>
    /// <param name="AdId">The placement of the video that grants one.</param>
    /// <param name="AdReason">What analytics puts that grant down to.</param>
    /// <param name="Product">The store's code for the pack.</param>
    /// <param name="PurchaseCode">The code of the <see cref="PurchaseEvent"/> that tells of the pack.</param>
    private protected sealed record Offer(PropType Prop, string AdId, string AdReason, string Product, string PurchaseCode);
}
