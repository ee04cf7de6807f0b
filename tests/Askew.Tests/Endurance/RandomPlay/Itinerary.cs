namespace Askew.Tests.Endurance;

/// <summary>Where random play has been and what it did, so that a round that finds nothing shows how far it looked.</summary>
internal sealed class Itinerary
{
    public int Frames { get; set; }
    public SortedSet<WindowID> Windows { get; } = [];
    public SortedSet<string> Sheets { get; } = [];
    public SortedSet<string> Played { get; } = [];
    public SortedSet<string> Passed { get; } = [];
    public SortedDictionary<string, int> Moves { get; } = [];

    public override string ToString() => $"""
        Frames: {Frames}
        Moves: {string.Join(", ", Moves.Select(move => $"{move.Key} {move.Value}"))}
        Windows: {string.Join(", ", Windows)}
        Windows not seen: {string.Join(", ", Enum.GetValues<WindowID>().Except([WindowID.Invaild, .. Windows]))}
        Sheets: {string.Join(", ", Sheets)}
        Played: {string.Join(", ", Played)}
        Passed: {string.Join(", ", Passed)}
        """;
}
