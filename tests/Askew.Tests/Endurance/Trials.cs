using System.Collections.Concurrent;

namespace Askew.Tests.Endurance;

/// <summary>Runs many trials, each in games of its own, and reports all that failed together.</summary>
internal static class Trials
{
    /// <summary>Real time. No measure of speed: it only keeps a trial that never ends from holding up the verdict.</summary>
    private static readonly TimeSpan Forever = TimeSpan.FromMinutes(3);

    /// <param name="trials">Each can say what it has done, should it fail.</param>
    /// <param name="run">Throws if the trial fails.</param>
    public static void RunAll<T>(IEnumerable<T> trials, Action<T> run)
    {
        ConcurrentQueue<(T Trial, string Fault)> failures = [];
        var sideBySide = new ParallelOptions { MaxDegreeOfParallelism = Soak.Pick(1, Environment.ProcessorCount) };
        Parallel.ForEach(Partitioner.Create(trials, EnumerablePartitionerOptions.NoBuffering), sideBySide, trial =>
        {
            if (FaultOf(() => run(trial)) is { } fault)
                failures.Enqueue((trial, fault));
        });

        var reports = failures.GroupBy(failure => string.Concat(failure.Fault.Split('\n').Skip(1)))
            .Select(sameStack => $"{sameStack.Count()} x, such as {sameStack.First().Trial}\n{sameStack.First().Fault}");
        Assert.True(failures.IsEmpty, $"{failures.Count} trials failed.\n\n{string.Join("\n\n", reports)}");
    }

    /// <summary>Forgives the game its error lines so far, but no exception that it logged.</summary>
    /// <param name="game">The game.</param>
    /// <param name="tolerated">The names of exceptions that count as error lines.</param>
    /// <returns>Whether there were any.</returns>
    public static bool ForgiveErrors(this TestGame game, params string[] tolerated)
    {
        var errors = game.Logged.FindAll(TestGame.IsComplaint);
        game.Logged.Clear();
        foreach (var line in errors.Where(line => line.Level > LogLevel.Error && !tolerated.Any(line.Message.StartsWith)))
            Assert.Fail($"{line.Message}\n{line.StackTrace}");
        return errors is not [];
    }

    private static string? FaultOf(Action trial)
    {
        string? fault = null;
        var thread = new Thread(() => fault = Record.Exception(trial)?.ToString()) { IsBackground = true };
        thread.Start();
        return thread.Join(Forever) ? fault : "It hangs.";
    }
}
