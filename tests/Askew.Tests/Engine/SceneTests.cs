/*
 * Checks the life of nodes and components: when callbacks run, how routines wait and stop, what a
 * copy shares, and how a component rests. The private components write down each callback in a
 * list, and the tests step frames and compare that list with the expected order. `_host.Stage` is
 * the parent that brings a node into the running scene; a node made without a parent stays asleep.
 */
namespace Askew.Tests.Engine;

public sealed class SceneTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_component_sleeps_until_its_node_is_in_the_scene_and_dies_at_the_end_of_the_frame()
    {
        var diary = new Node("Template").Add<Diary>();
        _host.Step();
        Assert.Empty(diary.Entries);

        diary.Node.SetParent(_host.Stage);
        // Destroyed before its first frame, yet it still lives through that one: a single update
        // is recorded, though two frames are stepped.
        diary.Node.Destroy();
        Assert.True(diary.IsAlive());
        _host.Step(2);

        Assert.Equal(["awake", "enable", "start", "update", "disable", "destroy"], diary.Entries);
        Assert.Null(diary.OrNull());
    }

    [Fact]
    public void A_failing_callback_or_routine_is_logged_and_the_frame_goes_on()
    {
        var faulty = new Node("Faulty", _host.Stage).Add(new Diary { Fails = true });
        var sound = new Node("Sound", _host.Stage).Add<Diary>();
        faulty.StartRoutine(FailLater());

        _host.Step(2);

        Assert.Equal(2, sound.Entries.Count(entry => entry == "update"));
        // Two from the failing update, one in each frame, and one from the routine, which ends
        // when it throws.
        Assert.Equal(3, _host.Errors.Count());

        static IEnumerator<Wait> FailLater()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void A_routine_takes_its_first_step_at_once_waits_in_scaled_time_and_stops_with_its_node()
    {
        var owner = new Node("Owner", _host.Stage).Add<Diary>();
        var steps = 0;
        Time.Scale = 2;
        owner.StartRoutine(Count());
        Assert.Equal(1, steps);

        // 0.6 seconds at double speed are 1.2 scaled seconds, enough for one wait of 1 second, so
        // `steps` becomes 2.
        _host.Run(0.6f);
        owner.Node.Hide();
        // Showing the node again does not revive the routine. The next 2 seconds are 4 scaled ones
        // and would otherwise raise `steps` further.
        owner.Node.Show();
        _host.Run(2);
        Assert.Equal(2, steps);

        IEnumerator<Wait> Count()
        {
            for (steps = 1; ; steps++)
                yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void A_copy_points_at_its_own_children_and_shares_what_lies_outside()
    {
        var source = new Node("Source");
        // One friend lies inside the copied tree and one outside: the first must become the copy's
        // own child, the second must stay the same node.
        source.Add(new Diary { Friends = [new Node("Child", source), _host.Stage] });

        var copy = source.Copy(_host.Stage);

        Assert.Equal([copy.Children[0], _host.Stage], copy.Require<Diary>().Friends);
    }

    [Fact]
    public void A_node_can_change_parents_without_moving_on_screen()
    {
        var turned = new Node("Turned", _host.Stage) { AnchoredPosition = new(200, -50), Scale = new(2) };
        turned.Rotation = new(0, 0, 30);
        var node = new Node("Node", _host.Stage) { AnchoredPosition = new(-80, 300), Size = new(40, 90) };
        var before = node.WorldBounds;

        node.SetParent(turned, keepWorldPlace: true);

        var after = node.WorldBounds;
        Assert.True(Vector2.Distance(before.Min, after.Min) + Vector2.Distance(before.Max, after.Max) < 0.001f);
        // `node` is now a child of `turned`, so the reverse would close a ring.
        Assert.Throws<InvalidOperationException>(() => turned.SetParent(node));
    }

    [Fact]
    public void A_resting_component_misses_its_updates_until_a_finger_is_down_or_it_is_woken_and_keeps_its_place()
    {
        List<string> log = [];
        foreach (var name in new[] { "a", "b", "c" })
            new Node(name, _host.Stage).Add(new Resting(name, log) { Rests = name == "b" });
        var b = _host.Stage.Find("b")!.Require<Resting>();

        string Frames(int count, Action? first = null)
        {
            log.Clear();
            first?.Invoke();
            _host.Step(count);
            return string.Concat(log);
        }

        // In the first frame b updates and then goes to rest, so it is missing from the next two:
        // abc, ac, ac.
        Assert.Equal("abcacac", Frames(3));
        Assert.Equal("abcabcabc", Frames(3, () => _host.Fingers.Down(new Vector2(10, 10))));
        // The lifted finger is still listed in the frame in which it ends, so b rests only after
        // the second one: abc, abc, ac, ac.
        Assert.Equal("abcabcacac", Frames(4, () => _host.Fingers.Up(new Vector2(10, 10))));
        Assert.Equal("abcac", Frames(2, b.Wake));
        // The tuple assigns from left to right, so b is switched off and on again, which wakes it.
        // It returns between a and c, not at the end.
        Assert.Equal("abcac", Frames(2, () => (b.Enabled, b.Enabled) = (false, true)));
    }

    /// <summary>Rests after any update in which no finger is down.</summary>
    private sealed class Resting(string name, List<string> log) : Component
    {
        public bool Rests { get; init; }

        protected override void Update()
        {
            log.Add(name);
            if (Rests && Input.Touches.IsEmpty)
                RestUntilTouched();
        }
    }

    private sealed class Diary : Component
    {
        public List<string> Entries { get; } = [];
        public List<Node> Friends { get; set; } = [];
        public bool Fails { get; set; }

        protected override void Awake() => Entries.Add("awake");

        protected override void OnEnable() => Entries.Add("enable");

        protected override void Start() => Entries.Add("start");

        /// <summary>
        /// The exception is thrown before `Add` is called, so a failing diary records no update.
        /// </summary>
        protected override void Update() => Entries.Add(Fails ? throw new InvalidOperationException() : "update");

        protected override void OnDisable() => Entries.Add("disable");

        protected override void OnDestroy() => Entries.Add("destroy");
    }
}
