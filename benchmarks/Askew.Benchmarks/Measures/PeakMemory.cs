using System.Diagnostics;
using Askew.Game;
using Askew.Headless;

namespace Askew.Benchmarks;

/// <summary>
/// The most memory held from start-up, through the menu, to winning the heaviest level, beside a bare window's that holds
/// and draws the same level's pictures, and so pays the graphics driver what any program that draws them pays.
/// </summary>
internal sealed class PeakMemory : IProbe
{
    private const double Megabyte = 1 << 20;

    public string Name => "memory";

    public IEnumerable<Figure> Take()
    {
        var pictures = HeaviestPictures();
        var inside = new List<double[]>();
        var readings = Sampling.Alternate(
            () =>
            {
                inside.Add(ChildProcess.ReadAll(this));
                return inside[^1][^1] / Megabyte;
            },
            () => OfBareWindow(pictures) / Megabyte,
            rounds: 3);
        var (held, cached, managed) = (Median(inside, 0), Median(inside, 1), Median(inside, 2));
        var ratio = Figure.Ratio(Name, readings, "MB", limit: 1.3);
        return
        [
            ratio with
            {
                Detail = $"{ratio.Detail}, {readings.Subject - readings.Baseline:F1} MB more; at the end, pictures held "
                    + $"{held:F1} MB, Skia's cache {cached:F1} MB, managed heap after a collection {managed:F1} MB",
            },
        ];
    }

    /// <summary>Prints the pictures' bytes, Skia's cache and the live managed heap as the level is won, then the peak.</summary>
    public double Read()
    {
        using var windowed = WindowedGame.InMenu();
        var (game, level) = (windowed.Game, WindowedGame.HeaviestLevel());
        GameManager.I.EnterLevel(level);
        game.RunUntilPlaying();
        Solution.Of(level).Play(game);
        game.RunUntilShown(WindowID.Success);
        Console.WriteLine(Texture.AllHeldBytes);
        Console.WriteLine(windowed.Window.CachedBytes);
        Console.WriteLine(GC.GetTotalMemory(forceFullCollection: true));
        return Process.GetCurrentProcess().PeakWorkingSet64;
    }

    private static double Median(List<double[]> readings, int index) =>
        Sampling.Median(readings.Select(reading => reading[index])) / Megabyte;

    private static string[] HeaviestPictures()
    {
        using var game = TestGame.InMenu();
        return WindowedGame.PicturesOf(WindowedGame.HeaviestLevel());
    }

    private static double OfBareWindow(string[] pictures)
    {
        using var bare = ChildProcess.BareWindow(pictures);
        return bare.Result();
    }
}
