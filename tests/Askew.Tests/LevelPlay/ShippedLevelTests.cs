/*
 * Plays the shipped puzzle levels by their stored solutions and checks that they can be won, that
 * idling wins nothing and that their texts fit in each language. Tests fed by PuzzleLevels run
 * once for each puzzle in the catalogue, while the others pin down single interactions in named
 * levels. Those replay the first steps with Solution.PlayStep to reach the moment of interest, so
 * they rely on the order of steps in the solution. Win is the shared path: start the level, play
 * its solution, wait for the pass and compare the step count.
 */
using Askew.Game.Triggers;
using VessaSDK.Internationalization;

namespace Askew.Tests.LevelPlay;

public sealed class ShippedLevelTests
{
    /// <summary>
    /// The names are filtered from the shipped catalogue, so a puzzle added there joins the
    /// theories below without a change here.
    /// </summary>
    public static TheoryData<string> PuzzleLevels =>
        [.. Catalogues.Shipped.Where(entry => entry.IsPuzzle).Select(entry => entry.assetName)];

    [Theory]
    [MemberData(nameof(PuzzleLevels))]
    public void A_level_is_won_by_its_solution_on_every_screen(string level)
    {
        foreach (var screen in ScreenShape.All)
            Win(level, new() { Screen = screen }, $"on {screen}");
    }

    [Theory]
    [MemberData(nameof(PuzzleLevels))]
    public void A_level_is_won_by_its_solution_with_sensors(string level) =>
        Win(level, new() { Device = ScriptedDevice.Phone() }, "on a phone");

    [Theory]
    [MemberData(nameof(PuzzleLevels))]
    public void Doing_nothing_completes_no_step_and_wins_no_level(string level)
    {
        const float Patience = 60;
        // Both devices are left alone for a minute. The phone is included because its sensor
        // readings alone must not complete a step either.
        foreach (var device in new[] { new ScriptedDevice(), ScriptedDevice.Phone() })
        {
            using var game = TestGame.InLevel(level, new() { Device = device });
            game.Run(Patience);

            Assert.Equal(0, game.Level.Level.CompletedSteps);
            Assert.False(game.Progress(level).pass);
        }
    }

    [Fact]
    public void A_laptop_whose_battery_is_full_can_still_charge_the_robot() =>
        Win("robot", new() { Device = new() { Battery = BatteryStatus.Full } }, "on the mains");

    [Fact]
    public void A_missed_putt_is_thrown_back_by_the_duck_and_keeps_what_the_step_bar_counts()
    {
        using var game = TestGame.InLevel("golf");
        var (ball, steps) = (game.Object("ball"), Solution.Of(game.Level.Level.Cfg).Steps);
        // The position is taken before any step is played, as the place to which the ball must
        // return exactly.
        var tee = ball.AnchoredPosition;
        // Everything but the last step is played, because the last one is the putt, which is to be
        // missed first.
        foreach (var step in steps.SkipLast(1))
            Solution.PlayStep(game, step);
        game.RunUntil(() => !game.Object("windmill").Active);

        game.Tap(game.Object("fig"));
        // The missed putt shows as the ball being hidden and then shown again elsewhere. Both
        // changes are awaited in turn, or the position read next would still be the one before the
        // miss.
        game.RunUntil(() => !ball.Active);
        game.RunUntil(() => ball.Active, within: 10);
        var (inPond, overTee) = (ball.AnchoredPosition, 0);
        // The condition also records the ball's peak as it is polled, because the height is lost
        // once the ball has landed. The fig becoming active again ends the throw.
        game.RunUntil(() =>
        {
            overTee = Math.Max(overTee, (int)ball.AnchoredPosition.Y);
            return game.Object("fig").Active;
        }, within: 10);
        Assert.True(inPond.Y < game.Object("duck").AnchoredPosition.Y + 100, $"The ball comes back from {inPond}.");
        Assert.True(overTee > tee.Y, "The ball is thrown back onto the tee, not put there.");
        // One more second gives a late reset the time to show before the state is compared.
        game.Run(1);

        // The three finished steps must survive the miss both in the count and in the scene:
        // windmill and sheep stay gone and the hole stays wide. The last step alone then has to
        // win the level.
        Assert.Equal(3, game.Level.Level.CompletedSteps);
        Assert.Equal(tee, ball.AnchoredPosition);
        Assert.False(game.Object("windmill").Active);
        Assert.False(game.Object("sheep").Active);
        Assert.True(game.Object("hole").Scale.X > 0.55f);
        Solution.PlayStep(game, steps[^1]);
        game.RunUntil(() => game.Progress("golf").pass, within: 10);
    }

