/*
 * Checks how a detective case is built from its content files and how its scene comes back from
 * the scene file. TestCases supplies a small case "a", whose objects or files a test replaces
 * before Begin opens it. Taps on named objects then answer questions and change the scene, and
 * Restart, Reopen or Case.Open loads it again from what was saved. Progress and scene are saved
 * separately, so several tests compare both.
 */
using KXDetective;
using static Askew.Tests.Detective.TestCases;

namespace Askew.Tests.Detective;

public sealed class CaseLoadingTests
{
    private const string SceneFile = "Detective/Map/detective_a";

    /// <summary>
    /// A null text removes the file. "a bad script" is not file content but a mark for the branch
    /// below, which adds an object with an unreadable result type; index 7 in the error is that
    /// appended object.
    /// </summary>
    [Theory]
    [InlineData("config.json", null, "未加载到关卡配置:Assets/Res/Del/detective_a/config.json")]
    [InlineData("config.json", "[{}]", "config.json: [0].pageInfo: missing")]
    [InlineData("config.json", "a bad script", "config.json: [0].clipInfos[7].triggerInfo.clauses[0].results[0].resultType")]
    [InlineData("Sort.json", null, "未加载到关卡配置:Assets/Res/Del/detective_a/Sort.json")]
    [InlineData("Sort.json", """[3, "one"]""", "Sort.json: [1]: expected an integer")]
    [InlineData("Sort.json", "[]", "Sort.json: expected at least one question")]
    public void A_malformed_case_says_so_and_returns_to_the_menu_with_progress_untouched(string file, string? text, string error)
    {
        // The case is solved first so that there is saved progress which a failed load could
        // damage.
        using var first = Of("a").Begin();
        first.Case.Tap(Answers);
        var game = first.Restart();
        // Taken after the restart and before the content is spoilt, as the state that must be
        // found again at the end.
        var saves = (game.Saves["VessaSaved/saved/DelInfo"], game.Saves[SceneFile]);
        if (text is null)
            game.Content.Remove(FileOf("a", file));
        else if (text == "a bad script")
            game.Content.WithObjects("a", UsualObjects.Append(Prop("bad", 1, onTap: """{"resultType":"x"}""")));
        else
            game.Content.Add(FileOf("a", file), text);
        game.ExpectError(error);
        game.ExpectError(file);

        GameManager.I.EnterLevel(CfgManager.I.cfgs[0]);

        game.RunUntilShown(WindowID.Tip);
        Assert.True(game.IsShown(WindowID.Menu) && game.Case.Played is null);
        Assert.Equal(saves, (game.Saves["VessaSaved/saved/DelInfo"], game.Saves[SceneFile]));
    }

    [Fact]
    public void A_question_without_goal_items_is_passed_over_and_an_unasked_goal_is_plain_scenery()
    {
        var objects = UsualObjects.Append(Goal("cat", 1, question: 2, with: """{"width":40.0,"height":300.0}"""));
        // Question 5 has no goal item and is passed over, so question 1 comes first, and its text
        // is "Second?". Question numbers are ids, not positions.
        using var game = Of("a").WithObjects("a", objects).Add(FileOf("a", "Sort.json"), "[5, 1, 2]").Begin();
        game.ExpectError("Sort.json: [0]: expected a question that has a goal item");

        Assert.Equal("Second?", game.Case.PanelText);
        // The pattern matches if either part holds, so False demands both: no longer a goal, and
        // not catching touches.
        Assert.False(game.Object("stray").Require<VyTrigger>() is { goalItem: true } or { Img.RaycastTarget: true });
        // The cat is 40 by 300 but gets a click area of 150 by 360, so that thin objects can be
        // hit with a finger.
        Assert.Equal(new Vector2(150, 360), game.Case.Window.GetTriggerScriptByID(1)!.Node.Find("ClickArea")!.Size);
    }

    [Fact]
    public void A_reopened_case_gives_each_object_without_an_id_its_own_state()
    {
        // Tapping the bell changes its place among its siblings, so saved states cannot be matched
        // by the current order of the nodes.
        var toFront = Prop("bell", 1, onTap: """{"resultType":10,"sibingItemID":1,"sibingindex":-1}""");
        string[] objects = [toFront, Scenery("rope", 2, parent: 1), Scenery("rug", 3), Scenery("lamp", 4), .. UsualObjects];
        string[] names = ["rope", "rug", "lamp", "crate"];
        using var game = Of("a").WithObjects("a", objects).Begin();
        // The bell reorders, the lever moves the crate, the key answers the first question and the
        // hat is one of the two finds of the second.
        game.Case.Tap("bell", "lever", "key", "hat");
        var places = names.Select(name => game.Object(name).AnchoredPosition).ToList();

        var again = game.Reopen();

        // Had the objects without an id shared one state, they would come back in the same place.
        Assert.Equal(places, names.Select(name => again.Object(name).AnchoredPosition));
        Assert.Equal(new Vector2(33, -44), places[^1]);
        Assert.Equal([false, false, true, true], Answers.Select(name => again.Object(name).Active));
        Assert.Equal("Second?", again.Case.PanelText);
    }

