/*
 * Passes the game's billing calls on to CommonAdapter and spreads the adapter's answers over the
 * listeners the game has registered. Init hands the adapter one private MyOnBillingListener. That
 * listener logs an answer on the thread it arrives on, then posts it through IMainThread.Run, and
 * the posted action walks the listener list. The list is held in Runtime.State, and the request
 * methods keep no record of who asked, so a listener has to recognise its own answers from their
 * content.
 */
using Talmerk.Billing.Adapter;

namespace Talmerk.Billing;

/// <summary>The game's face of the billing SDK. It is called on the main thread, and its listeners are answered there.</summary>
public static class TalmerkBilling
{
    /// <summary>
    /// An outer switch for the lines below. With it on, TalmerkLog still drops them unless the SDK
    /// is in debug mode.
    /// </summary>
    private static readonly bool canPrintLog = true;

    private static List<OnBillingListener> mOnBillingListenerList => Runtime.State<ListenerList>();

    public static void AddProductConfig(ProductConfig productConfig) => CommonAdapter.AddProductConfig(
        productConfig.Type, productConfig.Code, productConfig.Price, productConfig.Title, productConfig.Desc);

    /// <summary>
    /// Duplicates are not filtered out: a listener added twice hears each answer twice.
    /// </summary>
    public static void AddBillingListener(OnBillingListener listener) => mOnBillingListenerList.Add(listener);

    /// <summary>Connects to the store. Products and listeners are added before this.</summary>
    public static void Init()
    {
        // The listener goes in before the connection starts, so that an early OnConnection already
        // has a receiver.
        CommonAdapter.SetListener(new MyOnBillingListener());
        CommonAdapter.Init();
    }

    public static void Purchase(string productCode, Node? fullWindowRoot) => CommonAdapter.Purchase(productCode, fullWindowRoot);

    public static void QueryProduct() => CommonAdapter.QueryProduct();

    public static void QueryOrder(string productType) => CommonAdapter.QueryOrder(productType);

    public static void Consume(string purchaseToken) => CommonAdapter.Consume(purchaseToken);

    /// <summary>
    /// A named type of its own, so that the list can be asked for from Runtime.State by type.
    /// </summary>
    private sealed class ListenerList : List<OnBillingListener>;

    /// <summary>Logs each answer on the SDK's thread, then passes it to every listener on the main thread.</summary>
    private sealed class MyOnBillingListener : OnBillingListener
    {
        private const string MaskedToken = "***";

        public void OnConnection(BillingResult result)
        {
            Print(() => $"OnConnection:{result}");
            Tell(listener => listener.OnConnection(result));
        }

        public void OnQueryProduct(BillingResult result, List<ProductInfo> productInfoList)
        {
            Print(() => $"OnQueryProduct:{result},count={productInfoList.Count}");
            Tell(listener => listener.OnQueryProduct(result, productInfoList));
        }

        public void OnPurchases(BillingResult result, List<PurchaseInfo> purchaseInfoList)
        {
            // A success logs one line for each purchase, so an empty list logs nothing; a failure
            // logs the result alone. The listeners are told in both cases and must check the
            // result themselves.
            if (result.IsSuccess())
                purchaseInfoList.ForEach(purchase => Print(() => $"OnPurchases:{result},code={Describe(purchase)}"));
            else
                Print(() => $"OnPurchases:{result}");
            Tell(listener => listener.OnPurchases(result, purchaseInfoList));
        }

        public void OnConsume(BillingResult result, string purchaseToken)
        {
            // The token is masked because holding it is enough to consume the purchase. The
            // listeners still get the real one.
            Print(() => $"OnConsume:{result},token={MaskedToken}");
            Tell(listener => listener.OnConsume(result, purchaseToken));
        }

        public void OnQueryOrder(BillingResult result, string productType, List<PurchaseInfo> purchaseInfoList)
        {
            Print(() => $"OnQueryOrder({productType}):{result},count={purchaseInfoList.Count}");
            Tell(listener => listener.OnQueryOrder(result, productType, purchaseInfoList));
        }

        public void OnQueryOrderHistory(BillingResult result, List<PurchaseHistoryInfo> purchaseHistoryInfoList)
        {
            Print(() => $"OnQueryOrderHistory:{result},count={purchaseHistoryInfoList.Count}");
            Tell(listener => listener.OnQueryOrderHistory(result, purchaseHistoryInfoList));
        }

        /// <summary>
        /// ProductConfig is null for a purchase that lists no product, so that case gets a fixed
        /// text instead of a code.
        /// </summary>
        private static string Describe(PurchaseInfo purchase) => purchase.ProductConfig is { } product
            ? $"{product.Code},orderId={purchase.OrderId}"
            : "purchaseInfo.ProductConfig==null";

        private static void Print(TalmerkLog.LogAction line)
        {
            if (canPrintLog)
                TalmerkLog.LogInfo(line);
        }

        /// <summary>
        /// The list is read when the posted action runs, not when the answer arrives, so a listener
        /// added in between hears it too. A listener must not add another while it is being called,
        /// since List.ForEach throws once the list has changed. An exception from one listener
        /// keeps the answer from those after it.
        /// </summary>
        private static void Tell(Action<OnBillingListener> answer) =>
            IMainThread.Run(() => mOnBillingListenerList.ForEach(answer));
    }
}
