/*
 * Checks how a level gets from its files to the screen: the order of loading, the building of
 * pages and pictures, the texts, and what remains when a load fails or is abandoned. Most tests
 * build a small catalogue of levels in memory, change one file in it, start a game on it and step
 * frames until a window or state appears. Tests with broken files announce the error they provoke
 * through ExpectError and then check what the player is left with.
 */
using VessaSDK.Internationalization;
using static Askew.Tests.LevelPlay.TestLevels;

namespace Askew.Tests.LevelPlay;

public sealed class LevelLoadingTests
{
    [Fact]
    public void A_first_launch_opens_level_one_and_nothing_in_it_runs_before_the_bar_has_gone()
    {
        using var game = new TestGame(new() { Content = Catalogue("a") });
        // The level window is open well before play begins: first it is transparent, then visible
        // but frozen once the bar is full, and only then do its triggers and clock run.
        game.RunUntil(() => game.IsShown(WindowID.Game2));
        Assert.Equal(0, game.Level.m_CanvasGroup.Alpha);

        game.RunUntil(() => game.Window<UILoading>().LoadOver);
        Assert.Equal(1, game.Level.m_CanvasGroup.Alpha);
        Assert.False(game.Level.GetTriggerScriptByID(1)!.CanUpdate);
        Assert.True(game.Level.Countdown.Paused);

        game.RunUntilPlaying();
        Assert.Equal([WindowID.Game2], game.ShownWindows);
        Assert.True(game.Level.GetTriggerScriptByID(1)!.CanUpdate);
        Assert.Equal(("No.1 Title of a", "180"), (game.Level.m_TitleText.Text, game.Level.m_Clock.m_CountDownText.Text));
        var start = Assert.Single(game.Sandbox.EventsNamed("progre_start"));
        Assert.Equal(("normal", "1", "7", "a"), (start["area_id"], start["pos"], start["type_id"], start["scene_id"]));
    }

    /// <summary>
    /// Without ads on a 1080 x 1920 screen the page keeps its full size. A banner shrinks it to
    /// 0.92 and lifts the buttons by 75, from -815 to -740, while the taller third screen has room
    /// for both banner and notch. The wider fourth screen shrinks the page even without a banner.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, true, 1, -815, 770)]
    [InlineData(1080, 1920, 0, false, 0.92, -740, 770)]
    [InlineData(1080, 2400, 110, false, 1, -815, 785)]
    [InlineData(1200, 1920, 0, true, 0.92, -815, 770)]
    public void The_page_shrinks_and_the_bars_move_to_leave_room_for_banner_and_notch(
        int width, int height, int notch, bool adFree, float pageScale, float buttonsY, float stepBarY)
    {
        var options = new HostOptions { Content = Catalogue("a"), Screen = new(width, height, notch) };
        using var game = TestGame.InLevel("a", options, () => Prefs.SetInt("TakeoutAD", adFree ? 1 : 0));
        var level = game.Level;
        Assert.Equal(pageScale, level.m_GameRoot.Scale.X);
        Assert.Equal((buttonsY, stepBarY), (level.m_Bottom.LocalPosition.Y, level.m_ProgressBar2.Node.LocalPosition.Y));
        // Screen Y grows upwards, so the top bar must sit at most 40 pixels below the notch:
        // between 2250 and 2290 on the screen 2400 high.
        Assert.InRange(Camera.WorldToScreen(level.m_Top.WorldPosition).Y, height - notch - 40, height - notch);
    }

    [Fact]
    public void Objects_share_pictures_hang_under_earlier_parents_and_stack_with_their_pages()
    {
        // All three cases hang on the order of the list. "early" names parent 2 before that object
        // exists and so stays on its own layer 4, while the third object comes after "frame" and
        // hangs under it. The third has no name and takes that of its clip, "tile".
        string[] front =
        [
            Thing("early", 1, with: """{"parentID":2,"layer":4,"clipName":"tile"}"""),
            Thing("frame", 2, with: """{"Mask":1}"""),
            Thing("", 3, with: """{"parentID":2,"clipName":"tile","enable":false}"""),
        ];
        // Page 1 is listed before page 0, yet page 0 must end up first among the children and so
        // be drawn behind. Both pages hold an object with id 1, and looking up that id must give
        // the one on page 0.
        var content = Catalogue("a").WithConfig("a", 0, Page(1, front), Page(0, [Thing("behind", 1)]))
            .AddPicture($"{Folder("a")}texture/tile.png");
        using var game = content.Play("a");

        var stage = game.Level.Stage;
        // Two objects use the same picture, but its address is held once.
        Assert.Equal([$"{Folder("a")}texture/tile.png"], stage.Pictures.Addresses);
        Assert.All(["early", "tile"], name => Assert.NotNull(game.Object(name).Require<Image>().Sprite));
        Assert.Same(stage.pagesPairs[1].layers[4], game.Object("early").Parent);
        Assert.Same(game.Object("frame"), game.Object("tile").Parent);
        Assert.Equal([stage.pagesPairs[0].Node, stage.pagesPairs[1].Node], game.Level.m_GameRoot.Children);
        Assert.Same(game.Object("behind"), game.Level.GetTriggerScriptByID(1)!.Node);
    }

