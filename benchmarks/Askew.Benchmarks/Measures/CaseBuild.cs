using Askew.Headless;
using KXDetective;

namespace Askew.Benchmarks;

/// <summary>How the cost of reading and building a case grows: ten times the objects may cost twelve times as much.</summary>
internal sealed class CaseBuild : IMeasure
{
    private const int Objects = 200;
    private const int Growth = 10;

    public string Name => "build";

    public IEnumerable<Figure> Take()
    {
        var (small, large) = (Config(Objects), Config(Objects * Growth));
        var readings = Sampling.Alternate(() => TimeBuild(large, copies: 1), () => TimeBuild(small, Growth), rounds: 60);
        return [Figure.Ratio(Name, readings, "ms", limit: 12)];
    }

    // Every second object hangs under the one before it, which must be looked up; every tenth is a goal item.
    private static Json Config(int count)
    {
        var clips = Enumerable.Range(1, count).Select(id =>
            $"{{clipName:'picture{id}', enable:true, rayTar:true, piovt_x:0.5, piovt_y:0.5, layer:0, width:9.0, height:9.0, "
            + $"dx:0.0, dy:0.0, startColor:'#FFFFFF', clipAnimations:[], parentID:{(id % 2 == 0 ? id - 1 : 0)}, "
            + $"triggerInfo:{{id:{id}, loop:false, goalItem:{Script.Bool(id % 10 == 0)}, belongTo:1, showAsImg:false, "
            + $"clauses:[{Script.On(Script.Tap)}]}}}}");
        return Script.Parse(
            "[{pageInfo:{id:0, oriScale:1.0, oriAlpha:1.0, isActive:true}, mainWidth:9.0, mainHeight:9.0, "
            + $"clipInfos:[{string.Join(',', clips)}]}}]");
    }

    // The mean over several small cases: a single one ends before the first garbage collection, and so pays for none.
    private static double TimeBuild(Json config, int copies)
    {
        using var game = new TestGame();
        var sort = Script.Parse("[1]");
        var stages = Enumerable.Range(0, copies).Select(_ => EmptyStage(DetectiveManager.I.GameUIRoot)).ToList();
        GC.Collect();
        return stages.Average(stage =>
            Sampling.Milliseconds(() => stage.LoadImage(CaseFile.Read(config, sort), "crowd", saved: null, found: [])));
    }

    private static CaseStage EmptyStage(Node parent)
    {
        var view = new Node("View", parent);
        return new CaseStage(view.Add(new ScrollView { Content = new Node("Layers", view) }), new Node("Immovable", parent));
    }
}
