using KXDetective;
using Xunit.Abstractions;

namespace Askew.Tests.Endurance;

/// <summary>It runs alone, as the size of the heap is the whole process's.</summary>
[Collection(nameof(LeakTests))]
[CollectionDefinition(nameof(LeakTests), DisableParallelization = true)]
public sealed class LeakTests(ITestOutputHelper output)
{
    /// <summary>Far less than the lightest level takes.</summary>
    private const long HeapNoise = 1 << 20;

    /// <summary>What becomes of a visit; each lap through the catalogue has all three.</summary>
    private enum Visit { Won, LeftHalfway, LeftWhileLoading }

    [Fact]
    public void Going_from_level_to_level_and_case_to_case_leaves_objects_tweens_listeners_and_memory_flat()
    {
        using var game = TestGame.InMenu(prepare: CaseDriver.SkipTutorials);
        CfgManager.I.UnlockAll();
        var entries = CfgManager.I.cfgs.FindAll(cfg => Soak.IsLong || cfg.assetName is "391" or "01" or "seesaw");
        var laps = Soak.Pick(2, 5);

        // Windows, pools and caches are made on first use.
        Lap(game, entries);
        Lap(game, entries);
        var (before, heapBefore) = Measure(game);
        for (var lap = 0; lap < laps; lap++)
            Lap(game, entries);
        var (after, heapAfter) = Measure(game);

        output.WriteLine($"{laps * entries.Count * Enum.GetValues<Visit>().Length} changes lay between.");
        var grown = string.Join('\n', after.GrownSince(before, atLeast: laps));
        Assert.True(grown is "", grown);
        Assert.InRange(heapAfter, 0, heapBefore + HeapNoise);
    }

    private static void Lap(TestGame game, List<LvCfg> entries)
    {
        foreach (var visit in Enum.GetValues<Visit>())
            entries.ForEach(entry => Pay(game, entry, visit));
        game.RunUntil(() => Sight.Entry is not null);
        new WayHome(game, new Random(Soak.Seed), new Solver()).Walk();
    }

    private static void Pay(TestGame game, LvCfg entry, Visit visit)
    {
        if (entry.IsPuzzle)
            DetectiveManager.I.ExitGame(showMenu: false);
        GameManager.I.EnterLevel(entry);
        if (visit == Visit.LeftWhileLoading)
        {
            game.Step(frames: 3 * entry.id);
            return;
        }

        game.RunUntil(() => Sight.Entry == entry);
        var steps = Solution.Of(entry).Steps;
        if (visit == Visit.Won && entry.IsDetective)
        {
            // The last lap has left it half solved.
            game.Case.Window.RealRestartGame(isFailReplay: false);
            game.Case.RunUntilPlaying();
        }
        new Solution([.. steps.Take(visit == Visit.Won ? steps.Count : steps.Count / 2)]).Play(game);
        if (visit != Visit.Won)
            return;
        game.RunUntilShown(WindowID.Success);
        game.Run(1);
        if (game.Sandbox.SheetTitle is not null)
            game.Sandbox.Dismiss();
    }

    private (Census Census, long Heap) Measure(TestGame game)
    {
        game.Step((int)((ResMgr.MaxWaitTime + 1) / Time.MaxDelta), Time.MaxDelta);

        // The test's loudspeaker keeps every voice, and with it its clip, until it has been listened to.
        game.Speaker.Listen(seconds: 10);
        game.Speaker.Voices.Clear();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        var census = new Census(game.Runtime);
        output.WriteLine($"{census}; {Assets.HeldCount} assets; heap {heap >> 10} KB");
        return (census, heap);
    }
}
