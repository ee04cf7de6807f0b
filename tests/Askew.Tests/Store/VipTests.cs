/*
 * Plays the VIP offer and its daily gifts through a test game whose online time comes from a local
 * SNTP server. InMenuOnTrueTime starts a game that has already received that time, and ComeBack
 * moves the time on and relaunches. The tests then compare the pair that Collect returns with the
 * running totals in Owned. The server and the tests share _trueTime, so it has to change before
 * the relaunch that asks for it.
 */
using Askew.Tests.LevelPlay.Popups;
using Askew.Tests.Services;
using TimeDefense;
using static Askew.Tests.Store.StorePlay;

namespace Askew.Tests.Store;

public sealed class VipTests : IDisposable
{
    private readonly SntpServer _timeServer;
    /// <summary>
    /// At 09:00 UTC, one hour on is 10:00 the same day, and fifteen more is 01:00 on 1 January, so
    /// the next gift day also crosses a year.
    /// </summary>
    private DateTimeOffset _trueTime = new(2030, 12, 31, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The lambda reads the field at each reply, so a later change to it reaches the next game that
    /// asks.
    /// </summary>
    public VipTests() => _timeServer = new SntpServer(() => SntpServer.Reply(_trueTime));

    public void Dispose() => _timeServer.Dispose();

    [Fact]
    public void A_vip_gets_two_gifts_on_buying_and_then_one_on_each_true_day_of_play()
    {
        using var game = InMenuOnTrueTime();
        game.Tap(game.MenuButton<MenuLimitAD>().selfBtn);
        var offer = game.Await<UIVipPackage>(WindowID.VipPackage);
        Assert.Contains("$4.99", offer.Words());
        game.Buy(offer.Part<VipPackage>().m_GetBtn);
        game.Run(4);
        Assert.True(offer.IsShown && game.Window<UIVipGift>().m_MutipleLabel.Active);
        Assert.Equal((2, 2), game.Collect());
        game.RunUntilClosed(WindowID.VipPackage);
        Assert.Equal(["timer 2 vip_pay", "magnitier 2 vip_pay"], game.PropReports("res_get"));

        // Only the device clock jumps five days here; the server moves one hour, and no gift may
        // appear.
        game.Clock.Now += TimeSpan.FromDays(5);
        var sameDay = ComeBack(game, TimeSpan.FromHours(1));
        Assert.Equal([WindowID.Menu], sameDay.ShownWindows);

        var nextDay = ComeBack(sameDay, TimeSpan.FromHours(15));
        Assert.Equal((1, 1), nextDay.Collect());
        Assert.False(nextDay.Window<UIVipGift>().m_MutipleLabel.Active);

        var nextWeek = ComeBack(nextDay, TimeSpan.FromDays(7));
        Assert.Equal((1, 1), nextWeek.Collect());
        // Two on buying, one the next day and one after a week away make four: missed days are not
        // made up.
        Assert.Equal((4, 4), Owned);
    }

    [Fact]
    public void A_gift_that_falls_due_while_another_is_collected_follows_it()
    {
        using var game = InMenuOnTrueTime();
        PurchaseDefine.SetDeluxeAD();
        UIMenu.Check();
        var gift = game.Await<UIVipGift>(WindowID.VipDaily);
        // The second gift falls due while the first window is still open.
        game.Skip(TimeSpan.FromDays(1));

        game.Tap(gift.m_CloseBtn);
        game.RunUntil(() => Owned == (1, 1));
        game.Run(3);

        Assert.Equal((1, 1), game.Collect());
    }

    [Fact]
    public void An_empty_gift_closes_without_waiting_for_a_landing()
    {
        using var game = InMenu();
        UIVipGift.ShowGiftWindow(UIVipGift.VipDailyGift);
        Assert.Equal((0, 0), game.Collect());
    }

    [Fact]
    public void The_offer_runs_its_openers_action_once_after_the_gift_and_can_be_closed_on_a_later_showing()
    {
        using var game = InMenu(PlayerDataHelper.AddInsCount);
        var closings = 0;
        var offer = game.Open<UIVipPackage>(WindowID.VipPackage, new CommonContext(() => closings++, fromMenu: false));
        Assert.False(PlayerDataHelper.CheckCanShowVip());

        game.Buy(offer.Part<VipPackage>().m_GetBtn);
        game.Collect();
        // Collecting is not enough: the opener's action waits until the offer has closed.
        Assert.Equal((0, false), (closings, offer.m_CloseBtn.AcceptsTouches));
        game.RunUntilClosed(WindowID.VipPackage);
        Assert.Equal(1, closings);

        // This showing passes no action, so a count still at one proves that the earlier action
        // was dropped.
        game.Tap(game.Open<UIVipPackage>(WindowID.VipPackage).m_CloseBtn);
        game.RunUntilClosed(WindowID.VipPackage);
        Assert.Equal(1, closings);
    }

    private TestGame InMenuOnTrueTime()
    {
        var network = new LoopbackNetwork { IsReachable = true }.AddHost("time.test", _timeServer.EndPoint);
        var game = TestGame.InMenu(new() { Network = network, Settings = """{"timeServers": ["time.test"]}""" });
        game.AwaitNetwork(() => TimeSystem.GetOnlineTimeAlready);
        return game;
    }

    /// <summary>Starts the game again, that much later by the time server.</summary>
    private TestGame ComeBack(TestGame game, TimeSpan later)
    {
        _trueTime += later;
        var next = game.Relaunch();
        next.AwaitNetwork(() => TimeSystem.GetOnlineTimeAlready);
        next.RunStartUp().Step(2);
        return next;
    }
}
