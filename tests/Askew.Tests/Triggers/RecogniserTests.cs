/*
 * Drives triggers with scripted fingers and sensor readings on a TriggerStage and checks when they
 * fire and what they feed to other objects. A clause built by the Script helpers goes to the
 * stage, a gesture from Gestures plays over some frames, and the test then reads the firing count
 * in stateValue, the clause index in curentLogicID, or the position of a gauge. Objects take ids
 * in the order they are added, starting at 1, and clauses refer to those ids, so the order of the
 * Add and AddProp calls is part of each test.
 */
using Askew.Game.Triggers;
using static Askew.Headless.Script;
using static Askew.Tests.Triggers.Gestures;

namespace Askew.Tests.Triggers;

public class RecogniserTests
{
    private const string Right100 = "triggerType:15, slideDis:100.0, slideDir:1";
    /// <summary>
    /// The rubbing test swaps the exact text addDragMoveID:0 for its tool's id. If the spelling
    /// here changes, Replace finds nothing and the tool is never attached.
    /// </summary>
    private const string RubAny = "triggerType:27, addDragMoveID:0, erasure:{dir:0, disLimit:50.0, offTime:0.02}";
    private const string RubUpDown = "triggerType:27, addDragMoveID:0, erasure:{dir:1, disLimit:50.0, offTime:0.02}";

    /// <summary>
    /// Each row holds a clause, a gesture that must give no firing and one that must give exactly
    /// one, chosen close to either side of the limit. For example, the object reaches 200 from its
    /// middle, so a press at 201 misses and one at 199 lands. For an angle limit of 20 degrees, 56
    /// up over 150 across is about 20.5 and fails, while 53 is about 19.5 and passes. For a rub of
    /// 50, the offset (30, 39) is about 49.2 long and (30, 41) about 50.8.
    /// </summary>
    private static readonly Dictionary<string, Threshold> s_thresholds = new()
    {
        ["wait"] = new(On("triggerType:1, waitTime:1.0"), Idle(0.95f), Idle(1.05f)),
        ["tap travel"] = new(On(Tap), Swipe(11, 0), Swipe(9, 0)),
        ["tap length"] = new(On(Tap), Holding(1.05f), Holding(0.95f)),
        ["triple tap"] = new(On("triggerType:2, clickCount:3, clickInterval:0.2, clickSound:''"), Taps(3, 0.2f), Taps(3, 0.1f)),
        ["press down"] = new(On("triggerType:3"), Resting(0.1f, 201), Resting(0.1f, 199)),
        ["press up"] = new(On("triggerType:5"), stage => Lands(stage), Holding(1.2f)),
        ["press"] = new(On("triggerType:4", when: Lasting("1.0")), Holding(0.95f), Holding(1.05f)),
        ["press without dragging"] = new(On("triggerType:4", when: Lasting("1.0")), Swipe(100, 0, 2), Swipe(9, 0, 2)),
        ["begin drag"] = new(On("triggerType:6"), Swipe(9, 0), Swipe(11, 0)),
        ["drag"] = new(On("triggerType:7", when: Lasting("1.0")), Swipe(300, 0, 0.95f), Swipe(300, 0, 1.1f)),
        ["end drag"] = new(On("triggerType:8"), Swipe(9, 0), Swipe(11, 0)),
        ["touch"] = new(On("triggerType:12", when: Lasting("1.0")), Swipe(300, 0, 0.95f), Swipe(300, 0, 1.05f)),
        ["slide right"] = new(On(Right100), Swipe(100, 0), Swipe(101, 300)),
        ["slide down"] = new(On("triggerType:15, slideDis:100.0, slideDir:3"), Swipe(0, 150), Swipe(0, -101)),
        ["slide angle"] = new(On($"{Right100}, slideAngle:20.0"), Swipe(150, 56), Swipe(150, -53), Twin.Puzzle),
        ["diagonal slide"] = new(
            On("triggerType:15, slideDis:100.0, slideDir:7, slideAngle:10.0"), Swipe(-160, -110), Swipe(-150, -110), Twin.Puzzle),
        ["several fingers"] = new(On("triggerType:17, fingers:2"), Resting(0.1f, 0, 201), Resting(0.1f, 0, 199, 400)),
        ["slide together"] = new(MultiSlide(1), TwoFingers(99, 99), TwoFingers(101, 101)),
        ["close in"] = new(MultiSlide(10), TwoFingers(101, -99), TwoFingers(101, -101)),
        ["spread"] = new(MultiSlide(8), TwoFingers(-101, 99), TwoFingers(-101, 101), Twin.Puzzle),
        ["hold fingers"] = new(On("triggerType:19, multiPressFingers:2"), Resting(0.1f, 0, 50, 99), Resting(0.1f, 0, 50)),
        ["zoom"] = new(On("triggerType:21"), Resting(0.1f, 0, 201), Resting(0.1f, 0, 199)),
        ["zoom pro"] = new(On("triggerType:28"), Resting(0.1f, 0), Resting(0.1f, 0, 300)),
        ["shake"] = new(On("triggerType:13"), Tilted(0.79f, -1, -2), Tilted(0.81f, -1, 0)),
        ["overturn"] = new(On("triggerType:16"), Tilted(0.6f, 0.79f, 0), Tilted(0.6f, 0.8f, 0), Twin.Puzzle),
        ["tilt"] = new(On("triggerType:22, gyroscopeAxis:2"), Tilted(1, 1, 0.39f), Tilted(0, -1, 0.41f)),
        ["gravity band"] = new(
            On("triggerType:29, gyroPro:{axis:0, valueMin:0.5, valueMax:0.7}"), Tilted(0.71f, 0, 0), Tilted(0.7f, 0, 0)),
        ["charger"] = new(
            On("triggerType:33"), Battery(BatteryStatus.Charging), Battery(BatteryStatus.Discharging, BatteryStatus.Charging)),
        ["rub"] = new(On(RubAny), Through(default, new(30, 39)), Through(default, new(30, 41))),
        ["rub up and down"] = new(On(RubUpDown), Through(default, new(150, 50)), Through(default, new(0, 51))),
        ["rub with the object"] = new(
            On("triggerType:34, erasurePos:{minX:-60.0, maxX:60.0, minY:0.0, maxY:0.0}, erasureWithOutPointer:true, "
                + "erasureAction:{dir:0, disLimit:50.0, offTime:0.02}"),
            stage => Nudge(stage, 61),
            stage => Nudge(stage, 60)),
    };

