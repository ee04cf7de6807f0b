/*
 * Buys products in the sandbox store and checks that goods arrive once, survive crashes and are
 * withheld when a purchase fails. Store.Buy opens a sheet, the test confirms or cancels it, and
 * PurchaseMgr then grants the goods, publishes a PurchaseEvent and reports pay_ events. A grant
 * waits until the game has focus. What the store has sold lives in sandbox/ledger.json, apart from
 * the game's preferences, so either can be lost or fail alone. Some tests skip the sheet and call
 * the store's callbacks directly with made-up purchases.
 */
using Talmerk.Billing;
using static Askew.Game.PurchaseMgr;
using static Askew.Tests.Services.ServiceGames;

namespace Askew.Tests.Services;

public class PurchaseTests
{
    private const string NonConsumable = "inapp-non-consumable";

    private static readonly BillingResult Success = new(BillingResult.SUCCESS);

    private static PurchaseMgr Store => PurchaseMgr.I;

    /// <summary>Code, price, hints, timers, the purchase events in order, and whether the banner goes.</summary>
    public static TheoryData<string, string, int, int, string, bool> Products => new()
    {
        { DeluxeADID, "$4.99", 0, 0, "DeluxeAD", true },
        { TakeoutADID, "$3.99", 0, 0, "TakeoutAD", true },
        { Timer5ID, "$0.99", 0, 5, "Timer", false },
        { Hint5ID, "$0.99", 5, 0, "Hint", false },
        { LimitPackageID, "$3.99", 10, 10, "TakeoutAD LimitPackage", true },
        { LimitPackage_LastID, "$9.99", 10, 10, "TakeoutAD LimitPackage", true },
        { NewgiftID, "$0.99", 2, 1, "Newgift", true },
        { Newgift_LastID, "$2.99", 2, 1, "Newgift", true },
    };

    [Theory]
    [MemberData(nameof(Products))]
    public void AProductIsGrantedWhenBoughtAndNotWhenCancelled(
        string code, string price, int hints, int timers, string news, bool adFree)
    {
        using var game = TestGame.Start(Online());
        // Both are taken before buying: the news list hears only what is published after it
        // subscribes, and the goods are compared with the starting amounts.
        var (heard, before) = (PurchaseNews(), Props());
        Assert.Equal(price, Store.GetProductInfo(code)?.Price);

        // Cancelling comes first, to show that it leaves nothing behind: the purchase that follows
        // still gets order number 1.
        Store.Buy(code);
        game.Sandbox.CancelPurchase();
        Assert.Equal(before, Props());
        Assert.Empty(heard);

        Store.Buy(code);
        game.Sandbox.ConfirmPurchase();
        Assert.Equal(before + new Vector2(hints, timers), Props());
        Assert.Equal(news.Split(' '), heard);
        Assert.Equal(adFree, game.Sandbox.Banner is null);
        Assert.Equal(["pay_start", "pay_cancel", "pay_start", "pay_ok"], PayEvents(game));
        var paid = game.Sandbox.EventsNamed("pay_ok")[0];
        Assert.Equal((code, "TEST-000001"), (paid["item_id"], paid["order_id"]));
    }

