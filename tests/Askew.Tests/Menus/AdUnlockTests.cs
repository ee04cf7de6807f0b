/*
 * Checks how watching videos in the ad window unlocks levels, by tapping through the menu against
 * a sandboxed ad network. Each test opens the window from a locked cell with OpenFor, plays or
 * withholds videos through game.Sandbox, and reads the outcome from the cell looks and the stored
 * count. WatchTowardsAll and LooksAfter look the window and the menu up again on each call,
 * because both are closed and reopened along the way.
 */
using Talmerk.Kivo;

namespace Askew.Tests.Menus;

public sealed class AdUnlockTests
{
    [Fact]
    public void A_video_watched_to_its_end_unlocks_that_level_for_good_and_starts_it()
    {
        using var game = TestGame.InMenu();
        var window = OpenFor(game, 3);
        Assert.Same(game.Cells[2].m_LvIcon.Sprite, window.m_LevelIcon.Sprite);
        game.Tap(window.m_UnlockOneBtn);
        game.Sandbox.CloseVideoEarly();
        // A video closed early must change nothing: the cell stays locked and the window stays
        // open, so the same button can be tapped again below.
        Assert.Equal(("No.3 locked", true), (game.CellLooks.ElementAt(2), window.IsShown));

        game.Tap(window.m_UnlockOneBtn);
        game.Sandbox.WatchVideo();
        Assert.Equal(["No.3 new", "No.4 locked"], game.CellLooks.Skip(2).Take(2));
        game.RunUntilPlaying();
        Assert.Equal(3, game.PlayedLevel);
        var report = game.Sandbox.EventsNamed("ad_revenue")[^1];
        Assert.Equal(("unlock_current_level", "3"), (report["ad_id"], report["unlock_pos"]));

        // A crash right after the unlock must not lose it, so it has to be saved by then and not
        // only on a regular exit.
        Assert.Equal("No.3 new", game.Crash().CellLooks.ElementAt(2));
    }

    [Fact]
    public void Every_third_video_opens_all_levels_until_the_menu_is_shown_a_day_later()
    {
        using var server = new SntpServer(new DateTimeOffset(2026, 3, 7, 14, 0, 0, TimeSpan.Zero));
        var network = new LoopbackNetwork().AddHost("time.test", server.EndPoint);
        using var game = TestGame.InMenu(new() { Network = network, Settings = """{"timeServers":["time.test"]}""" });
        network.WaitForTraffic();
        // The day is measured from here on, so the online time has to be in before the first video
        // is watched.
        game.RunUntil(() => TimeDefense.TimeSystem.GetOnlineTimeAlready);
        var window = OpenFor(game, 3);
        WatchTowardsAll(game, "Unlock all (0/3)");
        WatchTowardsAll(game, "Unlock all (1/3)");
        game.Tap(window.m_BackBtn);
        game.RunUntilClosed(WindowID.AdUnlock);
        // Progress belongs to the player and not to the level: two videos watched from level 3
        // still count when the window is opened from level 5.
        OpenFor(game, 5);
        WatchTowardsAll(game, "Unlock all (2/3)");
        game.RunUntilClosed(WindowID.AdUnlock);
        Assert.DoesNotContain(game.CellLooks, look => look.EndsWith("locked"));
        // The third video uses up the count, so the next round starts again at 0/3.
        Assert.Equal(0, PlayerDataHelper.GetAdUnlockCount());

        game.TapCell(3);
        game.RunUntilPlaying();
        // The hours add up over the two calls: 23 leave level 3 open, and one more completes the
        // 24 that lock it.
        Assert.Equal(["No.2 new", "No.3 new"], LooksAfter(game, hours: 23));
        Assert.Equal(["No.2 new", "No.3 locked"], LooksAfter(game, hours: 1));
    }

    [Fact]
    public void Without_a_video_the_buttons_do_nothing_and_within_a_second_of_one_arriving_they_work()
    {
        using var game = TestGame.InMenu(new() { Settings = """{"sandbox":{"adFill":false}}""" });
        var window = OpenFor(game, 3);
        game.Tap(window.m_NoadOneBtn);
        game.Tap(window.m_NoadAllBtn);
        game.Run(2);
        Assert.Equal((false, false), (window.m_UnlockOneBtn.IsRunning, window.m_UnlockAllBtn.IsRunning));
        Assert.Equal("Unlock all (0/3)", window.m_NoadAllText.Text);
        Assert.Empty(game.Sandbox.EventsNamed("ad_call"));

        Kivo.Instance.ShowAdDebugger();
        game.Sandbox.Answer("Ad debugger", "Fill");
        game.Sandbox.Dismiss();
        // The window looks for a video about once a second; the extra 0.1 allows for the frames
        // around that moment.
        game.RunUntil(() => window.m_UnlockOneBtn.IsRunning, within: 1.1f);
        Assert.False(window.m_NoadAllBtn.IsRunning);
        WatchTowardsAll(game, "Unlock all (0/3)");
        Assert.Equal(1, PlayerDataHelper.GetAdUnlockCount());
    }

    private static UIAdUnlock OpenFor(TestGame game, int level)
    {
        game.TapCell(level);
        game.RunUntilShown(WindowID.AdUnlock);
        return game.Window<UIAdUnlock>();
    }

    private static void WatchTowardsAll(TestGame game, string label)
    {
        var window = game.Window<UIAdUnlock>();
        Assert.Equal(label, window.m_UnlockAllText.Text);
        game.Tap(window.m_UnlockAllBtn);
        game.Sandbox.WatchVideo();
    }

    private static IEnumerable<string> LooksAfter(TestGame game, int hours)
    {
        // The menu has to be hidden first, because the expiry is applied when it is shown again.
        UIManager.I.HideAllShownWindow();
        game.Clock.Advance(TimeSpan.FromHours(hours));
        game.Run(2);
        game.Open<UIMenu>(WindowID.Menu);
        return game.CellLooks.Skip(1).Take(2);
    }
}
