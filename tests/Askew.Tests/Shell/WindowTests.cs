/*
 * Exercises how UIManager makes, layers, animates, closes and reopens windows, mostly through
 * ProbeWindow, whose Calls list records in order what reaches a window. A test starts a game,
 * shows or closes windows through the shared UIManager.I, and lets game.Run carry the animations
 * forward before it reads Calls, Scale or the shown windows. Much of the outcome hangs on when a
 * tap or a close arrives, so the waits between steps are part of what is tested.
 */
using static Askew.Game.WindowID;

namespace Askew.Tests.Shell;

public sealed class WindowTests
{
    /// <summary>
    /// The expected calls trace the life of one instance: the first showing gives reset and show,
    /// showing it while it is open gives only update, reopening after a close gives show without a
    /// reset, and forceResetWindow brings the reset back. The update also lifts the window above
    /// Skip, which was opened after it.
    /// </summary>
    [Fact]
    public void A_window_is_made_once_and_only_updated_while_it_is_shown()
    {
        using var game = ProbeWindow.StartGameWith(Pause, Skip);
        var pause = ProbeWindow.Show(Pause);
        var skip = ProbeWindow.Show(Skip);
        ProbeWindow.Show(Pause);
        Assert.True(pause.Node.SiblingIndex > skip.Node.SiblingIndex);

        UIManager.I.CloseWindowDirectly(Pause);
        Assert.Same(pause, ProbeWindow.Show(Pause));
        UIManager.I.CloseWindowDirectly(Pause);
        UIManager.I.ShowWindow(Pause, new ShowWindowData { forceResetWindow = true });
        Assert.Equal(["reset", "show", "update", "show", "reset", "show"], pause.Calls);

        // Closing keeps the instance for the next showing, whereas destroying it makes the next
        // showing build another.
        Assert.True(UIManager.I.DestroyWindow(Pause));
        Assert.NotSame(pause, ProbeWindow.Show(Pause));
    }

    [Fact]
    public void A_higher_layer_covers_a_window_opened_later()
    {
        using var game = ProbeWindow.StartGameWith(Pause);
        // Skip goes into the Top site and is opened first, so opening order alone would put Pause
        // in front. The tap is aimed at the button of Pause and must still land in Skip.
        ProbeWindow.Register(Skip, Skip, UIWindowSite.Top);
        var top = game.Open<ProbeWindow>(Skip);
        var normal = ProbeWindow.Show(Pause);
        game.Run(1);
        game.Tap(normal.Button.Node);
        Assert.Contains("tap", top.Calls);
        Assert.DoesNotContain("tap", normal.Calls);
    }

    [Fact]
    public void A_window_grows_to_the_scale_of_its_template_and_is_deaf_meanwhile()
    {
        using var game = ProbeWindow.StartGameWith(Pause);
        // The second round reuses the instance that the first one closed, so it proves that the
        // scale starts again from 0.32 and not from where the last showing left it. Calls is never
        // cleared, so the check for a tap covers both rounds.
        for (var showing = 0; showing < 2; showing++)
        {
            var window = ProbeWindow.Show(Pause);
            Assert.Equal(0.32f, window.Scale, 0.001f);
            // Tapped before any time has run, while the window is at its smallest. Half a second
            // later the growth must be over, and the tap must not have been kept for then.
            game.Tap(window.Button.Node);
            game.Run(0.5f);
            Assert.Equal(ProbeWindow.ContentScale, window.Scale);
            Assert.DoesNotContain("tap", window.Calls);
            UIManager.I.CloseWindow(Pause);
            game.RunUntilClosed(Pause, within: 0.35f);
        }
    }

    [Fact]
    public void Only_the_first_close_counts_and_its_action_runs_once_the_window_is_gone()
    {
        using var game = ProbeWindow.StartGameWith(Pause);
        var window = game.Open<ProbeWindow>(Pause);
        List<string> actions = [];
        // The text is put together when the action runs, so "active: False" proves that the node
        // was already switched off by then.
        UIManager.I.CloseWindow(Pause, () => actions.Add($"first, active: {window.Node.Active}"));
        // This close comes while the first is still animating, and the one marked "after" comes
        // when the window has gone. Both actions are dropped, neither queued nor run at once.
        UIManager.I.CloseWindow(Pause, () => actions.Add("during"));
        Assert.True(game.IsShown(Pause));
        game.RunUntilClosed(Pause);
        UIManager.I.CloseWindow(Pause, () => actions.Add("after"));
        game.Run(1);
        Assert.Equal(["first, active: False"], actions);
    }

