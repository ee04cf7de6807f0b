/*
 * Checks the ways in and out of a case: timeout, restart, skipping, moving on after a win and
 * returning to the menu. Each test plays a small case to a chosen point, presses the real buttons
 * of the windows and then looks at what is open, saved, reported or left in the scene.
 * PressOnSuccess handles the success window, and RemoveAds is called before buttons that could
 * otherwise bring up an advertisement.
 */
using Askew.Tests.LevelPlay;
using KXDetective;
using static Askew.Tests.Detective.TestCases;

namespace Askew.Tests.Detective;

public sealed class CaseNavigationTests
{
    [Fact]
    public void Time_runs_out_is_added_once_and_runs_out_again_into_a_restart()
    {
        using var game = Of("a").Begin(timers: 1);
        // Lever and key change both the scene and the progress, so that the end of the test can
        // show the restart undid both.
        game.Case.Tap("lever", "key");
        game.RunUntilAsked("Second?");

        game.PlaySeconds(180);
        game.Tap(game.Window<UIAddTime>().m_AddTimeBtn);
        // 179 shows that the full time was given back and is running again.
        game.RunUntil(() => game.Case.SecondsLeft == 179);
        game.PlaySeconds(180);
        game.Tap(game.Window<UIAddTime>().m_BackBtn);
        game.RunUntilShown(WindowID.Failed);
        // The reported time covers the whole attempt: 180 seconds, then 180 more after the added
        // time.
        Assert.Equal(["180", "360"], game.Sandbox.EventsNamed("progre_failed").Select(sent => sent["time_cost"]));

        RemoveAds();
        game.Tap(game.Window<UIFailed>().m_ResetBtn);
        // Play has to stop first, or the next wait could be met by the run that is just ending.
        game.RunUntil(() => !game.Case.Window.IsPlaying);
        game.Case.RunUntilPlaying();
        Assert.InRange(game.Case.SecondsLeft, 175, 180);

        // Reopening shows that the saved state was reset too, not merely the objects on screen.
        var again = game.Reopen();
        Assert.Equal("First?", again.Case.PanelText);
        Assert.Equal((true, new Vector2(200, 0)), (again.Object("key").Active, again.Object("crate").AnchoredPosition));
    }

    [Fact]
    public void The_success_window_of_a_solved_case_never_opens_under_a_finger()
    {
        using var game = Of("a").Begin();
        game.Case.Tap(Answers[..3]);
        game.RunUntilAsked("Third?");
        game.Case.Tap("cat");
        var spot = ((Spot)game.Case.Window.m_SettingBtn).Position + new Vector2(0, -300);
        // The finger stays down while the case is completed. The win is reported meanwhile, but
        // the window waits for the finger to lift.
        game.Fingers.Down(spot);
        game.Run(6);
        Assert.Empty(game.ShownWindows);
        Assert.Single(game.Sandbox.EventsNamed("progre_completed"));

        game.Fingers.Up(spot);
        game.Step(2);
        Assert.Equal([WindowID.Success], game.ShownWindows);
    }

    [Fact]
    public void A_skipped_case_costs_two_hints_and_the_window_reports_the_skip_with_every_later_win()
    {
        // Case b has its question text in French alone, so in the test's language the panel stays
        // empty and the case must still be playable.
        var content = Of("a", "b").Add(FileOf("b", "Tips.json"), $"[{TestLevels.Clause("French", ("3", "Quoi?"))}]");
        using var game = content.Begin(hints: 3);
        game.Case.Tap("key");
        game.RunUntilAsked("Second?");
        // A left-over playing time for case b, which entering it by the skip must clear.
        Prefs.SetInt("Del_GameDuration_b", 99);

        game.Tap(game.Case.Window.m_SkipBtn);
        game.Tap(game.Window<UISkip>().m_SkipBtn);
        game.RunUntil(() => game.Case.Played == 2);
        // Of three hints one is left, and skipping does not count as passing.
        Assert.Equal((1, false), (PropsHelper.GetHint(), CfgManager.I.GetDelInfo("a")!.pass));
        Assert.Equal(0, Prefs.GetInt("Del_GameDuration_b"));

        game.Case.RunUntilPlaying();
        Assert.Equal("", game.Case.PanelText);
        game.Case.Tap(Answers);
        game.RunUntilShown(WindowID.Success);
        Assert.Equal("detective_Level_2_1", game.Sandbox.EventsNamed("progre_start")[^1]["step_id"]);
        Assert.Equal("skip_ad", game.Sandbox.EventsNamed("progre_completed")[0]["flags"]);

        // Only a window opened afresh forgets the skip.
        RemoveAds();
        PressOnSuccess(game, success => success.m_HomeBtn);
        game.RunUntilShown(WindowID.Menu);
        game.Case.Open("b");
        game.Case.Tap(Answers);
        game.RunUntilShown(WindowID.Success);
        Assert.Equal("normal", game.Sandbox.EventsNamed("progre_completed")[^1]["flags"]);
    }

