/*
 * Tests the performance overlay, a node below the scene's root that shows a small frame-rate
 * window and grows into pages with a console when tapped. Start puts the overlay on a bare
 * TestHost and may expand it, then Tap and Select work it through its labels. Expectations are
 * read back from the label texts and colours and from the window's place. The properties look the
 * overlay up at each use, so Start must have run, or a game that carries it. The load test also
 * runs against the overlay's own sampling thread.
 */
using System.Collections.Concurrent;
using Askew.Desktop;

namespace Askew.Tests.DevTools;

public class OverlayTests
{
    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);
    private static readonly Color Red = new(1, 0, 0);

    private static Node Overlay => Scene.Root.Find(nameof(PerformanceSystem))!;

    /// <summary>In screen pixels, from the top left.</summary>
    private static (Vector2 Position, Vector2 Size) Window =>
        (Overlay.Children[0].AnchoredPosition * new Vector2(1, -1), Overlay.Children[0].Size);

    /// <summary>
    /// Labels with an empty text are left out, so a label that shows nothing doesn't count as a row
    /// or a text.
    /// </summary>
    private static List<string> Texts => [.. Overlay.GetAllBelow<Label>().Select(label => label.Text).Where(text => text != "")];

    /// <summary>
    /// A console row starts with its level in brackets, as in "[Info]", which tells it from other
    /// texts.
    /// </summary>
    private static List<string> Rows => Texts.FindAll(text => text.StartsWith('['));

    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{"developerTools": true}""", true)]
    public void The_game_carries_the_overlay_only_for_developers(string settings, bool carried)
    {
        using var game = TestGame.Start(new HostOptions { Settings = settings });

        Assert.Equal(carried, Scene.Find<PerformanceSystem>() is not null);
    }

    [Fact]
    public void It_counts_frames_and_keeps_its_place_as_it_grows_and_shrinks()
    {
        using var host = Start();
        // At 24.5 frames a second the overlay must read 24, not 25. Sixty frames last about 2.4
        // seconds, longer than the update interval of 1.
        host.Step(60, frameTime: 1 / 24.5f);
        Assert.Equal(["PAS", "FPS:24"], Texts);

        // This drag starts 60 pixels lower on the window than the next one and must not move it.
        host.Drag(new Vector2(45, 1850), new Vector2(145, 1650));
        Assert.Equal((Vector2.Zero, new Vector2(90)), Window);
        // Finger positions count upwards and the window's place counts down from the top, so going
        // from 1910 to 1610 moves it 300 down.
        host.Drag(new Vector2(45, 1910), new Vector2(95, 1610));
        Assert.Equal((new Vector2(50, 300), new Vector2(90)), Window);

        Tap(host, "FPS:");
        Assert.Equal((new Vector2(50, 300), new Vector2(980)), Window);
        Assert.Contains("Performance Analysis System", Texts);
        Tap(host, "FPS:");
        Assert.Equal((new Vector2(50, 300), new Vector2(90)), Window);

        // The finger goes far beyond the upper right corner. The window follows only to x 1060 and
        // y 0, so it stays within reach.
        host.Drag(new Vector2(95, 1610), new Vector2(5000, 5000));
        Assert.Equal(new Vector2(1060, 0), Window.Position);
    }

    [Fact]
    public void Warnings_and_errors_colour_the_frame_rate_until_they_are_cleared()
    {
        // The steps build on each other. A failed assertion leaves the colour white, a warning
        // turns it yellow and an exception red, and the later warning must not turn red back to
        // yellow.
        using var host = Start(expanded: true);
        (Action Act, Color Color)[] steps =
        [
            (() => Log.Assert(false, "fatal"), Color.White),
            (() => Log.Warning("warning"), Yellow),
            (() => Log.Exception(new IOException("thrown")), Red),
            (() => Log.Warning("another"), Red),
        ];

        foreach (var (act, color) in steps)
        {
            act();
            host.Step();
            Assert.Equal(color, Find("FPS:").Color);
        }
        // The exception counts as the error and the failed assertion as the fatal line.
        Assert.Superset(new HashSet<string> { "Info [0]", "Warning [2]", "Error [1]", "Fatal [1]" }, Texts.ToHashSet());

        Tap(host, "Clear");
        Assert.Equal((Color.White, 0), (Find("FPS:").Color, Rows.Count));
        Assert.Contains("Warning [0]", Texts);
    }

    [Fact]
    public void A_filter_hides_rows_and_leaves_the_counts_and_the_selection()
    {
        using var host = Start(expanded: true);
        var time = $"{host.Clock.Now:HH:mm:ss}";
        Log.Info("one\ntwo");
        Log.Error("three");
        host.Step();
        // The row shows the line break of "one\ntwo" as a space. The detail text below keeps it.
        Assert.Equal([$"[Info] [{time}] one two", $"[Error] [{time}] three"], Rows);

        Select(host, "[Info]");
        // The second tap on the same row must leave it selected, as the detail text checked below
        // shows.
        Select(host, "[Info]");
        Tap(host, "Info [");

        Assert.Equal([$"[Error] [{time}] three"], Rows);
        Assert.Superset(new HashSet<string> { "Info [1]", "one\ntwo\r\n\r\n" }, Texts.ToHashSet());
        Select(host, "[Error]");
        // An error's detail goes on after the blank line with a stack trace, which names this
        // test. The info line's detail ends there.
        Assert.Contains(nameof(A_filter_hides_rows_and_leaves_the_counts_and_the_selection), Find("three\r\n\r\n").Text);
    }

    [Fact]
    public void The_console_keeps_the_newest_thousand_lines_and_scrolls_through_them()
    {
        using var host = Start(expanded: true);
        for (var line = 1; line <= 1200; line++)
            Log.Info($"line {line}");
        host.Step();
        // Of 1200 lines the newest 1000 stay, so the oldest left is 1200 - 1000 + 1 = 201. The
        // counter still tells of all 1200.
        Assert.EndsWith("line 201", Rows[0]);
        Assert.Contains("Info [1200]", Texts);

        var list = new Vector2(500, 1400);
        host.Drag(list, list + new Vector2(0, 360));
        Assert.EndsWith("line 211", Rows[0]);

        host.Fingers.Send(sink => sink.Wheel(list, new Vector2(0, -1000)));
        host.Step(2);
        Assert.EndsWith("line 1200", Rows[^1]);
        // Only about a screenful of rows carries text, though a thousand lines are kept.
        Assert.InRange(Rows.Count, 13, 14);
    }

    [Fact]
    public void The_pages_show_the_machine_and_their_buttons_act_on_it()
    {
        using var host = Start(expanded: true);

        Tap(host, "Memory");
        Tap(host, "Unload unused");
        Tap(host, "Collect garbage");
        Assert.Equal(5, Texts.Count(text => text.EndsWith("MB", StringComparison.Ordinal)));
        // The tab of the open page is white and the others are grey.
        Assert.Equal((Color.White, new Color(0.5f, 0.5f, 0.5f)), (Find("Memory").Color, Find("Console").Color));

        Tap(host, "System");
        Assert.Superset(new HashSet<string> { "System Information", "Headless", "8192MB" }, Texts.ToHashSet());

        Tap(host, "Screen");
        Tap(host, "Enter full screen");
        Assert.True(host.Hardware.FullScreen);

        Tap(host, "Quality");
        Tap(host, "Raise");
        Assert.Contains("Ultra (highest)", Texts);
        Tap(host, "Lower");
        Assert.Contains("Very High", Texts);

        Tap(host, "Environment");
        // Quitting comes last, because it ends the app that the other buttons act on.
        Tap(host, "退出游戏");
        Assert.True(App.IsQuitting);
    }

    [Fact]
    public void The_load_shows_from_the_second_sample_on_and_its_thread_ends_with_the_overlay()
    {
        using BlockingCollection<double> seconds = [];
        using BlockingCollection<Thread> asking = [];
        // The overlay's thread calls this. It reports that it is asking, then blocks until the
        // test supplies a total, so the test sets the pace of the samples.
        var device = new ScriptedDevice
        {
            ProcessorTime = () =>
            {
                asking.Add(Thread.CurrentThread);
                return TimeSpan.FromSeconds(seconds.TryTake(out var total, TimeSpan.FromMinutes(1)) ? total : 0);
            },
        };
        using var host = Start(expanded: true, device, interval: 0.01f);
        Tap(host, "Memory");
        // The first question is taken before the loop, so that in the loop each Take waits for the
        // question after the answer just given.
        var sampler = asking.Take();
        List<string> shown = [];

        // Once the thread asks again, it has worked the last answer out.
        foreach (var total in (double[])[500, 500.01, 500.005])
        {
            seconds.Add(total);
            asking.Take();
            host.Step();
            shown.Add(Texts.Find(text => text.EndsWith("CPU", StringComparison.Ordinal)) ?? "");
        }
        // From here TryTake returns at once instead of waiting up to a minute, so the thread can
        // end when the overlay is destroyed. It must come before DestroyNow.
        seconds.CompleteAdding();
        Overlay.DestroyNow();

        // A load needs two totals, so the first sample shows nothing. The next adds 0.01 seconds
        // in an interval of 0.01 and reads 25.0%. The last total is lower than the one before, and
        // the figure shown stays.
        Assert.Equal(["", "25.0% CPU", "25.0% CPU"], shown);
        Assert.False(sampler.IsAlive);
    }

    [Fact]
    public void The_desktop_counts_this_process_among_those_that_use_the_processor()
    {
        // This process is measured first, so the machine's total is read later and can't miss that
        // time. Half of it leaves room for the two counters to differ.
        var own = Environment.CpuUsage.TotalTime;

        Assert.True(SystemFigures.ProcessorTime() >= own / 2);
    }

    [Fact]
    public void A_quiet_frame_of_the_console_allocates_nothing()
    {
        using var host = Start(expanded: true);
        for (var line = 0; line < 50; line++)
            Log.Info("line");
        Select(host, "[Info]");
        // This frame takes up the selection, so the measured one has nothing new to show. The byte
        // count covers only this thread.
        host.Step(frameTime: 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Runtime.Step();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Switched_off_it_shows_nothing_and_the_test_components_write_their_lines()
    {
        using var host = new TestHost();
        new Node(nameof(PerformanceSystem), Scene.Root).Has(new PerformanceSystem { AllowDebugging = false })
            .Has(new Test()).Has(new EnmuTest());

        host.Step(3);

        Assert.Empty(Texts);
        Assert.Equal(["35", "Decode", "0"], host.Logged.Select(line => line.Message));
    }

    private static TestHost Start(bool expanded = false, ScriptedDevice? device = null, float interval = 1)
    {
        var host = new TestHost(new HostOptions { Device = device ?? new() });
        new Node(nameof(PerformanceSystem), Scene.Root).Add(new PerformanceSystem { updateInterval = interval });
        // The overlay needs a frame before its labels can be found and tapped.
        host.Step();
        if (expanded)
            Tap(host, "FPS:");
        return host;
    }

    /// <summary>
    /// The first match in the order of the tree wins, and no match throws. A start must therefore
    /// be long enough to tell labels apart, as "Info [" is from "[Info]".
    /// </summary>
    private static Label Find(string start) =>
        Overlay.GetAllBelow<Label>().First(label => label.Text.StartsWith(start, StringComparison.Ordinal));

    private static void Tap(TestHost host, string start)
    {
        host.Tap(Find(start));
        host.Step();
    }

    /// <summary>
    /// The step before the tap lets lines that were just logged get their rows. The tap goes near
    /// the left edge, not to the middle of the label.
    /// </summary>
    private static void Select(TestHost host, string rowStart)
    {
        host.Step();
        host.Tap(((Spot)Find(rowStart)).Position with { X = 22 });
        host.Step();
    }
}
