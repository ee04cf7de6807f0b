using Askew.Game;
using Askew.Headless;

namespace Askew.Benchmarks;

/// <summary>The longest frame between choosing the heaviest level in the menu and playing it, beside the bare loop's frame.</summary>
internal sealed class LoadingHitch : IProbe
{
    private const int BareFrames = 30;
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(TestHost.FrameTime);

    public string Name => "hitch";

    public IEnumerable<Figure> Take()
    {
        using var crowd = new CrowdedLevel();
        var readings = Sampling.Alternate(
            () => ChildProcess.Read(this),
            () => Sampling.Median(Enumerable.Range(0, BareFrames).Select(_ => Sampling.Milliseconds(() => crowd.DrawBare()))),
            rounds: 5);
        return [Figure.Ratio(Name, readings, "ms", limit: 2)];
    }

    // Frames keep a player's pace, and do not wait for the files as a test's would.
    public double Read()
    {
        using var windowed = WindowedGame.InMenu();
        var (game, level) = (windowed.Game, WindowedGame.HeaviestLevel());
        game.Run(seconds: 1);
        MainThread.Post(() => GameManager.I.EnterLevel(level));

        var longest = TimeSpan.Zero;
        while (Scene.Find<LevelWindow>() is not { IsPlaying: true })
        {
            game.Clock.Advance(FrameTime);
            var frame = TimeSpan.FromMilliseconds(Sampling.Milliseconds(game.Runtime.Step));
            longest = frame > longest ? frame : longest;
            if (frame < FrameTime)
                Thread.Sleep(FrameTime - frame);
        }
        return longest.TotalMilliseconds;
    }
}
