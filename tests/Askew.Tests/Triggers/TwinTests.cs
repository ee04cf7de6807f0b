/*
 * Runs the same script and gestures on a puzzle stage and on a case stage and compares what each
 * does. Most of it is a table: a Difference holds the clauses, the gestures to play, what to read
 * afterwards and the two expected answers, and The_engines_differ plays it on a fresh stage per
 * engine. The other tests cover goal items, saved progress, late clips and re-parenting on case
 * stages alone. The script under test belongs to object 1, the first one added.
 */
using Askew.Game.Triggers;
using static Askew.Headless.Script;
using static Askew.Tests.Triggers.Gestures;

namespace Askew.Tests.Triggers;

/// <summary>Where a detective case's trigger differs from a puzzle level's.</summary>
public class TwinTests
{
    /// <summary>
    /// belongTo is compared with the stage's Question: with the stage's default question the item
    /// is found, while with Question 2 a release on it is reported as wrong.
    /// </summary>
    private const string Goal = "goalItem:true, belongTo:1, showAsImg:false";

    /// <summary>
    /// Works as a count of firings only for clauses that keep their default result, which adds one
    /// to the state.
    /// </summary>
    private static readonly Func<TriggerStage, object> Fired = stage => Subject(stage).stateValue;
    private static readonly Func<TriggerStage, object> Asked = stage => string.Join(", ", stage.Calls);

    /// <summary>
    /// Each row ends with the puzzle's answer and then the case's. Both are boxed, so a literal
    /// needs the type that its observer returns: 0f for a position, 0 for a count. Several rows use
    /// up a script to tell the engines apart: three equal pinch clauses fire in three successive
    /// frames in a puzzle (3), but only on the one release in a case (1).
    /// </summary>
    private static readonly Dictionary<string, Difference> s_differences = new()
    {
        ["Create fires when read"] = new(On("triggerType:14"), Idle(0.1f), Fired, 0, 1),
        ["None waits for a duration"] = new(On(AtOnce, when: Lasting("2.0")), Idle(1.9f), Fired, 1, 0),
        ["a failing None hands over at once"] = new(
            $"{On(AtOnce, when: Never, failBreak: true)}, {On(AtOnce)}", stage => stage.Step(), Fired, 1, 0),
        ["hiding restarts a wait"] = new(On("triggerType:1, waitTime:1.0, resetWaitTime:true"), BlinkHalfway, Fired, 0, 1),
        ["face down is overturned"] = new(On("triggerType:16"), Tilted(0, 0, 1), Fired, 0, 1),
        ["diagonal slides"] = new(On("triggerType:15, slideDis:100.0, slideDir:4"), Swipe(150, 150), Fired, 1, 0),
        ["slide angles"] = new(On("triggerType:15, slideDis:100.0, slideDir:1, slideAngle:5.0"), Swipe(150, 150), Fired, 0, 1),
        ["a small spread"] = new(On("triggerType:18, sDis:100.0, sDir:8, slideFingers:2"), TwoFingers(-20, 20), Fired, 0, 1),
        ["a pinch fires in every frame or on release"] = new(
            string.Join(',', Enumerable.Repeat(On("triggerType:28"), 3)), TwoFingers(-20, 20), Fired, 3, 1),
        ["the attitude at rest"] = new(
            On("triggerType:30, checkAxis:0, gyroFactor:0.02", feeds: Gauge(1)),
            stage => stage.Step(), stage => Subject(stage).Node.AnchoredPosition.X, 0.5f, 0f),
        ["an attitude axis that does not exist"] = new(
            "{failBreak:false, events:[{triggerType:30, checkAxis:0, gyroFactor:0.1}, "
                + $"{{triggerType:30, checkAxis:7, gyroFactor:0.1, additionActions:[{Gauge(1)}]}}]}}",
            TurnForAFrame, stage => MathF.Round(Subject(stage).Node.AnchoredPosition.X, 2), 0.6f, 0.2f),
        ["rubbing direction 2"] = new(Rub(2), Through(default, new(10, 90)), Fired, 1, 0),
        ["rubbing direction 3"] = new(Rub(3), Through(default, new(10, 90)), Fired, 0, 1),
        ["drawing a line"] = new(On("triggerType:36, linePoints:[1]"), Taps(1), Fired, 1, 0),
        ["a missed contact is heard"] = new(On(Tap, when: "{cdtType:2, conTris:[]}"), Taps(1), Asked, "", "error sound"),
        ["a goal's hint"] = new(On(Tap, when: "{cdtType:8, goalTarId:1}"), Taps(1), Fired, 1, 0),
        ["corners on view"] = new(On(Tap, when: "{cdtType:6}"), TapInView, Fired, 0, 1),
        ["a dragged item"] = new(
            On("triggerType:3", "{resultType:4, dragItem:1, dragDir:1}"), Taps(1),
            stage => (Subject(stage).Node.Scale.X, MathF.Round(Subject(stage).Node.AnchoredPosition.Y)), (1f, 0f), (1.5f, 100f)),
        ["the start of a clip that begins hidden"] = new(
            "", MoveShowAndStop, stage => Subject(stage).Node.AnchoredPosition.X, 0f, 70f),
        ["stopping a sound"] = new(
            On(Tap, "{resultType:9, soundName:'wind', soundOpeType:1, soundLoop:false}"),
            Taps(1), Asked, "Stop wind", "Stop all"),
        ["each engine's own results"] = new(
            On(Tap, "{resultType:34}, {resultType:33, immovableItemId:1}"), Taps(1), Asked, "won", "pin object1"),
    };

