/*
 * Plays whole sessions and checks what follows the end of a level: the success, failure and
 * time-out windows, and the prompts, adverts and offers behind their buttons. A test starts a
 * game, ends the level by tapping the "win" or "fail" object or by letting PlaySeconds run the
 * clock out, waits for the window and then taps on from it. The checks depend on the frames run
 * between those calls, since rewards and buttons lag behind the tap or window that brings them.
 * DrawnAlpha and TapBuyWhileTheVipOfferComesIn serve the tests about entrances.
 */
using static Askew.Tests.LevelPlay.Popups.PopupPlay;

namespace Askew.Tests.LevelPlay.Popups;

public sealed class ResultWindowTests
{
    [Fact]
    public void A_win_is_celebrated_before_it_takes_taps_and_a_video_pays_a_hint()
    {
        using var game = PlayOnline("a", "b");
        var hints = PropsHelper.GetHint();
        game.TapObjects("win");
        var success = game.Await<UISuccess>(WindowID.Success);
        Assert.False(success.m_NextBtn.AcceptsTouches);
        Assert.Contains("game_over", game.Speaker.Heard);

        // The reward is credited late: straight after the video the stock is still the old one,
        // and the window's counter shows one more after FlightSeconds.
        game.WatchVideo(success.m_AdItem);
        Assert.Equal(hints, PropsHelper.GetHint());
        game.Run(FlightSeconds);
        Assert.Equal($"{hints + 1}", success.Node.GetAllBelow<TopGlassItem>().Single().m_NumText.Text);
        Assert.Equal(["magnitier 1 ad_win"], game.PropReports("res_get"));
        Assert.Equal(("idle", "duan"), (success.m_JuanzhouAnim.Current?.Name, success.m_LiHuaAnim.Current?.Name));
    }