    [Theory]
    [MemberData(nameof(Products))]
    public void WithoutFocusAGrantWaitsAndOnceMadeSurvivesACrash(
        string code, string price, int hints, int timers, string news, bool adFree)
    {
        using var game = TestGame.Start(Online());
        var (heard, before) = (PurchaseNews(), Props());

        Store.Buy(code);
        game.Sandbox.Settle();
        Assert.Contains(price, game.Sandbox.SheetTexts);
        // Only the button is tapped here, which leaves room to take focus away before the purchase
        // is granted.
        game.Sandbox.Tap("Buy");
        game.SetFocus(false);
        game.Run(1);
        Assert.Equal(["pay_start"], PayEvents(game));
        Assert.Empty(heard);

        game.SetFocus(true);
        // No frame runs in between, so regaining focus has to make the grant at once.
        Assert.Equal(news.Split(' '), heard);

        // The crash follows directly, so the goods must already be saved by the time the news is
        // out.
        var relaunched = game.Crash();
        Assert.Equal(before + new Vector2(hints, timers), Props());
        Assert.Equal(adFree, relaunched.Sandbox.Banner is null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryValidPurchaseThatWaitsForFocusIsGrantedOnceEvenIfTheGameQuits(bool quits)
    {
        using var game = TestGame.Start(Online());
        var before = Props();
        game.SetFocus(false);

        // Two batches arrive without focus, and the second must not replace the first. Valid are
        // two hint packs and one timer pack, which makes 10 hints and 5 timers; the invalid pack
        // adds nothing.
        Store.OnPurchases(Success, [Purchase(Hint5ID)]);
        Store.OnPurchases(Success, [Purchase(Timer5ID), Purchase(Hint5ID, valid: false), Purchase(Hint5ID)]);
        // Quitting must not lose what is waiting. In the other case focus comes, goes and comes
        // again, which would expose a second grant.
        if (quits)
            game.Restart();
        else
            Array.ForEach([true, false, true], game.SetFocus);

        Assert.Equal(before + new Vector2(10, 5), Props());
    }

    /// <summary>
    /// The twin is the same package at another price, so owning one blocks both.
    /// </summary>
    [Theory]
    [InlineData(NewgiftID, Newgift_LastID)]
    [InlineData(LimitPackageID, LimitPackage_LastID)]
    public void AOneTimePackageIsNotSoldTwice(string code, string twin)
    {
        using var game = TestGame.Start(Online());
        Store.Buy(code);
        game.Sandbox.ConfirmPurchase();

        Store.Buy(code);
        Store.Buy(twin);
        game.Sandbox.Settle();

        // The refusal comes before the sheet opens and before pay_start is reported.
        Assert.Null(game.Sandbox.SheetTitle);
        Assert.Equal(["pay_start", "pay_ok"], PayEvents(game));
    }

    [Fact]
    public void AdRemovalComesBackAfterTheSavesAreWiped()
    {
        using var saves = new SaveFolder();
        // The inner block ends the first game before its save files are deleted.
        using (var game = TestGame.Start(Online() with { Saves = saves }))
        {
            Store.Buy(TakeoutADID);
            game.Sandbox.ConfirmPurchase();
        }
        // Keeping only the ledger imitates a reinstall: the game forgets, the store remembers.
        // ToList fixes the names before the deleting starts.
        foreach (var name in saves.Names.Where(name => name != "sandbox/ledger.json").ToList())
            File.Delete($"{saves.Data}/{name}");

        // Built without Start, so that the flag can be seen unset before start-up brings the
        // purchase back.
        using var reinstalled = new TestGame(Online() with { Saves = saves });
        Assert.False(PurchaseDefine.HasTakeoutAD);
        reinstalled.RunStartUp().Sandbox.Settle();

        Assert.True(PurchaseDefine.GetTakeOutAD);
        Assert.Null(reinstalled.Sandbox.Banner);
        // A restored purchase is not reported as a new payment.
        Assert.Empty(PayEvents(reinstalled));
    }

    [Fact]
    public void AFailedRestoreLetsTheNextRunAndThatGrantsOnlyValidPurchases()
    {
        using var game = TestGame.Start(Online());
        // Lets the store work begun at start-up finish, so that the answers below meet only this
        // test's own Recover calls.
        game.Sandbox.Settle();

        Store.Recover();
        // An error also ends the restore; if Recovering stayed set, the next Recover could not
        // run.
        Store.OnQueryOrder(new BillingResult(BillingResult.ERROR_OTHER), NonConsumable, []);
        Assert.False(Store.Recovering);
        Store.Recover();
        Store.OnQueryOrder(Success, NonConsumable, [Purchase(TakeoutADID, valid: false), Purchase(DeluxeADID)]);

        // HasTakeoutAD is true through the deluxe purchase, which includes it. GetTakeOutAD looks
        // at the takeout product alone and shows that the invalid purchase was not granted.
        Assert.Equal((true, true, false), (PurchaseDefine.HasDeluxeAD, PurchaseDefine.HasTakeoutAD, PurchaseDefine.GetTakeOutAD));
        Assert.False(Store.Recovering);
    }

    [Fact]
    public void AnOwnedProductCanBeBoughtAgainOnlyOnceItIsGivenUp()
    {
        using var game = TestGame.Start(Online());
        List<int> results = [];
        Store.Buy(DeluxeADID);
        game.Sandbox.ConfirmPurchase();
        Store.Buy(DeluxeADID);
        Assert.Equal("Already yours", game.Sandbox.Dismiss());

        // Only the deluxe product was bought, so the first call answers NotOwned and the second
        // Consumed. Giving it up also ends the ad removal that came with it.
        PurchaseDefine.ClearTakeoutAD(results.Add);
        PurchaseDefine.ClearDeluxeAD(results.Add);
        game.Sandbox.Settle();
        Assert.Equal([NotOwned, Consumed], results);
        Assert.False(PurchaseDefine.HasTakeoutAD);

        Store.Buy(DeluxeADID);
        game.Sandbox.ConfirmPurchase();
        Assert.True(PurchaseDefine.HasDeluxeAD);
    }

    [Fact]
    public void EveryoneWhoWaitsForPricesHearsOfThemOnce()
    {
        using var game = new TestGame(Online());
        List<string> heard = [];
        // Stops when the store is connected but its prices are still to come; after a full start
        // the callbacks would have nothing to wait for.
        game.RunUntil(() => Store.Connected);

        Store.GetPrice(() => heard.Add($"shop {Store.HasPrice}"));
        Store.GetPrice(() => heard.Add($"offer {Store.HasPrice}"));
        Assert.Empty(heard);
        game.Sandbox.Settle();

        // Both callbacks run once, in the order of the calls, and HasPrice is already true inside
        // them.
        Assert.Equal(["shop True", "offer True"], heard);
    }

    [Fact]
    public void OfflineNoPurchaseStartsAndTheNetworkWindowOpensOnceThereIsFocus()
    {
        // Started without Online(), so Buy stops at the network check: no sheet and no pay_start,
        // only a window that waits for focus.
        using var game = TestGame.Start();
        game.SetFocus(false);

        Store.Buy(Hint5ID);
        Assert.False(game.IsShown(WindowID.Network));
        game.SetFocus(true);

        Assert.True(game.IsShown(WindowID.Network));
        Assert.Empty(PayEvents(game));
    }

    [Fact]
    public void WithTheShippedSettingsTheTestStoreSellsOnAMachineWithoutANetwork()
    {
        // Uses the settings file from the test's output folder, so a change to the shipped
        // settings can break this test.
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "settings.json"));
        using var game = TestGame.Start(new() { Settings = shipped, Network = new() { IsReachable = false } });

        Store.Buy(TakeoutADID);
        game.Sandbox.ConfirmPurchase();

        Assert.True(PurchaseDefine.HasTakeoutAD);
    }

