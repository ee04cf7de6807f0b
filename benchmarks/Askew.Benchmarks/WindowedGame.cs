using Askew.Desktop;
using Askew.Game;
using Askew.Headless;

namespace Askew.Benchmarks;

/// <summary>The whole game in the real window, with real sound; only fingers and the clock are scripted.</summary>
internal sealed class WindowedGame : IDisposable
{
    private readonly DesktopMachine _desktop = new(new Places(TestHost.BuiltContent, "", "", ""));

    /// <param name="start">Starts the game with the options it is given.</param>
    public WindowedGame(Func<HostOptions, TestGame> start)
    {
        // Waiting for the display would hide what a frame costs.
        SDL.SDL3.SDL_GL_SetSwapInterval(0);
        Game = start(new() { Refit = machine => machine with { Display = Window, Audio = _desktop.Machine.Audio } });
    }

    public TestGame Game { get; }

    public GameWindow Window => _desktop.Window;

    /// <summary>The game in its menu, on the real disk.</summary>
    public static WindowedGame InMenu() => new(options =>
        TestGame.InMenu(options with { Refit = machine => options.Refit(machine) with { Disk = new LocalDisk() } }));

    /// <summary>The shipped level or case whose pictures have the most pixels, of those that pass the test.</summary>
    public static LvCfg HeaviestLevel(Func<LvCfg, bool>? where = null) => CfgManager.I.cfgs.Where(where ?? (_ => true))
        .MaxBy(entry => PicturesOf(entry).Sum(picture => SkiaSharp.SKBitmap.DecodeBounds(picture).BytesSize64))!;

    /// <summary>The picture files of a level or a case.</summary>
    public static string[] PicturesOf(LvCfg entry) => Directory.GetFiles(
        $"{TestHost.BuiltContent}/{Solution.FolderOf(entry)}", "*.png", SearchOption.AllDirectories);

    /// <summary>What the screen shows now, for a bare loop to draw.</summary>
    public BareScene Bare()
    {
        var view = Window.BeginFrame().TotalMatrix;
        Window.EndFrame();
        return new BareScene(Window.Size, view);
    }

    /// <summary>A frame of the bare loop in the same window.</summary>
    /// <param name="handOver">As in <see cref="BareScene.Draw"/>.</param>
    public void DrawBare(BareScene scene, bool handOver = true)
    {
        scene.Draw(Window.BeginFrame(), handOver);
        Window.EndFrame();
    }

    /// <summary>A frame of the game, which draws whether or not anything moved.</summary>
    public void Step()
    {
        Window.Invalidate();
        Game.Clock.Advance(TimeSpan.FromSeconds(TestHost.FrameTime));
        Game.Runtime.Step();
    }

    public void Dispose()
    {
        Game.Dispose();
        _desktop.Dispose();
    }
}
