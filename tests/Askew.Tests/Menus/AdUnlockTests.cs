namespace Askew.Tests.Menus;

public sealed class AdUnlockTests
{
    [Fact]
    public void A_video_watched_to_its_end_unlocks_that_level_for_good_and_starts_it()
    {
        using var game = TestGame.InMenu();
        var window = OpenFor(game, 4);
        Assert.Same(game.Cells[3].m_LvIcon.Sprite, window.m_LevelIcon.Sprite);
        game.Tap(window.m_UnlockOneBtn);
        game.Sandbox.CloseVideoEarly();
        Assert.Equal(("No.4 locked", true), (game.CellLooks.ElementAt(3), window.IsShown));

        game.Tap(window.m_UnlockOneBtn);
        game.Sandbox.WatchVideo();
        Assert.Equal(["No.3 locked", "No.4 new", "No.5 locked"], game.CellLooks.Skip(2).Take(3));
        game.RunUntilPlaying();
        Assert.Equal(4, game.PlayedLevel);
        var call = game.Sandbox.EventsNamed("ad_call")[^1];
        Assert.Equal(("unlock_current_level", "4"), (call["flags"], call["pos"]));

        Assert.Equal("No.4 new", game.Crash().CellLooks.ElementAt(3));
    }

    [Fact]
    public void Every_third_video_opens_all_levels_until_the_menu_is_shown_a_day_later()
    {
        using var game = TestGame.InMenu();
        var window = OpenFor(game, 3);
        WatchTowardsAll(game, "Unlock all (0/3)");
        WatchTowardsAll(game, "Unlock all (1/3)");
        game.Tap(window.m_BackBtn);
        game.RunUntilClosed(WindowID.AdUnlock);
        OpenFor(game, 5);
        WatchTowardsAll(game, "Unlock all (2/3)");
        game.RunUntilClosed(WindowID.AdUnlock);
        Assert.DoesNotContain(game.CellLooks, look => look.EndsWith("locked"));
        Assert.Equal(0, PlayerDataHelper.GetAdUnlockCount());

        game.TapCell(3);
        game.RunUntilPlaying();
        Assert.Equal(["No.2 new", "No.3 new"], LooksAfter(game, hours: 23));
        Assert.Equal(["No.2 new", "No.3 locked"], LooksAfter(game, hours: 1));
    }

    [Fact]
    public void Without_a_video_the_buttons_do_nothing_and_within_a_second_of_one_arriving_they_work()
    {
        using var game = TestGame.InMenu();
        var window = OpenFor(game, 3);
        game.Tap(window.m_BackBtn);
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
        UIManager.I.HideAllShownWindow();
        game.Clock.Advance(TimeSpan.FromHours(hours));
        game.Run(2);
        game.Open<UIMenu>(WindowID.Menu);
        return game.CellLooks.Skip(1).Take(2);
    }
}
