namespace Askew.Benchmarks;

/// <summary>What the engine adds to the cost of drawing a busy frame.</summary>
internal sealed class FullFrame : IMeasure
{
    public string Name => "frame";

    public IEnumerable<Figure> Take()
    {
        using var crowd = new PictureCrowd();
        return [Figure.Ratio(Name, Sampling.Race(crowd.MoveAndStep, crowd.DrawBare, rounds: 400), "ms", limit: 1.10)];
    }
}
