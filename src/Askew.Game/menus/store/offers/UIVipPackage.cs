/*
 * Shows a single VIP entry, which starts the purchase and opens the gift window itself. This
 * window keeps the entry's price current and listens for the same purchase event, only to close
 * once the gift has been seen. Whatever opened it can leave an action in CommonContext, which
 * HideWindow runs before its caller's own.
 */
namespace Askew.Game;

/// <summary>Offers the VIP pack. After a sale it waits behind the gift window, and then closes by itself.</summary>
public sealed class UIVipPackage : PopupWindow
{
    private const float GiftHeadStart = 1;

    internal Button m_CloseBtn = null!;
    internal List<BaseShopItem> m_Items = [];

    private Action? closeAction;

    public override void HideWindow(Action? action) => base.HideWindow(() =>
    {
        // Cleared before it runs, so that a later hiding cannot repeat it.
        var opener = closeAction;
        closeAction = null;
        Log.Guard(opener);
        action?.Invoke();
    });

    public override void RefreshText()
    {
        // The entries go first, as OnEnableAction writes the buy word into the label that SetPrice
        // then overwrites with the price.
        m_Items.ForEach(entry => entry.OnEnableAction());
        SetPrice();
    }

    protected override void SetWindowId() => Identify(WindowID.VipPackage, UIWindowSite.Normal);

    protected override void InitWindowOnAwake() => m_CloseBtn.WhenTapped(() => Close());

    protected override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is CommonContext context)
        {
            closeAction = context.action;
            if (!context.fromMenu)
                PlayerDataHelper.ShowedVip();
        }
        // Undoes the lock that CloseAfterGift leaves behind after a sale.
        m_CloseBtn.Interactable = true;
        RefreshText();
        PurchaseMgr.I.GetPrice(SetPrice);
        EnterAnimation();
    }

    protected override void OnEnable() => EventBus.Subscribe<PurchaseEvent>(OnPurchase);

    protected override void OnDisable() => EventBus.Unsubscribe<PurchaseEvent>(OnPurchase);

    private void SetPrice() => BaseShopItem.SetPrices(m_Items);

    private void OnPurchase(PurchaseEvent purchase)
    {
        if (purchase.productCode == PurchaseDefine.DeluxeAD)
            StartRoutine(CloseAfterGift());
    }

    private IEnumerator<Wait> CloseAfterGift()
    {
        m_CloseBtn.Interactable = false;
        // Without this pause the next condition could hold before the gift window is up, and the
        // offer would close too early.
        yield return Wait.Seconds(GiftHeadStart);
        yield return Wait.Until(() => !UIManager.I.HasWindowShown(WindowID.VipDaily));
        Close();
    }
}