    [Fact]
    public void What_the_solving_find_itself_sets_off_is_still_so_in_the_reopened_case()
    {
        // The key's script is moved from the tap to the find, and the key made a goal of question
        // 3. The replacements need the exact spelling that Prop writes; were it to change, they
        // would silently do nothing.
        var key = Prop("key", 6, onTap: """{"resultType":5,"tsfItemID":13,"endValue":[33.0,-44.0,0.0]}""")
            .Replace("\"triggerType\":2", $"\"triggerType\":{(int)Game.Triggers.ActionType.GoalItemFound}")
            .Replace("\"goalItem\":false", "\"goalItem\":true,\"belongTo\":3,\"showAsImg\":false");
        // Skip(1) drops the first usual object, and this key is appended in its stead.
        using var game = Of("a").WithObjects("a", UsualObjects.Skip(1).Append(key)).Begin();
        game.Case.Tap("key");
        game.RunUntilAsked("Second?");
        Assert.Equal(new Vector2(33, -44), game.Object("crate").AnchoredPosition);

        Assert.Equal(new Vector2(33, -44), game.Reopen().Object("crate").AnchoredPosition);
    }

    [Fact]
    public void The_scene_file_keeps_its_format_and_saves_what_plays_by_itself_at_its_start()
    {
        // An endless animation that starts by itself. The saved position must be where it begins,
        // (-200, 200), not wherever the key happens to be when the file is written.
        const string Bobbing = """
            {"clipAnimations":[{"animType":0,"animID":4,"autoPlay":true,"autoKill":false,"duration":9.0,"startDelayTime":0.0,
             "endDelayTime":0.0,"curve":1,"loopType":1,"loops":-1,"endPos":[0.0,0.0,0.0]}],"startRotate":[0.0,0.0,-90.0]}
            """;
        using var game = Of("a").WithObjects("a", [Goal("key", 6, question: 3, with: Bobbing)])
            .Add(FileOf("a", "Sort.json"), "[3]").Begin();

        game.Case.Tap("key");

        // The text is compared character for character, field order included. The start rotation
        // of -90 is written as 270. The line breaks are for reading only and are taken out before
        // comparing.
        Assert.Equal("""
            {"scrollData":null,"pageDatas":[{"id":0,"pos":[0.0,0.0],"scale":1.0,"alpha":1.0,"isActive":true}],
            "clipDatas":[{"vyID":6,"logicID":0,"stateValue":0,"active":true,"imgRaycast":1,"color":"#4FB3E8FF",
            "pos":[-200.0,200.0],"rot":[0.0,0.0,270.0],"scale":[1.0,1.0,1.0],"animInfos":[{"animID":4,"autoPlay":true}]}]}
            """.ReplaceLineEndings(""), game.Saves[SceneFile]);
    }

    /// <summary>
    /// A whole entry moves the crate to 5. One with two rotation numbers instead of three is
    /// dropped, so the crate keeps its 200. A page is still used when the clips are null, and text
    /// that is not JSON leaves everything as configured.
    /// </summary>
    [Theory]
    [InlineData("""{"clipDatas":[{"vyID":13,"active":true,"pos":[5,6],"rot":[0,0,0],"scale":[1,1,1]}]}""", 5, 1)]
    [InlineData("""{"clipDatas":[{"vyID":13,"active":true,"pos":[5,6],"rot":[0,0],"scale":[1,1,1]}]}""", 200, 1)]
    [InlineData("""{"pageDatas":[{"id":0,"pos":[0,0],"scale":1,"alpha":0.5,"isActive":true}],"clipDatas":null}""", 200, 0.5f)]
    [InlineData("not JSON", 200, 1)]
    public void What_is_usable_in_a_scene_file_is_used_and_the_rest_ignored(string saved, float crateX, float pageAlpha)
    {
        using var game = Of("a").Begin();
        // The case is left unfinished, since a solved one would start afresh and not use the file.
        game.Case.Tap("key", "hat");
        // Written after the taps, because they save the scene themselves and would overwrite it.
        game.Saves[SceneFile] = saved;

        game.Case.Open("a");

        Assert.Equal(crateX, game.Object("crate").AnchoredPosition.X);
        Assert.Equal(pageAlpha, game.Case.Window.Stage.Pages[0].CanvasGroup!.Alpha);
    }

