/*
 * Plays the tutorial lessons in a simulated game, where taps, drags and passing time stand in for
 * the player. Most tests enter a level through InLesson, which clears a lesson's completed mark
 * and restarts the level so that the lesson can begin. They then replay part of the level's own
 * solution with Play, and watch where the hand points and whether the countdown stands still.
 * AssertGiven closes most of them by checking that the lesson is marked complete, its window is
 * gone and the expected guide events were sent. The last test drives the tutorial window's
 * spotlight directly, without a lesson.
 */
using static Askew.Tests.LevelPlay.TestLevels;

namespace Askew.Tests.LevelPlay;

public sealed class TutorialTests
{
    /// <summary>Longer than a lesson takes to notice what the player has done.</summary>
    private const float Glance = 0.6f;

    [Fact]
    public void A_new_player_is_taught_the_drag_gets_a_free_hint_wins_and_goes_on()
    {
        // The first lesson runs here without InLesson, because a newly started game has not
        // completed it yet. The hint count is read before anything happens, so that the later
        // comparison shows the lesson's hint cost nothing.
        using var game = TestGame.Start();
        game.RunUntilPlaying();
        var hints = PropsHelper.GetHint();
        var moves = Solution.Of(CfgManager.I.cfgs[0]).Steps;
        game.Run(0.3f);
        AssertPointsAt(game, game.Object("coin"));
        game.Run(1.2f);
        AssertPointsAt(game, game.Object("pipPenniless"));
        game.Tap(game.Level.m_HomeBtn.Node);
        // While the coin drag is being taught, a tap on the home button must not open the pause
        // window, and the countdown must stand.
        Assert.True(game.Level.Countdown.Paused && game.Level.m_FreeIcon.Active && !game.IsShown(WindowID.Pause));

        Play(game, moves.Take(2));
        AssertPointsAt(game, game.Level.m_TipIcon);
        // The third move is tried while the hand points at the hint icon. It must have no effect,
        // so the goal count stays at 1, and the same move is played again further down, once the
        // hint is closed. That is why both calls skip two moves.
        Play(game, moves.Skip(2).Take(1));
        game.Tap(game.Level.m_HomeBtn.Node);
        Assert.Equal((1, false), (game.Level.GetTotalCompleteGoal(), game.IsShown(WindowID.Pause)));

        game.Tap(game.Level.m_TipBtn);
        var list = game.Await<UILevelTip>(WindowID.LevelTip);
        Assert.Equal((game.Level.Level.GetTipsStrByTag("1"), true), (list.m_DesText.Text, list.m_DesText.IsRunning));
        Assert.Equal((hints, false), (PropsHelper.GetHint(), game.Level.m_FreeIcon.Active));
        AssertGiven(game, TutorialStep.Step391, "drag_tutorial", "tap_hint");
        // Read while the hint window is open and the countdown is paused, so three more seconds
        // must leave the value exactly as it was.
        var secondsLeft = game.Level.Countdown.SecondsLeft;
        game.Run(3);
        Assert.Equal(secondsLeft, game.Level.Countdown.SecondsLeft);

        game.Tap(list.m_CloseBtn);
        game.RunUntilClosed(WindowID.LevelTip);
        game.Run(2);
        // The range is loose because the window's closing time comes on top of the two seconds:
        // the clock must have lost between one and three seconds, which shows that it runs again
        // without having caught up on the pause.
        Assert.InRange(game.Level.Countdown.SecondsLeft, secondsLeft - 3, secondsLeft - 1);
        Play(game, moves.Skip(2));
        game.Tap(game.Await<UISuccess>(WindowID.Success).m_NextBtn);
        game.RunUntil(() => game.PlayedLevel == 2);

        // The first level is entered a second time with its lesson completed, so neither the
        // tutorial window nor a paused clock may appear.
        GameManager.I.EnterLevel(CfgManager.I.cfgs[0]);
        game.RunUntilPlaying();
        Assert.False(game.IsShown(WindowID.Tutorial) || game.Level.Countdown.Paused);
    }

    [Theory]
    [InlineData("door", 1)]
    [InlineData("towels", -1, "door")]
    [InlineData("egg", 1, "door", "towels")]
    [InlineData("shellTop", 1, "door", "towels", "egg")]
    public void The_tap_is_taught_after_four_steps_on_what_is_not_yet_found(string thing, int facing, params string[] found)
    {
        using var game = InLesson("361_1", TutorialStep.Step361);
        var drags = Solution.Of(game.Level.Level.Cfg).Steps.Take(4).ToList();
        foreach (var name in found)
            Tap(game, name);
        // Three steps must not be enough, and the taps on found things do not count as steps: in
        // the last row three taps and three steps still leave the hand hidden. The fourth step
        // brings it out.
        Play(game, drags[..3]);
        game.Run(Glance);
        Assert.False(Hand(game).Active || game.Level.Countdown.Paused);

        Play(game, drags[3..]);
        game.RunUntil(() => Hand(game).Active, within: 2);
        AssertPointsAt(game, game.Object(thing));
        Assert.Equal((facing, true), (Hand(game).Scale.X, game.Level.Countdown.Paused));
        Tap(game, thing);
        AssertGiven(game, TutorialStep.Step361, "tap_tutorial");
    }

