using System.Text.RegularExpressions;

namespace Askew.Headless;

/// <summary>Pieces of trigger scripts, in JSON with bare keys and single quotes so that they sit well in C#.</summary>
public static partial class Script
{
    /// <summary>A result that adds one to the running trigger's state value, which so counts its firings.</summary>
    public const string Count = "{resultType:2, stateItem:0, opeType:1, stateValue:1}";

    public const string AtOnce = "triggerType:0";
    public const string Tap = "triggerType:2, clickCount:1, clickInterval:0.2, clickSound:''";

    /// <summary>A condition that always fails.</summary>
    public const string Never = "{cdtType:1, scTris:[]}";

    /// <summary>Clauses of the common kinds that go on waiting for as long as the player does nothing.</summary>
    public static IReadOnlyList<string> WaitingClauses { get; } =
    [
        On(Tap),
        On(AtOnce, when: "{cdtType:1, scTris:[{stateTris:[{targetID:1, compareType:2, stateValue:-1}]}]}"),
        On(AtOnce, when: "{cdtType:3, tsfTris:[{tsfTris:[{targetID:1, tsfType:2, axis:0, compareType:0, tsfValue:0.0}]}]}"),
        On("triggerType:1, waitTime:1e9"),
        On("triggerType:7", when: "{cdtType:2, conTris:[{consID:[1,2]}]}"),
        On("triggerType:12", when: Lasting("2.0")),
        On("triggerType:13"),
        On("triggerType:19, multiPressFingers:2"),
        On("triggerType:21"),
        On("triggerType:27, addDragMoveID:0, erasure:{dir:0, disLimit:50.0, offTime:0.02}"),
    ];

    public static Json Parse(string relaxed) =>
        Json.Parse(BareKey().Replace(relaxed, "\"$1\":").Replace('\'', '"'), "config.json");

    /// <summary>A clause of one event.</summary>
    public static string On(string action, string results = Count, string when = "", bool failBreak = false, string feeds = "") =>
        $"{{failBreak:{Bool(failBreak)}, {action}, conditions:[{when}], additionActions:[{feeds}], results:[{results}]}}";

    public static string Lasting(string seconds) => $"{{cdtType:0, dTime:{seconds}, persp:false}}";

    public static string Show(int id) => $"{{resultType:1, showItems:[{id}]}}";

    public static string Hide(int id) => $"{{resultType:1, hideItems:[{id}]}}";

    /// <summary>A continuous action that adds every value it is fed to an object's x position.</summary>
    public static string Gauge(int id) =>
        $"{{addActionType:0, tsfItemID:{id}, goValue:false, canBack:true, speed:1.0, "
        + "minValue:[-1e4,0.0,0.0], maxValue:[1e4,0.0,0.0]}";

    public static string Bool(bool value) => value ? "true" : "false";

    [GeneratedRegex(@"(\w+):")]
    private static partial Regex BareKey();
}
