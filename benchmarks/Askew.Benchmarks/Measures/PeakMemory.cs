using System.Diagnostics;
using Askew.Game;
using Askew.Headless;

namespace Askew.Benchmarks;

/// <summary>
/// The most memory held from start-up, through the menu, to winning the heaviest level, beside a bare window's that holds
/// and draws the same level's pictures, and the boxes and texts on the screen as it is won, and so pays the graphics driver
/// what any program that shows them pays.
/// </summary>
internal sealed class PeakMemory : IProbe
{
    private const double Megabyte = 1 << 20;

    /// <summary>Goes before the file of boxes and texts on the bare window's command line.</summary>
    private const string BareWindowShows = "--shows=";

    /// <summary>As the bare window opens.</summary>
    private static readonly Vector2 BareWindowSize = new(540, 960);

    public string Name => "memory";

    public IEnumerable<Figure> Take()
    {
        var (pictures, shows) = HeaviestPictures();
        var inside = new List<double[]>();
        (double Subject, double Baseline) readings;
        try
        {
            readings = Sampling.Alternate(
                () =>
                {
                    inside.Add(ChildProcess.ReadAll(this));
                    return inside[^1][^1] / Megabyte;
                },
                () => OfBareWindow([BareWindowShows + shows, .. pictures]) / Megabyte,
                rounds: 3);
        }
        finally
        {
            File.Delete(shows);
        }
        var (held, cached, managed) = (Median(inside, 0), Median(inside, 1), Median(inside, 2));
        var ratio = Figure.Ratio(Name, readings, "MB", limit: 1.5);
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

        // Taken first: the collection that measures the live heap is the probe's, and takes memory of its own for a moment.
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        Console.WriteLine(Texture.AllHeldBytes);
        Console.WriteLine(windowed.Window.CachedBytes);
        Console.WriteLine(GC.GetTotalMemory(forceFullCollection: true));
        return peak;
    }

    private static double Median(List<double[]> readings, int index) =>
        Sampling.Median(readings.Select(reading => reading[index])) / Megabyte;

    /// <summary>The heaviest level's pictures, and a file that lists the boxes and texts on the screen as it is won.</summary>
    private static (string[] Pictures, string Shows) HeaviestPictures()
    {
        using var game = TestGame.InMenu();
        var level = WindowedGame.HeaviestLevel();
        GameManager.I.EnterLevel(level);
        game.RunUntilPlaying();
        Solution.Of(level).Play(game);
        game.RunUntilShown(WindowID.Success);
        game.Run(seconds: 2);
        var shows = Path.Combine(Path.GetTempPath(), $"askew-shows-{Environment.ProcessId}.txt");
        File.WriteAllLines(shows, ScreenList.Of(game.Display.Size, BareWindowSize, $"{TestHost.BuiltContent}/Resources/Fonts"));
        return (WindowedGame.PicturesOf(level), shows);
    }

    private static double OfBareWindow(string[] pictures)
    {
        using var bare = ChildProcess.BareWindow(pictures);
        return bare.Result();
    }
}
