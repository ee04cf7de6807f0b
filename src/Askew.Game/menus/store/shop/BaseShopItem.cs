using Talmerk.Billing;

namespace Askew.Game;

/// <summary>A store entry. It starts a purchase, shows the price and reacts to the grant; it grants nothing.</summary>
public abstract class BaseShopItem : Component
{
    /// <summary>Added to the sort key of an owned entry, which so falls behind all that are for sale.</summary>
    public const int LastSibling = 30;

    protected const string BuyKey = "UI_store06";

    internal Button? m_GetBtn;
    internal Label? m_GetText;

    protected ProductInfo? curInfo;

    /// <summary>Empty for an entry that costs no money.</summary>
    public string ProductCode { get; set; } = "";

    /// <summary>The sort key in the shop's list.</summary>
    public int Sibling { get; set; }

    /// <summary>An owned entry shows no price and takes no purchase.</summary>
    public bool AlreadyGet { get; protected set; }

    /// <summary>Brings the entry up to date with what the player owns and reads. Its window calls it on every showing.</summary>
    public virtual void OnEnableAction() { }

    public virtual void RefreshText() { }

    /// <param name="info">Null for a product that the store does not list; the label then stays as it is.</param>
    public virtual void SetPrice(ProductInfo? info)
    {
        if (AlreadyGet || m_GetText is null || info is null)
            return;
        curInfo = info;
        m_GetText.Text = info.Price;
    }

    /// <summary>Gives each entry that has a product the store's price for it.</summary>
    internal static void SetPrices(IEnumerable<BaseShopItem> entries)
    {
        foreach (var entry in entries.Where(entry => entry.ProductCode != ""))
            entry.SetPrice(PurchaseMgr.I.GetProductInfo(entry.ProductCode));
    }

    protected sealed override void Awake()
    {
        m_GetBtn?.WhenTapped(GetBtnOnClick);
        m_GetText?.Text = GameUtil.GetText(BuyKey);
        OnAwake();
    }

    protected override void OnEnable()
    {
        EventBus.Subscribe<PurchaseEvent>(HandlePurchase);
        RefreshText();
    }

    protected override void OnDisable() => EventBus.Unsubscribe<PurchaseEvent>(HandlePurchase);

    protected virtual void OnAwake() { }

    /// <summary>Hears of every grant while the entry is on the screen.</summary>
    protected virtual void HandlePurchase(PurchaseEvent purchase) { }

    protected virtual void GetBtnOnClick() => PurchaseMgr.I.Buy(ProductCode);
}

/// <summary>An entry that only sells: its template names the product.</summary>
public sealed class ShopItems : BaseShopItem
{
    public ShopItems() => Sibling = 3;
}
