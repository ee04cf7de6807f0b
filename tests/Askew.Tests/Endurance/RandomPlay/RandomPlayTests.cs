/*
 * Plays seeded random players one after another on a shared itinerary, and judges their collected
 * faults only at the end.
 */
using Xunit.Abstractions;

namespace Askew.Tests.Endurance;

public sealed class RandomPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void Whatever_the_player_does_nothing_breaks_nothing_is_lost_and_the_menu_stays_within_reach()
    {
        var (players, framesEach) = Soak.Pick((2, 8_000), (10, 100_000));
        var itinerary = new Itinerary();
        List<string> faults = [];

        // Neighbouring rounds share no seeds: with 2 players, Soak.Seed 1 gives 2 and 3, and 2
        // gives 4 and 5.
        foreach (var seed in Enumerable.Range(Soak.Seed * players, players))
        {
            using var monkey = new Monkey(seed, itinerary);
            if (Record.Exception(() => monkey.Play(framesEach)) is { } fault)
                faults.Add($"Player {seed}: {fault.Message}\n{monkey.Story}");
        }

        output.WriteLine($"{itinerary}");
        Assert.True(faults is [], string.Join("\n\n", faults));
        // A faultless run in which nothing was passed fails too.
        Assert.NotEmpty(itinerary.Passed);
    }
}
