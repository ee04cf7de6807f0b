/*
 * Plays a store whose purchases live in a ledger file. The game registers products and listeners
 * first; queries and purchases then work from those products and the owned orders. Purchase opens
 * a sheet, whose outcome leads to a sale or a refusal, and changes to what is owned go through
 * Commit. Results reach the listeners through Answer, on the SDK thread and in posting order,
 * never as return values.
 */
using static Askew.Sandbox.Widgets;

namespace Askew.Sandbox;

/// <summary>
/// Stands in for the billing SDK and the store behind it. It is called on the main thread and answers on its own.
/// </summary>
internal sealed class BillingSdk
{
    public const string SheetTitle = "Test purchase", Confirm = "Buy", Cancel = "Cancel";

    /// <summary>A real store has the products' names from its console, not from the game.</summary>
    private static readonly Dictionary<string, string> Titles = new()
    {
        ["add_deluxe_1"] = "VIP pack",
        ["add_removead_1"] = "Remove ads",
        ["gift_time_1"] = "5 timers",
        ["gift_hints_1"] = "5 hints",
        ["gift_hints_2"] = "New player gift",
        ["gift_hints_4"] = "New player gift",
        ["gift_hints_3"] = "Limited package",
        ["gift_hints_5"] = "Limited package",
    };

    /// <summary>
    /// Keeps the order of registration, which is also the order QueryProduct lists. Registering a
    /// code again replaces the product in its old place.
    /// </summary>
    private readonly OrderedDictionary<string, Product> _products = [];
    private NativeProxy[] _listeners = [];
    private Ledger _ledger = Ledger.Load();
    private bool _autoConsume;

    /// <summary>
    /// The title falls back in steps: the one given, then the one in Titles, then the code itself.
    /// A null title for "gift_hints_1" gives "5 hints".
    /// </summary>
    public void AddProductConfig(string type, string code, int price, string? title, string? desc) =>
        _products[code] = new Product(type, code, price, title ?? Titles.GetValueOrDefault(code, code), desc);

    public void SetAutoConsume(bool on) => _autoConsume = on;

    // The test store never takes an unacknowledged purchase back, and reports no events of its own.
    public void SetAutoAcknowledge(bool on) { }
    public void SetAutoEvent(bool on) { }

    public void AddListener(NativeProxy listener) =>
        _listeners = [.. _listeners, listener.As("com.talmerk.lib.billing.core.listener.BillingEasyListener")];

    public void Init(Activity activity) => Answer("onConnection", BillingOutcome.Success);

    public void QueryProduct() => Answer("onQueryProduct", BillingOutcome.Success, new NativeList<Listing>(
        from product in _products.Values
        select new Listing(product)));

    /// <summary>
    /// An owned order whose code is not registered finds no product and is left out, so products
    /// must be added before their orders can be restored.
    /// </summary>
    public void QueryOrderAsync(string type) => Answer("onQueryOrder", BillingOutcome.Success, type, new NativeList<Receipt>(
        from order in _ledger.Owned
        let product = _products.GetValueOrDefault(order.Code)
        where product?.Type == type
        select new Receipt(order, product)));

    /// <summary>
    /// Returns at once; the answer comes through onPurchases, in two of the three cases only after
    /// a sheet is closed.
    /// </summary>
    public void Purchase(Activity activity, string code)
    {
        if (!_products.TryGetValue(code, out var product))
            AnswerPurchase(BillingOutcome.NoSuchProduct);
        else if (Owns(product))
            ShowAlreadyOwned(product);
        else
            ShowCheckout(product);
    }

    public void Consume(string token)
    {
        Order[] kept = [.. _ledger.Owned.Where(order => order.Token != token)];
        // An equal count means no order had this token. Otherwise the order is dropped but
        // LastNumber stays, so its number and token are not given out again.
        var outcome = kept.Length == _ledger.Owned.Count ? BillingOutcome.NotOwned : Commit(_ledger with { Owned = kept });
        Answer("onConsume", outcome, token);
    }

    private bool Owns(Product product) => _ledger.Owned.Any(order => order.Code == product.Code);

    private void ShowCheckout(Product product) => Sheet.Open(SheetTitle, sheet =>
    {
        // Covers both the Cancel button and the back key.
        sheet.Closed = () => AnswerPurchase(BillingOutcome.Cancelled);
        sheet.Add(
            Card(Heading(product.Title), Heading(product.PriceText, Tones.Accent)),
            Paragraph("This is a test store. Nothing is charged."),
            PrimaryButton(Confirm, () => sheet.CloseWith(() => Sell(product))),
            QuietButton(Cancel, sheet.Close));
    });

    private void ShowAlreadyOwned(Product product) => Sheet.Open("Already yours", sheet =>
    {
        sheet.Closed = () => AnswerPurchase(BillingOutcome.AlreadyOwned);
        sheet.Add(
            Card(Heading(product.Title)),
            Paragraph("You own this in the test store. Restore your purchases in the shop to get it back."),
            PrimaryButton(Sheet.Done, sheet.Close));
    });

    private void Sell(Product product)
    {
        // After LastNumber 4 this is order 5, with the id TEST-000005 and the token test-token-5.
        var order = new Order(_ledger.LastNumber + 1, product.Code, Time.DeviceNow.ToUnixTimeMilliseconds());
        var consumed = product.IsConsumable && _autoConsume;
        // The number moves on even when the order is consumed at once and never joins the owned
        // ones.
        var afterSale = new Ledger(order.Number, consumed ? _ledger.Owned : [.. _ledger.Owned, order]);
        // Ownership is checked again here, since a second checkout for the same product may have
        // been opened before the first was confirmed.
        var outcome = Owns(product) ? BillingOutcome.AlreadyOwned : Commit(afterSale);
        if (outcome != BillingOutcome.Success)
        {
            AnswerPurchase(outcome);
            return;
        }
        AnswerPurchase(outcome, new Receipt(order, product));
        // Posted after onPurchases, so a listener learns of the purchase before its consumption.
        if (consumed)
            Answer("onConsume", outcome, order.Token);
    }

    /// <summary>A change that cannot be saved has not happened.</summary>
    private BillingOutcome Commit(Ledger changed)
    {
        // Saving comes first, so the ledger in memory never runs ahead of the file.
        if (!changed.Save())
            return BillingOutcome.NotRecorded;
        _ledger = changed;
        return BillingOutcome.Success;
    }

    /// <summary>
    /// Without receipts the listener gets an empty list, not null.
    /// </summary>
    private void AnswerPurchase(BillingOutcome outcome, params Receipt[] receipts) =>
        Answer("onPurchases", outcome, new NativeList<Receipt>(receipts));

    private void Answer(string callback, params object[] arguments)
    {
        foreach (var listener in _listeners)
            SdkThread.Post(() => listener.Invoke(callback, arguments));
    }
}