    [Theory]
    [InlineData("robot")]
    [InlineData("rabbit")]
    public void A_trace_cut_short_by_losing_the_focus_puts_its_spark_away_and_can_be_drawn_again(string level)
    {
        using var game = TestGame.InLevel(level);
        var steps = Solution.Of(game.Level.Level.Cfg).Steps;
        // Single throws unless exactly one step of the solution has a trace, so a level given here
        // must have just one.
        var trace = steps.Single(step => step.Has("trace"));
        foreach (var step in steps.TakeWhile(step => step != trace))
            Solution.PlayStep(game, step);
        var (from, towards) = trace["trace"].Items.Select(point => ((Spot)game.Object(point.AsString())).Position).ToArray() switch
        {
            [var first, var second, ..] => (first, second),
            _ => throw new InvalidOperationException("A trace has two points or more."),
        };
        var spark = game.Object("spark");

        game.Fingers.Down(from);
        game.Step();
        for (var step = 1; step <= 5; step++)
        {
            // The fraction runs from 0.1 to 0.5, so the finger stops halfway: with points 200
            // apart it has gone 100.
            game.Fingers.Move(Vector2.Lerp(from, towards, step / 10f));
            game.Step();
        }
        Assert.True(spark.ActiveInScene);
        // The focus goes while the finger is still down, and no lift is sent, so the trace has to
        // be ended by the loss of focus alone.
        game.SetFocus(false);
        game.Run(0.5f);
        game.SetFocus(true);

        Assert.False(spark.Active);
        // Playing resumes with the trace step itself, so the broken attempt must neither count as
        // done nor block a new one.
        foreach (var step in steps.SkipWhile(step => step != trace))
            Solution.PlayStep(game, step);
        game.RunUntil(() => game.Progress(level).pass, within: 10);
    }

    /// <summary>The ball on the tee lies inside the square of the windmill's sails, which must not take its tap.</summary>
    [Fact]
    public void A_tap_on_the_ball_before_the_windmill_has_gone_is_answered_by_the_ball()
    {
        using var game = TestGame.InLevel("golf");
        var ball = game.Object("ball");

        game.Tap(ball);
        // The exact words show which object answered: a tap taken by the windmill would not bring
        // up the ball's line.
        game.RunUntil(() => game.Level.m_Dialog.Active && game.Level.m_DialogText.Text == "Hands off the ball! That would be cheating.", within: 2);
    }

    [Fact]
    public void The_hole_widens_only_under_a_spread_on_it()
    {
        using var game = TestGame.InLevel("golf");
        var (hole, attempt) = (game.Object("hole"), game.Level.Level);
        var narrow = hole.Scale;
        var sky = (Spot)game.Object("windmill") + new Vector2(250, 520);

        foreach (var elsewhere in new[] { sky, game.Object("sheep") })
        {
            game.Spread(elsewhere, 200);
            game.Run(0.5f);
            Assert.Equal(narrow, hole.Scale);
        }

        // The count is read after the two spreads elsewhere, so the one extra step can only stem
        // from the spread on the hole.
        var counted = attempt.CompletedSteps;
        game.Spread(hole, 200);
        game.Run(0.5f);
        Assert.True(hole.Scale.X > 0.55f, $"The hole is {hole.Scale.X} wide.");
        Assert.Equal(counted + 1, attempt.CompletedSteps);
    }

    [Fact]
    public void The_robots_line_starts_on_the_battery_and_a_line_not_taken_leaves_nothing_behind()
    {
        using var game = TestGame.InLevel("robot");
        foreach (var step in Solution.Of(game.Level.Level.Cfg).Steps.TakeWhile(step => !step.Has("trace")))
            Solution.PlayStep(game, step);
        var (battery, heart, spark) = (game.Object("batteryPad"), game.Object("heart"), game.Object("spark"));
        Node[] studs = [.. Enumerable.Range(1, 5).Select(number => game.Object($"stud{number}"))];
        var colours = studs.Select(stud => stud.Get<Image>()!.Color).ToArray();

        // This line jumps from the first stud to the third, so it must not be taken.
        game.Trace([battery, studs[0], studs[2]]);
        // The state is checked before the first further frame and then after each step, so a stud
        // that swells or changes colour for a single frame is caught as well.
        for (var frame = 0; frame < 60; frame++, game.Step())
        {
            Assert.All(studs, stud => Assert.Equal(Vector3.One, stud.Scale));
            Assert.Equal(colours, studs.Select(stud => stud.Get<Image>()!.Color));
            Assert.False(spark.Active);
        }

        // The full line through the five studs in order is still accepted afterwards, which shows
        // that the refused one left no half-finished trace.
        game.Trace([battery, .. studs, heart]);
        game.RunUntil(() => game.Level.Level.CompletedSteps == 3, within: 1);
    }

    [Fact]
    public void The_robot_dances_its_win_inside_the_scene()
    {
        using var game = TestGame.InLevel("robot");
        Solution.Of(game.Level.Level.Cfg).Play(game);
        var figure = game.Object("robot").GetAllBelow<Skeleton>().Single();
        var scene = Scene.Root.GetAllBelow<Page>().First().img_mainImg.Node;

        game.RunUntil(() =>
        {
            // The check runs inside the polled condition, so it covers the dance up to the success
            // window. Frames in which the skeleton has no bounds are passed over.
            if (figure.Bounds is { } pose)
            {
                // The four corners are converted one by one, as under a rotation the lowest and
                // highest corners alone would not give the figure's extent in the scene.
                foreach (var corner in (Vector2[])[pose.Min, pose.Max, new(pose.X, pose.YMax), new(pose.XMax, pose.Y)])
                {
                    var local = scene.WorldToLocal(figure.Node.ToWorld(corner.WithZ())).XY();
                    Assert.True(scene.Rect.Contains(local), $"The robot reaches {local}, out of {scene.Rect}.");
                }
            }
            return game.IsShown(WindowID.Success);
        }, within: 10);
    }

