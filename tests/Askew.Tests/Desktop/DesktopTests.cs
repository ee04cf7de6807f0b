/*
 * Checks what the desktop host puts between the player and the game: the mapping from window to
 * screen, mouse and touch turned into fingers, frame pacing and the log file. Finger tests pass
 * input through Act, which sends it and steps one frame, then read Input.Touches. CtrlDrag builds
 * a whole pinch from Act, and the level tests use it to show that shipped puzzles can be won with
 * a mouse.
 */
using Askew.Desktop;

namespace Askew.Tests.Desktop;

public sealed class DesktopTests
{
    /// <summary>
    /// The window counts y down from its top, the screen up from its bottom. A 1540 by 960 window
    /// shows the 1080 by 1920 screen at half size with 500 free on either side, so x 500 becomes 0
    /// and x 400 becomes (400 - 500) / 0.5 = -200: points beside the picture are not clamped.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 135, 240, 270, 1440)]
    [InlineData(1540, 960, 500, 960, 0, 0)]
    [InlineData(270, 1000, 270, 260, 1080, 1920)]
    [InlineData(1540, 960, 400, 480, -200, 960)]
    public void A_click_lands_on_the_same_spot_of_the_screen_whatever_the_window(
        float width, float height, float x, float y, float screenX, float screenY) =>
        Assert.Equal(new Vector2(screenX, screenY), new Viewport(new Vector2(width, height)).ToScreen(new Vector2(x, y)));

    /// <summary>
    /// The mouse moves by (-50, 20). A mirrored finger reverses only the sideways part, giving (50,
    /// 20); one alongside moves just as the mouse does.
    /// </summary>
    [Theory]
    [InlineData(nameof(SecondFinger.Mirrored), 50, 20)]
    [InlineData(nameof(SecondFinger.Alongside), -50, 20)]
    public void A_modifier_adds_a_second_finger_for_the_whole_gesture(string modifier, float x, float y)
    {
        using var host = new TestHost();
        var mouse = new MouseFingers();
        mouse.Request(Enum.Parse<SecondFinger>(modifier));

        Act(host, sink => mouse.Press(sink, new Vector2(400, 900)));
        // The key is let go in mid-gesture, yet the second finger must stay until the mouse button
        // is released.
        mouse.Request(SecondFinger.None);
        Act(host, sink => mouse.Move(sink, new Vector2(350, 920)));

        // The added finger comes first in the list and the mouse's own second, while the pointer
        // position still follows the mouse.
        Assert.Equal([new Vector2(x, y), new Vector2(-50, 20)], Input.Touches.ToArray().Select(touch => touch.Delta));
        Assert.Equal(Input.Touches[0].Position, mouse.Marks?.Second);
        Assert.Equal(new Vector2(350, 920), Input.PointerPosition);

        Act(host, sink => mouse.Release(sink, new Vector2(350, 920)));
        host.Step();
        Assert.True(Input.Touches.IsEmpty);
        Assert.Null(mouse.Marks);
    }

    [Theory]
    [InlineData(60, 60)]
    [InlineData(1020, 60)]
    [InlineData(60, 1860)]
    [InlineData(1020, 1860)]
    [InlineData(540, 960)]
    public void With_Ctrl_a_drag_inwards_only_pinches_until_the_fingers_meet_and_one_outwards_only_spreads(float x, float y)
    {
        // The middle is shifted by one unit because the last case starts at the exact centre,
        // where normalising a zero vector would give NaN.
        var (start, middle) = (new Vector2(x, y), new Vector2(540, 960) + Vector2.UnitX);
        var inwards = Vector2.Normalize(middle - start) * 500;

        var pinched = Gaps(start, start + inwards);
        var spread = Gaps(start, start - inwards);

        // The first move goes to the point of the press itself, so this is the gap at the start:
        // 120 on either side of the pinch's centre.
        Assert.Equal(240, pinched[0]);
        // Equality with the sorted list means that the gap never grew on the way; the spread is
        // checked likewise for never shrinking.
        Assert.Equal(pinched.OrderDescending(), pinched);
        Assert.Equal(0, pinched[^1]);
        Assert.Equal(spread.Order(), spread);
        Assert.True(spread[^1] > 2 * 240, $"A drag outwards took the fingers only {spread[^1]} apart.");

        static List<float> Gaps(Vector2 from, Vector2 to)
        {
            using var host = new TestHost();
            var mouse = new MouseFingers();
            mouse.Request(SecondFinger.Mirrored);
            List<float> gaps = [];
            Act(host, sink => mouse.Press(sink, from));
            for (var step = 0; step <= 20; step++)
            {
                Act(host, sink => mouse.Move(sink, Vector2.Lerp(from, to, step / 20f)));
                // A frame without exactly two touches is recorded as -1, which no real pair can
                // give, so a finger lost midway breaks the expected order.
                gaps.Add(Input.Touches is [var first, var second] ? Vector2.Distance(first.Position, second.Position) : -1);
            }
            return gaps;
        }
    }

