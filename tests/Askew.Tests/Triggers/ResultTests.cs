/*
 * Checks what a trigger's results do: each test builds a small level on a TriggerStage, lets an
 * event fire, and then reads the objects or the stage's record of calls, logs and errors. Objects
 * are numbered from 1 in the order they are added and the scripts name them by number, so the
 * order of the Add calls is part of a test. Number 99 belongs to no object and shows what a
 * missing target does. Starting values have to be set before the first step, because an AtOnce
 * event fires in it.
 */
using Askew.Game.Triggers;
using static Askew.Headless.Script;
using static Askew.Tests.Triggers.Gestures;

namespace Askew.Tests.Triggers;

public class ResultTests
{
    private const string PickUp = "resultType:4, dragItem:1";

    // Each runs on object 2 and names object 1, which stands at (10, 20) and has state 5.
    private static readonly Dictionary<string, (Func<Trigger, object?> Observe, object? Expected)> s_effects = new()
    {
        ["resultType:1, showItems:[1,99], hideItems:[1]"] = (it => it.Node.Active, false),
        ["resultType:2, stateItem:1, opeType:0, stateValue:2"] = (it => it.stateValue, 3),
        ["resultType:2, stateItem:1, opeType:2, stateValue:2"] = (it => it.stateValue, 2),
        ["resultType:2, stateItem:1, opeType:3, stateValue:7, maxRandomValue:2"] = (it => it.stateValue, 7),
        ["resultType:3, colorTargetGo:1, targetColor:'#00F0'"] = (it => it.Img!.Color, new Color(0, 0, 1, 0)),
        ["resultType:3, colorTargetGo:99, targetColor:'#000'"] = (it => it.Find(2)!.Img!.Color, Color.Black),
        ["resultType:5, tsfItemID:1, increment:true"] = (it => it.Node.AnchoredPosition, new Vector2(11, 21)),
        ["resultType:5, tsfItemID:1, isWorldPosition:true, endValue:[2.0,0.0,0.0]"] =
            (it => Vector2.Round(it.Node.AnchoredPosition), new Vector2(200, 0)),
        ["resultType:6, tsfItemID:1, increment:true, endValue:[1.0,2.0,0.0]"] = (it => it.Node.Scale, new Vector3(2, 3, 1)),
        ["resultType:7, tsfItemID:1, endValue:[0.0,90.0]"] = (it => it.Node.Rotation, Vector3.One),
        ["resultType:8, raycastItem:1, enable:false"] = (it => it.Img!.RaycastTarget, false),
        ["resultType:17, durTarID:1"] = (it => it.Checks.conditionTimerPro, 0f),
        ["resultType:26, maskId:1, isEnabled:true"] = (it => it.Node.Get<RectMask>()?.IsRunning, true),
        ["resultType:27, logicItemID:1, logicid:0"] = (it => it.curentLogicID, 1),
        ["resultType:36, addLayouItemId:1"] = (it => it.Node.Get<StackLayout>()?.Direction, Askew.Engine.Axis.Vertical),
        ["resultType:37, sibilingItemId:1, setAsFirstSibiling:false"] = (it => it.Node.SiblingIndex, 1),
        ["resultType:38, changeSizeItemId:1, changeSizeVector:{sizeX:3.0, sizeY:4.0}"] = (it => it.Node.Size, new Vector2(3, 4)),
    };

    /// <summary>
    /// The delegates stay in the table and the test finds them again by key, so a case is listed
    /// and reported by its script text.
    /// </summary>
    public static TheoryData<string> Effects => [.. s_effects.Keys];

