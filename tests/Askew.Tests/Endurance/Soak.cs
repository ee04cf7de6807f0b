using System.Globalization;

namespace Askew.Tests.Endurance;

/// <summary>
/// Which round the endurance tests run: the short one, which takes seconds, or the long one that scripts/soak asks for.
/// Both are seeded, so whatever a round finds, it finds again.
/// </summary>
internal static class Soak
{
    public static bool IsLong { get; } = Environment.GetEnvironmentVariable("ASKEW_SOAK") == "1";

    /// <summary>1, unless ASKEW_SEED names another.</summary>
    public static int Seed { get; } = int.Parse(Environment.GetEnvironmentVariable("ASKEW_SEED") ?? "1", CultureInfo.InvariantCulture);

    public static T Pick<T>(T shortRound, T longRound) => IsLong ? longRound : shortRound;
}