    [Fact]
    public void Play_goes_on_when_the_scene_cannot_be_saved_and_the_old_file_stays_whole()
    {
        using var game = Of("a").Begin();
        game.Case.Tap("key");
        var old = game.Saves[SceneFile];
        // Only paths of the scene file fail, so progress can still be saved.
        game.Disk.Fails = (_, path) => path.Contains(SceneFile, StringComparison.Ordinal);
        game.ExpectError("detective_a");

        // The lever changes the scene, and hat and boot together finish the second question; play
        // must reach the third although no save succeeds.
        game.Case.Tap("lever", "hat", "boot");

        game.RunUntilAsked("Third?");
        Assert.Equal(old, game.Saves[SceneFile]);
    }

    [Fact]
    public void An_asset_name_cannot_lead_the_scene_file_out_of_its_folder()
    {
        using var game = Of("a").Begin();
        game.ExpectError("outside");

        // The name climbs out of the folder by its "..", so the save must be refused with an error
        // and no file of that name may appear.
        SceneStateFile.SaveDecodeLevelData("x/../../../escaped", game.Case.Window.Stage);

        Assert.DoesNotContain(game.Saves.Names, name => name.Contains("escaped", StringComparison.Ordinal));
    }

    [Fact]
    public void A_solved_case_is_replayed_from_its_start_and_stays_passed()
    {
        using var first = Of("a").Begin();
        // The lever moves the crate away from x 200, so finding it there again proves that the
        // scene was reset along with the questions.
        first.Case.Tap(["lever", .. Answers]);

        var game = first.Reopen();

        Assert.True(game.Case.Progress is { pass: true, allPass: false, foundClips: [], completeQuestions: [] });
        Assert.Equal(("First?", 200), (game.Case.PanelText, game.Object("crate").AnchoredPosition.X));
    }

    [Fact]
    public void The_scene_scrolls_from_an_object_that_only_takes_taps_and_a_lifted_object_stays_behind()
    {
        var lift = Prop("poster", 1, onTap: """{"resultType":33,"immovableItemId":1}""");
        using var game = Of("a").WithObjects("a", UsualObjects.Append(lift)).Begin();
        var poster = game.Object("poster");
        game.Case.Tap("poster");

        Spot key = game.Object("key");
        // The drag starts on an object that takes taps. It must scroll the layers, nearly by its
        // full length, and must not count as finding the key.
        game.Drag(key, key + new Vector2(300, 0));

        Assert.True(game.Case.Window.recttf_layers.AnchoredPosition.X > 250);
        Assert.Empty(game.Case.Progress.foundClips);
        // The lifted poster keeps its world position while the layers move under it.
        Assert.Equal(Vector3.Zero, poster.WorldPosition);
        // The poster no longer moves with the layers, so this checks that reopening clears it away
        // too.
        game.Case.Open("a");
        Assert.True(poster.IsDestroyed);
    }

    [Fact]
    public void The_scene_lies_between_the_bars_clear_of_the_notch_and_the_banner()
    {
        foreach (var screen in ScreenShape.All)
        {
            using var game = TestGame.InCase("a", new() { Content = Of("a"), Screen = screen });
            var window = game.Case.Window;
            // Listed from top to bottom, so that each can be compared with the next: the lower
            // edge of one may not lie below the upper edge of the following one. The small
            // allowance is for float rounding.
            Node[] downwards = [window.m_TopRt, window.recttf_layers, window.m_Dialog.Node, game.Sandbox.Banner!];

            Assert.Equal(Screen.SafeArea.YMax, Camera.WorldToScreen(window.m_TopRt.WorldBounds.Max.WithZ()).Y, 0.1f);
            foreach (var (upper, lower) in downwards.Zip(downwards[1..]))
                Assert.True(upper.WorldBounds.Y >= lower.WorldBounds.YMax - 0.001f, $"{upper} overlaps {lower} on {screen}");
            Assert.InRange(window.recttf_layers.WorldBounds.Height, 11.99f, 15.13f);
        }
    }

    [Fact]
    public void The_test_buttons_mark_what_can_be_touched_and_restart_the_case()
    {
        using var game = Of("a").Begin();
        var tools = game.Case.Window.Node.Require<CaseTestTools>();
        tools.m_TestBtnRoot.Show();
        // With the first question answered, the hat is wanted now and is marked blue, while the
        // lever can merely be operated and is marked red.
        game.Case.Tap("key");

        game.Tap(tools.m_ShowOperateAreaBtn);
        Assert.Equal(new Color(0, 0, 1, 0.5f), game.Object("hat_OperateArea").Require<Image>().Color);
        Assert.Equal(new Color(1, 0, 0, 0.3f), game.Object("lever_OperateArea").Require<Image>().Color);

        game.Tap(tools.m_RestartBtn);
        game.Case.RunUntilPlaying();
        // The restart must wipe the marks but keep the layer they lie on, since the tools go on
        // using it.
        Assert.Equal(("First?", Color.Clear), (game.Case.PanelText, tools.m_LayerOperateArea.Color));
        Assert.False(tools.m_LayerOperateArea.IsDestroyed);
    }
}
