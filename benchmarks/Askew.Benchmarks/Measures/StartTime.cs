namespace Askew.Benchmarks;

/// <summary>From starting the published game to its first frame, beside the same for a bare window.</summary>
internal sealed class StartTime : IMeasure
{
    public string Name => "start";

    public IEnumerable<Figure> Take()
    {
        var readings = Sampling.Alternate(() => ToFirstFrame(ChildProcess.Game), () => ToFirstFrame(() => ChildProcess.BareWindow()), 24);
        return [Figure.Ratio(Name, readings, "ms", limit: 1.5)];
    }

    // Both print their first line when their first frame is up.
    private static double ToFirstFrame(Func<ChildProcess> start)
    {
        ChildProcess? child = null;
        var milliseconds = Sampling.Milliseconds(() => (child = start()).ReadLine());
        child?.Dispose();
        return milliseconds;
    }
}
