/*
 * Checks the services around the scene: the clock, the application's focus and pause, the event
 * bus, and the return of work to the main thread. Each test sets up its causes, lets the host step
 * or dispose where needed, and compares what was heard with an exact list, so an extra or missing
 * call fails it.
 */
namespace Askew.Tests.Engine;

public sealed class RuntimeTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_stall_counts_as_a_short_frame_and_only_scaled_time_is_scaled()
    {
        Time.Scale = 0.5f;

        // Ten seconds in one frame are cut to `MaxDelta` first and scaled afterwards, hence half
        // of `MaxDelta`.
        _host.Step(frameTime: 10);

        Assert.Equal((Time.MaxDelta, Time.MaxDelta / 2), (Time.UnscaledDelta, Time.Delta));
    }

    [Fact]
    public void Focus_pause_and_quit_are_announced_once_each_whatever_their_causes()
    {
        var witness = new Node("Witness", Scene.Root).Add<Witness>();

        // The cover and the lost focus overlap, and the pause ends only when both are gone. On the
        // way out focus goes before the pause begins; on the way back the pause ends first.
        var cover = App.Cover();
        _host.SetFocus(false);
        cover.Dispose();
        _host.SetFocus(true);
        // The class disposes the host again after the test, so a second `Dispose` has to do
        // nothing.
        _host.Dispose();

        Assert.Equal(["focus False", "pause True", "pause False", "focus True", "quit", "destroy"], witness.Heard);
    }

    [Fact]
    public void An_event_passes_a_failing_listener_and_skips_one_that_has_just_left()
    {
        List<string> heard = [];
        void Leaver(int number) => heard.Add("leaver");
        void Stayer(int number) => heard.Add($"stayer {number}");
        EventBus.Subscribe<int>(_ => EventBus.Unsubscribe<int>(Leaver));
        EventBus.Subscribe<int>(_ => throw new InvalidOperationException());
        EventBus.Subscribe<int>(Leaver);
        EventBus.Subscribe<int>(Stayer);
        // Subscribed twice but heard once: a repeated subscription does not add a second call.
        EventBus.Subscribe<int>(Stayer);

        EventBus.Publish(7);
        _host.Step();

        Assert.Equal(["stayer 7"], heard);
        Assert.Single(_host.Errors);
    }

    [Fact]
    public void An_await_resumes_and_another_threads_log_line_arrives_on_the_main_thread()
    {
        List<int> threads = [];
        var answer = new TaskCompletionSource();
        Log.Message += _ => threads.Add(Environment.CurrentManagedThreadId);
        async Task Await()
        {
            await answer.Task;
            threads.Add(Environment.CurrentManagedThreadId);
        }

        // Runs on the main thread up to its `await`, so that is the thread it has to come back to,
        // although the answer is set on another.
        _ = Await();
        Background.Run(() =>
        {
            Log.Info("From afar");
            answer.SetResult();
        });
        _host.Step();

        Assert.Equal([Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId], threads);
    }

    private sealed class Witness : Component
    {
        public List<string> Heard { get; } = [];

        protected internal override void OnFocus(bool focused) => Heard.Add($"focus {focused}");

        protected internal override void OnPause(bool paused) => Heard.Add($"pause {paused}");

        protected internal override void OnQuit() => Heard.Add("quit");

        protected override void OnDestroy() => Heard.Add("destroy");
    }
}
