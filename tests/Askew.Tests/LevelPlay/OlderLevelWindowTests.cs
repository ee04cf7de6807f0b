/*
 * Checks UIGame, a level window with its own title and two progress bars, by opening it in place
 * of the window the game starts in. Each test starts a game and calls Reopen, which hides all
 * windows, opens UIGame for a level id and waits until play has begun. In the test levels ids
 * count from 1 in the order of the names.
 */
using static Askew.Tests.LevelPlay.TestLevels;

namespace Askew.Tests.LevelPlay;

public sealed class OlderLevelWindowTests
{
    [Fact]
    public void A_shipped_level_is_won_in_it()
    {
        using var game = TestGame.InLevel("391");
        var window = Reopen(game, id: 1);
        Assert.Equal("No.1", window.m_Clock.m_LevelNumText.Text);
        Assert.DoesNotContain("No.1", window.m_TitleText.Text);

        Solution.Of(window.Level.Cfg).Play(game);
        game.RunUntilShown(WindowID.Success);
        Assert.True(game.Progress("391").pass);
        Assert.Equal((window.StepNum, false), (window.FilledSlots(), window.m_ProgressBar.Node.Active));
    }

    [Fact]
    public void A_level_without_step_pictures_shows_its_progress_on_the_fill_bar()
    {
        // Without this one picture level "b" cannot use m_ProgressBar2, so the window falls back
        // to the bar with a number and a fill.
        using var game = Catalogue("a", "b").Remove($"{Folder("b")}texture/ic_progress_yes.png").Play("a");
        var window = Reopen(game, id: 2);
        Assert.Equal(("0/3", false), (window.m_ProgressBar.m_NumberText.Text, window.m_ProgressBar2.Node.Active));
        game.TapObjects("step1");
        Assert.Equal(("1/3", 1 / 3f), (window.m_ProgressBar.m_NumberText.Text, window.m_ProgressBar.GetFillAmount()));
    }

    [Fact]
    public void A_skip_counts_as_a_pass_but_does_not_unlock_the_skipped_level()
    {
        using var game = Play("a", "b", "c");
        var window = Reopen(game, id: 2);
        PropsHelper.ChangeHint(2);
        game.Tap(window.m_NextBtn);
        game.Tap(game.Await<UISkip>(WindowID.Skip).m_SkipBtn);
        game.RunUntilClosed(WindowID.Skip);
        // Level "b" was opened by its id and never unlocked. The skip marks it as passed and
        // unlocks "c", but must leave that flag of "b" as it was.
        Assert.Equal((true, false, true), (game.Progress("b").pass, game.Progress("b").unlock, game.Progress("c").unlock));
        Assert.Equal("ad", Assert.Single(game.Sandbox.EventsNamed("progre_completed"))["flags"]);
        // The same window goes on to the next level; it is not closed and opened anew.
        Assert.Equal(3, window.Level.Cfg.id);
    }

    [Fact]
    public void A_short_level_has_no_bar_and_its_own_hint_window_which_a_fail_leaves_open()
    {
        using var game = Play("a", "short");
        var window = Reopen(game, id: 2);
        Assert.False(window.m_ProgressBar.Node.Active || window.m_ProgressBar2.Node.Active);
        game.Tap(window.m_TipBtn);
        // The list must hold just these two windows, so the fail neither closes the hints nor
        // opens a window of its own.
        window.GameFailed();
        Assert.Equal([WindowID.Game, WindowID.LevelTipS], game.ShownWindows);
    }

    private static UIGame Reopen(TestGame game, int id)
    {
        UIManager.I.HideAllShownWindow();
        var window = game.Open<UIGame>(WindowID.Game, new GameContext(id));
        game.RunUntilPlaying();
        return window;
    }
}