    /// <summary>
    /// Pairs each row with each twin. A row whose Only is null compares the twin with itself and so
    /// runs for both; a row that names a twin runs for that one alone. The test receives just the
    /// key and looks the row up again.
    /// </summary>
    public static IEnumerable<object[]> Thresholds =>
        from row in s_thresholds
        from twin in Enum.GetValues<Twin>()
        where twin == (row.Value.Only ?? twin)
        select new object[] { twin, row.Key };

    [Theory]
    [MemberData(nameof(Thresholds))]
    public void A_recogniser_holds_back_just_short_of_its_threshold_and_fires_beyond_it(Twin twin, string name)
    {
        var (clause, justShort, enough, _) = s_thresholds[name];

        // Each gesture gets its own stage, so what the first one leaves behind cannot help the
        // second to fire.
        Assert.Equal((0, 1), (Firings(justShort), Firings(enough)));

        int Firings(Action<TriggerStage> play)
        {
            using var stage = new TriggerStage(twin);
            var trigger = stage.Add(clause);
            play(stage);
            // A clause that ends in an error could also count zero firings, and would then pass
            // for one that held back.
            Assert.Empty(stage.Errors);
            return trigger.stateValue;
        }
    }

    [Theory]
    [InlineData(13)]
    [InlineData(16)]
    [InlineData(29)]
    [InlineData(33)]
    public void Without_the_sensor_one_tap_does(int action)
    {
        using var stage = new TriggerStage(device: new ScriptedDevice());
        var trigger = stage.Add(On($"triggerType:{action}"));
        // A short wait without touch comes first, to show that the tap sets the trigger off and
        // not the mere lack of a sensor.
        stage.Run(0.1f);
        Assert.Equal(0, trigger.stateValue);

        stage.Tap(trigger);

        Assert.Equal(1, trigger.stateValue);
    }

