/*
 * Builds animation records, applies them to a single picture object and lets a test drive the
 * resulting clip. The constructor fills the content folders, creates the loader and registers the
 * bench as game helper, all before a clip can ask for data. A test then calls Add, usually
 * WaitForLoads, and Play, and reads Image, Node, Errors or Completions. Requests to load or to
 * start a routine go on to ResMgr, while the helper's game events do nothing, as no clip test
 * looks at them.
 */
using System.Text.Json.Nodes;
using Askew.Game.Triggers;
using Askew.Tests.Engine;
using WyLvEditor;

namespace Askew.Tests.Clips;

/// <summary>One picture object in either engine, with the frames "a" to "c" and the skeleton "arm" in its folder.</summary>
public sealed class ClipBench : TestHost, GameUtility.IGameHelper
{
    private const string LevelFolder = "Assets/Res/Decode/bench/";
    private const string CaseFolder = "Assets/Res/Del/detective_bench/";
    private const string Pauses = """ "startDelayTime": 0.0, "endDelayTime": 0.0""";
    private const string Easing = """ "startDelayTime": 0.0, "endDelayTime": 0.0, "curve": 1, "loopType": 0, "loops": 1""";
    private const string Rig = """ "configNum": "x", "animationRes": "arm", "animationName": "raise" """;

    // The keys that follow "autoKill", by kind and in the order they are written.
    private static readonly string[] Keys =
    [
        $$""" "duration": 1.0, {{Easing}}, "endPos": [110.0, 20.0, 0.0]""",
        $$""" "duration": 1.0, {{Easing}}, "endRotate": [0.0, 0.0, 90.0]""",
        $$""" "duration": 1.0, {{Easing}}, "endScale": [3.0, 3.0, 1.0]""",
        $$""" "duration": 1.0, {{Easing}}, "endColor": "#FF000000" """,
        $$""" "interval": 0.5, {{Pauses}}, "loops": 2, "sprites": ["a", "b", "c"]""",
        $$""" "duration": 1.0, "closePath": false, {{Easing}}, "wayPoints": [60.0, 20.0, 110.0, 20.0]""",
        $$""" {{Pauses}}, "loops": 1, {{Rig}}""",
        $$"""
        "flipX": false, "flipY": false, "loops": 3, {{Rig}}, "animAnchoredPosX": 5.0, "animAnchoredPosY": 6.0,
        "animScale": 2.0, "animColor": "#FFFFFF80", "startRangeMin": 0.0, "startRangeMax": 0.0
        """,
    ];

    /// <summary>
    /// Chooses both the folder layout and the class that turns records into clips: a case keeps
    /// pictures and skeletons in one folder, a puzzle in "texture/" and "sinew/".
    /// </summary>
    private readonly bool _detective;
    /// <summary>
    /// Kept in the order of Add, because a restart needs the records again as well as the node.
    /// </summary>
    private readonly List<Json> _records = [];

    public ClipBench(bool detective = false)
    {
        _detective = detective;
        foreach (var frame in "abc")
            Content.AddPicture($"{(detective ? CaseFolder : LevelFolder + "texture/")}{frame}.png");
        var rig = (detective ? CaseFolder : LevelFolder + "sinew/") + "arm";
        Content.Add($"{rig}.skeleton.json", SkeletonTests.Arm).AddPicture($"{rig}.png", 100, 20);

        // StartCo goes through ResMgr.I, so the loader has to be in the scene before the first
        // clip is added.
        new Node("Loader", Scene.Root).Add<ResMgr>();
        GameUtility.AddGameHelper(this);
        // The start at (10, 20) is what the tween tests count from: the default endPos of (110,
        // 20) makes a move of 100 units.
        Image = new Node("Clip", Stage) { AnchoredPosition = new(10, 20) }.Add<Image>();
    }

    public Image Image { get; }
    public Node Node => Image.Node;

    /// <summary>How often the callbacks of <see cref="Play"/> have run.</summary>
    public int Completions { get; private set; }

    public BaseAnimation_Trigger Clip => Node.Require<BaseAnimation_Trigger>();

    /// <summary>A whole record of that kind; <paramref name="changes"/> are members that replace its own.</summary>
    public static Json Record(int kind, string changes = "")
    {
        // The kind is the index into Keys. One outside 0 to 7, such as -1 or 8, gets the pauses
        // alone, which keeps the record well formed, so that the engine and not the parser has to
        // deal with it.
        var keys = Keys.ElementAtOrDefault(kind) ?? Pauses;
        var record = JsonNode.Parse($$"""{"animType": {{kind}}, "animID": 7, "autoPlay": false, "autoKill": false, {{keys}}}""")!;
        // Single quotes let a test write 'loops': 0 without escapes. A key that exists keeps its
        // place in the record and a new one goes to the end. The clone is needed because a
        // JsonNode can have only one parent.
        foreach (var (key, value) in JsonNode.Parse($"{{{changes.Replace('\'', '"')}}}")!.AsObject())
            record[key] = value?.DeepClone();
        // The name given here is the one that turns up in messages about a bad key.
        return Json.Parse(record.ToJsonString(), "config.json");
    }

    public void Add(int kind, string changes = "")
    {
        _records.Add(Record(kind, changes));
        // Only the newest record is handed over, so that a second Add does not apply the first one
        // again.
        if (_detective)
            KXDetective.CaseClips.Add(Node, [_records[^1]], "bench");
        else
            PuzzleClips.Add(Node, [_records[^1]], LevelFolder);
    }

    public void WaitForLoads() => Run(0.3f);

    public void Play() => Clip.PlayAnimation(() => Completions++);

    /// <summary>
    /// Goes through PuzzleClips whatever the engine, so it suits only a bench that is not
    /// detective.
    /// </summary>
    public void RestartLevel() => PuzzleClips.Restart(Node, _records, LevelFolder);

    public void LoadRes<T>(string path, Action<T> complete, Action<Exception>? error) where T : class, IAsset<T> =>
        ResMgr.Load(ResType.Decode, path, complete, error);

    public Routine StartCo(IEnumerator<Wait> routine) => ResMgr.I.StartRoutine(routine);

    public void StopCor(Routine routine) => routine.Stop();

    public VyTrigger? GetTriggerScriptByID(int targetID) => null;

    public void PlaySound(string soundName, AnimationOperationType operationType, bool loop) { }

    public void CompleteStep(int stepNum, int animTriggerId) { }

    public void GameOver() { }

    public void ShowError(int vyId) { }

    public void ReleaseRes() { }

    public void GameRestart() { }

    public void GameFailed() { }

    public void ShowDialog(string strKey, string soundKey) { }
}
