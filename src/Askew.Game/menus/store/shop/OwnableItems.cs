using Talmerk.Billing;

namespace Askew.Game;

/// <summary>An entry that is sold once. Owned, it greys out and sinks to the end of the list.</summary>
/// <param name="grantCodes">The grants that make it owned.</param>
public abstract class OwnableItem(params string[] grantCodes) : BaseShopItem
{
    protected const string PurchasedKey = "UI_store07";

    private static readonly Color OwnedColor = Color.Rgb(0x555555);

    /// <summary>The light behind the product, and the tag that praises it; a plain entry has neither.</summary>
    internal Node? m_Effect, m_HotIcon;

    protected abstract bool IsOwned { get; }

    protected virtual string OwnedKey => PurchasedKey;

    protected virtual Color PriceColor => StorePieces.Price.Color;

    public override void OnEnableAction()
    {
        AlreadyGet = IsOwned;
        HandleGet();
    }

    protected override void OnAwake()
    {
        AlreadyGet = IsOwned;
        m_Effect?.Add(Shine.Calm());
    }

    protected sealed override void HandlePurchase(PurchaseEvent purchase)
    {
        if (!grantCodes.Contains(purchase.productCode))
            return;
        AlreadyGet = true;
        HandleGet();
        OnGranted(purchase.productCode);
        UIManager.I.GetGameWindowScript<UIShop>(WindowID.Shop)?.RefreshList();
    }

    protected virtual void OnGranted(string code) { }

    /// <summary>Shows the entry as owned or as for sale.</summary>
    protected virtual void HandleGet()
    {
        if (AlreadyGet)
            Sibling += LastSibling;
        m_HotIcon?.Active = !AlreadyGet;
        m_GetBtn?.Interactable = !AlreadyGet;
        m_GetText?.Text = GameUtil.GetText(AlreadyGet ? OwnedKey : BuyKey);
        m_GetText?.Color = AlreadyGet ? OwnedColor : PriceColor;
    }
}

/// <summary>Ad removal, which the VIP pack includes.</summary>
public sealed class TakeoutAD : OwnableItem
{
    public TakeoutAD() : base(PurchaseDefine.DeluxeAD, PurchaseDefine.TakeoutAD) =>
        (ProductCode, Sibling) = (PurchaseMgr.TakeoutADID, 4);

    protected override bool IsOwned => PurchaseDefine.HasTakeoutAD;

    protected override string OwnedKey => PurchaseDefine.GetTakeOutAD ? PurchasedKey : "UI_received01";

    protected override Color PriceColor => Color.Rgb(0x00384C);
}

/// <summary>The VIP pack. Buying it earns a gift at once, on top of the day's own.</summary>
public sealed class VipPackage : OwnableItem
{
    public VipPackage() : base(PurchaseDefine.DeluxeAD) => (ProductCode, Sibling) = (PurchaseMgr.DeluxeADID, 2);

    protected override bool IsOwned => PurchaseDefine.HasDeluxeAD;

    protected override void OnGranted(string code)
    {
        VipDailyUtil.Check();
        if (!VipDailyUtil.HasDailyBonus())
            VipDailyUtil.AddReward(1);
        UIVipGift.ShowGiftWindow(UIVipGift.VipDailyGift);
    }
}

/// <summary>The new player's gift. It leaves the list once it is bought, or once there are no ads left for it to pause.</summary>
public sealed class NewGift : OwnableItem
{
    internal Label m_CurPrice = null!;
    internal Label m_LastPrice = null!;
    internal Label m_SubTitleText = null!;

    public NewGift() : base(PurchaseDefine.DeluxeAD, PurchaseDefine.TakeoutAD, PurchaseDefine.Newgift) =>
        (ProductCode, Sibling) = (PurchaseMgr.NewgiftID, 1);

    protected override bool IsOwned => PurchaseDefine.HasOncePackage(PurchaseDefine.Newgift) || PurchaseDefine.HasTakeoutAD;

    public override void RefreshText() => m_SubTitleText.Text = $"({GameUtil.GetText("UI_store09")})";

    public override void SetPrice(ProductInfo? info)
    {
        if (info is null)
            return;
        m_GetText?.Node.Active = AlreadyGet;
        m_CurPrice.Node.Active = m_LastPrice.Node.Active = !AlreadyGet;
        m_CurPrice.Text = info.Price;
        m_LastPrice.Text = PurchaseMgr.I.GetProductInfo(PurchaseMgr.Newgift_LastID)?.Price ?? m_LastPrice.Text;
    }

    protected override void HandleGet()
    {
        base.HandleGet();
        Node.Active = !AlreadyGet;
    }

    protected override void OnGranted(string code)
    {
        if (code == PurchaseDefine.Newgift)
            UIVipGift.ShowGiftWindow(UIVipGift.NewPlayerGift);
    }
}