    [Fact]
    public void Rubbing_fires_once_for_each_reversal_and_carries_its_tool()
    {
        using var stage = new TriggerStage();
        // Added first and in this order, these become ids 1, 2 and 3, which the rub's feeds and
        // addDragMoveID name below.
        var (left, right, sponge) = (stage.AddProp(), stage.AddProp(), stage.AddProp());
        // Hidden at the start, so that whichever is active later was shown by the rubbing.
        Array.ForEach([left, right, sponge], prop => prop.Node.Hide());
        var rub = RubAny.Replace("addDragMoveID:0", "addDragMoveID:3");
        var dirt = stage.Add(On(rub, feeds: "{addActionType:5, luEraTriID:1, rdEraTriID:2}"), loop: true);

        // Moving from 0 through 60 to 120 keeps one direction, so passing the limit of 50 counts
        // once, however far the finger goes on.
        Through(default, new(60, 0), new(120, 0))(stage);
        Assert.Equal((1, false, true), (dirt.stateValue, left.Node.Active, right.Node.Active));

        // Out, back and out again are three strokes of 60, which bring the count from one to four.
        Through(default, new(60, 0), new(0, 0), new(60, 0))(stage);
        Assert.Equal((4, true), (dirt.stateValue, left.Node.Active));
        Assert.True(sponge.Node.Active);
        // The last finger offset is (60, 0); the tool is carried 100 above it.
        Near.Equal(new(60, 100), sponge.Node.AnchoredPosition);
    }

    [Theory]
    [InlineData(false, 270)]
    [InlineData(true, -270)]
    public void Turning_feeds_the_true_angle_also_across_the_half_turn(bool reversal, float expected)
    {
        using var stage = new TriggerStage();
        var gauge = stage.AddProp();
        stage.Add(On($"triggerType:26, reversal:{Bool(reversal)}", feeds: Gauge(1)));
        // Ten points 30 degrees apart make nine steps, 270 degrees in all. The path passes 180,
        // where an angle taken from a position flips sign, so a sum that ignored the flip would be
        // out by a whole turn.
        var threeQuarters = Enumerable.Range(0, 10).Select(hour => MathF.SinCos(hour * MathF.Tau / 12));

        // A radius of 150 keeps the finger on the object, whose edge is 200 from the middle.
        Through([.. threeQuarters.Select(angle => 150 * new Vector2(angle.Cos, angle.Sin))])(stage);

        Assert.Equal(expected, gauge.Node.AnchoredPosition.X, 0.1f);
    }

    /// <summary>The finger that came down first is the primary pointer; the one on the object is the second.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 90)]
    public void Only_the_finger_on_an_object_turns_it(int circling, float expected)
    {
        using var stage = new TriggerStage();
        var gauge = stage.AddProp();
        stage.Add(On("triggerType:26, reversal:false", feeds: Gauge(1)));
        Vector2[] arms = [new(-400, 0), new(0, -400)]; // off the object, then a quarter turn anticlockwise
        // Finger 0 moves at a distance of 400, off the object, and finger 1 at a quarter of that,
        // 100, which is on it. Step 0 is the start and step 1 the place after the quarter turn.
        Vector2 Arm(int finger, int step) => finger == 0 ? arms[step] : arms[step] / 4;

        stage.Fingers.Down(Middle + Arm(0, 0), finger: 0);
        stage.Step();
        stage.Fingers.Down(Middle + Arm(1, 0), finger: 1);
        stage.Step(3);
        stage.Fingers.Move(Middle + Arm(circling, 1), circling);
        stage.Step(3);
        // Each finger is lifted where it last was; lifting it elsewhere would add a movement to
        // the one being measured.
        stage.Fingers.Up(Middle + Arm(0, circling == 0 ? 1 : 0), finger: 0);
        stage.Fingers.Up(Middle + Arm(1, circling == 1 ? 1 : 0), finger: 1);
        stage.Step(2);

        Assert.Equal(expected, gauge.Node.AnchoredPosition.X, 0.1f);
    }

