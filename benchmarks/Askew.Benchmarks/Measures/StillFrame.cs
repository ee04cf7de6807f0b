namespace Askew.Benchmarks;

/// <summary>What a frame costs in which nothing changes, beside drawing it again.</summary>
internal sealed class StillFrame : IMeasure
{
    private const int Frames = 200;

    public string Name => "still";

    public IEnumerable<Figure> Take()
    {
        using var crowd = new PictureCrowd();
        return
        [
            Figure.Ratio(Name, Sampling.Race(crowd.Step, crowd.DrawBare, Frames), "ms", limit: 0.05),
            new Figure("still-bytes", Sampling.AllocatedBytes(crowd.Step, Frames), Limit: 0, $"allocated in {Frames} frames"),
        ];
    }
}
