/*
 * Follows the game from the logo through the loading bar to the first level, a case or the menu,
 * and checks the ways this can be held up or go wrong. A test that watches the start-up itself
 * makes a TestGame and advances it by hand, while one that needs a running game uses
 * TestGame.Start or RunStartUp. Saves and settings that the start reads are put in place
 * beforehand, through the options or the prepare callback.
 */
using Talmerk.Kivo;

namespace Askew.Tests.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void The_logo_plays_to_its_end_and_then_gives_way_to_the_loading_bar()
    {
        using var game = new TestGame();
        game.RunUntilShown(WindowID.Splash, within: 0.1f);
        game.Run(1.5f);
        Assert.Equal([WindowID.Splash], game.ShownWindows);
        game.RunUntilShown(WindowID.Loading, within: 1);
        Assert.False(game.IsShown(WindowID.Splash));
    }

    [Fact]
    public void A_logo_that_never_ends_holds_the_start_up_for_about_five_seconds()
    {
        using var game = new TestGame();
        game.RunUntilShown(WindowID.Splash);
        // A frozen animation never reaches its end, so only the time limit can move the start-up
        // on. The logo must still be there after 4.9 seconds and give way within another second.
        game.Window<UISplash>().logoAni.TimeScale = 0;
        game.Run(4.9f);
        Assert.True(game.IsShown(WindowID.Splash));
        game.RunUntilShown(WindowID.Loading, within: 1);
    }

    [Fact]
    public void The_bar_holds_at_ninety_for_as_long_as_the_SDK_takes_to_launch()
    {
        using var game = new TestGame();
        // The SDK's message finds its receiver by the node's name, so under another name the
        // launch report does not arrive and the bar stays at 90%.
        Kivo.Instance.Node.Name = "Out of the SDK's reach";
        game.Run(15);
        Assert.Equal([WindowID.Loading], game.ShownWindows);
        Assert.Equal("90%", game.Window<UILoading>().m_ProgressText.Text);
        Assert.False(GameManager.I.IniOver);

        // Delivers by hand the report that was missed, after which the start-up can finish.
        Kivo.Instance.OnLaunchFlowComplete("");
        game.RunStartUp();
    }

    /// <summary>
    /// Only an unpassed level of the puzzle type is opened directly; the same level once passed, or
    /// one of type 7, leads to the menu.
    /// </summary>
    [Theory]
    [InlineData(LvCfg.PuzzleType, false, WindowID.Game2)]
    [InlineData(LvCfg.PuzzleType, true, WindowID.Menu)]
    [InlineData(7, false, WindowID.Menu)]
    public void The_bar_gives_way_to_the_first_level_if_that_is_still_to_play_and_else_to_the_menu(
        int gameType, bool passed, WindowID expected)
    {
        var content = new ContentOverlay()
            .Add("Resources/LevelConfig_A.json", $$"""[{"id":1,"assetName":"391","gameType":{{gameType}}}]""");
        // The progress is written in the prepare callback, so it is there when the start-up
        // decides where to go.
        using var game = TestGame.Start(new() { Content = content }, () =>
            CfgManager.Write(CfgManager.GetLvPath(), passed ? [new LvInfo { assetName = "391", pass = true }] : []));
        Assert.Equal(expected, game.ShownWindows.First());
    }

    [Fact]
    public void A_case_may_be_the_first_level()
    {
        var content = new ContentOverlay().Add("Resources/LevelConfig_A.json", """[{"id":1,"assetName":"01","gameType":2}]""");
        using var game = TestGame.Start(new() { Content = content });
        game.Run(3);
        // A case runs in a window that is not among the shown ones, so it is looked up in the
        // scene and the list must be empty.
        Assert.NotNull(Scene.Find<KXDetective.DetectiveGameWindow>());
        Assert.Empty(game.ShownWindows);

        // With the only case passed and saved, the next start goes to the menu.
        CfgManager.I.delInfos.Single().allPass = true;
        CfgManager.I.SaveInfo(LvCfg.DetectiveType);
        Assert.Equal([WindowID.Menu], game.Restart().ShownWindows);
    }

    [Fact]
    public void Errors_are_reported_to_the_SDK_and_warnings_are_not()
    {
        using var game = TestGame.Start();
        game.ExpectError("a spanner in the works");
        Debuger.LogError("a spanner in the works");
        Log.Warning("a squeaky wheel");
        game.Run(1);
        var events = game.Saves["sandbox/events.jsonl"];
        // In this verbatim string \n is a backslash and an n, as a line break is written inside
        // JSON.
        Assert.Contains(@"a spanner in the works\n\nstackTrace >>> \n", events);
        Assert.DoesNotContain("a squeaky wheel", events);
    }

    /// <summary>
    /// A missing file, an empty list and broken JSON all have to end in the same tip. Both
    /// catalogues get the same treatment, so neither can stand in for the other.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[]")]
    [InlineData("[{")]
    public void Without_a_catalogue_the_player_is_told_so_and_can_leave(string? catalogue)
    {
        var content = new ContentOverlay();
        foreach (var path in new[] { "Resources/LevelConfig_A.json", "Resources/LevelConfig_B.json" })
            content = catalogue is null ? content.Remove(path) : content.Add(path, catalogue);
        using var game = new TestGame(new() { Content = content });
        game.ExpectError("LevelConfig_");

        game.RunUntilShown(WindowID.Tip);
        Assert.False(UILoading.IsLoading);
        Assert.Contains("levels", game.Window<UITip>().m_DesText.Text);
        game.Tap(game.Window<UITip>().m_CloseBtn);
        game.RunUntil(() => App.IsQuitting);
    }

    /// <summary>
    /// Step391 is stored as 2, and completing it twice appends it twice, so [5] becomes [5,2,2]. A
    /// record that is cut off, has the wrong type or is null counts as empty and gives [2,2].
    /// </summary>
    [Theory]
    [InlineData("""{"completeList":[5]}""", """{"completeList":[5,2,2]}""")]
    [InlineData("""{"completeList":[5""", """{"completeList":[2,2]}""")]
    [InlineData("""{"completeList":"all"}""", """{"completeList":[2,2]}""")]
    [InlineData("null", """{"completeList":[2,2]}""")]
    public void Completed_tutorials_are_appended_to_the_record_and_a_broken_record_starts_afresh(string before, string after)
    {
        using var game = TestGame.Start(prepare: () => Prefs.SetString(GameManager.TutorialSaveKey, before));
        // Asked before anything is completed, so reading a broken record must give false and not
        // throw.
        Assert.False(GameManager.I.IsTutorialCompleted(TutorialStep.Step391));
        GameManager.I.CompleteTutorial(TutorialStep.Step391);
        GameManager.I.CompleteTutorial(TutorialStep.Step391);

        // Restarting makes the check below depend on what was saved.
        game.Restart();
        Assert.True(GameManager.I.IsTutorialCompleted(TutorialStep.Step391));
        Assert.Equal(after, Prefs.GetString(GameManager.TutorialSaveKey));
    }

    [Fact]
    public void An_old_player_is_one_with_progress_or_an_install_from_an_earlier_build()
    {
        using var game = new TestGame();
        Assert.False(GameManager.I.IsOldPlayer);
        // Raising the version stands for an update. There is no progress yet, so the player can
        // count as old through the install alone.
        GameManager.I.Version++;
        GameManager.I.SaveSetupVersion();
        Assert.True(GameManager.I.IsOldPlayer);

        game.RunStartUp().Relaunch();
        Assert.True(GameManager.I.IsOldPlayer);
    }

    /// <summary>
    /// The design size is 1080 by 1920. A screen of 720 by 1280 has the same shape and gives just
    /// that. 1080 by 1800 is wider in shape, so the height stays 1920 and the width becomes 1080 *
    /// 1920 / 1800 = 1152. On the tall screen the notch of 110 is reported but not taken off the
    /// canvas height.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 110, 1080, 2400)]
    [InlineData(720, 1280, 0, 1080, 1920)]
    [InlineData(1080, 1800, 0, 1152, 1920)]
    public void The_canvas_keeps_the_design_width_on_a_narrow_screen_and_its_height_on_a_wide_one(
        int width, int height, int notch, float canvasWidth, float canvasHeight)
    {
        using var game = new TestGame(new() { Screen = new(width, height, notch) });
        game.RunUntilShown(WindowID.Splash);
        var expected = new Vector2(canvasWidth, canvasHeight);
        Assert.Equal(expected, Vector2.Round(game.Window<UISplash>().Node.Size));
        Assert.Equal(expected, Vector2.Round(new(GameUtil.RealWidth(), GameUtil.RealHeight())));
        Assert.Equal(notch, GameManager.I.GetNotchHeight());
    }

    [Fact]
    public void The_game_plays_on_when_nothing_can_be_saved_and_the_old_files_stay_whole()
    {
        using var first = TestGame.Start();
        var game = first.Relaunch();
        var before = game.Saves["preferences.json"];
        // From here on every write fails while reads still work, so the relaunched game finds its
        // saves but cannot change them.
        game.Disk.Fails = (operation, _) => operation == DiskOperation.Write;
        game.ExpectError("preferences.json");

        game.RunStartUp();
        GameManager.I.CompleteTutorial(TutorialStep.Step391);
        // Gives a delayed save time to be tried and to fail before the file is compared.
        game.Run(2);
        Assert.True(GameManager.I.IsTutorialCompleted(TutorialStep.Step391));
        Assert.Equal(before, game.Saves["preferences.json"]);
    }
}