    /// <summary>
    /// Never keeps the clause from firing, so the gauge shows only what is fed while the fingers
    /// move. In the first row both fingers go 120 the same way, and that distance is scaled by the
    /// frame time. In the second they part by 180 in total, of which the expected value counts 170.
    /// </summary>
    [Theory]
    [InlineData("triggerType:18, sDis:500.0, sDir:0, slideFingers:2", -120, -120, 120 * TestHost.FrameTime)]
    [InlineData("triggerType:28", -90, 90, 0.2f * 170 * TestHost.FrameTime)]
    public void Two_fingers_feed_their_movement(string action, float left, float right, float expected)
    {
        using var stage = new TriggerStage();
        var gauge = stage.AddProp();
        stage.Add(On(action, when: Never, feeds: Gauge(1)));

        TwoFingers(left, right)(stage);

        Assert.Equal(expected, gauge.Node.AnchoredPosition.X, 0.001f);
    }

    /// <summary>
    /// Parting the fingers runs the scale up to maxScale, 2, and closing them runs it down to
    /// minScale, 0.5. With canBack false, closing does not shrink the target, which ends at 1.1. Z
    /// stays at 1 throughout because its axis factor is 0.
    /// </summary>
    [Theory]
    [InlineData(50, true, 2)]
    [InlineData(-50, true, 0.5f)]
    [InlineData(-50, false, 1.1f)]
    public void A_pinch_scales_its_target_between_limits(float spread, bool canBack, float expected)
    {
        using var stage = new TriggerStage();
        var zoom = $"{{addActionType:3, tsfItemID:1, canBack:{Bool(canBack)}, "
            + "minScale:0.5, maxScale:2.0, speed:0.1, axis:[1.0,1.0,0.0]}";
        var target = stage.Add(On("triggerType:21", when: Never, feeds: zoom));

        TwoFingers(-spread, spread)(stage);

        Assert.Equal(new Vector3(expected, expected, 1), target.Node.Scale);
    }

    [Fact]
    public void Turning_the_device_blends_between_two_poses_and_a_texture_scrolls_with_time()
    {
        using var stage = new TriggerStage();
        var blend = "{addActionType:4, tsfItemID:1, transType:0, speed:1.0, minValue:[0.0,0.0,0.0], maxValue:[100.0,200.0,0.0]}";
        var ball = stage.Add(On("triggerType:30, checkAxis:1, gyroFactor:0.02, offGyroResult:0.01", feeds: blend));
        var river = stage.Add(On("triggerType:20, USpeed:3.0, VSpeed:-6.0"));
        stage.Hardware.Motion = new MotionReading(default, default, RotationRate: new(5, -2, 5));

        stage.Step(10);

        // Both coordinates stand at the same fraction of their maximum: 80 of 100 and 160 of 200.
        Near.Equal(new(80, 160), ball.Node.AnchoredPosition);
        // Ten frames last a sixth of a second, so speeds of 3 and -6 give 0.5 and -1.
        Near.Equal(new(0.5f, -1), river.Img!.TextureOffset);
        // Feeding and scrolling go on without either trigger firing.
        Assert.Equal((0, 0), (ball.stateValue, river.stateValue));
    }

    [Theory]
    [InlineData(false, 120, 90)]
    [InlineData(true, 90, 60)]
    public void A_continuous_turn_is_limited_by_its_own_offset_or_by_the_targets_angle(bool goValue, float top, float backed)
    {
        using var stage = new TriggerStage();
        var dial = stage.AddProp();
        // The starting angle of 30 tells the two limits apart; from 0 both would stop at 90.
        dial.Node.Rotation = new(0, 0, 30);
        var turn = $"{{addActionType:1, tsfItemID:1, goValue:{Bool(goValue)}, canBack:true, speed:2.0, "
            + "axis:[0.0,0.0,1.0], maxValue:[0.0,0.0,90.0]}";
        var knob = stage.Add(On("triggerType:26, reversal:false", feeds: $"{turn}, {Gauge(99)}"));
        // Feeding the live action directly gives exact amounts, without the rounding of a gesture.
        var live = knob.GetTarEvent(ActionType.Rotate)!.Value;

        // 100 at speed 2 asks for 200 degrees. Limited by its own offset, the dial turns 90 from
        // 30 and stops at 120; limited by the target's angle, it stops at 90.
        live.CheckAdditionAction(100);
        Assert.Equal(top, dial.Node.Rotation.Z);
        // -15 at speed 2 takes 30 degrees off at once, giving 90 or 60. The part of the first turn
        // beyond the limit was not stored, or the dial would not move yet.
        live.CheckAdditionAction(-15);
        Assert.Equal(backed, dial.Node.Rotation.Z);
    }