    [Fact]
    public void A_levels_pictures_come_a_few_in_each_frame_and_the_largest_in_the_last()
    {
        // Nine pictures come in three frames. Sorted by size, every third one goes into the same
        // frame: 40, 70, 100, then 50, 80, 110, then 60, 90, 120, which spreads the large ones out
        // and leaves the largest for the end.
        int[] sides = [60, 100, 80, 120, 40, 90, 70, 110, 50];
        var content = Catalogue("a").WithConfig(
            "a", 0, Page(1, [.. sides.Select((_, i) => Thing($"p{i}", i + 1, with: $$"""{"clipName":"p{{i}}"}"""))]));
        foreach (var (side, i) in sides.Select((side, i) => (side, i)))
            content = content.AddPicture($"{Folder("a")}texture/p{i}.png", side, side);
        using var game = new TestGame(new() { Content = content });

        List<int[]> shownByFrame = [];
        HashSet<string> shown = [];
        game.RunUntil(() =>
        {
            // The call to shown.Add stands last in the condition, so a picture is counted only in
            // the first frame in which it has a sprite. The digit in its name leads back to its
            // side length.
            int[] now = [.. Scene.Root.GetAllBelow<Image>(includeInactive: true)
                .Where(image => image.Node.Name is ['p', _] && image.Sprite is not null && shown.Add(image.Node.Name))
                .Select(image => sides[image.Node.Name[1] - '0']).Order()];
            // Once the first pictures are there, frames without new ones are recorded as well, so
            // a gap between the batches would make the comparison fail.
            if (now.Length > 0 || shownByFrame.Count > 0)
                shownByFrame.Add(now);
            return Scene.Find<LevelWindow>() is { IsPlaying: true };
        });

        Assert.Equal([[40, 70, 100], [50, 80, 110], [60, 90, 120]], shownByFrame.Take(3));
    }

    [Fact]
    public void A_picture_that_fails_leaves_the_others_showing()
    {
        string[] things = [Thing("lost", 1, with: """{"clipName":"lost"}"""), Thing("tile", 2, with: """{"clipName":"tile"}""")];
        using var game = Catalogue("a").WithConfig("a", 0, Page(0, things))
            .AddPicture($"{Folder("a")}texture/tile.png").Play("a");
        game.ExpectError("lost.png");
        Assert.Null(game.Object("lost").Require<Image>().Sprite);
        Assert.NotNull(game.Object("tile").Require<Image>().Sprite);
    }

    /// <summary>
    /// The rows are a missing file, JSON cut off in the middle, JSON without pages, and a page
    /// without its id. Each error has to name the place that is wrong.
    /// </summary>
    [Theory]
    [InlineData(null, "a/config.json")]
    [InlineData("""{"pages":[""", "config.json: not valid JSON")]
    [InlineData("""{"stepNum":1}""", "config.json: pages: missing")]
    [InlineData("""{"pages":[{"pageInfo":{},"mainWidth":1.0,"mainHeight":1.0,"clipInfos":[]}]}""", "pages[0].pageInfo.id")]
    public void A_level_that_cannot_be_read_says_so_and_leaves_the_player_in_the_menu(string? config, string error)
    {
        var path = $"{Folder("a")}config.json";
        var content = config is null ? Catalogue("a", "b").Remove(path) : Catalogue("a", "b").Add(path, config);
        using var game = new TestGame(new() { Content = content });
        game.ExpectError(error);

        game.RunUntilShown(WindowID.Tip);
        Assert.Equal([WindowID.Menu, WindowID.Tip], game.ShownWindows);
        Assert.Contains("could not be opened", game.Window<UITip>().m_DesText.Text);
        // A failed load must not count as progress: the level is not passed and the next one stays
        // locked.
        Assert.False(game.Progress("a").pass || game.Progress("b").unlock);
    }

    [Fact]
    public void A_level_whose_late_object_is_malformed_is_left_whole_for_the_menu()
    {
        // The bad object comes last and has a text where "loop" needs true or false, so everything
        // before it in the list is in order. Even so, no page may be left in the scene, not even
        // an inactive one.
        var things = ControlPanel().Append(Thing("ball", 11)).Append(Thing("bad", 12, with: """{"triggerInfo":{"id":12,"loop":"yes"}}"""));
        using var game = new TestGame(new() { Content = Catalogue("a", "b").WithConfig("a", stepNum: 1, Page(0, things)) });
        game.ExpectError("loop");

        game.RunUntilShown(WindowID.Tip);
        Assert.Equal([WindowID.Menu, WindowID.Tip], game.ShownWindows);
        Assert.Empty(Scene.Root.GetAllBelow<WyLvEditor.WyLevelPage>(includeInactive: true));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("[{")]
    public void A_level_without_usable_texts_keeps_none_from_the_level_before(string? tips)
    {
        var path = $"{Folder("b")}Tips.json";
        using var game = (tips is null ? Catalogue("a", "b").Remove(path) : Catalogue("a", "b").Add(path, tips)).Play("b");
        game.ExpectError("Tips.json");
        // Only the number is left of the title, with nothing after the space.
        Assert.Equal("No.2 ", game.Level.m_TitleText.Text);
        Assert.Empty(game.Level.Level.Hints(() => { }).tips);
    }

