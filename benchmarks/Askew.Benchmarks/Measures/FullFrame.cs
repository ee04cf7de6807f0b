namespace Askew.Benchmarks;

/// <summary>
/// What the game adds to the cost of drawing a busy level; and beside it, the same bare loop handing all that it drew to the
/// graphics card at the end of the frame, to show what handing it over in parts gains.
/// </summary>
internal sealed class FullFrame : IMeasure
{
    public string Name => "frame";

    public IEnumerable<Figure> Take()
    {
        using var level = new CrowdedLevel();
        var readings = Sampling.Race(level.Step, () => level.DrawBare(), () => level.DrawBare(handOver: false), rounds: 400);
        return
        [
            Figure.Ratio(Name, (readings.Subject, readings.Baseline), "ms", limit: 1.08),
            Figure.Ratio($"{Name}-unsplit", (readings.Subject, readings.Other), "ms", limit: null) with
            {
                Detail = $"against the same bare loop handing all over at the end: {readings.Subject:G4} ms against {readings.Other:G4} ms",
            },
        ];
    }
}
