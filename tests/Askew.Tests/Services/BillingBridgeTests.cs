/*
 * Checks the bridge that turns the billing library's native objects into the game's C# types and
 * passes its answers to listeners. The first test runs real calls through TalmerkBilling against
 * the sandbox store; the others give CommonAdapter handmade native values and look at the result.
 * Those values are plain C# objects registered with NativeBridge, so their member names have to
 * match what the adapter asks for.
 */
using Askew.Sandbox;
using Talmerk.Billing;
using Talmerk.Billing.Adapter;
using static Askew.Tests.Services.ServiceGames;

namespace Askew.Tests.Services;

public class BillingBridgeTests
{
    [Fact]
    public void AnswersReachEachListenerInTurnOnTheMainThreadAndTheLogHasNoToken()
    {
        using var host = BareSandbox();
        NativeBridge.RegisterStatics("com.talmerk.lib.core.TalmerkCore", new { IsDebug = true });
        List<string> heard = [];
        TalmerkBilling.AddProductConfig(ProductConfig.Build("inapp-consumable", "gems", 199, "Gems"));
        TalmerkBilling.AddBillingListener(new Listener("first", heard));
        TalmerkBilling.AddBillingListener(new Listener("second", heard));
        TalmerkBilling.Init();

        // The confirmed consumable is both bought and consumed, and both listeners hear of one
        // step before either hears of the next. The cancelled purchase adds nothing to the heard
        // list and shows only in the log, with state=2.
        TalmerkBilling.Purchase("gems", null);
        host.Sandbox.ConfirmPurchase();
        TalmerkBilling.Purchase("gems", null);
        host.Sandbox.CancelPurchase();

        Assert.Equal(
            ["first bought Gems", "second bought Gems", "first consumed test-token-1", "second consumed test-token-1"], heard);
        // Listeners receive the real token, while the log must show it as ***. Skip(1) drops the
        // text before the tag, and with it any log line that lacks the tag.
        Assert.Equal(
            [
                "OnConnection:true",
                "OnPurchases:true,code=gems,orderId=TEST-000001",
                "OnConsume:true,token=***",
                "OnPurchases:false,state=2,errorCode=1,errMsg=The player cancelled.",
            ],
            host.Logged.Select(line => line.Message.Split("【TalmerkLog】【TalmerkBilling】")).SelectMany(parts => parts.Skip(1)));
    }

    /// <summary>
    /// Names are matched with their case: "success" is not recognised and becomes state 0, while
    /// "SUCCESS" is 1.
    /// </summary>
    [Theory]
    [InlineData("SUCCESS", 1)]
    [InlineData("ERROR_ANTI_ADDICTION_LIMIT", 8)]
    [InlineData("success", 0)]
    public void AStateIsKnownOnlyByItsExactName(string name, int state)
    {
        using var host = new TestHost();

        Assert.Equal(state, CommonAdapter.ToBillingResult(Handle(new BillingOutcome(new(name), "", ""))).state);
    }

    [Fact]
    public void APurchaseKeepsItsFirstProductAndASubscriptionAllItsOffers()
    {
        using var host = new TestHost();
        // Without arguments this builds a purchase that has no products.
        static object Row(params string[] codes) => new
        {
            PurchaseToken = "t",
            PurchaseTime = 5L,
            ProductList = new NativeList<Product>(codes.Select(code => new Product("subs", code, 99, "", null))),
        };
        static object Offer(string price) =>
            new { Price = price, OffsetToken = "t", PriceAmountMicros = 1L, PriceCurrencyCode = "EUR" };
        var subscription = new
        {
            Code = "club",
            Price = "2 €",
            Type = "subs",
            PriceAmountMicros = 2_000_000L,
            PriceCurrencyCode = "EUR",
            Title = "Club",
            Desc = "",
            GoogleProductDetails = new { OffsetInfoList = new NativeList<object>([Offer("1 €"), Offer("0 €")]) },
        };

        var history = CommonAdapter.ToPurchaseHistoryInfoList(Handle(new NativeList<object>([Row("a", "b"), Row()])));
        var product = Assert.Single(CommonAdapter.ToProductInfoList(Handle(new NativeList<object>([subscription]))));

        // Of products a and b only a is kept. The purchase without products still yields a row,
        // with no product config, instead of being dropped or failing.
        Assert.Equal(["a", null], history.Select(row => row.ProductConfig?.Code));
        Assert.Equal(["1 €", "0 €"], product.OffsetInfos.Select(offer => offer.Price));
    }

    /// <summary>
    /// Wraps a C# object as the native handle that the adapter expects. The class name is fixed, so
    /// convert a handle before asking for the next one, as the tests do.
    /// </summary>
    private static NativeObject Handle(object farSide)
    {
        NativeBridge.RegisterStatics("test.Value", farSide);
        return NativeBridge.Class("test.Value");
    }

    private sealed class Listener(string name, List<string> heard) : OnBillingListener
    {
        public void OnPurchases(BillingResult result, List<PurchaseInfo> purchaseInfoList) =>
            purchaseInfoList.ForEach(purchase => Note($"bought {purchase.ProductConfig?.Desc}"));

        public void OnConsume(BillingResult result, string purchaseToken) => Note($"consumed {purchaseToken}");

        /// <summary>
        /// A call on the wrong thread replaces the whole line, so the comparison of heard lines
        /// fails without a separate check.
        /// </summary>
        private void Note(string what) => heard.Add(MainThread.IsCurrent ? $"{name} {what}" : "off the main thread");
    }
}
