using System.Runtime.CompilerServices;
using Askew.Headless;

namespace Askew.Benchmarks;

/// <summary>How the trigger engines' costs grow: ten times the objects may cost twelve times as much.</summary>
internal sealed class TriggerScaling : IMeasure
{
    private const int Crowd = 1_000;
    private const int Growth = 10;
    private const double Limit = 12;
    private const int Frames = 400;

    /// <summary>One lap takes microseconds, most of them spent refilling the cache that the other stage has just emptied.</summary>
    private const int LookupLaps = 20;

    public string Name => "triggers";

    public IEnumerable<Figure> Take()
    {
        using var small = Waiting(Crowd);
        using var large = Waiting(Crowd * Growth);

        // Otherwise the triggers lie among the garbage of making their scripts, and the figure tells where a collection fell.
        small.Step();
        large.Step();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return
        [
            Figure.Ratio("triggers", Sampling.Race(large.Runtime.Step, small.Runtime.Step, Frames), "ms", Limit),
            Figure.Ratio("triggers-lookup", Sampling.Race(() => LookUpAll(large), () => LookUpAll(small), Frames), "ms", Limit),
            new Figure("triggers-bytes", Sampling.AllocatedBytes(small.Runtime.Step, Frames), 0, $"allocated in {Frames} frames"),
        ];
    }

    private static TriggerStage Waiting(int count)
    {
        var stage = new TriggerStage();
        for (var i = 0; i < count; i++)
            stage.Add(Script.WaitingClauses[i % Script.WaitingClauses.Count]);
        return stage;
    }

    // The race is over before the loop would be optimised in the usual way, which would flatter the larger run.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void LookUpAll(TriggerStage stage)
    {
        for (var lap = 0; lap < LookupLaps; lap++)
        {
            for (var id = 1; id <= stage.Triggers.All.Count; id++)
                _ = stage.Triggers.Find(id);
        }
    }
}
