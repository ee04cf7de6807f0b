/*
 * Picks the level by searching the shipped config files for a mask, then races the game's whole
 * frame against a bare drawing of the same scene, taken after a second of play.
 */
using System.Text.Json.Nodes;
using Askew.Game;
using Askew.Headless;

namespace Askew.Benchmarks;

/// <summary>What the game adds to the cost of drawing the heaviest shipped level whose pictures are cut by a mask.</summary>
internal sealed class MaskedFrame : IMeasure
{
    public string Name => "masked";

    public IEnumerable<Figure> Take()
    {
        // The menu game is needed only for the choice, and is closed before the windowed one
        // starts.
        string level;
        using (TestGame.InMenu())
            level = WindowedGame.HeaviestLevel(IsMasked).assetName;

        using var windowed = new WindowedGame(options => TestGame.InLevel(level, options));
        windowed.Game.Run(seconds: 1);
        using var bare = windowed.Bare();
        var ratio = Figure.Ratio(Name, Sampling.Race(windowed.Step, () => windowed.DrawBare(bare), rounds: 400), "ms", limit: 1.15);
        return [ratio with { Detail = $"{ratio.Detail}, '{level}': {bare.Graphics} graphics, {bare.Masks} cut by a picture" }];
    }

    /// <summary>
    /// A level without a config file counts as unmasked.
    /// </summary>
    private static bool IsMasked(LvCfg entry)
    {
        var file = $"{TestHost.BuiltContent}/{Solution.FolderOf(entry)}/config.json";
        return File.Exists(file) && HasMask(JsonNode.Parse(File.ReadAllText(file)));
    }

    /// <summary>
    /// Searches objects and lists at any depth. Only the bare number 1 matches, so true or a quoted
    /// "1" does not.
    /// </summary>
    private static bool HasMask(JsonNode? node) => node switch
    {
        JsonObject record => record.Any(pair => pair is { Key: "Mask", Value: JsonValue value } && value.ToJsonString() == "1"
            || HasMask(pair.Value)),
        JsonArray list => list.Any(HasMask),
        _ => false,
    };
}
