/*
 * Bridges the game and the native billing SDK in both directions. Outgoing calls return nothing;
 * results come back later through a proxy, which turns native objects into records and passes them
 * to the one registered listener. Init registers that proxy, while SetListener only changes where
 * it forwards to. The two public callback classes are a separate route: they convert in the same
 * way, but then hand their action to the main thread, whereas listener events stay on the thread
 * that delivered them.
 */
namespace Talmerk.Billing.Adapter;

/// <summary>
/// The calls into the billing SDK, and the conversion of its objects into records on the thread that delivers them.
/// </summary>
public static class CommonAdapter
{
    /// <summary>
    /// Ends with a dot because a listener's name is appended to it. Two of those names come from
    /// nameof on the classes below, so renaming such a class changes the native name asked for.
    /// </summary>
    private const string ListenerPackage = "com.talmerk.lib.billing.core.listener.";

    private static NativeObject sdk => NativeBridge.Class("com.talmerk.lib.billing.TalmerkBilling");
    /// <summary>
    /// Read afresh for each event, so a replaced listener gets the next one. While it is null,
    /// events are dropped without even being converted, since the null-conditional call skips its
    /// arguments.
    /// </summary>
    private static OnBillingListener? Listener => Runtime.State<Slot>().mOnBillingListener;

    public static void SetListener(OnBillingListener? listener) => Runtime.State<Slot>().mOnBillingListener = listener;

    public static void AddProductConfig(string type, string code, int price, string? title, string? desc) =>
        sdk.Call("addProductConfig", type, code, price, title, desc);

    /// <summary>
    /// The options and the listener are set before "init", so that whatever it starts already finds
    /// them in place. Each call adds another proxy.
    /// </summary>
    public static void Init()
    {
        var activity = NativeBridge.CurrentActivity;
        sdk.Call("setAutoConsume", true);
        sdk.Call("setAutoAcknowledge", true);
        sdk.Call("setAutoEvent", false);
        sdk.Call("addListener", new OnTalmerkBillingListener());
        sdk.Call("init", activity);
    }

    /// <summary>The store brings its own screen, so it has no use for the window root.</summary>
    public static void Purchase(string productCode, Node? fullWindowRoot) =>
        sdk.Call("purchase", NativeBridge.CurrentActivity, productCode);

    public static void QueryProduct() => sdk.Call("queryProduct");

    public static void QueryOrder(string productType) => sdk.Call("queryOrderAsync", productType);

    public static void Consume(string purchaseToken) => sdk.Call("consume", purchaseToken);

    /// <summary>
    /// Goes by the name of the native state rather than its number, so the SDK's numbering does not
    /// matter here. The code and message may be null.
    /// </summary>
    public static BillingResult ToBillingResult(NativeObject result) => new(
        BillingResult.StateNamed(result.Get<NativeObject>("state").Call<string>("name")),
        result.Get<string?>("responseCode"),
        result.Get<string?>("responseMsg"));

    /// <summary>
    /// The spread builds the whole list at once, so no native object is read after this returns; a
    /// lazy Select would put the reads off until later.
    /// </summary>
    public static List<ProductInfo> ToProductInfoList(NativeObject result) => [.. result.Items().Select(ToProductInfo)];

    public static List<PurchaseInfo> ToPurchaseInfoList(NativeObject result) => [.. result.Items().Select(ToPurchaseInfo)];

    public static List<PurchaseHistoryInfo> ToPurchaseHistoryInfoList(NativeObject result) =>
        [.. result.Items().Select(ToHistoryRow)];

    public static PurchaseInfo ToPurchaseInfo(NativeObject obj) => new()
    {
        Valid = obj.Call<bool>("isValid"),
        GooglePurchaseToken = obj.Call<string>("getPurchaseToken"),
        GooglePurchaseTime = obj.Call<long>("getPurchaseTime"),
        OrderId = obj.Call<string>("getOrderId"),
        Platform = obj.Call<string?>("getPlatform"),
        ProductConfig = FirstProduct(obj),
    };

    /// <summary>
    /// A history row yields only the token, time and product; it has no order id or validity as a
    /// PurchaseInfo has.
    /// </summary>
    private static PurchaseHistoryInfo ToHistoryRow(NativeObject row) => new()
    {
        PurchaseToken = row.Call<string>("getPurchaseToken"),
        PurchaseTime = row.Call<long>("getPurchaseTime"),
        ProductConfig = FirstProduct(row),
    };

