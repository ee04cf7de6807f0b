/*
 * Checks skeleton data and its playback on a one-armed figure described in JSON. The host is given
 * that text and a picture as content, and the constructor loads them into a `Skeleton` on the
 * stage. The tests play animations, let time run and compare bounds, pixels or completion events
 * with values worked out from the keys. Others spoil the text on purpose to see the error, or load
 * the skeletons in the built content.
 */
namespace Askew.Tests.Engine;

public sealed class SkeletonTests : IDisposable
{
    // A 100 x 20 arm reaching right from a shoulder at (50, 0).
    internal const string Arm = """
        {
          "bones": [{ "name": "root", "x": 50 }, { "name": "arm", "parent": "root" }],
          "slots": [{ "name": "arm", "bone": "arm", "picture": "arm", "x": 50 }],
          "animations": {
            "raise": { "duration": 1, "bones": { "root": { "rotate": [{ "t": 0 }, { "t": 1, "angle": 90 }] } } },
            "slide": { "duration": 1, "bones": { "arm": {
              "move": [{ "t": 0, "ease": "InQuad" }, { "t": 1, "y": 100 }],
              "scale": [{ "t": 0, "x": 2, "ease": "Hold" }, { "t": 1 }] } } },
            "blush": { "duration": 1, "slots": { "arm": {
              "color": [{ "t": 0 }, { "t": 0.2, "color": "#FF0000" }],
              "picture": [{ "t": 0, "picture": "arm" }, { "t": 0.5 }] } } }
          }
        }
        """;

    private readonly TestHost _host = new(new HostOptions
    {
        Content = new ContentOverlay().Add("Resources/Rig/arm.skeleton.json", Arm).AddPicture("Resources/Rig/arm.png", 100, 20),
    });

    private readonly Skeleton _figure;

    public SkeletonTests() =>
        _figure = new Node("Figure", _host.Stage).Add(new Skeleton { Data = Resources.Require<SkeletonData>("Rig/arm") });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// "raise" lasts 1 second and holds its last pose: the 100 x 20 arm stands upright on x 50, so
    /// it spans 40 to 60 and 0 to 100, and mirrored -60 to -40. Halfway through "slide", InQuad
    /// gives 0.5 * 0.5 * 100 = 25 for the centre's height, so the lower edge is at 15. The held
    /// scale of 2 makes the arm 200 long.
    /// </summary>
    [Theory]
    [InlineData("raise", 2, false, 40, 0, 20, 100)]
    [InlineData("raise", 2, true, -60, 0, 20, 100)]
    [InlineData("slide", 0.5f, false, 50, 15, 200, 20)]
    public void Keys_move_bones_and_their_children(
        string name, float seconds, bool flip, int x, int y, int width, int height)
    {
        _figure.FlipX = flip;
        _figure.Play(name);
        _host.Run(seconds);
        _figure.FitToBounds();
        var rect = _figure.Node.Rect;
        Assert.Equal(new Rect(x, y, width, height), new Rect(Vector2.Round(rect.Min), Vector2.Round(rect.Size)));
    }

    [Fact]
    public void Slots_are_drawn_tinted_and_can_be_emptied()
    {
        _figure.Play("blush");
        // At 0.3 the colour has passed its last key at 0.2 and stays red. At 0.6 the key at 0.5,
        // which names no picture, has emptied the slot and the black background shows.
        _host.Run(0.3f);
        Assert.Equal(SkiaSharp.SKColors.Red, PixelOnArm());
        _host.Run(0.3f);
        Assert.Equal(SkiaSharp.SKColors.Black, PixelOnArm());
        _figure.ResetPose();
        Assert.Equal(SkiaSharp.SKColors.White, PixelOnArm());
    }

    [Fact]
    public void A_queued_animation_follows_and_each_loop_is_announced_until_a_stop()
    {
        List<string> ends = [];
        _figure.Completed += playback => ends.Add(playback.Name);
        _figure.TimeScale = 2;
        _figure.Play("raise");
        _figure.Queue("slide", loop: true);
        // At double speed this is 3.5 seconds of animation. "raise" ends at 1 and "slide" at 2 and
        // 3, and the stop comes halfway through the third loop.
        _host.Run(1.75f);
        _figure.Stop();
        var pose = _figure.Bounds;
        // Time goes on after the stop, so a loop still running would add an end or change the
        // bounds.
        _host.Run(1);
        Assert.Equal(["raise", "slide", "slide"], ends);
        Assert.Equal(pose, _figure.Bounds);
    }

    [Fact]
    public void A_copy_plays_the_starting_animation_by_itself()
    {
        _figure.StartingAnimation = "slide";
        // `Play` is not called on the copy; the name set on the source is carried over and is
        // enough.
        Assert.Equal("slide", _figure.Node.Copy(_host.Stage).Require<Skeleton>().Current?.Name);
    }

    /// <summary>
    /// Each case spoils one spot of the text: a bone that is its own parent, an unknown ease, and a
    /// key earlier than the one before it. The path counts list entries from 0.
    /// </summary>
    [Theory]
    [InlineData("\"parent\": \"root\"", "\"parent\": \"arm\"", "bones[1].parent")]
    [InlineData("InQuad", "Wobbly", "animations.slide.bones.arm.move[0].ease")]
    [InlineData("\"t\": 0.5", "\"t\": -1", "animations.blush.slots.arm.picture[1].t")]
    public void A_mistake_is_reported_with_its_path(string right, string wrong, string path)
    {
        _host.Options.Content.Add("Resources/Rig/bad.skeleton.json", Arm.Replace(right, wrong));
        Assert.Null(Resources.Load<SkeletonData>("Rig/bad"));
        _host.Step();
        Assert.Contains($"bad.skeleton.json: {path}: ", Assert.Single(_host.Errors));
    }

    [Fact]
    public void Every_shipped_skeleton_loads()
    {
        // `ToList` starts the loads now; left lazy, they would begin only in the assertions, after
        // the steps.
        var loads = Directory.EnumerateFiles(TestHost.BuiltContent, $"*{SkeletonData.FileSuffix}", SearchOption.AllDirectories)
            .Select(file => Assets.Load<SkeletonData>(Path.GetRelativePath(TestHost.BuiltContent, file).Replace('\\', '/')))
            .ToList();
        _host.Step(2);
        // `Assert.All` passes on an empty list, so a wrong folder would go unnoticed without this
        // line.
        Assert.NotEmpty(loads);
        Assert.All(loads, load => Assert.True(load.Succeeded, load.Error?.Message));
    }

    private SkiaSharp.SKColor PixelOnArm()
    {
        using var frame = _host.Capture(scale: 1);
        // The arm at rest reaches from 50 to 150 right of the screen's middle, so 100 is its
        // centre.
        return frame.GetPixel(frame.Width / 2 + 100, frame.Height / 2);
    }
}
