namespace Askew.Benchmarks;

/// <summary>What the game adds to the cost of drawing a busy level.</summary>
internal sealed class FullFrame : IMeasure
{
    public string Name => "frame";

    public IEnumerable<Figure> Take()
    {
        using var level = new CrowdedLevel();
        return [Figure.Ratio(Name, Sampling.Race(level.Step, level.DrawBare, rounds: 400), "ms", limit: 1.05)];
    }
}