    /// <summary>
    /// Keeps just the first product of a purchase, so further ones are not seen by the game. An
    /// empty list gives null, and users of ProductConfig must expect that.
    /// </summary>
    private static ProductConfig? FirstProduct(NativeObject purchase)
    {
        if (purchase.Call<NativeObject>("getProductList").ItemsBySizeField().FirstOrDefault() is not { } product)
            return null;
        return new ProductConfig(
            product.Call<string>("getCode"),
            product.Call<string>("getType"),
            product.Call<int>("getPrice"),
            product.Call<string?>("getTitle"),
            product.Call<string?>("getDesc"));
    }

    /// <summary>
    /// Price is text here, unlike the whole-number price of a ProductConfig; PriceAmountMicros is
    /// the numeric one.
    /// </summary>
    private static ProductInfo ToProductInfo(NativeObject product)
    {
        var info = new ProductInfo
        {
            Code = product.Call<string>("getCode"),
            Price = product.Call<string>("getPrice"),
            Type = product.Call<string>("getType"),
            PriceAmountMicros = product.Call<long>("getPriceAmountMicros"),
            PriceCurrencyCode = product.Call<string?>("getPriceCurrencyCode"),
            Title = product.Call<string?>("getTitle"),
            Desc = product.Call<string?>("getDesc"),
        };
        var details = product.Call<NativeObject?>("getGoogleProductDetails");
        // Without Google details the null-conditional call yields null and the empty list stands
        // in, so the product is returned with no offers added.
        foreach (var offer in details?.Call<NativeObject>("getOffsetInfoList").Items() ?? [])
        {
            var price = offer.Get<string>("price");
            info.AddGoogleSubsOffset(
                price,
                offer.Get<string>("offsetToken"),
                offer.Get<long>("priceAmountMicros"),
                offer.Get<string>("priceCurrencyCode"));
            TalmerkLog.LogInfo("[AddGoogleSubsOffset]" + price);
        }
        return info;
    }

    /// <summary>
    /// Its arguments are converted before it is called, so only finished records cross to the main
    /// thread, and the action can touch game state there.
    /// </summary>
    private static void Post<T>(Action<BillingResult, List<T>> action, BillingResult result, List<T> list) =>
        IMainThread.Run(() => action(result, list));

    /// <summary>For an SDK call that answers with products to a callback of its own.</summary>
    public sealed class ProductEasyCallBack(Action<BillingResult, List<ProductInfo>> action)
        : NativeProxy(ListenerPackage + nameof(ProductEasyCallBack))
    {
        public void Callback(NativeObject result, NativeObject list) =>
            Post(action, ToBillingResult(result), ToProductInfoList(list));
    }

    /// <summary>For an SDK call that answers with purchases to a callback of its own.</summary>
    public sealed class PurchaseEasyCallBack(Action<BillingResult, List<PurchaseInfo>> action)
        : NativeProxy(ListenerPackage + nameof(PurchaseEasyCallBack))
    {
        public void Callback(NativeObject result, NativeObject list) =>
            Post(action, ToBillingResult(result), ToPurchaseInfoList(list));
    }

    /// <summary>
    /// Forwards on the delivering thread, with no switch to the main one, so a listener that
    /// touches game state has to switch itself.
    /// </summary>
    private sealed class OnTalmerkBillingListener() : NativeProxy(ListenerPackage + "BillingEasyListener")
    {
        public void OnConnection(NativeObject result) => Listener?.OnConnection(ToBillingResult(result));

        public void OnQueryProduct(NativeObject result, NativeObject products) =>
            Listener?.OnQueryProduct(ToBillingResult(result), ToProductInfoList(products));

        public void OnPurchases(NativeObject result, NativeObject purchases) =>
            Listener?.OnPurchases(ToBillingResult(result), ToPurchaseInfoList(purchases));

        public void OnConsume(NativeObject result, string purchaseToken) =>
            Listener?.OnConsume(ToBillingResult(result), purchaseToken);

        public void OnQueryOrder(NativeObject result, string type, NativeObject purchases) =>
            Listener?.OnQueryOrder(ToBillingResult(result), type, ToPurchaseInfoList(purchases));

        /// <summary>
        /// The product type is dropped here, unlike in OnQueryOrder, so the listener cannot tell
        /// from the arguments which type was asked for.
        /// </summary>
        public void OnQueryOrderHistory(NativeObject result, string type, NativeObject purchases) =>
            Listener?.OnQueryOrderHistory(ToBillingResult(result), ToPurchaseHistoryInfoList(purchases));

        // The SDK calls these three too; the game has no use for them.
        public void OnDisconnected() { }

        public void OnAcknowledge(NativeObject result, string purchaseToken) { }

        public void OnDelayedPurchase(NativeObject purchase) { }
    }

    private sealed class Slot
    {
        /// <summary>
        /// Volatile because the game sets it while the SDK's thread may be reading it, and that
        /// thread must see the latest listener.
        /// </summary>
        public volatile OnBillingListener? mOnBillingListener;
    }
}