    [Theory]
    [InlineData("clock", "curtain")]
    [InlineData("clock")]
    [InlineData("curtain")]
    [InlineData]
    public void The_swipes_that_are_left_at_the_end_are_taught(params string[] left)
    {
        using var game = InLesson("377_1", TutorialStep.Step377);
        // Groups the solution by the object that a step slides. Steps without a "slide" entry fall
        // under the null key, which a lookup allows, and these serve as the ordinary moves below.
        var moves = Solution.Of(game.Level.Level.Cfg).Steps.ToLookup(move => move.Find("slide")?.AsString());
        foreach (var thing in new[] { "clock", "curtain" }.Except(left))
            Play(game, moves[thing]);
        Play(game, moves[null].Take(2));
        game.Run(Glance);
        Assert.False(Hand(game).Active);

        // With something left to swipe, a third ordinary move is needed before the hand comes.
        // With nothing left, the lesson must complete after two, and it still reports both guide
        // events.
        if (left is not [])
            Play(game, moves[null].Skip(2).Take(1));
        foreach (var thing in left)
        {
            game.RunUntil(() => Hand(game).Active, within: 2);
            AssertPointsAt(game, game.Object(thing));
            Play(game, moves[thing]);
            // Waits until the swiped object has gone, and one step more, so that the next pass
            // does not take the hand still showing for the previous object as its own.
            game.RunUntil(() => !game.Object(thing).Active);
            game.Step();
        }
        game.Run(Glance);
        AssertGiven(game, TutorialStep.Step377, "swipe_guide_1", "swipe_guide_2");
    }

    [Theory]
    [InlineData("361_1", TutorialStep.Step361)]
    [InlineData("377_1", TutorialStep.Step377)]
    public void A_lesson_whose_moment_comes_behind_a_pop_up_waits_for_the_player(string level, TutorialStep step)
    {
        using var game = InLesson(level, step);
        game.Tap(game.Level.m_HomeBtn);
        // The pause window covers the level, so the steps are completed by direct calls instead of
        // by dragging. The lesson's moment thus comes while the pop-up is open, and the hand may
        // appear only after the player continues.
        for (var done = 0; done < 4; done++)
            game.Level.CompleteStep(done, animTriggerId: 0);
        game.Run(Glance);
        Assert.False(Hand(game).Active);

        game.Tap(game.Window<UIPause>().m_ContinueBtn);
        game.RunUntil(() => Hand(game).Active, within: 1);
        Assert.True(game.Level.Countdown.Paused);
    }

    [Fact]
    public void A_lesson_that_is_cut_short_frees_the_level_and_comes_again_with_its_blocking()
    {
        using var game = InLesson("361_1", TutorialStep.Step361);
        // Restarting in the middle of a lesson must not count as having finished it, so the
        // tutorial window is there again after the reload.
        game.Tap(game.Level.m_ResetBtn);
        game.RunUntilPlaying();
        Assert.True(game.IsShown(WindowID.Tutorial));

        GameManager.I.ResetTutorial(TutorialStep.Step391);
        GameManager.I.EnterLevel(CfgManager.I.cfgs[0]);
        game.RunUntilPlaying();
        game.Step(2);
        // The drag is made two frames into the lesson. A second later the middle of the screen
        // must still belong to the tutorial window, so the blocking has come back along with the
        // lesson.
        game.Drag(game.Object("coin"), game.Object("pipPenniless"));
        game.Run(1);
        Assert.True(Raycast.Topmost(Screen.Size / 2)!.IsWithin(game.Window<UITutorial>().Node));

        GameManager.I.EnterLevel(CfgManager.I.cfgs[0]);
        game.RunUntilPlaying();
        game.Step(2);
        // Stopping the lesson must hand the level back at once: the home button opens the pause
        // window again and the free-hint icon is gone. Neither interrupted lesson may be marked
        // complete.
        UITutorial.Stop();
        game.Tap(game.Level.m_HomeBtn);
        Assert.Equal((true, false), (game.IsShown(WindowID.Pause), game.Level.m_FreeIcon.Active));
        Assert.DoesNotContain([TutorialStep.Step391, TutorialStep.Step361], GameManager.I.IsTutorialCompleted);
    }

    [Theory]
    [InlineData(TutorialStep.Step391)]
    [InlineData(TutorialStep.Step377)]
    [InlineData(TutorialStep.Step388)]
    [InlineData(TutorialStep.Step374)]
    [InlineData((TutorialStep)0)]
    public void A_level_that_lacks_the_lessons_objects_stays_playable(TutorialStep step)
    {
        using var game = TestLevels.Play("a");
        GameManager.I.ResetTutorial(step);
        // Starts a lesson on a level without the objects it points at. The step must still be
        // playable, the clock must run, and the lesson must not be marked complete, since the
        // player was never taught.
        UITutorial.StartTutorial(step);
        game.TapObjects("step0");
        Assert.Equal((1, false), (game.Level.GetTotalCompleteGoal(), game.Level.Countdown.Paused));
        Assert.False(game.IsShown(WindowID.Tutorial) || GameManager.I.IsTutorialCompleted(step));
        game.Tap(game.Level.m_HomeBtn);
    }

