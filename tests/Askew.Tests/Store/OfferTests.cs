/*
 * Plays through the limited offers, the starter gift and the package: when they appear, what a
 * purchase gives, and how their countdowns show on menu and shop buttons. WinAfter sets up the
 * number of passed levels and wins one more, which is what brings an offer up over the success
 * window. From there the tests buy, close, wait or restart, and read the result from the windows,
 * the buttons and the sandbox's purchase sheet. The offers' time runs on the game's clock, which
 * the tests move forward by hours.
 */
using Askew.Sandbox;
using Askew.Tests.LevelPlay;
using Askew.Tests.LevelPlay.Popups;
using Askew.Tests.Services;
using static Askew.Tests.Store.StorePlay;

namespace Askew.Tests.Store;

public class OfferTests
{
    [Fact]
    public void The_seventh_win_offers_the_starter_gift_which_keeps_ads_away_for_two_days()
    {
        using var game = WinAfter(passed: 6);
        var offer = game.Await<UINewGift>(WindowID.NewGift);
        Assert.Equal(("$0.99", "$2.99"), (offer.m_CurPriceText.Text, offer.m_LastPriceText.Text));

        game.Buy(offer.m_BuyBtn);
        Assert.False(game.IsShown(WindowID.NewGift));
        Assert.Equal((2, 1), game.Collect());

        game.Tap(game.Window<UISuccess>().m_HomeBtn);
        game.RunUntilShown(WindowID.Menu);
        var adFree = game.MenuButton<MenuLimitAD>();
        var left = LimitMgr.GetRemainSeconds(LimitOfferType.LimitedAD);
        // A few seconds have gone by since the purchase, so the 48 hours already read 47:59 and
        // something.
        Assert.StartsWith("47:59:", adFree.Words().Single());
        game.Run(2.5f);
        Assert.Equal([LimitMgr.GetTimeStr(left - 2)], adFree.Words());
        // Once bought, the gift cannot be brought back even by asking for it directly; the menu
        // stays alone.
        UIManager.I.ShowWindow(WindowID.NewGift);
        Assert.Equal([WindowID.Menu], game.ShownWindows);

        game.Skip(TimeSpan.FromHours(48));
        // In the menu the button outlives its countdown and merely loses its text. In the shop it
        // stops altogether, as a later test shows.
        Assert.True(adFree.IsRunning);
        Assert.Empty(adFree.Words());
        Assert.Equal([WindowID.Menu], game.ShownWindows);
    }

    [Fact]
    public void The_starter_gift_never_opens_under_a_finger_and_a_tap_it_met_while_it_sprang_open_buys_nothing()
    {
        using var game = WinAfter(passed: 6);
        game.RunUntil(() => game.IsShown(WindowID.Success));
        var next = (Spot)game.Window<UISuccess>().m_NextBtn;

        game.Fingers.Down(next.Position);
        // The offer is due during these three seconds but is held back by the finger resting on
        // the next button. Two steps after the finger lifts it is there, and the release has not
        // led on to another level.
        game.Run(3);
        Assert.Equal([WindowID.Game2, WindowID.Success], game.ShownWindows);
        game.Fingers.Up(next.Position);
        game.Step(2);
        Assert.Equal([WindowID.Game2, WindowID.Success, WindowID.NewGift], game.ShownWindows);

        var offer = game.Window<UINewGift>();
        game.Run(0.4f);
        Assert.True(offer.IsAnimating);
        var buy = (Spot)offer.m_BuyBtn;
        // The press falls while the offer is springing open and the release after it has finished.
        // A tap counts as a purchase only if it also began on an open window, so no sheet may
        // appear.
        game.Fingers.Down(buy.Position);
        game.RunUntilShown(WindowID.NewGift);
        // Rules out the dull explanation that something else covered the button and caught the
        // release.
        Assert.True(TestGame.IsOnTop(offer.m_BuyBtn.Node));
        game.Fingers.Up(buy.Position);
        game.Sandbox.Settle();
        Assert.Null(game.Sandbox.SheetTitle);
        Assert.Equal([WindowID.Game2, WindowID.Success, WindowID.NewGift], game.ShownWindows);
    }

    [Fact]
    public void An_offer_that_opens_by_itself_takes_no_tap_until_it_has_come_in_and_one_the_player_opens_acts_at_once()
    {
        // Recording the gift as already shown clears the way for the package at the eleventh win.
        using var game = WinAfter(passed: 10, () => PlayerDataHelper.OnceRecord("Show_NewGift"));
        game.RunUntil(() => game.IsShown(WindowID.LimitPackage));
        var offer = game.Window<UILimitPackage>();
        TapBuyWhileItComesIn();
        Assert.Null(game.Sandbox.SheetTitle);
        game.RunUntilShown(WindowID.LimitPackage);
        game.Tap(offer.m_BuyBtn.Node);
        // This needs a sheet to cancel, so it also proves that the tap on the fully opened offer
        // was accepted. The offer stays open and is closed by its own button next.
        game.Sandbox.CancelPurchase();

        game.Tap(offer.m_CloseBtn);
        game.RunUntilClosed(WindowID.LimitPackage);
        game.Tap(game.Window<UISuccess>().m_HomeBtn);
        game.RunUntilShown(WindowID.Menu);
        game.Tap(game.MenuButton<LimitPackageItem>().selfBtn);
        // The variable still refers to the window from the first opening, because a closed window
        // is kept and shown again. The same early tap now brings up the sheet, since the player
        // asked for the offer.
        TapBuyWhileItComesIn();
        Assert.Equal(BillingSdk.SheetTitle, game.Sandbox.SheetTitle);

        // Past the click token's pause after the tap that opened it, and before the offer has fully come in.
        void TapBuyWhileItComesIn()
        {
            game.Run(0.35f);
            Assert.True(offer.IsAnimating);
            Assert.True(TestGame.IsOnTop(offer.m_BuyBtn.Node));
            game.Tap(offer.m_BuyBtn.Node);
            // Checked after the tap as well, so the whole tap is known to have fallen within the
            // animation.
            Assert.True(offer.IsAnimating);
            game.Sandbox.Settle();
        }
    }