    [Theory]
    [InlineData(Twin.Puzzle)]
    [InlineData(Twin.Case)]
    public void A_trigger_that_waits_for_a_finger_rests_until_one_comes_down_or_its_clause_is_changed(Twin twin)
    {
        using var stage = new TriggerStage(twin);
        var waiting = stage.Add($"{On(Tap)}, {On(AtOnce)}, {On(Tap)}");
        // After half a second this timer moves object 1 to its clause 1 from outside, which must
        // wake it although no finger has come down.
        stage.AddProp(On("triggerType:1, waitTime:0.5", results: "{resultType:27, logicItemID:1, logicid:1}"));

        stage.Run(0.4f);
        Assert.Equal((0, 0), (waiting.curentLogicID, waiting.stateValue));
        stage.Run(0.2f);
        // Clause 1 fires at once and hands over to clause 2, which waits for a tap again.
        Assert.Equal((2, 1), (waiting.curentLogicID, waiting.stateValue));
        Taps(1)(stage);
        Assert.Equal(2, waiting.stateValue);
    }

    // Each waiter counts its firings; the changer comes between the two that wait on its state in the frame's order.
    [Theory]
    [InlineData(Twin.Puzzle)]
    [InlineData(Twin.Case)]
    public void A_trigger_that_waits_on_anothers_state_or_place_rests_until_it_changes_and_sees_it_as_soon_as_ever(Twin twin)
    {
        const string IsTwo = "{cdtType:1, scTris:[{stateTris:[{targetID:1, compareType:2, stateValue:2}]}]}";
        const string IsRight = "{cdtType:3, tsfTris:[{tsfTris:[{targetID:1, tsfType:0, axis:0, compareType:2, tsfValue:50.0}]}]}";
        using var stage = new TriggerStage(twin);
        // Both conditions name targetID 1, so the target has to be added first.
        var target = stage.Add();
        var early = stage.AddProp(On(AtOnce, when: IsTwo));
        stage.AddProp(On("triggerType:1, waitTime:0.5", results: "{resultType:2, stateItem:1, opeType:2, stateValue:2}"));
        var late = stage.AddProp(On(AtOnce, when: IsTwo));
        // The second clause can never fire, so the trigger stays on it and can be seen to rest
        // again after its one firing.
        var placed = stage.AddProp($"{On(AtOnce, when: IsRight)}, {On(AtOnce, when: Never)}");

        stage.Run(0.3f);
        Assert.All(new[] { early, late, placed }, waiter => Assert.True(waiter.Recognisers.IsResting));
        stage.RunUntil(() => target.stateValue == 2);
        // In the frame of the change, the early waiter has already had its turn and the late one
        // has not, so only the late one sees the new state; the early one follows a frame later.
        Assert.Equal((0, 1), (early.stateValue, late.stateValue));
        stage.Step();
        Assert.Equal((1, 1), (early.stateValue, late.stateValue));

        target.Node.AnchoredPosition = new Vector2(50, 0);
        stage.Step();
        Assert.Equal((1, 1), (placed.stateValue, placed.curentLogicID));
        stage.Step(3);
        Assert.True(placed.Recognisers.IsResting);
    }

    [Fact]
    public void Leaving_a_held_gesture_breaks_off_a_clause_that_allows_one_try()
    {
        using var stage = new TriggerStage();
        var trigger = stage.Add(
            $"{On("triggerType:12", when: Lasting("9.0"), failBreak: true)}, "
            + On("triggerType:19, multiPressFingers:2", when: Lasting("9.0"), failBreak: true));

        // Half a second falls short of the nine required, and with failBreak letting go moves on
        // to the next clause without a firing.
        Holding(0.5f)(stage);
        Assert.Equal(1, trigger.curentLogicID);
        // Lifting both fingers early does not end this clause, unlike the one before.
        Resting(0.2f, 0, 50)(stage);
        Assert.Equal(1, trigger.curentLogicID);
        // One finger slides from 100 to 400, past the object's edge at 200, and that does break
        // the clause off.
        TwoFingers(0, 300)(stage);
        Assert.Equal((2, 0), (trigger.curentLogicID, trigger.stateValue));
    }

