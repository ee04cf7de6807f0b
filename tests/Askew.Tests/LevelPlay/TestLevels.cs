using System.Text.Json.Nodes;

namespace Askew.Tests.LevelPlay;

/// <summary>
/// Small levels to lay over the content. The usual one has three steps and a panel of objects, each of which asks one
/// thing of the window when it is tapped: "win", "fail", "step0", "step1", "step2", "step9", "wrong", "say", "chime", "restart".
/// </summary>
internal static class TestLevels
{
    private const float Cell = 200;

    private static readonly (string Name, string Result)[] Controls =
    [
        ("win", """{"resultType":34}"""),
        ("fail", """{"resultType":41}"""),
        ("step0", """{"resultType":39,"stepNum":0,"stepAnimTrId":0}"""),
        ("step1", """{"resultType":39,"stepNum":1,"stepAnimTrId":4}"""),
        ("step2", """{"resultType":39,"stepNum":2,"stepAnimTrId":0}"""),
        ("step9", """{"resultType":39,"stepNum":9,"stepAnimTrId":0}"""),
        ("wrong", """{"resultType":35,"errorPosItemId":7}"""),
        ("say", """{"resultType":45,"dialogStrKey":"hello","dialogSoundKey":"voice"}"""),
        ("chime", """{"resultType":9,"soundName":"chime","soundOpeType":0,"soundLoop":true}"""),
        ("restart", """{"resultType":40}"""),
    ];

    /// <summary>A catalogue of usual levels, numbered from 1. One whose name starts with "short" is a short level.</summary>
    public static ContentOverlay Catalogue(params string[] names)
    {
        var levels = names.Select(name => (name, IsShort(name) ? LvCfg.ShortType : LvCfg.PuzzleType));
        var content = Catalogues.Of([.. levels], style: 7);
        foreach (var name in names)
        {
            var tips = Texts(("title", $"Title of {name}"), ("0", "First"), ("1", "Second"), ("2", "Third"));
            content.WithConfig(name, stepNum: 3, Page(0, ControlPanel()))
                .Add($"{Folder(name)}Tips.json", tips)
                .AddPicture($"{Folder(name)}texture/ic_progress_no.png", color: Palette.Sand)
                .AddPicture($"{Folder(name)}texture/ic_progress_yes.png", color: Palette.Leaf)
                .AddSound($"{Folder(name)}chime.mp3")
                .Add($"{DecodeResPath.Level}{name}/dialog.json", Texts(("hello", $"Hello from {name}")))
                .AddSound($"{DecodeResPath.Level}{name}/sound/voice.mp3");
        }
        return content;
    }

    /// <summary>Starts the game in the first of those levels.</summary>
    public static TestGame Play(params string[] names) => Catalogue(names).Play(names[0]);

    public static TestGame Play(this ContentOverlay content, string name) => TestGame.InLevel(name, new() { Content = content });

    public static string Folder(string name) => $"{(IsShort(name) ? ShortResPath.Level : DecodeResPath.Level)}{name}/";

    public static ContentOverlay WithConfig(this ContentOverlay content, string name, int stepNum, params string[] pages) =>
        content.Add($"{Folder(name)}config.json", $$"""{"stepNum":{{stepNum}},"pages":[{{string.Join(',', pages)}}]}""");

    public static string Page(int id, IEnumerable<string> objects, bool takesInput = true) => $$"""
        {"pageInfo":{"id":{{id}},"oriScale":1.0,"oriAlpha":1.0,"isActive":{{(takesInput ? "true" : "false")}}},
         "mainWidth":1000.0,"mainHeight":1430.0,"clipInfos":[{{string.Join(',', objects)}}]}
        """;

    /// <summary>The objects of the usual level, with the ids 1 to 10.</summary>
    public static IEnumerable<string> ControlPanel() =>
        Controls.Select((control, i) => Thing(control.Name, i + 1, onTap: control.Result));

    /// <summary>A square, placed in a grid by its id. The members of <paramref name="with"/> replace or join its own.</summary>
    public static string Thing(string name, int id, string onTap = "", string with = "{}")
    {
        var thing = JsonNode.Parse(FormattableString.Invariant($$$"""
            {"objName":"{{{name}}}","enable":true,"rayTar":true,"layer":0,"parentID":0,"startColor":"#4FB3E8","clipAnimations":[],
             "dx":{{{(id % 5 - 2) * Cell:F1}}},"dy":{{{(2 - id / 5) * Cell:F1}}},
             "width":150.0,"height":150.0,"piovt_x":0.5,"piovt_y":0.5,
             "triggerInfo":{"id":{{{id}}},"loop":true,"clauses":[
               {"failBreak":false,"triggerType":2,"clickCount":1,"clickInterval":0.2,"clickSound":"","results":[{{{onTap}}}]}]}}
            """))!;
        foreach (var (key, value) in JsonNode.Parse(with)!.AsObject())
            thing[key] = value?.DeepClone();
        return thing.ToJsonString();
    }

    /// <summary>A Tips.json or dialog.json in English.</summary>
    public static string Texts(params (string Key, string Text)[] entries) => $"[{Clause("English", entries)}]";

    public static string Clause(string language, params (string Key, string Text)[] entries)
    {
        var contexts = entries.Select(entry => $$"""{"name":"{{entry.Key}}","context":"{{entry.Text}}"}""");
        return $$"""{"type":"{{language}}","contexts":[{{string.Join(',', contexts)}}]}""";
    }

    /// <summary>Taps the level's objects, one after the other.</summary>
    public static void TapObjects(this TestGame game, params string[] names) =>
        Array.ForEach(names, name => game.Tap(game.Object(name)));

    /// <summary>Lets that many seconds of the countdown go by, in long frames.</summary>
    public static void PlaySeconds(this TestGame game, int seconds) => game.Step(seconds * 4, frameTime: 0.25f);

    public static int FilledSlots(this LevelWindow window) => window.m_ProgressBar2.m_Covers.Count(cover => cover.Color.A > 0);

    private static bool IsShort(string name) => name.StartsWith("short", StringComparison.Ordinal);
}
