/*
 * Checks how a level ends and where the player goes next: by a win, a fail, time running out, a
 * skip or leaving. The tests tap objects that win or fail the level, let simulated time pass, then
 * compare the open windows, the saved progress and the events reported to the sandbox. Many depend
 * on exact timing, since a level lasts 180 seconds and a fail takes two more to open its window.
 * PlayRollingBall, Skip and Outcomes hold the steps that several tests share.
 */
using static Askew.Tests.LevelPlay.TestLevels;

namespace Askew.Tests.LevelPlay;

public sealed class LevelOutcomeTests
{
    [Fact]
    public void A_win_is_saved_at_once_and_the_tick_leads_to_the_success_window_and_the_next_level()
    {
        var content = Catalogue("a", "b").Add($"{Folder("a")}Tips.json", Texts(("endDialog", "Well done")));
        using var game = content.Play("a");
        game.PlaySeconds(7);
        game.TapObjects("win");
        game.Run(0.5f);
        Assert.Equal((true, Vector3.One), (game.Level.m_SuccessIcon.Active, game.Level.m_SuccessIcon.Scale));
        Assert.Contains("result_true", game.Speaker.Heard);
        Assert.False(game.Level.m_HomeBtn.AcceptsTouches);
        var report = Assert.Single(game.Sandbox.EventsNamed("progre_completed"));
        // The seven seconds played up to the win are reported; the half second the tick needs is
        // not added.
        Assert.Equal(("7", "normal", "0"), (report["time_cost"], report["flags"], report["overtime_count"]));

        var success = game.Await<UISuccess>(WindowID.Success);
        Assert.Equal(("Well done", false), (success.m_DesText.Text, game.Level.m_SuccessIcon.Active));
        game.Tap(success.m_NextBtn);
        game.RunUntilPlaying();
        Assert.Equal(("No.2 Title of b", true), (game.Level.m_TitleText.Text, game.Level.m_HomeBtn.AcceptsTouches));

        // The game is cut off without an orderly end, so only what was already saved can be found
        // afterwards.
        var next = game.Crash();
        Assert.True(next.Progress("a").pass && next.Progress("b").unlock && !next.Progress("b").pass);
    }

    [Fact]
    public void After_the_last_level_the_way_onward_leads_to_the_menu()
    {
        using var game = Play("a");
        game.TapObjects("win");
        game.Tap(game.Await<UISuccess>(WindowID.Success).m_NextBtn);
        Assert.Equal([WindowID.Menu], game.ShownWindows);
        Assert.Equal(["bgm"], game.Speaker.Looping);
    }

    /// <summary>
    /// A win outweighs a fail in either order. A fail that came first has already been reported, so
    /// only the first row expects one; after a win, a fail is neither shown nor reported.
    /// </summary>
    [Theory]
    [InlineData("fail", "win", 1)]
    [InlineData("win", "fail", 0)]
    [InlineData("win", "win", 0)]
    public void A_won_level_stays_won(string first, string second, int failsReported)
    {
        using var game = Play("a");
        game.TapObjects(first, second);
        // Asking a won level to go on must do nothing: the clock still stands at 180 after four
        // more seconds.
        game.Level.Continue();
        game.Run(4);
        Assert.Equal([WindowID.Game2, WindowID.Success], game.ShownWindows);
        Assert.Equal(180, game.Level.Countdown.SecondsLeft);
        Assert.Single(game.Speaker.Heard, sound => sound == "result_true");
        Assert.Equal(failsReported, game.Sandbox.EventsNamed("progre_failed").Count);
    }