    /// <summary>
    /// The list is drawn from the recorded solutions, so a newly shipped puzzle with a pinch step
    /// is tested without being named here.
    /// </summary>
    public static TheoryData<string> LevelsWithAPinch =>
    [
        .. Catalogues.Shipped.Where(entry => entry.IsPuzzle && Solution.Of(entry).Steps.Any(step => step.Has("pinch")))
            .Select(entry => entry.assetName),
    ];

    [Theory]
    [MemberData(nameof(LevelsWithAPinch))]
    public void A_level_that_asks_for_a_pinch_or_a_spread_is_won_with_Ctrl_and_the_mouse(string level)
    {
        using var game = TestGame.InLevel(level);
        var mouse = new MouseFingers();
        foreach (var step in Solution.Of(game.Level.Level.Cfg).Steps)
        {
            // Other steps are played in the usual way, so that the mouse has to do just the
            // pinches.
            if (!step.Has("pinch"))
            {
                Solution.PlayStep(game, step);
                continue;
            }

            // Pressed this far beside the object, the other finger lands as far on its other side.
            var middle = ((Spot)game.Object(step["pinch"].AsString())).Position;
            // The mouse takes the side nearer the screen's edge, which leaves the second finger
            // the side towards the middle. An object at x 300 is pressed at 180 and the other
            // finger lands at 420.
            var outwards = middle.X <= Viewport.ScreenSize.X / 2 ? -Vector2.UnitX : Vector2.UnitX;
            var from = middle + outwards * 120;
            // Both fingers move, so the mouse goes half the way: a "by" of -200 moves it 100
            // inwards and closes the gap from 240 to 40.
            CtrlDrag(game, mouse, from, from + outwards * step.Float("by") / 2);
        }
        game.RunUntil(() => game.Progress(level).pass, within: 10);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void The_snowman_is_zoomed_out_by_its_hints_words_from_any_corner_of_the_scene(float right, float up)
    {
        // Keeps the press inside the scene, 80 from its edges.
        const float Inset = 80;
        using var game = TestGame.InLevel("snowman");
        var scene = game.Object("view");
        Vector2 OnScreen(Vector2 local) => Camera.WorldToScreen(scene.ToWorld(local.WithZ()));
        var (low, high) = (OnScreen(scene.Rect.Min), OnScreen(scene.Rect.Max));
        // Zero and one pick the low or the high end on each axis, so the four cases are the four
        // corners.
        var corner = new Vector2(float.Lerp(low.X + Inset, high.X - Inset, right), float.Lerp(low.Y + Inset, high.Y - Inset, up));

        CtrlDrag(game, new MouseFingers(), corner, Viewport.ScreenSize / 2);

        game.RunUntil(() => game.Level.Level.CompletedSteps == 1, within: 3);
    }

    [Theory]
    [InlineData(nameof(SecondFinger.None))]
    [InlineData(nameof(SecondFinger.Mirrored))]
    [InlineData(nameof(SecondFinger.Alongside))]
    public void A_dragged_object_follows_the_mouse_whatever_finger_a_key_adds(string modifier)
    {
        using var stage = new TriggerStage();
        var item = stage.Add($"{Script.On("triggerType:3", "{resultType:4, dragItem:1}")}, {Script.On("triggerType:5")}");
        var mouse = new MouseFingers();
        mouse.Request(Enum.Parse<SecondFinger>(modifier));
        var middle = new Vector2(540, 960);

        Act(stage, sink => mouse.Press(sink, middle));
        // Five moves of (30, 20) add up to (150, 100) from the middle of the screen; with the lift
        // the object ends at (150, 200).
        for (var step = 1; step <= 5; step++)
            Act(stage, sink => mouse.Move(sink, middle + new Vector2(30, 20) * step));

        // A freely dragged object floats 100 above the finger.
        Assert.Equal(new Vector2(150, 200), Vector2.Round(item.Node.AnchoredPosition));
    }

    [Fact]
    public void A_new_touch_takes_the_number_of_a_lifted_one()
    {
        using var host = new TestHost();
        var touches = new TouchFingers();

        // Touch 71 becomes finger 0 and 72 finger 1. Once 71 is lifted, 73 takes the free 0, but
        // it stands after 72 in the list because it came later.
        Act(host, sink => touches.Press(sink, 71, Vector2.Zero));
        Act(host, sink => touches.Press(sink, 72, Vector2.Zero));
        Act(host, sink => touches.Release(sink, 71, Vector2.Zero));
        Act(host, sink => touches.Press(sink, 73, Vector2.One));

        var fingers = Input.Touches.ToArray();
        Assert.Equal([(1, Vector2.Zero), (0, Vector2.One)], fingers.Select(touch => (touch.Finger, touch.Position)));
    }

    [Fact]
    public void Frames_keep_their_beat_but_do_not_race_after_a_stall()
    {
        var clock = new SteppedClock();
        var pacer = new FramePacer(clock);
        // Passes the given working time, asks for the rest and sleeps it on the stepped clock, so
        // each call begins where the last frame ended.
        double RestAfter(int milliseconds)
        {
            clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
            var rest = pacer.NextRest(framesPerSecond: 50);
            clock.Advance(rest);
            return rest.TotalMilliseconds;
        }

        // At 50 frames a second a beat lasts 20 ms: 5 of work leave 15, 18 leave 2. After 500
        // there is no rest, and the beat starts anew from there, so the next 5 leave 15 again and
        // the lost frames are not caught up.
        Assert.Equal([15, 2, 0, 15], [RestAfter(5), RestAfter(18), RestAfter(500), RestAfter(5)]);
    }

    [Fact]
    public void A_log_that_cannot_be_written_does_not_feed_on_its_own_errors()
    {
        using var host = new TestHost();
        // A directory in the place of the log file makes the writing fail.
        Directory.CreateDirectory(host.Saves.Data + "/log.txt");
        // The failure is itself logged and so comes back to Write. Two messages must still give
        // one error, not a chain of them.
        Log.Message += new LogFile().Write;

        Log.Info("one");
        Log.Info("two");

        Assert.Single(host.Errors);
    }

    /// <summary>Holds Ctrl, drags the mouse at an easy pace from one point to another, and lets go.</summary>
    private static void CtrlDrag(TestHost host, MouseFingers mouse, Vector2 from, Vector2 to)
    {
        const int Frames = 30;
        mouse.Request(SecondFinger.Mirrored);
        Act(host, sink => mouse.Press(sink, from));
        // The loop starts at 1 since the press has already put the mouse at the start; the last
        // frame lands exactly on the end point.
        for (var frame = 1; frame <= Frames; frame++)
            Act(host, sink => mouse.Move(sink, Vector2.Lerp(from, to, (float)frame / Frames)));
        Act(host, sink => mouse.Release(sink, to));
        // Dropped only after the release, so that the helper leaves no modifier behind for the
        // next gesture.
        mouse.Request(SecondFinger.None);
        host.Run(0.1f);
    }

    private static void Act(TestHost host, Action<IInputSink> input)
    {
        // One input to a frame: the step lets the game see this input before the next one is sent.
        host.Fingers.Send(input);
        host.Step();
    }
}
