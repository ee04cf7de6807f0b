using System.Text.Json;

namespace Askew.Headless;

/// <summary>
/// The moves that win a level or a case, from the solution.json in its folder, played through real input. Every gesture
/// aims at the middle of a named object:
/// <code>
/// {"tap": "bell"}   {"hold": "bell", "seconds": 2.0}   {"drag": "key", "to": "box"}   {"rub": "lamp"}   {"wait": 1.5}
/// {"slide": "blind", "by": [0, 200]}   {"slide": "piano", "by": [200, 0], "fingers": 2}   {"pinch": "map", "by": -150}
/// {"turn": "wheel", "degrees": 90}   {"trace": ["star1", "star2", "star3"]}
/// {"shake": "tree"}   {"overturn": "jar"}   {"tilt": "table", "degrees": -30}   {"charge": "plug"}
/// </code>
/// Lengths are in pixels with y up, and degrees go anticlockwise; a pinch by more than 0 spreads the fingers. The last
/// four are done to the device. On one that cannot feel them they are a tap on the object, as they are for a player.
/// In a case, the scene is first scrolled to the objects.
/// </summary>
public sealed class Solution(IReadOnlyList<Json> steps)
{
    /// <summary>No player moves on to the next thing at once.</summary>
    private const float Breath = 0.1f;

    public IReadOnlyList<Json> Steps => steps;

    /// <summary>The address of a level's or a case's folder, ending in "/".</summary>
    public static string FolderOf(LvCfg entry) =>
        entry.IsDetective ? $"{DelResPath.Level}{entry.assetName}/" : new LevelFolder(entry).RootPath;

    public static Solution Of(LvCfg entry)
    {
        var path = $"{FolderOf(entry)}solution.json";
        return new Solution(Json.Parse(File.ReadAllText(Path.Combine(TestHost.ContentSources, path)), path)["steps"].Items);
    }

    /// <param name="game">A game in which the level or the case is open.</param>
    public void Play(TestGame game)
    {
        foreach (var step in steps)
            PlayStep(game, step);
    }

    /// <summary>Plays one step. It fails if the object to be touched is hidden.</summary>
    public static void PlayStep(TestGame game, Json step)
    {
        var (gesture, subject) = step.Members.First();
        var feelsMotion = game.Hardware.Motion is not null;
        if (subject.Kind == JsonValueKind.String && game.Case.Played is not null)
            game.Case.Reach(game.Object(subject.AsString()), game.Object((step.Find("to") ?? subject).AsString()));
        switch (gesture)
        {
            case "wait": game.Run(subject.AsFloat()); return;
            case "hold": game.Hold(Aim(subject), step.Float("seconds")); break;
            case "drag": game.Drag(Aim(subject), Aim(step["to"])); break;
            case "slide": game.Slide(Aim(subject), Pixels(step["by"]), step.Has("fingers") ? step.Int("fingers") : 1); break;
            case "rub": game.Rub(Aim(subject)); break;
            case "pinch": game.Spread(Aim(subject), step.Float("by")); break;
            case "turn": game.Circle(Aim(subject), step.Float("degrees")); break;
            case "trace": game.Trace([.. subject.Items.Select(Aim)]); break;
            case "shake" when feelsMotion: game.Shake(); break;
            case "overturn" when feelsMotion: game.Lean(180); break;
            case "tilt" when feelsMotion: game.Lean(step.Float("degrees")); break;
            case "charge" when game.Hardware.Battery == BatteryStatus.Discharging: game.PlugIn(); break;
            case "tap" or "shake" or "overturn" or "tilt" or "charge": game.Tap(Aim(subject)); break;
            default: throw step.Expected("a gesture");
        }
        game.Run(Breath);

        Spot Aim(Json name) => game.Object(name.AsString()) is { ActiveInScene: true } target
            ? target
            : throw name.Expected("an object that is shown");
    }

    private static Vector2 Pixels(Json pair) => new(pair[0].AsFloat(), pair[1].AsFloat());
}
