using System.Diagnostics;

namespace Askew.Benchmarks;

/// <summary>Ways of taking readings that hold up on a busy machine.</summary>
internal static class Sampling
{
    /// <summary>The median time of each, in milliseconds. They take turns, so that a disturbance hits both alike.</summary>
    public static (double Subject, double Baseline) Race(Action subject, Action baseline, int rounds) =>
        Alternate(() => Milliseconds(subject), () => Milliseconds(baseline), rounds);

    /// <summary>The same for a second baseline, which takes its turn after the first.</summary>
    public static (double Subject, double Baseline, double Other) Race(Action subject, Action baseline, Action other, int rounds)
    {
        var readings = new List<(double Subject, double Baseline, double Other)>();
        for (var round = -rounds / 4; round < rounds; round++)
        {
            var three = (Milliseconds(subject), Milliseconds(baseline), Milliseconds(other));
            if (round >= 0)
                readings.Add(three);
        }
        return (Median(readings.Select(three => three.Subject)), Median(readings.Select(three => three.Baseline)),
            Median(readings.Select(three => three.Other)));
    }

    /// <summary>The median reading of each, after a quarter as many rounds again to warm up.</summary>
    public static (double Subject, double Baseline) Alternate(Func<double> subject, Func<double> baseline, int rounds)
    {
        var readings = new List<(double Subject, double Baseline)>();
        for (var round = -rounds / 4; round < rounds; round++)
        {
            var pair = (subject(), baseline());
            if (round >= 0)
                readings.Add(pair);
        }
        return (Median(readings.Select(pair => pair.Subject)), Median(readings.Select(pair => pair.Baseline)));
    }

    /// <summary>What the calling thread allocates in that many calls.</summary>
    public static long AllocatedBytes(Action action, int calls)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var call = 0; call < calls; call++)
            action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(IEnumerable<double> readings)
    {
        double[] sorted = [.. readings.Order()];
        return sorted[sorted.Length / 2];
    }
}
