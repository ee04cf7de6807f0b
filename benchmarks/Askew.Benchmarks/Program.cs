/*
 * Runs the chosen measures in the order of the list and sums them up in the exit code: 0 when each
 * figure is within its limit, 1 when one is over, 2 for an unknown name. With the probe option it
 * only prints one probe's reading.
 */
using Askew.Benchmarks;

// Prints "name value limit" for each figure of the named measures, or of all; the readings go to standard error.
IMeasure[] measures =
[
    new EngineFrame(), new FullFrame(), new MaskedFrame(), new StillFrame(), new TriggerScaling(), new CaseBuild(), new PageTurn(),
    new StartTime(), new PeakMemory(), new LoadingHitch(),
];

if (args is [ChildProcess.ProbeOption, var probe])
{
    Console.WriteLine(measures.OfType<IProbe>().Single(measure => measure.Name == probe).Read());
    return 0;
}

if (args.Except(measures.Select(measure => measure.Name)).Any())
{
    Console.Error.WriteLine($"usage: scripts/bench [{string.Join(" | ", measures.Select(measure => measure.Name))}]...");
    return 2;
}

var allWithinLimits = true;
// SelectMany is lazy, so one measure's figures are printed before the next measure starts.
foreach (var figure in measures.Where(measure => args is [] || args.Contains(measure.Name)).SelectMany(measure => measure.Take()))
{
    Console.WriteLine($"{figure.Name} {figure.Value:0.####} {figure.Limit?.ToString() ?? "-"}");
    Console.Error.WriteLine($"  {figure.Detail}{(figure.IsWithinLimit ? "" : ": OVER THE LIMIT")}");
    allWithinLimits &= figure.IsWithinLimit;
}
return allWithinLimits ? 0 : 1;