    [Fact]
    public void The_eleventh_win_offers_the_package_which_can_still_be_bought_from_the_menu()
    {
        using var game = WinAfter(passed: 10, () => PlayerDataHelper.OnceRecord("Show_NewGift"));
        var offer = game.Await<UILimitPackage>(WindowID.LimitPackage);
        // The words run back to front, and those ahead of "Time left:" are skipped. The higher
        // price is the former one, the lower what the package costs now.
        Assert.Equal(["Time left:", "24:00:00", "$9.99", "$3.99"], offer.Words().SkipWhile(text => text != "Time left:").Take(4));
        Assert.Equal(GameManager.I.GetBannerHeight() / 2f, offer.m_Frame.AnchoredPosition.Y);
        game.Tap(offer.m_CloseBtn);
        game.RunUntilClosed(WindowID.LimitPackage);

        // Twenty of the 24 hours pass before the restart, so the button must resume just below
        // four hours. A countdown begun afresh would read nearly 24.
        game.Clock.Advance(TimeSpan.FromHours(20));
        var later = game.Restart();
        var button = later.MenuButton<LimitPackageItem>();
        Assert.StartsWith("03:59:", button.Words().Single());
        later.Tap(button.selfBtn);
        later.Buy(later.Await<UILimitPackage>(WindowID.LimitPackage).m_BuyBtn);

        Assert.Equal((10, 10), later.Collect());
        Assert.Equal([WindowID.Menu], later.ShownWindows);
        Assert.Equal(0, button.Node.Require<CanvasGroup>().Alpha);
        Assert.False(later.MenuButton<MenuLimitAD>().IsRunning);
    }

    [Fact]
    public void When_the_package_runs_out_its_window_and_its_button_go_and_there_is_no_gift()
    {
        using var game = InMenu();
        var button = game.MenuButton<LimitPackageItem>();
        LimitMgr.Open(LimitOfferType.LimitPackage);
        // Read before the game runs on, while the button is still in its resting place. Taken
        // later it would include the lift of at least 89 that is awaited next, and the final
        // comparison would mean nothing.
        var rest = button.moveRoot!.AnchoredPosition.Y;
        game.RunUntil(() => button.moveRoot.AnchoredPosition.Y >= rest + 89, within: 1);
        // Leaves under four seconds on the offer, enough to open its window and then watch it
        // close by itself when time is up.
        game.Clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(4));
        game.Tap(button.selfBtn);
        Assert.StartsWith("00:00:0", game.Await<UILimitPackage>(WindowID.LimitPackage).m_CountDownText.Words().Single());

        game.RunUntilClosed(WindowID.LimitPackage, within: 5);
        // The button has faded out but is tapped all the same, to show that it no longer opens
        // anything.
        game.Tap(button.selfBtn);

        Assert.Equal([WindowID.Menu], game.ShownWindows);
        Assert.Equal((0, rest), (button.Node.Require<CanvasGroup>().Alpha, button.moveRoot.AnchoredPosition.Y));
    }

    [Fact]
    public void Outside_the_menu_the_ad_free_button_shows_only_while_it_counts_and_explains_itself()
    {
        using var game = InMenu();
        var shop = game.VisitShop();
        var button = shop.Part<MenuLimitAD>();
        Assert.False(button.IsRunning);

        LimitMgr.Open(LimitOfferType.LimitedAD);
        game.Tap(button.selfBtn);
        Assert.True(button.tip!.Active);
        game.Run(0.5f);
        // Aimed at the shop's close button, this tap only puts the tip away; the shop stays open.
        game.Tap(shop.m_CloseBtn.Node);
        Assert.Equal((false, true), (button.tip.Active, shop.IsShown));

        game.Skip(TimeSpan.FromHours(48));
        Assert.False(button.IsRunning);
    }

    /// <summary>Wins the first level, with that many others passed already.</summary>
    private static TestGame WinAfter(int passed, Action? prepare = null)
    {
        // One level more than were passed: with 6, level0 to level6 exist, level1 to level6 are
        // marked as passed, and winning level0 makes seven.
        string[] levels = [.. Enumerable.Range(0, passed + 1).Select(i => $"level{i}")];
        var game = TestGame.InLevel(levels[0], ServiceGames.Online() with { Content = TestLevels.Catalogue(levels) }, prepare);
        foreach (var level in levels.Skip(1))
            game.Progress(level).pass = true;
        game.TapObjects("win");
        return game;
    }
}
