using Talmerk.Billing;

namespace Askew.Game;

/// <summary>
/// Sells and restores the game's products. Whatever the player should see waits until the game has focus again.
/// </summary>
public sealed class PurchaseMgr : VySingleton<PurchaseMgr>, IMgr, OnBillingListener
{
    public const string DeluxeADID = "add_deluxe_1";
    public const string TakeoutADID = "add_removead_1";
    public const string Timer5ID = "gift_time_1";
    public const string Hint5ID = "gift_hints_1";
    public const string LimitPackageID = "gift_hints_3";
    public const string NewgiftID = "gift_hints_2";

    /// <summary>Dearer twins of the two packages; the windows show their prices as the former ones.</summary>
    public const string LimitPackage_LastID = "gift_hints_5", Newgift_LastID = "gift_hints_4";

    /// <summary>The results of <see cref="Consume"/>.</summary>
    public const int Consumed = 1, NotOwned = 2;

    private const string UnsavedPurchaseText = "UI_save05";
    private const string Consumable = "inapp-consumable";
    private const string NonConsumable = "inapp-non-consumable";

    private static readonly LocalProductInfo[] infos =
    [
        new(NonConsumable, DeluxeADID, 499),
        new(NonConsumable, TakeoutADID, 399),
        new(Consumable, Timer5ID, 99),
        new(Consumable, Hint5ID, 99),
        new(NonConsumable, LimitPackageID, 399),
        new(NonConsumable, LimitPackage_LastID, 999),
        new(Consumable, NewgiftID, 99),
        new(Consumable, Newgift_LastID, 299),
    ];

    private static readonly BillingResult Unsaved = new(BillingResult.ERROR_OTHER, "unsaved", "The goods could not be saved.");

    private readonly Queue<PurchaseInfo> _purchaseInfoList = new();
    private readonly Queue<Action> _awaitingPrices = new();
    private readonly Queue<Action> _awaitingFocus = new();
    private readonly List<(string Type, Action Completion)> _awaitingOrders = [];
    private List<ProductInfo>? onlineInfos;
    private List<PurchaseInfo> puchaseInfos = [];

    public bool Connected { get; set; }

    /// <summary>Whether the store's prices are known; until then, <see cref="GetPrice"/> calls back when they are.</summary>
    public bool HasPrice { get; set; }

    public bool Recovering { get; set; }

    public void Init()
    {
        foreach (var info in infos)
            TalmerkBilling.AddProductConfig(ProductConfig.Build(info.pType, info.pCode, info.pPrice, info.pTitle));
        TalmerkBilling.AddBillingListener(this);
        TalmerkBilling.Init();
    }

    /// <summary>Runs the action once the store's prices are known, which may be now.</summary>
    public void GetPrice(Action? onComplete)
    {
        if (onlineInfos is not null)
        {
            onComplete?.Invoke();
            return;
        }
        if (onComplete is not null && !_awaitingPrices.Contains(onComplete))
            _awaitingPrices.Enqueue(onComplete);
        TalmerkBilling.QueryProduct();
    }

    public ProductInfo? GetProductInfo(string code) => onlineInfos?.Find(product => product.Code == code);

    public void Buy(string productCode)
    {
        if (Grants.IsSpentPackage(productCode))
            return;
        if (!Network.IsReachable)
        {
            WhenFocused(ShowNetworkWindow);
            return;
        }
        ZqHelper.PayStart(productCode);

        // The goods are kept with the preferences. In a run that cannot save them, they would be paid for and gone at
        // the next start, so the purchase ends as one the store could not record: before the player pays.
        if (!Prefs.IsLasting)
        {
            OnPurchases(Unsaved, []);
            WhenFocused(() => UIDebug.ShowTipWindow(GameUtil.GetText(UnsavedPurchaseText)));
            return;
        }
        TalmerkBilling.Purchase(productCode, UIManager.I.UITopWidowRoot);
    }