    public static TheoryData<string> Differences => [.. s_differences.Keys];

    [Theory]
    [MemberData(nameof(Differences))]
    public void The_engines_differ(string difference)
    {
        var (clauses, play, observe, inPuzzle, inCase) = s_differences[difference];

        // Comparing both answers as one pair means that a failure shows the two engines side by
        // side.
        Assert.Equal((inPuzzle, inCase), (Outcome(Twin.Puzzle), Outcome(Twin.Case)));

        object Outcome(Twin twin)
        {
            using var stage = new TriggerStage(twin);
            stage.Add(clauses);
            play(stage);
            // Errors are checked before the reading is taken, so a script that failed to run
            // cannot pass by leaving a 0 behind.
            Assert.Empty(stage.Errors);
            return observe(stage);
        }
    }

    /// <summary>
    /// Being found fires the first two clauses in both rows. A release without travel is also the
    /// tap that the third clause waits for; after a drag of 50 it is not.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(50, 2)]
    public void A_goal_item_is_found_by_a_tap_or_a_drag_and_never_comes_back(float travel, int firings)
    {
        using var stage = new TriggerStage(Twin.Case);
        var clue = stage.Add($"{On("triggerType:9")}, {On("triggerType:10")}, {On(Tap)}", goal: Goal);

        Swipe(travel, 0)(stage);
        // Shows the item and turns its touches on again; both calls must be without effect once it
        // has been found.
        clue.ShowItem();
        clue.ChangeRaycast(true);

        Assert.Equal(["found 1"], stage.Calls);
        Assert.Equal((firings, false, false), (clue.stateValue, clue.Node.Active, clue.Img!.RaycastTarget));
    }

    [Fact]
    public void Each_release_on_a_goal_item_of_another_question_is_reported_once()
    {
        using var stage = new TriggerStage(Twin.Case) { Question = 2 };
        var clue = stage.Add(On(Tap), goal: Goal);

        // A tap, a forced click and a drag each count as one release. None of them may fire the
        // tap clause or hide the item.
        stage.Tap(clue);
        clue.CheckAction_Click(forceClick: true);
        Swipe(50, 0)(stage);

        Assert.Equal(["wrong 1", "wrong 1", "wrong 1"], stage.Calls);
        Assert.Equal((0, true), (clue.stateValue, clue.Node.Active));
    }

    [Fact]
    public void A_case_object_resumes_at_its_saved_clause_and_takes_the_tap_that_stands_in_for_a_sensor()
    {
        using var stage = new TriggerStage(Twin.Case, new ScriptedDevice());
        var lamp = (KXDetective.VyTrigger)stage.Add();
        // With its touches off the lamp can be tapped only because the clause that is waiting
        // takes a tap in place of the sensor.
        lamp.ChangeRaycast(false);
        var clauses = $"{On(Tap)}, {On("triggerType:14")}, {On("triggerType:13")}";
        var record = Parse($"{{id:1, loop:false, goalItem:false, clauses:[{clauses}]}}");

        // The saved position 1 skips the tap clause. The Create clause fires on reading and the
        // tap fires the last one, so the position goes from 1 to 3 and the state from 5 to 7.
        lamp.SetJsonData(record, new DecodeClipData { logicID = 1, stateValue = 5 });
        stage.Tap(lamp);

        Assert.Equal((3, 7), (lamp.curentLogicID, lamp.stateValue));
    }

