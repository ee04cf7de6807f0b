/*
 * Tests the windows that offer props or interrupt play: skip, hint offer, pause, the toast for
 * spent props, and the prop counters. Each test starts an online game through PlayOnline, opens a
 * window by a tap or directly, and gets props by video or purchase through the sandbox. Props fly
 * to their counter before they are fully credited, so tests run FlightSeconds where the landing
 * matters and less where the flight itself is tested.
 */
using static Askew.Tests.LevelPlay.Popups.PopupPlay;

namespace Askew.Tests.LevelPlay.Popups;

public sealed class HelpWindowTests
{
    /// <summary>
    /// A skip costs two hints and the player has one. A video adds one, 1 + 1 - 2 = 0, and a pack
    /// adds five, 1 + 5 - 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "magnitier 1 ad_skip")]
    [InlineData(true, 4, "magnitier 5 purchase")]
    public void A_player_one_hint_short_can_skip_after_getting_more(bool buy, int hintsLeft, string report)
    {
        using var game = PlayOnline("a", "b");
        var skip = OpenSkipWithOneHint(game);
        game.GetMore(skip, buy);
        // The hints must land first, because a skip tapped during the flight is not carried out.
        game.Run(FlightSeconds);
        game.Tap(skip.m_SkipBtn);

        game.RunUntil(() => game.PlayedLevel == 2);
        Assert.Equal(hintsLeft, PropsHelper.GetHint());
        Assert.Equal([report], game.PropReports("res_get"));
    }

    [Fact]
    public void The_skip_waits_until_the_last_bought_hint_has_landed()
    {
        using var game = PlayOnline("a", "b");
        var skip = OpenSkipWithOneHint(game);
        game.GetMore(skip, buy: true);
        // The panel comes up while the hints are still in the air, which is the moment at which a
        // tap comes too early.
        game.RunUntil(() => skip.m_Panel.Alpha == 1);
        game.Tap(skip.m_SkipBtn);
        game.Run(FlightSeconds);
        // All six hints are there, yet level 1 is still being played: the early tap was dropped,
        // neither kept for later nor charged.
        Assert.Equal((1, 6, true), (game.PlayedLevel, PropsHelper.GetHint(), skip.IsShown));

        // Leaving the skip window has to set the level's clock going again.
        game.Tap(skip.m_BackBtn);
        game.RunUntil(() => !game.Level.Countdown.Paused, within: 1);
    }

    [Fact]
    public void A_pack_bought_in_the_shop_over_the_skip_window_is_credited_once()
    {
        using var game = PlayOnline("a", "b");
        var skip = OpenSkipWithOneHint(game);
        game.Tap(skip.m_ShopBtn);
        var shop = game.Await<UIShop>(WindowID.Shop);
        PurchaseMgr.I.Buy(PurchaseMgr.Hint5ID);
        game.Sandbox.ConfirmPurchase();
        game.Run(FlightSeconds);
        game.Tap(shop.m_CloseBtn);
        // 1 + 5 = 6. The skip window lies open under the shop, and if both credited the purchase
        // there would be 11. The clock stays paused because closing the shop only leads back to
        // the skip window.
        Assert.Equal((6, true), (PropsHelper.GetHint(), game.Level.Countdown.Paused));

        game.Tap(skip.m_SkipBtn);
        game.RunUntil(() => game.PlayedLevel == 2, within: 1);
    }

    [Fact]
    public void The_offer_of_a_hint_stays_open_after_its_video_and_calls_back_whoever_asked_last()
    {
        using var game = PlayOnline("a");
        PropsHelper.ChangeHint(0, force: true);
        List<string> closed = [];
        game.Open<UIAddGlass>(WindowID.AddGlass, new AddGlassContext { closeCallBack = () => closed.Add("first") });
        // The window is already open, so this second call only gives it a new context, and the
        // first callback must never run.
        var offer = game.Open<UIAddGlass>(WindowID.AddGlass, new AddGlassContext { closeCallBack = () => closed.Add("second") });
        game.WatchVideo(offer.m_AdItem);
        game.Run(FlightSeconds);
        Assert.Equal(1, PropsHelper.GetHint());
        Assert.Equal(["magnitier 1 ad_no_magnitier"], game.PropReports("res_get"));

        // The video did not close the offer. Only the back button does, and that calls back once.
        game.Tap(offer.m_BackBtn);
        game.RunUntilClosed(WindowID.AddGlass);
        Assert.Equal(["second"], closed);
    }