    /// <summary>
    /// The two flags choose which animation is interrupted, opening or closing, and how: by hiding
    /// all windows or by killing the tweens. After either, the same window must open to full scale,
    /// take a tap and close again.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_animation_cut_short_leaves_the_window_usable(bool quitting, bool hiddenDirectly)
    {
        using var game = ProbeWindow.StartGameWith(Pause);
        var window = ProbeWindow.Show(Pause);
        var closeActions = 0;
        if (quitting)
        {
            game.RunUntilShown(Pause);
            UIManager.I.CloseWindow(Pause, () => closeActions++);
        }
        // A tenth of a second is enough to be inside the animation but not at its end.
        game.Run(0.1f);
        if (hiddenDirectly)
            UIManager.I.HideAllShownWindow();
        else
            Tweens.KillAll();
        // Only an opening whose tweens are killed leaves the window shown. A closing whose tweens
        // are killed still ends as closed, and hiding ends both.
        Assert.Equal(!quitting && !hiddenDirectly, game.IsShown(Pause));

        game.Open<ProbeWindow>(Pause);
        game.Tap(window.Button);
        Assert.Equal("tap", window.Calls[^1]);
        Assert.Equal(ProbeWindow.ContentScale, window.Scale);
        // A close action survives the loss of its tweens and runs once, but hiding everything
        // discards it. With quitting true and hiddenDirectly false the count is 1; in the other
        // three cases it is 0.
        Assert.Equal(quitting && !hiddenDirectly ? 1 : 0, closeActions);
        UIManager.I.CloseWindow(Pause);
        game.RunUntilClosed(Pause);
    }

    [Fact]
    public void Hiding_everything_drops_the_action_of_a_pop_up_that_is_closing_over_a_level()
    {
        using var game = TestGame.InLevel("391");
        ProbeWindow.Register(Pause, Pause);
        game.Open<ProbeWindow>(Pause);
        // The action would reopen the very window that is closing, so if it ran, a second "show"
        // would turn up in Calls. The second of running time after the hiding gives a late action
        // the chance to betray itself.
        UIManager.I.CloseWindow(Pause, () => UIManager.I.ShowWindow(Pause));
        game.Run(0.1f);

        UIManager.I.HideAllShownWindow();
        game.Run(1);

        Assert.Equal(["reset", "show"], game.Window<ProbeWindow>().Calls);
        Assert.Empty(game.ShownWindows);
    }

    [Fact]
    public void A_window_that_cannot_be_made_is_reported_and_not_shown()
    {
        using var game = ProbeWindow.StartGameWith();
        // Two ways to fail: Skip's resource yields a node without a window on it, and Pause's
        // yields a window that calls itself Failed. Invaild is shown as well, with no error
        // announced for it.
        Resources.Register(UIResourceDefine.GetPath(Skip)!, () => new Node("No window"));
        ProbeWindow.Register(Pause, Failed);
        game.ExpectError("[window instance is null.]Skip");
        game.ExpectError("[BaseWindowId :Failed != shownWindowId :Pause]");
        foreach (var id in new[] { Invaild, Skip, Pause })
            UIManager.I.ShowWindow(id);
        Assert.Empty(game.ShownWindows);
        // The mismatched window must not linger in the scene either, even though it is not listed
        // as shown.
        Assert.Null(Scene.Find<ProbeWindow>());
    }

