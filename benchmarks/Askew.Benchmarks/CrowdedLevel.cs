/*
 * Makes a level's files in memory, starts the game in it, and offers two ways to draw a frame for
 * timing. Step goes through the whole engine; DrawBare replays what the constructor took from the
 * scene after one second of play. That copy is taken once, so it keeps still while the game's own
 * objects sway.
 */
using Askew.Game;
using Askew.Headless;

namespace Askew.Benchmarks;

/// <summary>
/// A level of 300 scripted objects, a quarter of them moving, in the level window. A bare Skia loop can draw its pictures too.
/// </summary>
internal sealed class CrowdedLevel : IDisposable
{
    private const string Name = "crowd";
    private const int Count = 300;
    /// <summary>
    /// Ids 4, 8 and so on up to 300 sway, which makes 75 objects.
    /// </summary>
    private const int MovingEvery = 4;
    private const float IconSize = 128, Sway = 40;
    private static readonly Vector2 PageSize = new(1000, 1430);

    private readonly WindowedGame _windowed;
    private readonly BareScene _bare;

    /// <param name="moving">False for a level in which nothing moves.</param>
    public CrowdedLevel(bool moving = true)
    {
        _windowed = new WindowedGame(options => TestGame.InLevel(Name, options with { Content = Content(moving) }));
        Game.Run(seconds: 1);
        // Taken only after the run above, because a bare scene reads the nodes once, as they stand
        // at that moment.
        _bare = _windowed.Bare();
    }

    public TestGame Game => _windowed.Game;

    /// <summary>A whole frame of the game.</summary>
    public void Step()
    {
        // The clock moves by a fixed step, so the animations advance equally in each frame however
        // long drawing takes.
        Game.Clock.Advance(TimeSpan.FromSeconds(TestHost.FrameTime));
        Game.Runtime.Step();
    }

    /// <summary>The same pictures, boxes and texts in the same places, with no engine.</summary>
    /// <param name="handOver">As in <see cref="BareScene.Draw"/>.</param>
    public void DrawBare(bool handOver = true) => _windowed.DrawBare(_bare, handOver);

    public void Dispose()
    {
        _bare.Dispose();
        _windowed.Dispose();
    }

    private static ContentOverlay Content(bool moving)
    {
        var folder = $"{DecodeResPath.Level}{Name}";
        // Sorted because the file system promises no order, and an object names its picture by its
        // index here.
        var icons = Directory.GetFiles($"{TestHost.BuiltContent}/Resources/Icons").Order().ToArray();
        var content = Catalogues.Of([(Name, LvCfg.PuzzleType)]);
        for (var i = 0; i < icons.Length; i++)
            content.Add($"{folder}/texture/{i}.png", File.ReadAllBytes(icons[i]));

        // The fixed seed repeats the same places in each run. The query below is lazy and draws
        // from it as it is enumerated, so it must be enumerated only once.
        var random = new Random(Seed: 1);
        var objects = Enumerable.Range(1, Count).Select(id =>
        {
            // Keeps a resting icon wholly on the page: x lies within 436 of the centre, (1000 -
            // 128) / 2, and y within 651.
            var home = (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * (PageSize - new Vector2(IconSize));
            return Thing(id, picture: id % icons.Length, home, sways: moving && id % MovingEvery == 0);
        });
        var config = Script.Parse(
            "{stepNum:3, pages:[{pageInfo:{id:0, oriScale:1.0, oriAlpha:1.0, isActive:true}, "
            + $"mainWidth:{PageSize.X:F1}, mainHeight:{PageSize.Y:F1}, clipInfos:[{string.Join(',', objects)}]}}]}}");
        return content.Add($"{folder}/config.json", $"{config}")
            .Add($"{folder}/Tips.json", """[{"type":"English","contexts":[{"name":"title","context":"A crowd"}]}]""")
            .AddPicture($"{folder}/texture/ic_progress_no.png")
            .AddPicture($"{folder}/texture/ic_progress_yes.png");
    }

    /// <summary>
    /// A swaying object's end position is its home plus 40 on both axes; the others get an empty
    /// animation list.
    /// </summary>
    private static string Thing(int id, int picture, Vector2 home, bool sways)
    {
        var clip = "{animType:0, animID:1, autoPlay:true, autoKill:false, loops:-1, loopType:1, curve:4, duration:0.7, "
            + $"startDelayTime:0.0, endDelayTime:0.0, endPos:[{home.X + Sway:F1}, {home.Y + Sway:F1}, 0.0]}}";
        return $"{{clipName:'{picture}', enable:true, rayTar:true, layer:0, parentID:0, startColor:'#FFFFFF', "
            + $"width:{IconSize:F1}, height:{IconSize:F1}, dx:{home.X:F1}, dy:{home.Y:F1}, piovt_x:0.5, piovt_y:0.5, "
            + $"clipAnimations:[{(sways ? clip : "")}], "
            + $"triggerInfo:{{id:{id}, loop:false, clauses:[{Script.WaitingClauses[id % Script.WaitingClauses.Count]}]}}}}";
    }
}