    [Fact]
    public void The_pause_window_shows_the_clock_and_works_the_switches()
    {
        using var game = PlayOnline("a");
        game.PlaySeconds(10);
        game.Tap(game.Level.m_HomeBtn);
        var pause = game.Await<UIPause>(WindowID.Pause);
        Assert.Equal(("170", "No.1"), (pause.m_Clock.m_CountDownText.Text, pause.m_Clock.m_LevelNumText.Text));
        // The pause window's clock must lie exactly over the level's, so that it does not seem to
        // jump when the window opens.
        Assert.InRange(Vector3.Distance(game.Level.m_Clock.Node.WorldPosition, pause.m_Clock.Node.WorldPosition), 0, 0.01f);
        var shade = pause.Node.Children.Single(layer => layer.Name == "Scrim");
        // The scrim darkens both clocks, and the window's content stands above the scrim.
        Assert.All([game.Level.m_Clock.Node, pause.m_Clock.Node], clock => Assert.True(TestGame.IsDrawnOver(shade, clock)));
        Assert.True(TestGame.IsDrawnOver(pause.m_WinContent!, shade));

        var audio = AudioManager.I;
        StateChangeItem[] switches = [pause.m_Music, pause.m_Sound, pause.m_Shake];
        foreach (var tapped in switches)
        {
            // One tap may mute its own channel only, with the second icon shown for it and the
            // first for the others. The tap that ends the round unmutes it, so each round starts
            // with nothing muted.
            game.Tap(tapped.m_SelfBtn);
            Assert.Equal(switches.Select(item => item == tapped), [audio.muteMusic, audio.muteSound, audio.muteShake]);
            Assert.All(switches,
                item => Assert.Equal((item != tapped, item == tapped), (item.m_Icon.Active, item.m_Icon2.Active)));
            game.Tap(tapped.m_SelfBtn);
        }

        // The same window is opened again with another game type and has to hide the clock it
        // showed before.
        game.Open<UIPause>(WindowID.Pause, new PauseContext { gameType = 2 });
        Assert.False(pause.m_Clock.Node.Active);
    }

    [Fact]
    public void The_toast_waits_shows_and_leaves_without_catching_a_touch()
    {
        using var game = PlayOnline("a");
        PropsHelper.ChangeTimer(-1, delay: 0.5f);
        var toast = game.Window<UIUseProp>();
        // The spend asks for a delay of 0.5 seconds: at 0.45 the toast is still transparent, at
        // 1.05 fully visible, at 1.9 still open, and by 2.1 it must be closed.
        game.Run(0.45f);
        Assert.Equal(0, toast.m_CanvasGroup.Alpha);
        game.Run(0.6f);
        Assert.Equal((1, "-1"), (toast.m_CanvasGroup.Alpha, toast.m_DesText.Text));
        Assert.Same(PropsHelper.GetPropIcon(PropType.Timer), toast.m_PropIcon.Sprite);
        // The topmost hit at the toast's text must lie outside the toast; hitting nothing at all
        // is fine too.
        Assert.False(Raycast.Topmost(((Spot)toast.m_DesText).Position)?.IsWithin(toast.Node) ?? false);

        game.Run(0.85f);
        Assert.True(toast.IsShown);
        game.RunUntilClosed(WindowID.UseProp, within: 0.2f);
    }

    [Fact]
    public void A_toast_on_its_way_out_is_renewed_by_another_spend_and_never_left_hanging()
    {
        using var game = PlayOnline("a");
        PropsHelper.ChangeHint(-1);
        // At 1.7 seconds the first toast is leaving. The second spend must bring it back to full
        // strength with the new number, and the first one's ending must not close it.
        game.Run(1.7f);
        PropsHelper.ChangeHint(-2);
        game.Run(1.4f);
        var toast = game.Window<UIUseProp>();
        Assert.Equal((true, 1, "-2"), (toast.IsShown, toast.m_CanvasGroup.Alpha, toast.m_DesText.Text));

        game.Run(0.3f);
        // Killing all tweens cuts off whatever would have closed the toast, so it must close at
        // that point instead of staying for good.
        Tweens.KillAll();
        Assert.False(game.IsShown(WindowID.UseProp));
        // Shown without a spend to report, the toast must not stay open.
        UIManager.I.ShowWindow(WindowID.UseProp);
        Assert.False(toast.IsShown || game.IsShown(WindowID.UseProp));
    }

    [Fact]
    public void A_counter_follows_its_own_prop_hops_for_its_flights_and_opens_the_shop()
    {
        using var game = PlayOnline("a");
        var window = game.Level.Node.With(PropCounter.Hints(out var hintIcon).At(0, 100), PropCounter.Timers(out var timerIcon));
        var (hints, timers) = (window.GetAllBelow<TopGlassItem>().Single(), window.GetAllBelow<TopTimberItem>().Single());
        // The count changes while the counter is hidden, so it has to read the new number when it
        // is shown again.
        hints.Node.Hide();
        PropsHelper.ChangeHint(7, force: true);
        hints.Node.Show();
        PropsHelper.ChangeTimer(4, force: true);
        Assert.Equal(("7", "4"), (hints.m_NumText.Text, timers.m_NumText.Text));

        // The event names the hint, so only that icon may hop: it is 12 up after 0.1 seconds while
        // the timer's rests at 0.
        PropAnimShowOverEvent.Trigger(PropType.Hint);
        game.Run(0.1f);
        Assert.Equal((12, 0), (hintIcon.AnchoredPosition.Y, timerIcon.AnchoredPosition.Y));
        // A second flight lands in the middle of the hop. The icon must still come to rest at 0
        // and not at the height where it was interrupted.
        PropAnimShowOverEvent.Trigger(PropType.Hint);
        game.Run(0.25f);
        Assert.Equal(0, hintIcon.AnchoredPosition.Y);

        game.Tap(timers.m_SelfBtn);
        Assert.True(game.IsShown(WindowID.Shop));
    }

    private static UISkip OpenSkipWithOneHint(TestGame game)
    {
        PropsHelper.ChangeHint(1, force: true);
        game.Tap(game.Level.m_NextBtn);
        var skip = game.Await<UISkip>(WindowID.Skip);
        // With too few hints the panel is invisible and lets touches through; it comes up once
        // more have been obtained.
        Assert.Equal((0, false), (skip.m_Panel.Alpha, skip.m_Panel.BlocksRaycasts));
        return skip;
    }
}