    [Fact]
    public void The_back_key_offers_to_leave_only_from_the_bare_menu()
    {
        using var game = ProbeWindow.StartGameWith(Menu, Pause, Exit);
        ProbeWindow.Show(Menu);
        ProbeWindow.Show(Pause);
        // Pause lies over the menu here, so the key must not offer Exit. The second press follows
        // at once with the menu bare, and still opens nothing; the same press 0.35 seconds later
        // does.
        game.Press(Key.Escape);
        UIManager.I.CloseWindowDirectly(Pause);
        game.Press(Key.Escape);
        Assert.False(game.IsShown(Exit));

        game.Run(0.35f);
        game.Press(Key.Escape);
        Assert.Equal([Menu, Exit], game.ShownWindows);
    }

    [Fact]
    public void A_window_that_the_back_key_opens_acts_while_it_grows()
    {
        using var game = ProbeWindow.StartGameWith(Menu, Exit);
        ProbeWindow.Show(Menu);
        game.Run(0.6f);
        game.Press(Key.Escape);
        var exit = UIManager.I.GetShownWindowScript<ProbeWindow>(Exit)!;
        // Late enough after the key press for a tap to count, yet early enough that the window is
        // still growing, which the next line confirms. Without that check the test could pass on a
        // window that had already finished.
        game.Run(0.35f);
        Assert.True(exit.IsAnimating);
        game.Tap(exit.Button.Node);
        Assert.Equal("tap", exit.Calls[^1]);
    }

    [Fact]
    public void A_window_that_comes_by_itself_in_answer_to_a_tap_is_deaf_while_it_grows()
    {
        // As a case's last answer, given by a tap, brings its success window.
        using var game = ProbeWindow.StartGameWith(Pause, Success);
        var pause = ProbeWindow.Show(Pause);
        game.Run(0.6f);
        // The opening is put off until the finger has lifted, so Success arrives by way of code
        // and not as the direct result of the click. With the same 0.35 second wait as for Exit,
        // its button must ignore the tap.
        pause.Button.Clicked += () => pause.WhenNoFingerIsDown(() => UIManager.I.ShowWindow(Success));
        game.Tap(pause.Button.Node);
        var success = UIManager.I.GetShownWindowScript<ProbeWindow>(Success)!;
        game.Run(0.35f);
        Assert.True(success.IsAnimating);
        game.Tap(success.Button.Node);
        Assert.DoesNotContain("tap", success.Calls);
    }

    [Fact]
    public void The_click_catcher_takes_one_tap_for_its_latest_action()
    {
        using var game = ProbeWindow.StartGameWith(Pause);
        var window = game.Open<ProbeWindow>(Pause);
        // Drops the calls made by opening, so that the list holds just what the two taps cause.
        window.Calls.Clear();
        // The second mask replaces the first along with its action. The first tap is then
        // swallowed and adds "caught", and the mask is gone for the second, which reaches the
        // button and adds "tap".
        UIManager.I.ShowClickMask(() => window.Calls.Add("replaced"));
        UIManager.I.ShowClickMask(() => window.Calls.Add("caught"));
        game.Tap(window.Button.Node);
        game.Tap(window.Button.Node);
        Assert.Equal(["caught", "tap"], window.Calls);
    }

    [Fact]
    public void A_tip_runs_the_action_of_its_latest_message_which_may_be_another_tip()
    {
        using var game = ProbeWindow.StartGameWith();
        void ShowLast() => UIManager.I.ShowWindow(Tip, new TipContext { tip = "last" });
        // App.Quit serves as a tell-tale: if the second message failed to replace the action of
        // the first, closing the tip would quit the game, and the last check on IsQuitting would
        // fail.
        game.Open<UITip>(Tip, new TipContext { tip = "first", closeAction = App.Quit });
        var tip = game.Open<UITip>(Tip, new TipContext { tip = "second", closeAction = ShowLast });
        game.Tap(tip.m_CloseBtn);
        game.RunUntil(() => tip.m_DesText.Text == "last");
        // The last message brings no action of its own. Had ShowLast stayed behind, this tap would
        // show the tip again instead of letting it close.
        game.Tap(tip.m_CloseBtn);
        game.RunUntilClosed(Tip);
        Assert.False(App.IsQuitting);

        // Shown without a context, the tip goes away within a second and needs no tap.
        UIManager.I.ShowWindow(Tip);
        game.RunUntilClosed(Tip, within: 1);
    }
}
