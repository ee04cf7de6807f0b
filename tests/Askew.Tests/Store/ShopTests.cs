/*
 * Covers the shop: how its list changes after a purchase, how props reach the counters, restoring,
 * and the halt of a level's countdown while it is open. Most tests enter from the menu, buy
 * through the sandbox, and compare the whole list as one string from Listing, so order, prices and
 * missing entries are checked together. Owned gives the props the player holds at that moment.
 */
using Askew.Tests.LevelPlay;
using Askew.Tests.LevelPlay.Popups;
using Askew.Tests.Services;
using static Askew.Tests.Store.StorePlay;

namespace Askew.Tests.Store;

public class ShopTests
{
    private const string Props = "Hint5 $0.99, Timer5 $0.99";
    private const string Videos = "FreeGlass Free, FreeTimer Free";
    /// <summary>
    /// The order is that of a player who owns nothing, and the expected lists below are
    /// rearrangements of it.
    /// </summary>
    private const string AllForSale = $"NewGift $0.99, VipPackage $4.99, {Props}, TakeoutAD $3.99, {Videos}";

    /// <summary>
    /// TakeoutAD sinks to the end when bought. VipPackage sinks too, takes TakeoutAD along as
    /// Included and removes NewGift. NewGift itself just vanishes and leaves the rest in order. The
    /// two numbers are the hints and timers that come with it.
    /// </summary>
    [Theory]
    [InlineData(nameof(TakeoutAD), $"VipPackage $4.99, {Props}, {Videos}, TakeoutAD Purchased", 0, 0)]
    [InlineData(nameof(VipPackage), $"{Props}, {Videos}, VipPackage Purchased, TakeoutAD Included", 1, 1)]
    [InlineData(nameof(NewGift), $"VipPackage $4.99, {Props}, TakeoutAD $3.99, {Videos}", 2, 1)]
    public void What_is_bought_once_sinks_or_leaves_the_list_and_stays_so(string entry, string list, int hints, int timers)
    {
        using var game = InMenu();
        var shop = game.VisitShop();
        Assert.Equal(AllForSale, Listing(shop));
        // Held from before the purchase, because an entry that leaves the list can no longer be
        // found through it.
        var bought = shop.m_Items.Single(item => item.Node.Name == entry);

        game.Buy(bought.m_GetBtn);
        // Just the entries that bring props open a gift window, and it has to be collected before
        // the list is in reach again. TakeoutAD opens none.
        if (hints > 0)
            game.Collect();

        Assert.Equal((list, (hints, timers)), (Listing(shop), Owned));
        Assert.False(bought.m_GetBtn!.AcceptsTouches);
        Assert.Null(game.Sandbox.Banner);
        Assert.Equal(list, Listing(game.Restart().VisitShop()));
    }

    [Fact]
    public void Packs_and_videos_raise_the_counters_icon_by_icon()
    {
        using var game = InMenu();
        var shop = game.VisitShop();
        var counter = shop.Part<TopGlassItem>().m_NumText;

        game.Buy(shop.Part<Hint5>().m_GetBtn);
        // Waits for 0, 1, 2 and so on up to 5 in turn. A counter that jumped straight to 5 would
        // fail at the wait for 1.
        foreach (var count in Enumerable.Range(0, 6))
            game.RunUntil(() => counter.Text == $"{count}", within: 2);

        game.Buy(shop.Part<Timer5>().m_GetBtn);
        game.Run(PopupPlay.FlightSeconds);
        // Dragging from a lower entry to a higher one scrolls the list, which brings the free
        // entries into reach.
        game.Drag(shop.Part<TakeoutAD>().Node, shop.Part<Hint5>().Node);
        game.Run(1);
        game.WatchVideo(shop.Part<FreeGlass>().m_AdItem);
        game.WatchVideo(shop.Part<FreeTimer>().m_AdItem);
        game.Run(PopupPlay.FlightSeconds);

        // Five from the pack and one from the video, for each prop.
        Assert.Equal((6, 6), Owned);
        Assert.Equal(
            ["magnitier 5 purchase", "timer 5 purchase", "magnitier 1 ad_store", "timer 1 ad_store"],
            game.PropReports("res_get"));
    }

    [Fact]
    public void Restoring_brings_back_a_purchase_that_the_saves_have_lost()
    {
        using var game = InMenu();
        var shop = game.VisitShop();
        game.Buy(shop.Part<TakeoutAD>().m_GetBtn);
        game.Tap(shop.m_CloseBtn);
        // Deletes the local record alone, so the shop offers the entry for sale again while the
        // store still knows of the purchase.
        Prefs.DeleteKey(PurchaseDefine.TakeoutAD);
        Assert.Contains("TakeoutAD $3.99", Listing(game.VisitShop()));

        game.Drag(shop.Part<FreeGlass>().Node, shop.Part<Hint5>().Node);
        game.Run(1);
        game.Tap(shop.m_RestoreBtn);
        game.Sandbox.Settle();

        Assert.EndsWith("TakeoutAD Purchased", Listing(shop));
        // Restoring returns what is owned for good and hands out no props.
        Assert.Equal((0, 0), Owned);
    }

    [Fact]
    public void The_countdown_waits_for_the_shop_and_runs_on_however_the_shop_is_hidden()
    {
        using var game = TestGame.InLevel("391", ServiceGames.Online());
        var closings = 0;
        GameManager.I.OpenShop(() => closings++);
        Assert.False(ClockRuns());
        game.Tap(game.Window<UIShop>().m_CloseBtn);
        Assert.True(ClockRuns());

        // Opened without a context, it keeps the close action that it had.
        game.Tap(game.Open<UIShop>(WindowID.Shop).m_CloseBtn);
        Assert.Equal(2, closings);

        GameManager.I.OpenShop(null);
        // Entering a level takes the shop away without its close button, and the countdown must
        // run again all the same.
        GameManager.I.EnterLevel(CfgManager.I.cfgs[0]);
        game.RunUntilPlaying();
        Assert.True(ClockRuns());

        bool ClockRuns()
        {
            // Looked up anew at every call, since the last check comes after another level has
            // been entered. Three seconds are enough to change a text that counts in seconds.
            var face = game.Level.Part<Clock>().m_CountDownText;
            var before = face.Text;
            game.PlaySeconds(3);
            return face.Text != before;
        }
    }

    /// <summary>The entries from the top down, each with the words on its button. The restore button must end the list.</summary>
    private static string Listing(UIShop shop)
    {
        Assert.Equal(shop.m_RestoreBtn.Node, shop.m_List.Content.Children[^1]);
        // GetAllBelow passes over hidden nodes here, so a removed entry drops out of the string.
        // Both calls to Single demand one visible button with one visible text per entry.
        return string.Join(", ", shop.Node.GetAllBelow<BaseShopItem>()
            .Select(entry => $"{entry.Node.Name} {entry.Node.GetAllBelow<Button>().Single().Words().Single()}"));
    }
}