    [Fact]
    public void A_line_must_be_traced_in_order_and_afresh_after_a_restart()
    {
        using var stage = new TriggerStage();
        Vector2 a = new(-150, 0), b = new(0, 150), c = new(150, 0);
        var points = new[] { a, b, c }.Select(at => stage.Add(at: at, size: 50)).ToArray();
        // No object has id 99; the line can still be completed through the other three.
        var board = (WyLvEditor.VyTrigger)stage.Add(On("triggerType:36, linePoints:[1,99,2,3], linePointColor:'#F00'"));

        // Neither the wrong order nor a line left unfinished fires, and the points must be white
        // again afterwards.
        Through(a, c, b, c)(stage);
        Through(a, b)(stage);
        Assert.Equal(0, board.stateValue);
        Assert.All(points, point => Assert.Equal(Color.White, point.Img!.Color));

        Through(a, default, b, c)(stage);
        Assert.Equal(1, board.stateValue);
        Assert.All(points, point => Assert.Equal(new Color(1, 0, 0), point.Img!.Color));

        // The restart runs in this order: clear, read the same data back in, then finish. The tap
        // that follows shows that neither the old count nor the old trace has survived.
        board.Init();
        board.SetJsonData(board.GetJsonData());
        board.InitOver();
        stage.Tap(board);
        Assert.Equal(0, board.stateValue);
        Through(a, b, c)(stage);
        Assert.Equal(1, board.stateValue);
    }

    [Fact]
    public void A_line_without_points_does_not_stand_in_for_a_later_one()
    {
        using var stage = new TriggerStage();
        var corner = new Vector2(150, 150);
        stage.Add(at: corner, size: 50);
        var board = stage.Add($"{On("triggerType:36")}, {On("triggerType:36, linePoints:[1]")}");

        // The first clause names no points, so a plain hold completes it. The count must stop at
        // one, since the second clause has its own point to be reached.
        Holding(0.2f)(stage);
        Assert.Equal(1, board.stateValue);

        Through(default, corner)(stage);
        Assert.Equal(2, board.stateValue);
    }

    [Fact]
    public void A_slide_that_comes_round_again_is_measured_from_the_new_press()
    {
        using var stage = new TriggerStage();
        var slide = On("triggerType:18, sDis:100.0, sDir:1, slideFingers:1");
        var trigger = stage.Add($"{slide}, {On("triggerType:3", results: "")}", loop: true);

        // The slide fires here and the trigger moves on to wait for a press.
        Through(default, new(150, 0))(stage);
        // This press completes the second clause, which has no results, and loops back to the
        // slide. The finger rests at 150, which is more than 100 from the old press at 0, so a
        // slide still measured from there would fire a second time.
        Resting(0.1f, 150)(stage);

        Assert.Equal((1, 0), (trigger.stateValue, trigger.curentLogicID));
    }

    private static string MultiSlide(int direction) => On($"triggerType:18, sDis:100.0, sDir:{direction}, slideFingers:2");

    /// <summary>
    /// The finger is never lifted, so a trigger that waits for the release has to stay silent.
    /// </summary>
    private static void Lands(TriggerStage stage)
    {
        stage.Fingers.Down(Middle);
        stage.Run(1);
    }

    /// <summary>
    /// Moves the object itself with no finger down. Index 0 is the trigger under test, the only one
    /// on its stage.
    /// </summary>
    private static void Nudge(TriggerStage stage, float x)
    {
        stage.Triggers.All[0].Node.AnchoredPosition = new(x, 0);
        stage.Step(3);
    }

    private sealed record Threshold(
        string Clause, Action<TriggerStage> JustShort, Action<TriggerStage> Enough, Twin? Only = null);
}
