using System.Runtime.CompilerServices;
using Askew.Game.Triggers;
using Askew.Headless;

namespace Askew.Benchmarks;

/// <summary>How the trigger engines' costs grow: ten times the objects may cost twelve times as much.</summary>
internal sealed class TriggerScaling : IMeasure
{
    private const int Crowd = 1_000;
    private const int CaseObjects = 200;
    private const int Growth = 10;
    private const double Limit = 12;
    private const int Frames = 400;

    public string Name => "triggers";

    public IEnumerable<Figure> Take() => [.. Play(), Build()];

    private static Figure[] Play()
    {
        using var small = Waiting(Crowd);
        using var large = Waiting(Crowd * Growth);
        return
        [
            Figure.Ratio("triggers", Sampling.Race(large.Runtime.Step, small.Runtime.Step, Frames), "ms", Limit),
            Figure.Ratio("triggers-lookup", Sampling.Race(() => LookUpAll(large), () => LookUpAll(small), Frames), "ms", Limit),
            new Figure("triggers-bytes", Sampling.AllocatedBytes(small.Runtime.Step, Frames), 0, $"allocated in {Frames} frames"),
        ];
    }

    private static Figure Build()
    {
        var (small, large) = (CasePage(CaseObjects), CasePage(CaseObjects * Growth));
        var readings = Sampling.Alternate(() => TimeBuild(large, copies: 1), () => TimeBuild(small, Growth), rounds: 60);
        return Figure.Ratio("triggers-build", readings, "ms", Limit);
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
        for (var id = 1; id <= stage.Triggers.All.Count; id++)
            _ = stage.Triggers.Find(id);
    }

    // Every second object hangs under the one before it, which must be looked up.
    private static Json CasePage(int count)
    {
        var clips = Enumerable.Range(1, count).Select(id =>
            "{enable:true, rayTar:true, piovt_x:0.5, piovt_y:0.5, layer:0, width:9.0, height:9.0, dx:0.0, dy:0.0, "
            + $"startColor:'#FFF', clipAnimations:[], parentID:{(id % 2 == 0 ? id - 1 : 0)}, "
            + $"triggerInfo:{{id:{id}, loop:false, goalItem:false, clauses:[{Script.On(Script.Tap)}]}}}}");
        return Script.Parse($"{{pageInfo:{{}}, mainWidth:9.0, mainHeight:9.0, clipInfos:[{string.Join(',', clips)}]}}");
    }

    // The mean over several small cases: a single one ends before the first garbage collection, and so pays for none.
    private static double TimeBuild(Json page, int copies)
    {
        var stages = new Stack<TriggerStage>(Enumerable.Range(0, copies).Select(_ => new TriggerStage(Twin.Case)));
        GC.Collect();
        var milliseconds = stages.Sum(stage =>
        {
            using var scope = stage.Runtime.Enter();
            return Sampling.Milliseconds(() => stage.Build(PageRecord.Read(page)));
        });
        while (stages.TryPop(out var stage))
            stage.Dispose();
        return milliseconds / copies;
    }
}