    [Fact]
    public void A_case_gets_its_own_panel_and_an_entrance_cut_short_still_ends_in_full()
    {
        using var game = TestGame.InLevel("391");
        // DistinctBy keeps the first entry of each gameType, so the window opens once for each
        // kind of game in the catalogue.
        foreach (var entry in CfgManager.I.cfgs.DistinctBy(cfg => cfg.gameType))
        {
            var success = game.Open<UISuccess>(WindowID.Success, new SuccessContext("", entry.id));
            game.Run(0.1f);
            // The tweens die 0.1 seconds into the entrance, so the full alphas and the live button
            // below must be reached without them, within two frames.
            Tweens.KillAll();
            game.Step(2);
            Assert.Equal((entry.IsDetective, !entry.IsDetective), (success.m_Del.Active, success.m_Panel.Active));
            Assert.Equal((1, 1, 1), (success.m_CanvasGroup.Alpha, success.m_BtnListCg.Alpha, success.m_DesText.Color.A));
            Assert.True(success.m_NextBtn.AcceptsTouches);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_success_window_comes_in_whole_over_the_level_with_its_closing_line_on_its_paper(bool isCase)
    {
        using var game = TestGame.InLevel("391");
        var entry = isCase ? CfgManager.I.cfgs.First(cfg => cfg.IsDetective) : CfgManager.I.cfgs.First(cfg => !cfg.IsDetective);
        UIManager.I.ShowWindow(WindowID.Success, new SuccessContext("Well done!", entry.id));
        var success = game.Window<UISuccess>();
        var (paper, slot) = isCase ? (success.m_DelAnim, "folder") : (success.m_JuanzhouAnim, "paper");

        game.Step();
        Assert.Equal(1, DrawnAlpha(success.Node.Find("Sky")!.Require<Image>()));
        Assert.All(success.Node.GetAllBelow<Label>(), label => Assert.True(DrawnAlpha(label) > 0, label.Text));
        // The entrance is stepped frame by frame until the button takes touches, so a line that is
        // too wide in a single frame fails the test.
        while (!success.m_NextBtn.AcceptsTouches)
        {
            var words = success.m_Words.Node;
            // Size is unscaled, so the drawn width is size times scale: 400 at a scale of 0.5
            // counts as 200. The lower bound of 1 also rejects a line squeezed to nothing, and the
            // slot must have bounds in each of these frames.
            Assert.InRange(words.Size.X * words.Scale.X, 1, paper.SlotBounds(slot)!.Value.Width);
            game.Step();
        }
    }

    /// <summary>
    /// The rows sit on the thresholds: 6 passed levels bring nothing and 7 the gift, 19 lack the
    /// feedback that 20 bring, and 37 lack the question that 38 bring.
    /// </summary>
    [Theory]
    [InlineData(6, "")]
    [InlineData(7, "NewGift")]
    [InlineData(9, "NewGift")]
    [InlineData(10, "Rate this game, NewGift")]
    [InlineData(19, "Rate this game, NewGift, LimitPackage")]
    [InlineData(20, "Rate this game, NewGift, LimitPackage, Feedback")]
    [InlineData(37, "Rate this game, NewGift, LimitPackage, Feedback")]
    [InlineData(38, "Rate this game, Question, NewGift, LimitPackage, Feedback")]
    public void Each_win_brings_at_most_one_prompt_and_each_prompt_comes_once(int levelsPassed, string expected)
    {
        using var game = PlayOnline([.. Enumerable.Range(1, levelsPassed).Select(id => $"level{id}")]);
        // With the records passed beforehand, the six wins below replay a passed level, and
        // levelsPassed alone tells the rows apart.
        CfgManager.I.infos.ForEach(record => record.pass = true);
        GameManager.I.EnterLevel(CfgManager.I.cfgs[^1]);

        List<string> prompts = [];
        for (var win = 0; win < 6; win++)
        {
            game.RunUntilPlaying();
            game.TapObjects("win");
            game.RunUntilShown(WindowID.Success);
            game.Run(1);
            // What remains besides the level and the success window counts as a prompt. The rating
            // prompt is a sheet of the sandbox and no window, so it is collected separately below.
            prompts.AddRange(game.ShownWindows.Except([WindowID.Game2, WindowID.Success]).Select(id => $"{id}"));
            if (game.Sandbox.SheetTitle is not null)
                prompts.Add(game.Sandbox.Dismiss());
            // The limit is on the running total: after the third win, where win is 2, at most
            // three prompts may have come.
            Assert.InRange(prompts.Count, 0, win + 1);
            UIManager.I.HideAllShownWindow();
            GameManager.I.EnterLevel(CfgManager.I.cfgs[^1]);
        }
        Assert.Equal(expected, string.Join(", ", prompts));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_an_interstitial_the_vip_offer_stands_on_the_way_onward_or_home(bool onward)
    {
        using var game = PlayOnline("a", "b", "c", "d");
        CfgManager.I.infos.ForEach(record => record.pass = true);
        game.PlaySeconds(40);
        game.TapObjects("win");
        var success = game.Await<UISuccess>(WindowID.Success);
        game.Tap(onward ? success.m_NextBtn : success.m_HomeBtn);
        game.Sandbox.CloseInterstitial();
        TapBuyWhileTheVipOfferComesIn(game);

        var offer = game.Await<UIVipPackage>(WindowID.VipPackage);
        // Order sorts by the enum's values, so the comparison does not depend on which window lies
        // on top.
        Assert.Equal([onward ? WindowID.Game2 : WindowID.Menu, WindowID.VipPackage], game.ShownWindows.Order());
        // While the offer stands, the next level has not begun: going onward, PlayedLevel is still
        // 1 here and becomes 2 after the offer closes. Having been shown, the offer is no longer
        // due.
        Assert.Equal((false, onward ? 1 : null), (PlayerDataHelper.CheckCanShowVip(), game.PlayedLevel));
        game.Tap(offer.m_CloseBtn);
        game.RunUntilClosed(WindowID.VipPackage);
        Assert.Equal((!onward, onward ? 2 : null), (game.IsShown(WindowID.Menu), game.PlayedLevel));
    }

    [Fact]
    public void Without_an_interstitial_the_vip_offer_comes_in_the_tap_on_next_and_takes_none_until_it_is_in()
    {
        using var game = PlayOnline("a", "b");
        PlayerDataHelper.AddInsCount();
        game.TapObjects("win");
        game.Tap(game.Await<UISuccess>(WindowID.Success).m_NextBtn);
        // No frame is run by the test between the tap and this check, so the offer has to open
        // within the tap itself.
        Assert.True(game.IsShown(WindowID.VipPackage));
        TapBuyWhileTheVipOfferComesIn(game);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Skipping_a_lost_level_costs_hints_only_while_the_next_is_locked(bool unlocked, int hintsLeft)
    {
        using var game = PlayOnline("a", "b");
        PropsHelper.ChangeHint(2, force: true);
        game.Progress("b").unlock = unlocked;
        game.TapObjects("fail");
        game.Tap(game.Await<UIFailed>(WindowID.Failed).m_SkipBtn);
        // The confirming window comes up only for a locked next level. Going through it takes the
        // stock from 2 hints to 0, while the unlocked path leaves both.
        if (!unlocked)
            game.Tap(game.Await<UISkip>(WindowID.Skip).m_SkipBtn);

        game.Run(3);
        Assert.Equal((2, hintsLeft), (game.PlayedLevel, PropsHelper.GetHint()));
        Assert.Equal([WindowID.Game2], game.ShownWindows);
    }

    [Fact]
    public void At_a_time_out_the_last_timer_winds_the_clock_and_without_one_the_level_is_lost()
    {
        using var game = PlayOnline("a");
        PropsHelper.ChangeTimer(1, force: true);
        game.PlaySeconds(181);
        var window = game.Await<UIAddTime>(WindowID.AddTime);
        game.Tap(window.m_AddTimeBtn);
        // The timer is spent at once, yet the panel that offered it stays visible, so the window
        // does not switch to its empty state while it is closing.
        Assert.Equal((0, 1), (PropsHelper.GetTimer(), window.m_Panel.Alpha));
        game.Run(3);
        Assert.InRange(game.Level.Countdown.SecondsLeft, 178, 180);
        Assert.Equal(["timer 1 overtime"], game.PropReports("res_use"));

        // The stock is now empty, so the second time-out must show m_Panel2 in place of m_Panel.
        game.PlaySeconds(181);
        game.RunUntilShown(WindowID.AddTime);
        Assert.Equal(("0", 0, 1), (window.m_NumText.Text, window.m_Panel.Alpha, window.m_Panel2.Alpha));
        game.Tap(window.m_BackBtn);
        game.Tap(game.Await<UIFailed>(WindowID.Failed).m_HomeBtn);
        Assert.Equal([WindowID.Menu], game.ShownWindows);
    }

    [Theory]
    [InlineData(false, "1", "timer 1 ad_timeover")]
    [InlineData(true, "5", "timer 5 purchase")]
    public void Timers_from_a_video_or_a_purchase_can_be_spent_once_they_land(bool buy, string count, string report)
    {
        using var game = PlayOnline("a");
        // Starting from no timers makes the final text equal to what was gained: 1 from the video,
        // 5 from the purchase.
        PropsHelper.ChangeTimer(0, force: true);
        game.PlaySeconds(181);
        var window = game.Await<UIAddTime>(WindowID.AddTime);
        Assert.Equal(PurchaseMgr.I.GetProductInfo(PurchaseMgr.Timer5ID)!.Price, window.m_BuyBtnText.Text);
        game.GetMore(window, buy);

        game.Run(FlightSeconds);
        Assert.Equal(count, window.m_NumText.Text);
        Assert.Equal([report], game.PropReports("res_get"));
        game.Tap(window.m_AddTimeBtn);
        game.RunUntilClosed(WindowID.AddTime);
    }

    /// <summary>How opaque the graphic is drawn: its colour's alpha, through every canvas group above it.</summary>
    private static float DrawnAlpha(Graphic graphic)
    {
        // Alphas multiply from the graphic's own node up to the root: a colour of 0.8 under two
        // running groups of 0.5 gives 0.2. A group that isn't running counts as 1, and one running
        // group at 0 hides the graphic.
        var alpha = graphic.Color.A;
        for (var node = graphic.Node; node is not null; node = node.Parent)
            alpha *= node.Get<CanvasGroup>() is { IsRunning: true } group ? group.Alpha : 1;
        return alpha;
    }

    /// <summary>Past the click token's pause after the tap that led to the offer, and before it has fully come in.</summary>
    private static void TapBuyWhileTheVipOfferComesIn(TestGame game)
    {
        var offer = game.Window<UIVipPackage>();
        game.Run(0.35f);
        // This guards the test's own timing: were the entrance over by now, the tap could rightly
        // open the purchase sheet, and the final check would prove nothing.
        Assert.True(offer.IsAnimating);
        game.Tap(offer.m_Items[0].m_GetBtn!.Node);
        game.Sandbox.Settle();
        Assert.Null(game.Sandbox.SheetTitle);
    }
}