    [Theory]
    [InlineData(TutorialStep.Step388, 62, 45, 56)]
    [InlineData(TutorialStep.Step374, 37, 33, 23)]
    public void A_spare_lesson_slides_the_hand_until_the_level_has_answered(TutorialStep step, int thing, int watched, int target)
    {
        string[] objects =
        [
            Thing("thing", thing, with: """{"dy":0.0}"""),
            Thing("watched", watched, with: """{"dy":300.0,"rayTar":false}"""),
            Thing("target", target, with: """{"dy":-300.0}"""),
        ];
        using var game = Catalogue("a").WithConfig("a", stepNum: 2, Page(0, objects)).Play("a");
        GameManager.I.ResetTutorial(step);
        UITutorial.StartTutorial(step);
        AssertPointsAt(game, game.Object("thing"));
        game.Run(3);
        Assert.True(Hand(game).ActiveInScene);

        // No move is played here. The test itself makes the two changes by which the lesson
        // recognises the level's answer: the thing disappears and the watched image begins to take
        // raycasts. Until then the hand keeps going, even after three seconds.
        game.Object("thing").Hide();
        game.Object("watched").Require<Image>().RaycastTarget = true;
        game.Run(Glance);
        AssertGiven(game, step);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_spotlight_closes_in_on_a_button_and_only_then_lets_it_be_tapped(bool round)
    {
        using var game = TestLevels.Play("a");
        var (tutorial, button) = (game.Open<UITutorial>(WindowID.Tutorial), game.Level.m_TipIcon);
        var opened = false;
        if (round)
            tutorial.ShowHallowAtBtn(button, () => opened = true, from: 300, end: 100, hideMask: true);
        else
            tutorial.ShowHallowAtBtn(button, () => opened = true);
        // Checked before any time has passed: the button is covered from the very start and
        // becomes reachable only when the callback has run. The reset button beside it must stay
        // covered until HideHallow.
        Assert.False(TestGame.IsOnTop(button));

        game.RunUntil(() => opened, within: 1);
        Assert.Equal((true, false), (TestGame.IsOnTop(button), TestGame.IsOnTop(game.Level.m_ResetBtn.Node)));
        // The hole's centre is stored relative to the spotlight's own node, so it is converted to
        // world space before it is compared with the button's position.
        var hole = tutorial.m_Hallow.Node.ToWorld(tutorial.m_Hallow.origin.WithZ());
        Assert.Equal(0, Vector3.Distance(button.WorldPosition, hole), 0.001f);
        tutorial.HideHallow();
        Assert.True(TestGame.IsOnTop(game.Level.m_ResetBtn.Node));
    }

    /// <summary>
    /// The order matters: the completed mark is cleared first, and only the restart after it gives
    /// the lesson a chance to begin. The caller owns the returned game and must dispose it.
    /// </summary>
    private static TestGame InLesson(string level, TutorialStep step)
    {
        var game = TestGame.InLevel(level);
        GameManager.I.ResetTutorial(step);
        game.Tap(game.Level.m_ResetBtn);
        game.RunUntilPlaying();
        return game;
    }

    private static Node Hand(TestGame game) => game.Window<UITutorial>().m_Hand.Node;

    private static void Play(TestGame game, IEnumerable<Json> moves) => new Solution([.. moves]).Play(game);

    private static void Tap(TestGame game, string name)
    {
        game.TapObjects(name);
        game.Run(Glance);
    }

    /// <summary>
    /// Both nodes are converted to a Spot so that their positions can be compared. The hand moves
    /// while it teaches, so anywhere within 180 units of the thing counts as pointing at it.
    /// </summary>
    private static void AssertPointsAt(TestGame game, Node thing)
    {
        const float Reach = 180;
        Assert.True(Hand(game).ActiveInScene);
        Assert.InRange(Vector2.Distance(((Spot)Hand(game)).Position, ((Spot)thing).Position), 0, Reach);
    }

    /// <summary>
    /// The countdown must be paused exactly when the level is won or the hint window is open, and
    /// must run otherwise. The events are compared in order and over the whole session, so an extra
    /// one fails too; without reports, none may have been sent.
    /// </summary>
    private static void AssertGiven(TestGame game, TutorialStep step, params string[] reports)
    {
        Assert.True(GameManager.I.IsTutorialCompleted(step));
        Assert.False(game.IsShown(WindowID.Tutorial));
        Assert.True(game.Level.m_Cg.BlocksRaycasts);
        Assert.Equal(game.Level.Level.IsWon || game.IsShown(WindowID.LevelTip), game.Level.Countdown.Paused);
        Assert.Equal(reports, game.Sandbox.EventsNamed("guide").Select(sent => sent["guide_evt_key"]));
    }
}