    /// <summary>Grants again whatever the store says the player owns.</summary>
    public void Recover()
    {
        if (!Connected || Recovering)
            return;
        Recovering = true;
        GetOrder(NonConsumable, ReBuy);
    }

    /// <summary>
    /// Asks for the owned orders of a product type; the action runs once they have come and the game has focus.
    /// </summary>
    public void GetOrder(string productType, Action onComplete)
    {
        _awaitingOrders.Add((productType, onComplete));
        TalmerkBilling.QueryOrder(productType);
    }

    /// <summary>Gives an owned product back to the store, and answers <see cref="Consumed"/> or <see cref="NotOwned"/>.</summary>
    public void Consume(string code, Action<int>? onComplete = null) => GetOrder(TypeOf(code), () =>
    {
        var owned = puchaseInfos.Find(purchase => purchase.Valid && purchase.ProductConfig?.Code == code);
        if (owned is not null)
            TalmerkBilling.Consume(owned.GooglePurchaseToken);
        onComplete?.Invoke(owned is null ? NotOwned : Consumed);
    });

    /// <summary>Ends a restore by granting the orders that the store last listed.</summary>
    public void ReBuy()
    {
        Recovering = false;
        foreach (var purchase in puchaseInfos)
        {
            if (purchase is { Valid: true, ProductConfig: { } product })
                Handle(product);
        }
    }

    /// <summary>Grants every purchase that has been paid for and not granted yet.</summary>
    public void HandFunc()
    {
        while (_purchaseInfoList.TryDequeue(out var purchase))
        {
            if (purchase is not { Valid: true, ProductConfig: { } product })
                continue;
            ZqHelper.PayOk(product.Code, purchase.OrderId);
            Debuger.Log("购买商品成功:" + product.Code);
            Handle(product);
        }
    }

    public void Handle(ProductConfig cfg) => Grants.Give(cfg.Code);

    public void OnConnection(BillingResult result)
    {
        if (!result.IsSuccess())
            return;
        Connected = true;
        GetPrice(null);
    }

    public void OnQueryProduct(BillingResult result, List<ProductInfo> productInfoList)
    {
        if (!result.IsSuccess())
            return;
        (onlineInfos, HasPrice) = (productInfoList, true);
        RunAll(_awaitingPrices);
    }

    public void OnPurchases(BillingResult result, List<PurchaseInfo> purchaseInfoList)
    {
        if (result.IsSuccess())
        {
            purchaseInfoList.ForEach(_purchaseInfoList.Enqueue);
            WhenFocused(HandFunc);
            return;
        }
        if (!Network.IsReachable)
            WhenFocused(ShowNetworkWindow);
        ZqHelper.PayCancel();
    }

    public void OnQueryOrder(BillingResult result, string productType, List<PurchaseInfo> purchaseInfoList)
    {
        if (!result.IsSuccess())
        {
            // A restore ends here, so that the next may start. Other completions wait for an answer that succeeds.
            if (_awaitingOrders.Remove((productType, ReBuy)))
                Recovering = false;
            return;
        }

        var answered = _awaitingOrders.FindAll(query => query.Type == productType);
        _awaitingOrders.RemoveAll(query => query.Type == productType);
        WhenFocused(() =>
        {
            puchaseInfos = purchaseInfoList;
            answered.ForEach(query => Log.Guard(query.Completion));
        });
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            RunAll(_awaitingFocus);
    }

    /// <summary>Focus will not come back, and the store does not report a consumed purchase twice.</summary>
    protected override void OnQuit() => HandFunc();

    private static string TypeOf(string code) => infos.First(info => info.pCode == code).pType;

    private static void ShowNetworkWindow() => UIManager.I.ShowWindow(WindowID.Network);

    private static void RunAll(Queue<Action> actions)
    {
        for (var due = actions.Count; due > 0 && actions.TryDequeue(out var action); due--)
            Log.Guard(action);
    }

    private void WhenFocused(Action action)
    {
        if (App.HasFocus)
            action();
        else
            _awaitingFocus.Enqueue(action);
    }
}