    [Fact]
    public void A_case_object_whose_Create_event_came_before_its_clips_still_plays_them_later()
    {
        const string Slide = "{resultType:0, animItem:0, animOpeType:0, animID:7}";
        using var stage = new TriggerStage(Twin.Case);
        // Create fires while the object is being read, before its clips are added. That slide has
        // nothing to play, yet its clause is used up and the position moves to 1.
        var door = stage.Add($"{On("triggerType:14", Slide)}, {On(Tap, Slide)}");
        KXDetective.CaseClips.Add(door.Node, [Clips.ClipBench.Record((int)ClipAnimationType.Move)], "");

        stage.Step();
        Assert.Equal((1, Vector2.Zero), (door.curentLogicID, door.Node.AnchoredPosition));
        stage.Tap(door);
        stage.Run(1.1f);

        Near.Equal(new(110, 20), door.Node.AnchoredPosition);
    }

    [Fact]
    public void A_case_swaps_states_and_parents_but_never_hangs_an_object_under_itself()
    {
        static string Hang(int child, int parent) => $"{{resultType:30, targetObjectID:{child}, targetParentID:{parent}}}";
        using var stage = new TriggerStage(Twin.Case);
        var (hat, head) = (stage.Add(at: new(0, 300)), stage.Add(at: new(0, 100)));
        (hat.stateValue, head.stateValue) = (3, 7);
        // The second Hang would put the head under its own child and the third names a missing
        // parent; both leave the hat under the head. The missing 99 in the last result makes the
        // director move itself to the front of its siblings.
        var director = stage.AddProp(On(
            AtOnce,
            $"{Hang(1, 2)}, {Hang(2, 1)}, {Hang(1, 99)}, {{resultType:28, firstItemID:1, secondItemID:2}}, "
            + "{resultType:10, sibingItemID:99, sibingindex:0}"));

        stage.Step();

        Assert.Equal((7, 3, head.Node, 0), (hat.stateValue, head.stateValue, hat.Node.Parent, director.Node.SiblingIndex));
        // Hanging keeps an object's place on the screen, so the hat's position becomes relative to
        // the head: 300 - 100 = 200.
        Near.Equal(new(0, 200), hat.Node.AnchoredPosition);
        Assert.Empty(stage.Errors);
    }

    private static Trigger Subject(TriggerStage stage) => stage.Triggers.All[0];

    /// <summary>
    /// The rows that use it rub along a mostly vertical path, 10 across and 90 up. Direction 2
    /// accepts it only in a puzzle, and direction 3 only in a case.
    /// </summary>
    private static string Rub(int dir) =>
        On($"triggerType:27, addDragMoveID:0, erasure:{{dir:{dir}, disLimit:50.0, offTime:0.02}}");

    /// <summary>
    /// The two runs make 1.2 s, enough for a wait of 1 s only if hiding the object in between does
    /// not restart the timer.
    /// </summary>
    private static void BlinkHalfway(TriggerStage stage)
    {
        stage.Run(0.6f);
        Subject(stage).HideItem();
        Subject(stage).ShowItem();
        stage.Run(0.6f);
    }

    private static void TurnForAFrame(TriggerStage stage)
    {
        stage.Hardware.Motion = new MotionReading(default, default, RotationRate: new(-1, 0, 0));
        stage.Step();
    }

    /// <summary>
    /// Shows when a clip remembers its starting place. The clip is added at 0 while the node is
    /// hidden, and the node is moved to 70 before it is shown. Stopping puts it back at 0 if the
    /// place was taken on adding, as in a puzzle, and leaves it at 70 if it was taken on showing,
    /// as in a case.
    /// </summary>
    private static void MoveShowAndStop(TriggerStage stage)
    {
        var node = Subject(stage).Node;
        node.Hide();
        // Each engine has its own way of adding clips, so the trigger's type decides which one the
        // stage needs.
        Action<Node, IEnumerable<Json>, string> addClips =
            Subject(stage) is KXDetective.VyTrigger ? KXDetective.CaseClips.Add : WyLvEditor.PuzzleClips.Add;
        addClips(node, [Clips.ClipBench.Record((int)ClipAnimationType.Move)], "");
        node.AnchoredPosition = new(70, 0);
        node.Show();
        node.Require<TweenClip>().StopAnimation();
    }

    private static void TapInView(TriggerStage stage)
    {
        // The object's corners lie 2 units out, so a view that reaches 3 units each way holds all
        // four.
        KXDetective.RendererEx.Content.SetContentRect([new(-3, 0), new(3, 0), new(0, 3), new(0, -3)]);
        stage.Tap(Middle);
    }

    private sealed record Difference(
        string Clauses, Action<TriggerStage> Play, Func<TriggerStage, object> Observe, object InPuzzle, object InCase);
}