    [Fact]
    public void APurchaseThatTheStoreCannotRecordIsNotGranted()
    {
        using var game = TestGame.Start(Online());
        // With the ledger unwritable the sandbox store refuses the purchase, and the game treats
        // that as a cancellation.
        game.Disk.Fails = (_, path) => path.Contains("ledger");
        game.ExpectError("ledger.json");

        Store.Buy(TakeoutADID);
        game.Sandbox.ConfirmPurchase();

        Assert.False(PurchaseDefine.HasTakeoutAD);
        Assert.Equal(["pay_start", "pay_cancel"], PayEvents(game));
    }

    /// <summary>The goods of a purchase are kept with the preferences; in a run that cannot save them, a video still rewards.</summary>
    [Fact]
    public void APurchaseWhoseGoodsCannotBeSavedIsRefusedBeforeThePlayerPays()
    {
        using var saves = new SaveFolder { ["preferences.json"] = "{}" };
        // The fault is set in the constructor's callback so that it is in place when the game
        // first looks up its preferences.
        using var game = new TestGame(Online() with { Saves = saves }, () => ((TestDisk)Runtime.Current.Machine.Disk).Fails =
            (operation, path) => operation == DiskOperation.LookUp && path.EndsWith("preferences.json", StringComparison.Ordinal));
        game.ExpectError("preferences.json");
        // Start-up continues only after the choice to play without saving, so this precedes
        // RunStartUp.
        game.PlayWithoutSaving();
        game.RunStartUp();
        var before = Props();

        Store.Buy(Hint5ID);
        game.Sandbox.Settle();
        // Buy is refused with a tip instead of a sheet, and the ledger is never created. The
        // attempt still reports pay_start, then pay_cancel.
        Assert.Null(game.Sandbox.SheetTitle);
        Assert.Equal(GameUtil.GetText("UI_save05"), game.Await<UITip>(WindowID.Tip).m_DesText.Text);
        AdManager.I.ShowAdVideo(AdDefine.AD_no_magnitier, rewarded => PropsHelper.ChangeTempHint(rewarded ? 1 : 0));
        game.Sandbox.WatchVideo();

        // UnitX is one hint: the video's reward counts in memory although it cannot be saved.
        Assert.Equal(before + Vector2.UnitX, Props());
        Assert.Equal(["pay_start", "pay_cancel"], PayEvents(game));
        Assert.DoesNotContain("sandbox/ledger.json", game.Saves.Names);
    }

    /// <summary>
    /// Time below zero is shown as zero, 3661 seconds are one hour, one minute and one second, and
    /// hours run past 24 instead of turning into days.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00")]
    [InlineData(3661, "01:01:01")]
    [InlineData(172800, "48:00:00")]
    public void AnOffersCountdownIsHoursMinutesAndSeconds(int seconds, string text) =>
        Assert.Equal(text, LimitMgr.GetTimeStr(seconds));

    /// <summary>Hints and timers, with those that were pending.</summary>
    private static Vector2 Props()
    {
        // Pending goods are moved into the counts first; without this a fresh grant would be
        // missed. Calling Props therefore changes the game's state.
        PropsHelper.GetAllTempProp();
        return new Vector2(PropsHelper.GetHint(), PropsHelper.GetTimer());
    }

    /// <summary>
    /// Subscribes and returns a list that goes on filling, so call it before the purchase. News
    /// from another thread is noted as such and fails the comparison.
    /// </summary>
    private static List<string> PurchaseNews()
    {
        List<string> codes = [];
        EventBus.Subscribe<PurchaseEvent>(news => codes.Add(MainThread.IsCurrent ? news.productCode : "off the main thread"));
        return codes;
    }

    private static IEnumerable<string> PayEvents(TestGame game) =>
        game.Sandbox.Events.Select(sent => sent.Name).Where(name => name.StartsWith("pay_", StringComparison.Ordinal));

    /// <summary>
    /// Token and order id are the same for all purchases made here, yet two of one product count as
    /// two. Valid alone decides whether one is granted.
    /// </summary>
    private static PurchaseInfo Purchase(string code, bool valid = true) =>
        new() { Valid = valid, GooglePurchaseToken = "t", OrderId = "o", ProductConfig = new(code, "any", 0, null, null) };
}
