namespace Askew.Headless;

/// <summary>
/// The moves that win a level or a case, from the solution.json in its folder, played through real input. Every gesture
/// aims at the middle of a named object:
/// <code>
/// {"tap": "bell"}   {"hold": "bell", "seconds": 2.0}   {"drag": "key", "to": "box"}
/// {"slide": "blind", "by": [0, 200]}   {"rub": "lamp"}   {"wait": 1.5}
/// </code>
/// A slide is measured in pixels, with y up.
/// </summary>
public sealed class Solution(IReadOnlyList<Json> steps)
{
    private const float RubReach = 40;
    private const int RubStrokes = 10;
    private const float RubStrokeSeconds = 0.15f;

    /// <summary>No player moves on to the next thing at once.</summary>
    private const float Breath = 0.1f;

    public IReadOnlyList<Json> Steps => steps;

    public static Solution Of(LvCfg entry)
    {
        var folder = entry.IsDetective ? $"{DelResPath.Level}{entry.assetName}/" : new LevelFolder(entry).RootPath;
        var path = $"{folder}solution.json";
        return new Solution(Json.Parse(File.ReadAllText(Path.Combine(TestHost.ContentSources, path)), path)["steps"].Items);
    }

    /// <param name="game">A game in which the level is open.</param>
    /// <param name="find">Finds an object and brings it within reach; <see cref="TestGame.Object"/> if none is given.</param>
    public void Play(TestGame game, Func<string, Node>? find = null)
    {
        foreach (var step in steps)
            PlayStep(game, step, find);
    }

    /// <summary>Plays one step. It fails if the object to be touched is hidden.</summary>
    public static void PlayStep(TestGame game, Json step, Func<string, Node>? find = null)
    {
        find ??= game.Object;
        var (gesture, subject) = step.Members.First();
        switch (gesture)
        {
            case "wait": game.Run(subject.AsFloat()); return;
            case "tap": game.Tap(Aim(subject)); break;
            case "hold": game.Hold(Aim(subject), step.Float("seconds")); break;
            case "drag": game.Drag(Aim(subject), Aim(step["to"])); break;
            case "slide": Slide(game, Aim(subject), new Vector2(step["by"][0].AsFloat(), step["by"][1].AsFloat())); break;
            case "rub": Rub(game, Aim(subject)); break;
            default: throw step.Expected("a gesture");
        }
        game.Run(Breath);

        Spot Aim(Json name) =>
            find(name.AsString()) is { ActiveInScene: true } target ? target : throw name.Expected("an object that is shown");
    }

    private static void Slide(TestGame game, Spot from, Vector2 by) => game.Drag(from, from + by);

    private static void Rub(TestGame game, Spot spot) =>
        game.Gesture(RubStrokes * RubStrokeSeconds, t => spot.Position + Vector2.UnitX * RubReach * float.SinPi(t * RubStrokes));
}
