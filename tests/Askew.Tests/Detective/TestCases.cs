using System.Text.Json.Nodes;
using static Askew.Tests.LevelPlay.TestLevels;

namespace Askew.Tests.Detective;

/// <summary>
/// Small cases to lay over the content. The usual one asks question 3 ("key"), then 1 ("hat" and "boot"), then 2 ("cat").
/// A tap on "lever" moves "crate", and "stray" answers a question that is never asked.
/// </summary>
internal static class TestCases
{
    public static readonly string[] Answers = ["key", "hat", "boot", "cat"];

    public static IEnumerable<string> UsualObjects =>
    [
        Goal("key", 6, question: 3), Goal("hat", 7, question: 1, showAsImg: true), Goal("boot", 8, question: 1),
        Goal("cat", 9, question: 2), Goal("stray", 11, question: 9),
        Prop("lever", 12, onTap: """{"resultType":5,"tsfItemID":13,"endValue":[33.0,-44.0,0.0]}"""), Prop("crate", 13),
    ];

    /// <summary>A catalogue of usual cases, numbered from 1. A name that starts with 3 is a shipped puzzle level.</summary>
    public static ContentOverlay Of(params string[] names)
    {
        var content = Catalogues.Of([.. names.Select(name => (name, name[0] == '3' ? LvCfg.PuzzleType : LvCfg.DetectiveType))]);
        foreach (var name in names)
        {
            var tips = Texts(
                ("ChapterName", $"Case {name}"), ("3", "First?"), ("1", "Second?"), ("2", "Third?"), ("j-3", "Aha!"),
                ("key", "Under the mat"), ("hat", "On the peg"), ("boot", "By the door"));
            content.WithObjects(name, UsualObjects)
                .Add(FileOf(name, "Sort.json"), "[3, 1, 2]").Add(FileOf(name, "Tips.json"), tips);
            foreach (var picture in Answers.Append("stray"))
                content.AddPicture(FileOf(name, $"{picture}.png"), width: 300);
        }
        return content;
    }

    /// <summary>Starts the game, which opens the catalogue's first case by itself.</summary>
    public static TestGame Begin(this ContentOverlay content, int hints = 0, int timers = 0)
    {
        var game = TestGame.Start(new() { Content = content });
        PropsHelper.ChangeHint(hints);
        PropsHelper.ChangeTimer(timers);
        game.Case.RunUntilPlaying();
        return game;
    }

    public static TestGame Reopen(this TestGame game)
    {
        var name = game.Case.Window.Case.Cfg.assetName;
        var again = game.Restart();
        again.Case.Open(name);
        return again;
    }

    public static void RunUntilAsked(this TestGame game, string question) =>
        game.RunUntil(() => game.Case.PanelText == question, 6);

    public static string FileOf(string name, string file) => $"{DelResPath.Level}{name}/{file}";

    public static ContentOverlay WithObjects(this ContentOverlay content, string name, IEnumerable<string> objects) =>
        content.Add(FileOf(name, "config.json"), $"[{Page(0, objects).Replace("\"mainWidth\":1000.0", "\"mainWidth\":3000.0")}]");

    public static string Prop(string name, int id, string onTap = "", string with = "{}") =>
        Scripted(Thing(name, id, onTap, with), script => script["goalItem"] = false);

    public static string Goal(string name, int id, int question, bool showAsImg = false, string with = "{}") =>
        Scripted(Thing(name, id, with: with).Replace("\"objName\"", "\"clipName\""), script =>
            (script["goalItem"], script["belongTo"], script["showAsImg"]) = (true, question, showAsImg));

    /// <summary>An object without a script, and so without an id.</summary>
    public static string Scenery(string name, int place, int parent = 0) =>
        Thing(name, place, with: $$"""{"triggerInfo":null,"rayTar":false,"parentID":{{parent}}}""");

    private static string Scripted(string thing, Action<JsonNode> edit)
    {
        var record = JsonNode.Parse(thing)!;
        edit(record["triggerInfo"]!);
        return record.ToJsonString();
    }
}
