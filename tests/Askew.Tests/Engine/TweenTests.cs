/*
 * Checks the tween engine by moving one node on a test host whose clock is advanced by hand, so
 * times in the tests are simulated seconds. Nearly all tests build a tween, often through Slide,
 * run the host for part of its length and compare the node's X with a value worked out from the
 * linear ease. xUnit makes a new instance for each test case, so the constructor and Dispose give
 * every case its own host and node.
 */
namespace Askew.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Node _node;

    public TweenTests() => _node = new Node("Mover", _host.Stage);

    private float X => _node.AnchoredPosition.X;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row can be worked out from its curve: number 9 at 0.5 gives 1 - 0.5³ = 0.875, and 26
    /// dips below zero because it pulls back first. Number 99 has no curve of its own and must give
    /// the same 0.75 as number 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.75f)]
    [InlineData(1, 0.3f, 0.3f)]
    [InlineData(2, 0.5f, 0.2929f)]
    [InlineData(7, 0.25f, 0.125f)]
    [InlineData(9, 0.5f, 0.875f)]
    [InlineData(11, 0.5f, 0.0625f)]
    [InlineData(16, 0.75f, 0.9844f)]
    [InlineData(17, 0.5f, 0.03125f)]
    [InlineData(21, 0.5f, 0.866f)]
    [InlineData(24, 0.15f, 1.3536f)]
    [InlineData(26, 0.5f, -0.0877f)]
    [InlineData(28, 0.25f, -0.0997f)]
    [InlineData(30, 0.5f, 0.7656f)]
    [InlineData(33, 0.5f, 0.25f)]
    [InlineData(99, 0.5f, 0.75f)]
    public void Ease_numbers_name_the_standard_curves(int number, float time, float progress) =>
        Assert.Equal(progress, ((Ease)number).Evaluate(time), 0.001f);

    [Fact]
    public void A_curve_follows_its_keys_and_slopes()
    {
        // Between the first two keys both slopes equal the straight rise, 1 / 0.5 = 2, so time 0.1
        // gives 0.2. Times -1 and 2 lie outside the keys and take the value of the nearest end.
        var curve = new Curve(new(0, 0, Slope: 2), new(0.5f, 1, Slope: 2), new(1, 0));
        Assert.Equal([0, 0.2f, 1, 0], new[] { -1, 0.1f, 0.5f, 2 }.Select(time => MathF.Round(curve.Evaluate(time), 4)));
    }

    [Fact]
    public void The_start_value_is_taken_when_the_delay_is_over()
    {
        var completions = 0;
        Slide(200).After(0.5f).OnComplete(() => completions++).OnKill(() => completions = -9);
        _host.Run(0.25f);
        _node.AnchoredPosition = new(100, 0);
        _host.Run(0.75f);
        // One second has passed, 0.5 of it delay, so the slide is halfway from 100 to 200. A start
        // value read at creation would give 100 instead.
        Assert.Equal((150, 0), (MathF.Round(X), completions));
        _host.Run(0.5f);
        // OnKill would set the count to -9, so the 1 below also proves that a completed tween is
        // no longer there to be killed.
        Tweens.KillAll();
        Assert.Equal((200, 1), (X, completions));
    }

    [Theory]
    [InlineData(LoopKind.Restart, 0, 25, 100)]
    [InlineData(LoopKind.Yoyo, 100, 25, 0)]
    [InlineData(LoopKind.Incremental, 100, 125, 200)]
    public void A_looped_sequence_replays_its_pauses_too(LoopKind kind, float inPause, float onTheWay, float atEnd)
    {
        // One pass lasts 0.5 + 1 + 0.5 = 2 seconds, so 2.25 falls in the opening pause of the
        // second pass. Yoyo plays that pass backwards and needs a full second more to reach 25,
        // where the others need 0.5.
        Tweens.Sequence().Interval(0.5f).Append(Slide(100)).Interval(0.5f).Looped(2, kind);
        _host.Run(2.25f);
        Assert.Equal(inPause, X, 0.1f);
        _host.Run(kind == LoopKind.Yoyo ? 1 : 0.5f);
        Assert.Equal(onTheWay, X, 0.1f);
        _host.Run(2);
        Assert.Equal(atEnd, X);
    }

    [Fact]
    public void Steps_run_in_order_in_every_pass_however_long_the_frames()
    {
        List<string> seen = [];
        Tweens.Sequence()
            .Append(Tweens.Delay(null, 0, () => seen.Add($"start {X}")))
            .Append(Slide(100, 0.1f)).Join(Tweens.Delay(null, 0.2f, () => seen.Add($"joined {X}")))
            .Append(Slide(40, 0.2f))
            .Insert(0.4f, Tweens.Delay(null, 0, () => seen.Add($"inserted {X}")))
            .Looped(2);
        // A pass lasts 0.4 seconds and the frames 0.3, so the second frame crosses from one pass
        // into the next. The steps it jumps over must still run in order, each seeing the X of its
        // own moment.
        _host.Step(3, frameTime: 0.3f);
        Assert.Equal(["start 0", "joined 100", "inserted 40", "start 0", "joined 100", "inserted 40"], seen);
    }

    [Fact]
    public void Pausing_and_a_stopped_clock_hold_a_tween()
    {
        var slide = Slide(100);
        slide.Pause();
        _host.Run(0.5f);
        slide.Resume();
        Time.Scale = 0;
        _host.Run(0.5f);
        Assert.Equal(0, X);
        Time.Scale = 2;
        // Half a second at double speed covers the whole one-second slide, which shows that
        // neither earlier wait used any of it up.
        _host.Run(0.5f);
        Assert.Equal((100, true), (X, slide.IsComplete));
    }

    [Theory]
    [InlineData(false, 10, 350, 0)]
    [InlineData(false, 0, 720, 0)]
    [InlineData(true, 10, 350, 180)]
    [InlineData(true, 0, 900, 450)]
    public void A_rotation_takes_the_shortest_way_and_a_spin_every_turn(bool spin, float from, float to, float halfway)
    {
        // From 10 to 350 the short way is 20 degrees back, so halfway is 0; a spin goes 340
        // forward and is at 180. A plain turn from 0 to 720 ends at the same angle and does not
        // move.
        _node.Rotation = new(0, 0, from);
        (spin ? _node.SpinTo(new(0, 0, to), 1) : _node.RotateTo(to, 1)).Eased(Ease.Linear);
        _host.Run(0.5f);
        Assert.Equal(halfway, _node.Rotation.Z, 0.1f);
    }

    [Theory]
    [InlineData("all")]
    [InlineData("by target")]
    [InlineData("destroyed")]
    public void A_tween_cut_short_stays_put_and_does_not_complete(string how)
    {
        List<string> seen = [];
        // In the "destroyed" case the sequence has no target, so it must end because the node of
        // its step is gone.
        var sequence = Tweens.Sequence(how == "by target" ? _node : null).Append(Slide(100).OnKill(() => seen.Add("step")));
        sequence.OnComplete(() => seen.Add("completed")).OnKill(() => seen.Add("sequence"));
        _host.Run(0.5f);
        Action cut = how switch { "all" => Tweens.KillAll, "by target" => _node.KillTweens, _ => _node.DestroyNow };
        cut();
        _host.Run(1);
        Assert.Equal(50, X, 0.1f);
        Assert.Equal(["sequence", "step"], seen);
        Assert.Empty(_host.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_made_for_a_target_destroyed_earlier_is_killed_before_it_moves(bool asStep)
    {
        Tweens.Delay(null, 10, null);
        _node.DestroyNow();
        _host.Run(0.5f);
        var killed = false;
        var tween = asStep ? Tweens.Sequence(null).Append(Slide(100)) : Slide(100);
        tween.OnKill(() => killed = true);
        _host.Run(0.5f);
        Assert.Equal((0, true), (X, killed));
    }

    [Fact]
    public void A_failing_tween_is_logged_once_and_the_others_go_on()
    {
        Tweens.Value(null, 0, 1, 1, _ => throw new InvalidOperationException("broken"));
        Slide(100);
        _host.Run(1);
        Assert.Single(_host.Errors);
        Assert.Equal(100, X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_path_passes_its_points_at_an_even_speed(bool closed)
    {
        Vector3[] points = [new(100, 50, 0), new(400, 0, 0), new(400, -300, 0)];
        List<Vector3> trace = [];
        _node.MoveAlong(points, 4, closed).Eased(Ease.Linear).OnUpdate(() => trace.Add(_node.LocalPosition));
        _host.Run(4);

        Assert.All(points, point => Assert.Contains(trace, seen => Vector3.Distance(seen, point) < 4));
        Assert.Equal(closed ? Vector3.Zero : points[^1], trace[^1]);
        // Sorting the strides and leaving out the extremes at both ends keeps a few odd frames,
        // such as those at corners, from deciding the ratio.
        var strides = trace.Zip(trace.Skip(1), Vector3.Distance).Order().ToList();
        Assert.InRange(strides[^10] / strides[10], 1, 1.25f);
    }

    [Fact]
    public void Running_tweens_allocate_nothing()
    {
        _node.Hide();
        Tweens.Sequence().Append(Slide(100, 0.1f)).Append(_node.MoveAlong([Vector3.One, Vector3.UnitY], 0.1f))
            .Looped(Tween.Forever, LoopKind.Yoyo);
        // Five passes of 0.2 seconds run first, so that one-time allocations are over before the
        // count starts.
        _host.Run(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
        {
            // The clock and runtime are driven directly, which keeps the host's own helpers out of
            // the measurement.
            _host.Clock.Advance(TimeSpan.FromSeconds(TestHost.FrameTime));
            _host.Runtime.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Tween Slide(float x, float seconds = 1) => _node.MoveXTo(x, seconds).Eased(Ease.Linear);
}