    [Fact]
    public void The_snowman_can_be_dressed_as_soon_as_he_stands_and_the_view_holds_still_meanwhile()
    {
        const float Unhurried = 0.8f;
        using var game = TestGame.InLevel("snowman");
        foreach (var step in Solution.Of(game.Level.Level.Cfg).Steps.Take(3))
            Solution.PlayStep(game, step);
        game.Tap(game.Object("snowGlobe"));
        var (world, snowman) = (game.Object("world"), game.Object("snowman"));
        // Nothing is waited for beyond the snowman's appearance, so the drags begin at the
        // earliest moment a player could start them.
        game.RunUntil(() => snowman.ActiveInScene);
        var view = (world.Scale, world.AnchoredPosition);

        game.Drag(game.Object("scarf"), snowman, Unhurried);
        game.Drag(game.Object("carrot"), snowman, Unhurried);

        Assert.Equal(view, (world.Scale, world.AnchoredPosition));
        game.RunUntil(() => game.Progress("snowman").pass, within: 10);
    }

    [Theory]
    [MemberData(nameof(PuzzleLevels))]
    public void A_levels_title_and_its_spoken_and_closing_lines_fit_in_every_language(string level)
    {
        using var game = TestGame.InLevel(level);
        var (window, cfg) = (game.Level, game.Level.Level.Cfg);
        var dialog = $"{TestHost.BuiltContent}/{window.Level.Folder.Dialog}";
        foreach (var language in I18n.Instance.CurrentHolder.Languages)
        {
            // The level is entered anew after the change of language, so that its texts are set in
            // that language before they are measured.
            game.SetLanguage(language);
            GameManager.I.EnterLevel(cfg);
            game.RunUntilPlaying();
            Assert.Empty(game.BadlySetTexts());

            // A level without a dialogue file is read as an empty list, for which the loop below
            // has no lines to show.
            var clauses = TipClause.ReadAll(Json.Parse(File.Exists(dialog) ? File.ReadAllText(dialog) : "[]", dialog));
            foreach (var line in LevelTexts.GetTarTipClause(clauses)?.contexts ?? [])
            {
                window.Dialog.ShowTooltip(line.context);
                game.Step();
                Assert.Empty(game.BadlySetTexts());
            }

            var closing = new SuccessContext(window.Level.GetTipsStrByTag("endDialog"), cfg.id);
            var success = game.Open<UISuccess>(WindowID.Success, closing);
            game.RunUntil(() => success.m_CanvasGroup.Interactable); // its buttons arrive after the window itself
            Assert.Empty(game.BadlySetTexts());
            // The sheet is looked for after settling and dismissed if present, so it does not
            // stand over the next language's turn.
            game.Sandbox.Settle();
            if (game.Sandbox.SheetTitle is not null)
                game.Sandbox.Dismiss(); // the rating prompt, which follows the first win

        }
    }

    [Theory]
    [MemberData(nameof(PuzzleLevels))]
    public void A_levels_hints_fit_in_every_language(string level)
    {
        using var game = TestGame.InLevel(level);
        var cfg = game.Level.Level.Cfg;
        foreach (var language in I18n.Instance.CurrentHolder.Languages)
        {
            game.SetLanguage(language);
            GameManager.I.EnterLevel(cfg);
            game.RunUntilPlaying();
            foreach (var hint in game.Level.Level.Hints(onClose: () => { }).tips.Values)
            {
                // Each hint gets a context of its own, as the one unlocked and uncompleted tip at
                // index 0, so the window shows it directly, whatever its real step or state.
                var alone = new LevelTipContext
                {
                    tips = new Dictionary<int, string> { [0] = hint },
                    unlock = new() { [0] = true },
                    complete = new Dictionary<int, bool>(),
                    stepNum = 1,
                };
                // Comparing the text first makes sure that the fit is measured on this hint and
                // not on another.
                Assert.Equal(hint, game.Open<UILevelTip>(WindowID.LevelTip, alone).m_DesText.Text);
                Assert.Empty(game.BadlySetTexts());
            }
        }
    }

    private static void Win(string level, HostOptions machine, string where)
    {
        using var game = TestGame.InLevel(level, machine);
        // The attempt is kept from before the solution is played, so its steps can still be read
        // after the win.
        var attempt = game.Level.Level;
        Solution.Of(attempt.Cfg).Play(game);
        game.RunUntil(() => game.Progress(level).pass, within: 10, $"{level} is won {where}");
        // A win must also fill the step bar: a level with a StepNum of 3 ends at 3, whereas a
        // short one counts no steps and stays at 0.
        Assert.Equal(attempt.IsShort ? 0 : attempt.StepNum, attempt.CompletedSteps);
    }
}