    [Fact]
    public void Next_leads_from_a_puzzle_to_a_case_to_a_case_to_a_puzzle()
    {
        // The four entries are numbered from 1: puzzle, case, case, puzzle.
        using var game = TestGame.InLevel("391", new() { Content = Of("391", "a", "b", "361_1") }, RemoveAds);
        // Switched off beforehand, so that the cases are seen to turn it on and the last puzzle to
        // leave it off.
        Input.MultiTouchEnabled = false;
        Solution.Of(CfgManager.I.cfgs[0]).Play(game);
        foreach (var id in (int[])[2, 3])
        {
            PressOnSuccess(game, success => success.m_NextBtn);
            game.RunUntil(() => game.Case.Played == id);
            game.Case.RunUntilPlaying();
            Assert.True(Input.MultiTouchEnabled);
            // Inactive nodes are counted as well, so a page of the level before that was merely
            // hidden would be noticed.
            Assert.Single(Scene.Root.GetAllBelow<Game.Triggers.Page>(includeInactive: true));
            game.Case.Tap(Answers);
        }

        PressOnSuccess(game, success => success.m_NextBtn);
        game.RunUntilPlaying();

        Assert.Equal((4, false, false), (game.PlayedLevel, Input.MultiTouchEnabled, game.IsShown(WindowID.Menu)));
        Assert.Empty(DetectiveManager.I.GameUIRoot.Children);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("skip the last")]
    [InlineData("home after the win")]
    public void Every_way_to_the_menu_leaves_nothing_of_the_case_behind(string way)
    {
        using var game = Of("a").Begin();
        RemoveAds();
        var window = game.Case.Window;
        game.Case.Tap("key", "hat");
        // Fetched before leaving, while the object still exists, to check later that its picture
        // was unloaded.
        var picture = game.Object("boot").Require<Image>().Sprite!;
        switch (way)
        {
            case "pause":
                game.Tap(window.m_SettingBtn);
                game.Tap(game.Window<UIPause>().m_ExitBtn);
                break;
            // The content holds one case, so there is nothing to skip to and the way leads to the
            // menu.
            case "skip the last":
                game.Tap(window.m_SkipBtn);
                break;
            default:
                game.Case.Tap("boot", "cat");
                PressOnSuccess(game, success => success.m_HomeBtn);
                break;
        }

        game.RunUntilShown(WindowID.Menu);
        game.Run(2);

        Assert.Empty(DetectiveManager.I.GameUIRoot.Children);
        Assert.Empty(DetectiveManager.I.Node.Children);
        Assert.False(picture.IsLoaded);
        Assert.Equal(["bgm"], game.Speaker.Looping);
        // An exit is reported when the case is left unsolved, but not after a win.
        Assert.Equal(way == "home after the win" ? 0 : 1, game.Sandbox.EventsNamed("progre_exit").Count);
    }

    // So that no interstitial comes between a button and what it does.
    private static void RemoveAds() => PurchaseDefine.SetOncePackage(PurchaseDefine.TakeoutAD);

    /// <summary>
    /// The button is given as a function because the window that holds it may not exist until the
    /// wait is over.
    /// </summary>
    private static void PressOnSuccess(TestGame game, Func<UISuccess, Button> button)
    {
        game.RunUntilShown(WindowID.Success);
        game.Tap(button(game.Window<UISuccess>()));
    }
}
