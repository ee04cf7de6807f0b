using System.Reflection;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Askew.Headless;

/// <summary>
/// A running engine without a window, stepped by hand. While it lives, the thread that made it is the engine's main
/// thread, so a test may call the engine directly between frames; such a test must not be <c>async</c>.
/// </summary>
public class TestHost : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly Runtime.Scope _scope;
    private TestHost? _successor;
    private bool _stopped;

    public TestHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        Display = Options.Screen.CreateDisplay();
        Clock = Options.Clock ?? new SteppedClock();
        Saves = Options.Saves?.Share() ?? new SaveFolder();
        var places = new Places(BuiltContent, $"{BuiltContent}/../settings.json", Saves.Data, Saves.Cache);
        Disk = new TestDisk(places, Content, Options.Settings);
        var machine = new Machine
        {
            Clock = Clock,
            Display = Display,
            Input = Fingers,
            Audio = Speaker,
            Device = Hardware,
            Network = Options.Network,
            Disk = Disk,
            Places = places,
            HasBusyCores = Options.HasBusyCores,
        };
        Runtime = new Runtime(Options.Refit(machine), Options.Seed);
        _scope = Runtime.Enter();
        Log.Message += Logged.Add;
    }

    /// <summary>The folder that the content builder fills.</summary>
    public static string BuiltContent { get; } = FolderNamedByBuild(nameof(BuiltContent));

    /// <summary>The folder that it builds from. What only tests read, such as solutions, stays there.</summary>
    public static string ContentSources { get; } = FolderNamedByBuild(nameof(ContentSources));

    public HostOptions Options { get; }
    public Runtime Runtime { get; }
    public SteppedClock Clock { get; }
    public ScriptedInput Fingers { get; } = new();
    public RasterDisplay Display { get; }
    public RecordedAudio Speaker { get; } = new();
    public ScriptedDevice Hardware => Options.Device;
    public ContentOverlay Content => Options.Content;
    public SaveFolder Saves { get; }
    public TestDisk Disk { get; }
    public List<LogEntry> Logged { get; } = [];

    /// <summary>The error and exception lines logged so far.</summary>
    public IEnumerable<string> Errors => Logged.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Message);

    /// <summary>The main canvas; one is made if the scene has none.</summary>
    public Node Stage => (Scene.Find<Canvas>() ?? new Node("Stage", Scene.Root).Add<Canvas>()).Node;

    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Background.WaitForAll();
            Clock.Advance(TimeSpan.FromSeconds(frameTime));
            Runtime.Step();
        }
    }

    public void Run(float seconds) => Step(Frames(seconds));

    /// <summary>Steps until the condition holds; throws if it does not within that many seconds of game time.</summary>
    public void RunUntil(Func<bool> condition, float within = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = Frames(within); !condition(); frames--)
        {
            if (frames == 0)
                throw new TimeoutException($"Not within {within} s: {what}\n{string.Join('\n', Errors)}");
            Step();
        }
    }

    /// <summary>Steps until something has come over a socket. That takes real time, so the frames here take none.</summary>
    public void AwaitNetwork(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        bool StepAndAsk()
        {
            Step(frameTime: 0);
            return condition();
        }

        if (!SpinWait.SpinUntil(StepAndAsk, TimeSpan.FromMinutes(1)))
            throw new TimeoutException($"Not within a minute of real time: {what}\n{string.Join('\n', Errors)}");
    }

    public void Tap(Spot spot) => Hold(spot, FrameTime);

    public void Hold(Spot spot, float seconds) => Gesture(seconds, _ => spot.Position);

    public void Drag(Spot from, Spot to, float seconds = 0.3f) => Gesture(seconds, t => Vector2.Lerp(from.Position, to.Position, t));

    /// <summary>Two fingers left and right of a spot, going from one distance apart to another, in pixels.</summary>
    public void Pinch(Spot center, float fromGap, float toGap, float seconds = 0.5f)
    {
        Vector2 Half(float t) => new(float.Lerp(fromGap, toGap, t) / 2, 0);
        Gesture(seconds, t => center.Position - Half(t), t => center.Position + Half(t));
    }

    /// <summary>Puts down one finger for each path, moves them all from t = 0 to t = 1, and lifts them.</summary>
    public void Gesture(float seconds, params Func<float, Vector2>[] paths)
    {
        void Frame(Action<Vector2, int> act, float t)
        {
            for (var finger = 0; finger < paths.Length; finger++)
                act(paths[finger](t), finger);
            Step();
        }

        Frame(Fingers.Down, 0);
        for (int frame = 1, frames = Frames(seconds); frame <= frames; frame++)
            Frame(Fingers.Move, (float)frame / frames);
        Frame(Fingers.Up, 1);
    }

    public void Press(Key key)
    {
        Fingers.Send(sink => sink.KeyChanged(key, down: true));
        Fingers.Send(sink => sink.KeyChanged(key, down: false));
        Step();
    }

    public void SetFocus(bool focused)
    {
        Fingers.Send(sink => sink.FocusChanged(focused));
        Step();
    }

    /// <summary>Holds the device still, with gravity pulling that way: (0, -1, 0) is upright, (0, 0, 1) face down.</summary>
    public void Tilt(Vector3 gravity)
    {
        Hardware.Motion = ScriptedDevice.AtRest(gravity);
        Step();
    }

    /// <summary>Jerks the device left and right, turning about every frame, and puts it back as it was.</summary>
    public void Shake(float seconds = 0.3f)
    {
        const float Force = 3;
        var rest = Hardware.Motion ?? throw new InvalidOperationException("This device has no motion sensors.");
        for (var frame = 0; frame < Frames(seconds); frame++)
        {
            Hardware.Motion = rest with { Acceleration = rest.Gravity + Vector3.UnitX * (frame % 2 == 0 ? Force : -Force) };
            Step();
        }
        Tilt(rest.Gravity);
    }

    /// <summary>Runs one frame and returns its picture.</summary>
    public SKBitmap Capture(float scale = 0.5f) => Display.Capture(() => Step(), scale);

    public void SavePng(string path, float scale = 0.5f)
    {
        using var bitmap = Capture(scale);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>
    /// Quits, and starts a new engine on the same machine and save folder; disposing this host disposes that one too.
    /// To crash instead of quitting, cut the <see cref="Disk"/>'s power first.
    /// </summary>
    public virtual TestHost Restart() => Restart(options => new TestHost(options));

    public virtual void Dispose()
    {
        _successor?.Dispose();
        if (_stopped)
            return;
        _stopped = true;
        Runtime.Dispose();
        _scope.Dispose();
        Display.Dispose();
        Saves.Dispose();
    }

    protected T Restart<T>(Func<HostOptions, T> start) where T : TestHost
    {
        using var saves = Saves.Share();
        Dispose();
        var successor = start(Options with { Saves = saves, Clock = Clock });
        _successor = successor;
        return successor;
    }

    private static string FolderNamedByBuild(string key) =>
        typeof(TestHost).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == key).Value!;

    private static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(seconds / FrameTime));
}