    /// <summary>
    /// In the table, opeType 0 subtracts (5 - 2 = 3), 2 assigns, and a roll from 7 up to 2 gives 7.
    /// One world unit is 100 anchored units, so x 2 becomes 200. An endValue that is missing or has
    /// just two numbers counts as ones, which moves (10, 20) to (11, 21). A missing colour target
    /// makes the running object paint itself, and an object that one result both shows and hides
    /// ends hidden.
    /// </summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void A_result_changes_its_target(string result)
    {
        using var stage = new TriggerStage();
        // State and timer both start at 5, which no row expects for them, so a result that does
        // nothing cannot pass.
        var target = stage.Add(at: new(10, 20));
        (target.stateValue, target.Checks.conditionTimerPro) = (5, 5);
        // Of the three braces on each side, two make one literal brace and the third inserts the
        // key, which is written without the result's own braces.
        stage.AddProp(On(AtOnce, $"{{{result}}}"));

        stage.Step();

        Assert.Equal(s_effects[result].Expected, s_effects[result].Observe(target));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_random_state_reaches_both_of_its_ends()
    {
        using var stage = new TriggerStage();
        // Looping lets the single clause fire again in each step; otherwise the script would end
        // after the first roll.
        var die = stage.Add(On(AtOnce, "{resultType:2, stateItem:1, opeType:3, stateValue:2, maxRandomValue:4}"), loop: true);
        SortedSet<int> rolled = [];

        // If the three values are equally likely, the chance that 50 rolls miss one of them is
        // about 3 * (2/3)^50, or 5 in a billion.
        for (var roll = 0; roll < 50; roll++)
        {
            stage.Step();
            rolled.Add(die.stateValue);
        }

        Assert.Equal([2, 3, 4], rolled);
    }

    [Fact]
    public void Results_for_the_whole_level_reach_the_host_in_order()
    {
        using var stage = new TriggerStage();
        stage.Add(On(
            "triggerType:2, clickCount:1, clickInterval:0.2, clickSound:'pop'",
            "{resultType:9, soundName:'wind', soundOpeType:0, soundLoop:true}, {resultType:39, stepNum:2, stepAnimTrId:1}, "
            + "{resultType:39, stepAnimTrId:1}, {resultType:45, dialogStrKey:'hi', dialogSoundKey:'pip'}, "
            + "{resultType:34}, {resultType:99}, {resultType:41}, {resultType:40}"));

        // The click sound comes before the results. Type 99 is unknown and leaves no entry, and
        // the second type 39, which has no stepNum, is reported as step 0 from 0 although it names
        // an object.
        Taps(1)(stage);

        Assert.Equal(
            ["Play pop", "Play wind looping", "step 2 from 1", "step 0 from 0", "say hi as pip", "won", "failed", "restart"],
            stage.Calls);
    }

    /// <summary>
    /// The finger moves by (150, 120) and the item is held 100 above it, hence (150, 220); the
    /// companion follows without that lift. dragDir 1 leaves only x free and 2 only y. The limit
    /// cuts both 220 and 120 down to 90. With moveCanvas the item ignores dragDir and the companion
    /// stays at (0, 800).
    /// </summary>
    [Theory]
    [InlineData("", 150, 220, 150, 120)]
    [InlineData(", dragDir:1", 150, 0, 150, 800)]
    [InlineData(", dragDir:2, limitDrag:true, minDragY:0.0, maxDragY:90.0", 0, 90, 0, 90)]
    [InlineData(", dragDir:2, moveCanvas:true", 150, 220, 0, 800)]
    public void A_dragged_item_follows_the_finger_on_top_of_its_siblings_until_it_is_dropped(
        string guidance, float x, float y, float companionX, float companionY)
    {
        using var stage = new TriggerStage();
        var item = stage.Add($"{On("triggerType:3", $"{{{PickUp}, dragWithItem:2{guidance}}}")}, {On("triggerType:5")}");
        var companion = stage.AddProp();

        stage.Fingers.Down(Middle);
        stage.Fingers.Move(Middle + new Vector2(150, 120));
        stage.Step(2);
        Near.Equal(new(x, y), item.Node.AnchoredPosition);
        Near.Equal(new(companionX, companionY), companion.Node.AnchoredPosition);
        Assert.Equal(1, item.Node.SiblingIndex);

        stage.Fingers.Up(Middle + new Vector2(150, 120));
        // The finger moves back after it is lifted, so an item that still followed it would leave
        // the place where it was dropped.
        stage.Fingers.Move(Middle);
        stage.Step(3);
        Near.Equal(new(x, y), item.Node.AnchoredPosition);
        Assert.Equal(0, item.Node.SiblingIndex);
    }

    /// <summary>
    /// Released on the target, the item passes the contact check and stays at (600, 100), 100 above
    /// the finger. When focus is lost instead, the second clause must not fire and the item returns
    /// to its starting point.
    /// </summary>
    [Theory]
    [InlineData(Twin.Puzzle, false)]
    [InlineData(Twin.Puzzle, true)]
    [InlineData(Twin.Case, false)]
    [InlineData(Twin.Case, true)]
    public void A_drag_cut_short_by_losing_the_focus_judges_nothing_and_puts_the_item_back(Twin twin, bool focusLost)
    {
        using var stage = new TriggerStage(twin);
        var onTarget = Middle + new Vector2(600, 0);
        var item = stage.Add(
            $"{On("triggerType:6", $"{{{PickUp}}}")}, {On("triggerType:8", when: "{cdtType:2, conTris:[{consID:[1,2]}]}")}");
        stage.Add(at: new(600, 0), size: 200);

        stage.Fingers.Down(Middle);
        stage.Step();
        // The finger covers the 600 units in ten moves of 60 with a frame after each, so the drag
        // is well under way before it ends.
        for (var step = 1; step <= 10; step++)
        {
            stage.Fingers.Move(Vector2.Lerp(Middle, onTarget, step / 10f));
            stage.Step();
        }
        if (focusLost)
            stage.SetFocus(false);
        else
            stage.Fingers.Up(onTarget);
        stage.Run(0.5f);

        Assert.Equal(focusLost ? 0 : 1, item.stateValue);
        Near.Equal(focusLost ? Vector2.Zero : new(600, 100), item.Node.AnchoredPosition);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_result_can_take_the_item_out_of_the_fingers_hand()
    {
        using var stage = new TriggerStage();
        // The first clause lifts the item by 100 and the second lets go of it before it has moved
        // sideways, hence (0, 100). The tap clause keeps the script from having ended, so that the
        // result alone explains why the item stays behind.
        var item = stage.Add(
            $"{On("triggerType:3", $"{{{PickUp}}}")}, {On("triggerType:6", "{resultType:18, noDragItemID:1}")}, {On(Tap)}");

        Swipe(300, 0)(stage);

        Near.Equal(new(0, 100), item.Node.AnchoredPosition);
    }

    [Fact]
    public void A_shake_that_interrupts_another_still_ends_at_the_resting_angle()
    {
        using var stage = new TriggerStage();
        var vase = stage.Add(On(Tap, "{resultType:32, shakeAnimItemID:99}, {resultType:32, shakeAnimItemID:1}"), loop: true);
        vase.Node.Rotation = new(0, 0, 30);

        // The second tap lands 0.1 s into the first shake. A shake that took the angle of that
        // moment as its resting angle would end away from 30, and the range check shows that the
        // vase really is off its resting angle here. The shake that names 99 has no effect and
        // must report no error.
        Taps(2, pause: 0.1f)(stage);
        Assert.InRange(vase.Node.Rotation.Z, 10, 20);

        stage.Run(0.6f);
        Assert.Equal(30, vase.Node.Rotation.Z, 0.01f);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_vibration_logs_a_round_every_half_second_until_its_object_is_hidden()
    {
        using var stage = new TriggerStage();
        var buzz = On(AtOnce, "{resultType:12, vibCount:3}");
        var hidden = stage.Add(buzz);
        stage.Add(buzz);

        // By 0.75 s both objects have logged at the start and at 0.5 s, which makes 4. After one
        // is hidden only the other logs its third round, so the total is 5 instead of 6.
        stage.Run(0.75f);
        Assert.Equal(4, Rounds());
        hidden.HideItem();
        stage.Run(2);
        Assert.Equal((5, 0), (Rounds(), stage.Hardware.Vibrations));

        // Counts afresh on each call and compares the whole message, so a change to the logged
        // wording breaks this test.
        int Rounds() => stage.Logged.Count(entry => entry.Message == "震动了一下!");
    }

    [Fact]
    public void A_layout_group_lines_up_the_children_once_and_fits_them()
    {
        const string Row = "{resultType:36, addLayouItemId:1, "
            + "layoutGroupInfo:{isVertical:false, spacing:20.0, anchor:4, reverseArrangement:true}}";
        using var stage = new TriggerStage();
        // The second result names the same object and must be refused with an error. Had it
        // replaced the row, its default direction, vertical, would have stacked the children.
        var shelf = stage.Add(On(AtOnce, $"{Row}, {{resultType:36, addLayouItemId:1}}")).Node;
        var (first, second) = (new Node("first", shelf), new Node("second", shelf));

        stage.Step(2);

        // Two children of 100 and a gap of 20 make a width of 220. Their centres lie 110 - 50 = 60
        // from the middle, and the reversed order puts the first child on the right.
        Assert.Equal((new Vector2(220, 100), 60f, -60f), (shelf.Size, first.LocalPosition.X, second.LocalPosition.X));
        Assert.Equal(["已添加过LayoutGroup"], stage.Errors);
    }

    [Fact]
    public void An_animation_that_completes_shows_the_next_object()
    {
        using var stage = new TriggerStage();
        // animItem 0 makes the door play its own clip, and callItemID 2 is the guest, which must
        // therefore be added second.
        var door = stage.Add(On(Tap, "{resultType:0, animItem:0, animOpeType:0, animID:7, callItemID:2}"));
        var guest = stage.AddProp();
        guest.Node.Hide();
        var slide = Parse("{animType:0, animID:7, autoPlay:false, autoKill:false, duration:0.5, startDelayTime:0.0, "
            + "endDelayTime:0.0, curve:1, loopType:0, loops:1, endPos:[300.0,0.0,0.0]}");
        WyLvEditor.PuzzleClips.Add(door.Node, [slide], rootPath: "");

        // The clip lasts 0.5 s: the guest is still hidden 0.4 s after the tap and must be showing
        // 0.2 s later.
        Taps(1, pause: 0.4f)(stage);
        Assert.False(guest.Node.Active);

        stage.Run(0.2f);
        Assert.True(guest.Node.Active);
        Near.Equal(new(300, 0), door.Node.AnchoredPosition);
    }
}
