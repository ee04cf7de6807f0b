namespace Askew.Benchmarks;

/// <summary>What a frame of a level costs in which nothing changes, beside drawing it again.</summary>
internal sealed class StillFrame : IMeasure
{
    private const int Frames = 200;

    public string Name => "still";

    public IEnumerable<Figure> Take()
    {
        using var level = new CrowdedLevel(moving: false);

        // The clock on the screen would change once a second.
        level.Game.Level.PauseGame();
        return
        [
            Figure.Ratio(Name, Sampling.Race(level.Step, () => level.DrawBare(), Frames), "ms", limit: 0.05),
            new Figure("still-bytes", Sampling.AllocatedBytes(level.Step, Frames), Limit: 0, $"allocated in {Frames} frames"),
        ];
    }
}
