namespace Askew.Benchmarks;

/// <summary>What the engine alone, with no game in it, adds to the cost of drawing pictures.</summary>
internal sealed class EngineFrame : IMeasure
{
    public string Name => "pictures";

    public IEnumerable<Figure> Take()
    {
        using var crowd = new PictureCrowd();
        return [Figure.Ratio(Name, Sampling.Race(crowd.MoveAndStep, crowd.DrawBare, rounds: 400), "ms", limit: 1.10)];
    }
}
