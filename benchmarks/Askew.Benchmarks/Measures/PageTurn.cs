using System.Diagnostics;
using Askew.Game;
using Askew.Headless;

namespace Askew.Benchmarks;

/// <summary>What turning a page of the menu costs at the far end of 5,000 levels, beside the same turn among 50.</summary>
internal sealed class PageTurn : IMeasure
{
    private const int Rounds = 8, Turns = 400;

    public string Name => "page-turn";

    public IEnumerable<Figure> Take() =>
    [
        Figure.Ratio(Name, Sampling.Alternate(() => TimeATurn(5000), () => TimeATurn(50), Rounds), "ms", limit: 1.5),
        new Figure("menu-bytes", BytesAtRest(), Limit: 0, $"allocated in {Turns} frames of the menu at rest"),
    ];

    private static long BytesAtRest()
    {
        using var game = TestGame.InMenu();
        game.Run(15);
        return Sampling.AllocatedBytes(() => game.Step(), Turns);
    }

    /// <summary>Goes back and forth, so that each turn refills one page; the frame that lays it out counts too.</summary>
    private static double TimeATurn(int levels)
    {
        using var game = TestGame.InMenu(new() { Content = Catalogues.OfLength(levels) });
        var pager = Scene.Find<InfinitePagedHorizontalScroll>()!;
        var page = pager.TotalPageCount - 5;

        var start = Stopwatch.GetTimestamp();
        for (var turn = 0; turn < Turns; turn++)
        {
            pager.JumpToPage(page + turn % 2);
            game.Step();
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / Turns;
    }
}
