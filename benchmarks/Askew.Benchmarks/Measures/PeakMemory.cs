using System.Diagnostics;
using Askew.Game;
using Askew.Headless;

namespace Askew.Benchmarks;

/// <summary>The most memory held from start-up, through the menu, to winning the heaviest level, beside a bare window's.</summary>
internal sealed class PeakMemory : IProbe
{
    private const double Megabyte = 1 << 20;

    public string Name => "memory";

    public IEnumerable<Figure> Take()
    {
        var readings = Sampling.Alternate(() => ChildProcess.Read(this) / Megabyte, () => OfBareWindow() / Megabyte, rounds: 3);
        return [Figure.Ratio(Name, readings, "MB", limit: 1.6)];
    }

    public double Read()
    {
        using var windowed = WindowedGame.InMenu();
        var (game, level) = (windowed.Game, WindowedGame.HeaviestLevel());
        GameManager.I.EnterLevel(level);
        game.RunUntilPlaying();
        Solution.Of(level).Play(game);
        game.RunUntilShown(WindowID.Success);
        return Process.GetCurrentProcess().PeakWorkingSet64;
    }

    private static double OfBareWindow()
    {
        using var bare = ChildProcess.BareWindow();
        return bare.Result();
    }
}