    /// <summary>
    /// Each clause has its own position as title, so the expected value tells which clause was
    /// chosen. The first clause in the player's language wins, hence "1" for German; without one
    /// the last English clause does, hence "2" for Spanish. With neither, there is no text.
    /// </summary>
    [Theory]
    [InlineData("Chinese", "ChineseSimplified English", "0")]
    [InlineData("German", "English German German English", "1")]
    [InlineData("Spanish", "English German English", "2")]
    [InlineData("Spanish", "German", null)]
    public void Texts_are_in_the_players_language_or_else_the_last_English_ones(string language, string clauses, string? chosen)
    {
        using var host = new TestHost();
        I18n.Instance.CurrentLanguage = Enum.Parse<SystemLanguage>(language);
        var file = string.Join(',', clauses.Split(' ').Select((type, i) => Clause(type, ("title", $"{i}"))));
        var clause = LevelTexts.GetTarTipClause(TipClause.ReadAll(Json.Parse($"[{file}]", "Tips.json")));
        Assert.Equal(chosen, new LevelTexts(clause).Find("title"));
    }

    [Fact]
    public void A_short_level_remembers_its_unlocked_hints_and_has_no_steps()
    {
        using var first = Play("short");
        // Hints are counted from zero, so unlocking 2 opens the third, and the restarted game must
        // read that from what was saved.
        first.Level.Level.Hints(() => { }).unlockAction!(2);

        var game = first.Restart();
        game.RunUntilPlaying();
        var hints = game.Level.Level.Hints(() => { });
        Assert.Equal([false, false, true], hints.unlock.Values);
        Assert.Empty(hints.complete);
        Assert.All(game.Level.m_ProgressBar2.m_Bgs, slot => Assert.Null(slot.Sprite));
    }

    [Fact]
    public void What_a_level_asked_for_just_before_it_was_left_never_reaches_the_next()
    {
        using var game = Play("a", "b");
        game.Level.CompleteStep(1, animTriggerId: 4);
        game.Level.ShowDialog("hello", "voice");
        game.Level.PlaySound("chime", Game.Triggers.AnimationOperationType.Play, loop: true);
        // No frame passes between the requests and the departure, so all three are still under way
        // when the next level starts to load.
        game.Level.Navigation.EnterNext();

        // The wait also ends if the dialog appears, so that a late one is not missed while the
        // level is still loading.
        game.RunUntil(() => game.Level.IsPlaying || game.Level.m_Dialog.Active);
        game.Run(1);
        Assert.Equal((2, 0, false), (game.PlayedLevel, game.Level.FilledSlots(), game.Level.m_Dialog.Active));
        Assert.Empty(game.Speaker.Heard.Intersect(["voice", "chime"]));
    }

    [Fact]
    public void A_level_left_at_any_moment_of_its_load_gives_way_cleanly_to_the_next()
    {
        using var game = TestGame.InLevel("391");
        // The second level is abandoned after 1, 3, 5 and so on up to 39 frames, to catch its load
        // at many different stages.
        for (var frames = 1; frames < 40; frames += 2)
        {
            GameManager.I.EnterLevel(CfgManager.I.GetTarCfg(2)!);
            game.Step(frames);
            GameManager.I.EnterLevel(CfgManager.I.GetTarCfg(1)!);
            game.RunUntilPlaying();
            Assert.Single(game.Level.m_GameRoot.Children);
            Assert.Equal(game.Level.StepNum, game.Level.m_ProgressBar2.m_Bgs.Count(slot => slot.Node.Active));
            // Leaving a level releases its files, so this looks for pictures that were released
            // although the level now shown needs them.
            var pictured = game.Level.m_GameRoot.GetAllBelow<Image>().Where(image => image.BlankWithoutSprite);
            Assert.All(pictured, image => Assert.True(image.Sprite?.IsLoaded));
        }
        game.PlaySeconds(3);
        // The clock has lost 3 of its 180 seconds. A countdown left running by one of the twenty
        // abandoned loads would have taken more.
        Assert.Equal(177, game.Level.Countdown.SecondsLeft);
    }

    [Fact]
    public void A_replay_finds_its_files_loaded_and_leaving_releases_them_all()
    {
        using var game = Play("a");
        var slot = game.Level.m_ProgressBar2.m_Bgs[0];
        var picture = slot.Sprite!;
        game.Tap(game.Level.m_ResetBtn);
        game.RunUntilPlaying();
        // The very same object, not just an equal one, shows that the replay did not load the file
        // again.
        Assert.Same(picture, slot.Sprite);

        UIManager.I.CloseWindow(WindowID.Game2);
        game.Step();
        Assert.False(picture.IsLoaded);
        Assert.Empty(game.Level.m_GameRoot.Children);
    }
}
