/*
 * Checks how fingers and the wheel reach buttons, toggles, scroll lists and scrollbars, in a small
 * scene that the constructor builds and steps once. Most tests queue finger events through
 * `_host.Fingers`, or use the host's `Tap` and `Drag`, and let frames pass so that the events are
 * routed. They read the outcome from `_clicks`, `IsPressed`, `Input.Touches` or the place of the
 * list's content. Two components at the end call gestures off from inside a frame, one in its
 * update and the other in the middle of a press.
 */
namespace Askew.Tests.Engine;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// Where a finger must be to lie over a node at (0, 0) on the stage.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    private readonly TestHost _host = new();
    private readonly ScrollView _list;
    private readonly Button _button;
    private int _clicks;

    /// <summary>A 400 x 400 list at the top of content 1,400 tall, with a button under the middle of the screen.</summary>
    public PointerTests()
    {
        var view = new Node("List", _host.Stage) { Size = new(400) };
        view.Add<Image>();
        view.Add<RectMask>();
        // The pivot is at the top edge, and 200 is half the list's height, so the content starts
        // flush with the list's top. Its centre then lies 200 - 700 = -500 from the list's centre,
        // which is why the button at +500 within it lands at 0, the middle of the screen.
        var content = new Node("Content", view) { Size = new(400, 1400), Pivot = new(0.5f, 1), AnchoredPosition = new(0, 200) };
        _list = view.Add(new ScrollView { Content = content });
        _button = new Node("Button", content) { AnchoredPosition = new(0, 500) }.Add<Button>();
        // The button has no graphic of its own, so a ray hits this child and the press has to rise
        // to the parent.
        new Node("Face", _button.Node).Add<Image>();
        _button.Clicked += () => _clicks++;
        _host.Step();
    }

    /// <summary>
    /// Distance from the starting place, whose Y is 200: 0 is the top of the list and 1400 - 400 =
    /// 1000 its end. It grows as the content moves up.
    /// </summary>
    private float Scrolled => _list.Content.AnchoredPosition.Y - 200;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_press_and_release_within_one_frame_rises_from_the_hit_to_its_button()
    {
        // Both events are queued before the step, so the press and the release are handled without
        // a frame between them.
        _host.Fingers.Down(Middle, 0);
        _host.Fingers.Up(Middle, 0);
        _host.Step(2);

        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData("covered")]
    [InlineData("disabled")]
    [InlineData("in a disabled group")]
    [InlineData("masked away")]
    public void A_button_is_not_clicked_when(string state)
    {
        if (state == "covered")
            new Node("Cover", _host.Stage).Add<Image>();
        _button.Interactable = state != "disabled";
        _list.Node.Add(new CanvasGroup { Interactable = state != "in a disabled group" });
        // Zero is the content's centre, 500 below the middle of the screen. The list reaches only
        // 200 down from there, so the mask cuts the button off.
        if (state == "masked away")
            _button.Node.AnchoredPosition = Vector2.Zero;

        _host.Tap(_button);

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_press_that_came_while_the_button_took_no_touches_is_no_click_once_it_takes_them()
    {
        // The finger comes down while the group is off and goes up when it is on. A click needs a
        // press that the button itself took, so the release alone counts for nothing, and the tap
        // afterwards shows that the button works again.
        var group = _list.Node.Add(new CanvasGroup { Interactable = false });
        _host.Fingers.Down(Middle);
        _host.Step();
        group.Interactable = true;
        _host.Fingers.Up(Middle);
        _host.Step();
        Assert.Equal(0, _clicks);

        _host.Tap(_button);
        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_focus_or_a_game_that_calls_the_gesture_off_lets_go_of_a_button_without_clicking_it(bool byTheGame)
    {
        _host.Fingers.Down(Middle, 0);
        _host.Step();
        Assert.True(_button.IsPressed);

        if (byTheGame)
        {
            _list.Node.Add<Referee>(); // in its own update, after the frame's fingers were routed
            _host.Step();
        }
        else
        {
            _host.SetFocus(false);
        }

        Assert.False(_button.IsPressed);
        // The finger is lifted before focus returns, and the count is read before the new tap, so
        // a late click from the old gesture would show up here.
        _host.Fingers.Up(Middle, 0);
        _host.SetFocus(true);
        Assert.Equal(0, _clicks);
        _host.Tap(_button);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_finger_kept_down_after_the_game_cancels_it_counts_again_only_once_it_comes_down_anew()
    {
        _host.Fingers.Down(Middle, 0);
        _host.Step();
        Input.CancelGestures();
        // Read without a step in between: the cancelling takes effect at once, not in the next
        // frame.
        Assert.False(_button.IsPressed || Input.IsTouching);

        _host.Step();
        // The finger is still physically down, so its move and release do arrive. They must
        // neither click nor show up as a touch.
        _host.Fingers.Move(Middle + new Vector2(0, 5), 0);
        _host.Fingers.Up(Middle, 0);
        _host.Step(2);
        Assert.Equal((0, 0), (_clicks, Input.Touches.Length));

        _host.Tap(_button);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_press_may_call_every_gesture_off_and_a_finger_routed_after_it_in_that_frame_presses_nothing()
    {
        var referee = _button.Node.Add<PressReferee>();
        _host.Fingers.Down(Middle, 0);
        // Finger 1 comes down in the same frame, just after finger 0, whose press calls everything
        // off. The referee must therefore count one press and one release, not two, and the
        // routing must survive being cancelled from within.
        _host.Fingers.Down(Middle + new Vector2(5, 0), 1);
        _host.Step();

        Assert.Empty(_host.Errors);
        Assert.Equal((1, 1), (referee.Presses, referee.Releases));
        Assert.False(_button.IsPressed || Input.IsTouching);
    }

    [Fact]
    public void A_release_outside_the_window_lets_go_of_a_button_without_clicking_it()
    {
        // With the list on, the drag would take the finger from the button and the release outside
        // would not be what is tested.
        _list.Enabled = false;

        _host.Drag(Middle, new Vector2(-300, 960));

        Assert.Equal((false, 0), (_button.IsPressed, _clicks));
    }

    [Fact]
    public void A_toggle_flips_with_each_tap_and_shows_its_mark()
    {
        var node = new Node("Toggle", _host.Stage).Add<Image>().Node;
        var toggle = node.Add(new Toggle { Checkmark = new Node("Mark", node) });
        List<(bool On, bool Marked)> seen = [];
        // The mark is read inside the listener, so the test also requires that it has been
        // switched before `Changed` is raised.
        toggle.Changed += on => seen.Add((on, node.Children[0].Active));

        _host.Tap(toggle);
        _host.Tap(toggle);

        Assert.Equal([(true, true), (false, false)], seen);
    }

    [Fact]
    public void A_ray_finds_every_touchable_graphic_front_to_back()
    {
        // Each node is added after the last and so lies in front of it, which gives the order
        // expected below. At x 70 a plain image misses the ray at 0. A left padding of -30
        // stretches it far enough, and a turn by 45 degrees does too, as a square's corner lies
        // 1.41 times as far from its centre as its edge.
        Node Add(string name, Image image, float x = 0) =>
            new Node(name, _host.Stage) { AnchoredPosition = new(x, 0) }.Add(image).Node;
        Add("Beside", new(), x: 70);
        Add("Padded", new() { RaycastPadding = new(Left: -30) }, x: 70);
        Add("Turned", new(), x: 65).Rotation = new(0, 0, 45);
        Add("Untouchable", new() { RaycastTarget = false });
        Add("Let through", new()).Add(new CanvasGroup { BlocksRaycasts = false });
        Add("Flat", new()).Scale = Vector3.Zero;
        Add("Transparent", new() { Color = Color.Clear });
        List<Node> hits = [];

        Raycast.All(Middle, hits);

        Assert.Equal(["Transparent", "Turned", "Padded", "Face", "List"], hits.Select(node => node.Name));
    }

    [Fact]
    public void Each_finger_goes_through_its_own_phases()
    {
        // Steps one frame and then lists its touches, so each assertion below stands for exactly
        // one frame. An ended or cancelled touch is listed for a single frame, which is why the
        // last call gives an empty string.
        string Phases()
        {
            _host.Step();
            return string.Join(", ", Input.Touches.ToArray().Select(touch => $"{touch.Finger} {touch.Phase}"));
        }

        _host.Fingers.Down(Middle, 0);
        Assert.Equal("0 Began", Phases());
        _host.Fingers.Down(Middle, 1);
        Assert.Equal("0 Stationary, 1 Began", Phases());
        _host.Fingers.Up(Middle, 0);
        _host.Fingers.Move(Middle + Vector2.One, 1);
        Assert.Equal("0 Ended, 1 Moved", Phases());
        _host.Fingers.Send(sink => sink.FocusChanged(false));
        Assert.Equal("1 Canceled", Phases());
        Assert.Equal("", Phases());
    }

    [Fact]
    public void A_drag_takes_the_finger_from_the_button_and_the_list_glides_on_to_rest()
    {
        _host.Drag(Middle, Middle + new Vector2(0, 100));
        var atRelease = Scrolled;
        _host.Run(4);

        Assert.Equal(0, _clicks);
        Assert.InRange(atRelease, 90, 110);
        // At least 50 more than at the release proves that the list glided on, and 1000 is its
        // end.
        Assert.InRange(Scrolled, atRelease + 50, 1000);
        Assert.Equal(Vector2.Zero, _list.Velocity);
    }

    /// <summary>
    /// The list starts at its top and the finger pulls 200 further down. An elastic list follows
    /// only part of the way, between 30 and 150, while a rigid one stays put to within 0.1. Both
    /// must be back at 0 two seconds later.
    /// </summary>
    [Theory]
    [InlineData(true, -150, -30)]
    [InlineData(false, -0.1f, 0.1f)]
    public void Past_its_end_a_list_gives_only_if_elastic_and_comes_back(bool elastic, float least, float most)
    {
        _list.Elastic = elastic;
        _host.Drag(Middle, Middle - new Vector2(0, 200));
        Assert.InRange(Scrolled, least, most);

        _host.Run(2);
        Assert.Equal(0, Scrolled, 0.1f);
    }

    [Fact]
    public void The_wheel_and_the_scrollbar_move_the_list_and_stop_at_its_ends()
    {
        var track = new Node("Track", _host.Stage) { Size = new(20, 700), AnchoredPosition = new(300, 0) };
        track.Add<Image>();
        var handle = new Node("Handle", track) { SizeDelta = Vector2.Zero };
        track.Add(new Scrollbar { View = _list, Handle = handle });

        // Far more than the list can scroll, so it must stop at 1000. The handle takes the visible
        // share of the track: 700 * 400 / 1400 = 200.
        _list.OnWheel(new Vector2(0, -100));
        _host.Step();
        Assert.Equal(1000, Scrolled, 0.1f);
        Assert.Equal(200, handle.Size.Y, 0.1f);

        // The handle can travel 700 - 200 = 500, so 250 up from the bottom is half the way.
        _host.Drag(handle, (Spot)handle + new Vector2(0, 250));
        Assert.Equal(0.5f, _list.NormalizedPosition.Y, 0.02f);
    }

    /// <summary>Calls off the gestures under way once, as the game may when the clock runs out.</summary>
    private sealed class Referee : Component
    {
        /// <summary>
        /// Without this flag the later tap in the same test would be called off as well.
        /// </summary>
        private bool _done;

        protected override void Update()
        {
            if (!_done)
                Input.CancelGestures();
            _done = true;
        }
    }

    /// <summary>Calls off every gesture under way as soon as it is pressed.</summary>
    private sealed class PressReferee : Component, IPressHandler
    {
        public int Presses { get; private set; }
        public int Releases { get; private set; }

        public void OnPointerDown(PointerEvent pointer)
        {
            Presses++;
            Input.CancelGestures();
        }

        public void OnPointerUp(PointerEvent pointer) => Releases++;
    }
}
