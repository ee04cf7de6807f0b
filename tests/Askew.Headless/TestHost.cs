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

    public TestHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        Display = Options.Screen.CreateDisplay();
        Runtime = new Runtime(new Machine { Clock = Clock, Display = Display, Input = Fingers }, Options.Seed);
        _scope = Runtime.Enter();
        Log.Message += Logged.Add;
    }

    public HostOptions Options { get; }
    public Runtime Runtime { get; }
    public SteppedClock Clock { get; } = new();
    public ScriptedInput Fingers { get; } = new();
    public RasterDisplay Display { get; }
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

    /// <summary>Runs one frame and returns its picture.</summary>
    public SKBitmap Capture(float scale = 0.5f) => Display.Capture(() => Step(), scale);

    public void SavePng(string path, float scale = 0.5f)
    {
        using var bitmap = Capture(scale);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    public virtual void Dispose()
    {
        Runtime.Dispose();
        _scope.Dispose();
        Display.Dispose();
    }

    private static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(seconds / FrameTime));
}