    [Fact]
    public void A_fail_holds_the_buttons_for_two_seconds_and_a_replay_starts_afresh()
    {
        using var game = Play("a");
        game.PlaySeconds(12);
        game.TapObjects("step0", "fail");
        // The fail window is due after two seconds, so at 1.9 it is still shut and the buttons are
        // already locked.
        game.Run(1.9f);
        Assert.False(game.Level.m_ResetBtn.AcceptsTouches || game.IsShown(WindowID.Failed));

        game.Tap(game.Await<UIFailed>(WindowID.Failed).m_ResetBtn);
        Assert.Contains("fail", game.Speaker.Heard);
        game.RunUntilPlaying();
        Assert.Equal((180, 0), (game.Level.Countdown.SecondsLeft, game.Level.FilledSlots()));
        var replay = Assert.Single(game.Sandbox.EventsNamed("progre_replay"));
        Assert.Equal(("12", "yes"), (replay["time_cost"], replay["is_fail"]));
    }

    [Fact]
    public void Time_that_runs_out_can_be_bought_back_and_is_counted_until_the_next_level()
    {
        using var game = Play("a", "b");
        var level = game.Level;
        PropsHelper.ChangeTimer(2);
        for (var i = 0; i < 2; i++)
        {
            // 185 seconds is more than the clock holds, so it is sure to reach zero; the extra
            // five must not be counted, as the reported 180 and 360 show.
            game.PlaySeconds(185);
            Assert.Equal("0", level.m_Clock.m_CountDownText.Text);
            game.Tap(game.Await<UIAddTime>(WindowID.AddTime).m_AddTimeBtn);
            // After the purchase the clock winds up again, and until that is done it stays paused
            // and the buttons stay locked.
            game.Run(1.5f);
            Assert.True(level.Countdown.Paused && !level.m_HomeBtn.AcceptsTouches);
            game.RunUntil(() => !level.Countdown.Paused, within: 1);
            Assert.Equal(("180", 1), (level.m_Clock.m_CountDownText.Text, level.m_Clock.m_CountDownProgress.FillAmount));
        }
        Assert.Equal(["180", "360"], game.Sandbox.EventsNamed("progre_failed").Select(sent => sent["time_cost"]));

        // A replay keeps the count of bought time, so the win after it still reports 2. Only
        // moving on to the next level sets it back to 0.
        game.Tap(level.m_ResetBtn);
        game.RunUntilPlaying();
        game.TapObjects("win");
        Assert.Equal("2", game.Sandbox.EventsNamed("progre_completed")[0]["overtime_count"]);
        game.Tap(game.Await<UISuccess>(WindowID.Success).m_NextBtn);
        Assert.Equal(0, level.Countdown.OvertimeCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_that_arrives_behind_the_time_up_window_waits_for_its_answer(bool addTime)
    {
        using var game = PlayRollingBall();
        PropsHelper.ChangeTimer(1);
        game.PlaySeconds(179);
        // The tap comes with one second left and the ball wins a second after it, so the clock
        // reaches zero first and the win arrives while the offer is open.
        game.TapObjects("ball");
        var offer = game.Await<UIAddTime>(WindowID.AddTime);
        game.Run(1.5f);
        Assert.Equal([WindowID.Game2, WindowID.AddTime], game.ShownWindows);
        Assert.Empty(game.Sandbox.EventsNamed("progre_completed"));

        // Buying time uses up the one timer and lets the waiting win through, so a fail and then a
        // completion are reported. Refusing drops the win and keeps the timer.
        game.Tap(addTime ? offer.m_AddTimeBtn : offer.m_BackBtn);
        game.RunUntilShown(addTime ? WindowID.Success : WindowID.Failed, within: 5);
        Assert.Equal([WindowID.Game2, addTime ? WindowID.Success : WindowID.Failed], game.ShownWindows);
        Assert.Equal(addTime, game.Progress("a").pass);
        Assert.Equal(addTime ? ["progre_failed", "progre_completed"] : ["progre_failed"], Outcomes(game));
        Assert.Equal(addTime ? 0 : 1, PropsHelper.GetTimer());
    }

    [Fact]
    public void A_tap_under_way_as_the_clock_runs_out_still_wins_and_the_time_up_window_never_opens()
    {
        using var game = Play("a");
        var win = (Spot)game.Object("win");
        game.PlaySeconds(179);
        game.Run(0.5f);
        // The finger goes down at 179.5 seconds and is still down at 180.25. While it is, the
        // offer is held back, because lifting it may yet win the level.
        game.Fingers.Down(win.Position);
        game.Run(0.75f);
        Assert.Equal((0, false), (game.Level.Countdown.SecondsLeft, game.IsShown(WindowID.AddTime)));

        game.Fingers.Up(win.Position);
        game.Await<UISuccess>(WindowID.Success);
        Assert.Equal([WindowID.Game2, WindowID.Success], game.ShownWindows);
        Assert.Equal(["progre_completed"], Outcomes(game));
    }

    [Fact]
    public void The_fail_window_waits_for_a_finger_that_is_down_and_stays_shut_if_that_tap_wins()
    {
        using var game = Play("a");
        var win = (Spot)game.Object("win");
        game.TapObjects("fail");
        game.Run(1.5f);
        game.Fingers.Down(win.Position);
        var failedShown = false;
        for (var frame = 0; frame < 48; frame++)
        {
            game.Step();
            // Looking in every frame also catches a window that opens and shuts again before the
            // finger is lifted.
            failedShown |= game.IsShown(WindowID.Failed);
        }

        game.Fingers.Up(win.Position);
        game.Await<UISuccess>(WindowID.Success);
        Assert.False(failedShown);
        Assert.Equal([WindowID.Game2, WindowID.Success], game.ShownWindows);
    }

    [Fact]
    public void A_level_lost_while_the_clock_winds_up_does_not_run_on_behind_the_fail_window()
    {
        using var game = Play("a");
        PropsHelper.ChangeTimer(1);
        game.PlaySeconds(180);
        game.Tap(game.Await<UIAddTime>(WindowID.AddTime).m_AddTimeBtn);
        game.RunUntilClosed(WindowID.AddTime);
        // The fail comes while the bought time is still being added. The 200 seconds after it are
        // more than a full clock, so one that had started again would run out and open a second
        // window.
        game.TapObjects("fail");
        game.PlaySeconds(200);
        Assert.Equal([WindowID.Game2, WindowID.Failed], game.ShownWindows);
    }

    [Fact]
    public void The_clock_stands_while_a_button_has_a_window_open_and_leaving_reports_the_seconds_played()
    {
        using var game = Play("a", "b");
        var level = game.Level;
        void Visit<T>(Button button, WindowID id, Func<T, Button> way) where T : UIWindowBase
        {
            game.Tap(button);
            // The seconds are read with the window already opening, so the five that follow must
            // cost nothing and only the one after closing counts.
            var secondsLeft = level.Countdown.SecondsLeft;
            game.PlaySeconds(5);
            game.Tap(way(game.Await<T>(id)));
            game.RunUntilClosed(id);
            game.PlaySeconds(1);
            Assert.Equal(secondsLeft - 1, level.Countdown.SecondsLeft);
        }

        Visit<UIPause>(level.m_HomeBtn, WindowID.Pause, pause => pause.m_ContinueBtn);
        Visit<UIPause>(level.m_HomeBtn, WindowID.Pause, pause => pause.m_BackBtn);
        Visit<UILevelTip>(level.m_TipBtn, WindowID.LevelTip, hints => hints.m_CloseBtn);
        Visit<UISkip>(level.m_NextBtn, WindowID.Skip, skip => skip.m_BackBtn);

        game.Tap(level.m_HomeBtn);
        game.Tap(game.Await<UIPause>(WindowID.Pause).m_ExitBtn);
        game.RunUntilClosed(WindowID.Pause);
        Assert.Equal([WindowID.Menu], game.ShownWindows);
        // Four visits with one second of play after each make 4; the twenty seconds spent in
        // windows are left out.
        Assert.Equal("4", Assert.Single(game.Sandbox.EventsNamed("progre_exit"))["time_cost"]);
    }

    [Theory]
    [InlineData("b")]
    [InlineData("short")]
    public void A_skip_costs_two_hints_and_passes_nothing(string next)
    {
        using var game = Play("a", next);
        PropsHelper.ChangeHint(3);
        Skip(game);
        game.RunUntilPlaying();
        Assert.Equal((1, 2), (PropsHelper.GetHint(), game.PlayedLevel));
        Assert.Equal((false, true), (game.Progress("a").pass, game.Progress(next).unlock));

        // One hint is left and a skip costs two, so this call changes neither the hints nor the
        // level.
        game.Level.Navigation.ItemSkip();
        Assert.Equal((1, 2), (PropsHelper.GetHint(), game.PlayedLevel));
    }

    [Fact]
    public void The_next_button_goes_straight_to_an_unlocked_level_and_home_from_the_last()
    {
        using var game = Play("a", "b");
        CfgManager.I.UnlockTarLevel(2);
        game.Tap(game.Level.m_NextBtn);
        game.RunUntilPlaying();
        Assert.Equal((2, 2), (game.PlayedLevel, GameManager.I.GetLastLevel()));
        game.Tap(game.Level.m_NextBtn);
        Assert.Equal([WindowID.Menu], game.ShownWindows);
    }

    [Fact]
    public void Skipping_level_38_asks_for_the_survey_once()
    {
        using var game = Catalogue([.. Enumerable.Range(1, 39).Select(number => $"n{number}")]).Play("n38");
        // Four hints pay for two skips, so the second one below cannot fail for lack of hints.
        PropsHelper.ChangeHint(4);
        Skip(game);
        // The skip has been paid for, but the game stays on level 38 until the survey is closed.
        Assert.Equal(38, game.PlayedLevel);
        game.Tap(game.Await<UIQuestion>(WindowID.Question).m_CloseBtn);
        game.RunUntilClosed(WindowID.Question);
        Assert.Equal(39, game.PlayedLevel);

        GameManager.I.EnterLevel(CfgManager.I.GetTarCfg(38)!);
        game.Level.Navigation.ItemSkip();
        Assert.Equal((39, false), (game.PlayedLevel, game.IsShown(WindowID.Question)));
    }

    /// <summary>
    /// Returns as soon as the skip window has closed, so a caller that needs the next level running
    /// must wait for it.
    /// </summary>
    private static void Skip(TestGame game)
    {
        game.Tap(game.Level.m_NextBtn);
        game.Tap(game.Await<UISkip>(WindowID.Skip).m_SkipBtn);
        game.RunUntilClosed(WindowID.Skip);
    }

    /// <summary>The usual level, with a ball that wins it a second after it is tapped, once it has rolled home.</summary>
    private static TestGame PlayRollingBall()
    {
        // The second clause starts its wait of 1.0 second only when the first has had its tap, so
        // a test decides when the win comes by choosing when to tap.
        const string Ball = """
            {"triggerInfo":{"id":11,"loop":false,"clauses":[
              {"failBreak":false,"triggerType":2,"clickCount":1,"clickInterval":0.2,"clickSound":"","results":[]},
              {"failBreak":false,"triggerType":1,"waitTime":1.0,"results":[{"resultType":34}]}]}}
            """;
        return Catalogue("a").WithConfig("a", stepNum: 3, Page(0, [.. ControlPanel(), Thing("ball", 11, with: Ball)])).Play("a");
    }

    /// <summary>
    /// Keeps the order in which the events were sent, so a test can tell a fail followed by a win
    /// from the reverse.
    /// </summary>
    private static List<string> Outcomes(TestGame game) =>
        [.. game.Sandbox.Events.Select(sent => sent.Name).Where(name => name is "progre_failed" or "progre_completed")];
}
