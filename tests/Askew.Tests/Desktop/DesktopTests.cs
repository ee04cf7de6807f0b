using Askew.Desktop;

namespace Askew.Tests.Desktop;

public sealed class DesktopTests
{
    [Theory]
    [InlineData(540, 960, 135, 240, 270, 1440)]
    [InlineData(1540, 960, 500, 960, 0, 0)]
    [InlineData(270, 1000, 270, 260, 1080, 1920)]
    [InlineData(1540, 960, 400, 480, -200, 960)]
    public void A_click_lands_on_the_same_spot_of_the_screen_whatever_the_window(
        float width, float height, float x, float y, float screenX, float screenY) =>
        Assert.Equal(new Vector2(screenX, screenY), new Viewport(new Vector2(width, height)).ToScreen(new Vector2(x, y)));

    [Theory]
    [InlineData(nameof(SecondFinger.Mirrored), 50, -20)]
    [InlineData(nameof(SecondFinger.Alongside), -50, 20)]
    public void A_modifier_adds_a_second_finger_for_the_whole_gesture(string modifier, float x, float y)
    {
        using var host = new TestHost();
        var mouse = new MouseFingers();
        mouse.Request(Enum.Parse<SecondFinger>(modifier));

        Act(host, sink => mouse.Press(sink, new Vector2(400, 900)));
        mouse.Request(SecondFinger.None);
        Act(host, sink => mouse.Move(sink, new Vector2(350, 920)));

        Assert.Equal([new Vector2(x, y), new Vector2(-50, 20)], Input.Touches.ToArray().Select(touch => touch.Delta));
        Assert.Equal(Input.Touches[0].Position, mouse.Marks?.Second);
        Assert.Equal(new Vector2(350, 920), Input.PointerPosition);

        Act(host, sink => mouse.Release(sink, new Vector2(350, 920)));
        host.Step();
        Assert.True(Input.Touches.IsEmpty);
        Assert.Null(mouse.Marks);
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
        double RestAfter(int milliseconds)
        {
            clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
            var rest = pacer.NextRest(framesPerSecond: 50);
            clock.Advance(rest);
            return rest.TotalMilliseconds;
        }

        Assert.Equal([15, 2, 0, 15], [RestAfter(5), RestAfter(18), RestAfter(500), RestAfter(5)]);
    }

    [Fact]
    public void A_log_that_cannot_be_written_does_not_feed_on_its_own_errors()
    {
        using var host = new TestHost();
        Directory.CreateDirectory(host.Saves.Data + "/log.txt");
        Log.Message += new LogFile().Write;

        Log.Info("one");
        Log.Info("two");

        Assert.Single(host.Errors);
    }

    private static void Act(TestHost host, Action<IInputSink> input)
    {
        host.Fingers.Send(input);
        host.Step();
    }
}
