/*
 * Checks the clips that move, turn, scale, colour or lead an object along a path, and what
 * stopping, pausing, killing and restoring them does. Tests add a record to ClipBench, run for
 * part of its duration and compare the object's look or position with a value worked out by hand.
 * Nothing is loaded for these kinds, so a play can begin right after Add.
 */
using Askew.Game.Triggers;

namespace Askew.Tests.Clips;

public sealed class TweenClipTests
{
    /// <summary>
    /// The bench's object as Look describes it before a clip has touched it.
    /// </summary>
    private const string AtRest = "10 20, turned 0, scale 1, #FFFFFFFF";

    [Theory]
    [InlineData(0, "", "60 20, turned 0, scale 1, #FFFFFFFF")]
    [InlineData(0, "'curve': 5", "35 20, turned 0, scale 1, #FFFFFFFF")]
    [InlineData(0, "'startDelayTime': 0.25", "35 20, turned 0, scale 1, #FFFFFFFF")]
    [InlineData(0, "'endPos': [1.0, 2.0]", "5 10, turned 0, scale 1, #FFFFFFFF")]
    [InlineData(0, "'duration': 0.01, 'loops': -5, 'loopType': 2", "510 20, turned 0, scale 1, #FFFFFFFF")]
    [InlineData(1, "'endRotate': [0.0, 0.0, 350.0]", "10 20, turned -5, scale 1, #FFFFFFFF")]
    [InlineData(1, "'endRotate': [0.0, 0.0, 720.0]", "10 20, turned 360, scale 1, #FFFFFFFF")]
    [InlineData(2, "", "10 20, turned 0, scale 2, #FFFFFFFF")]
    [InlineData(3, "'duration': 2.0", "10 20, turned 0, scale 1, #FFBFBFBF")]
    [InlineData(5, "", "60 20, turned 0, scale 1, #FFFFFFFF")]
    [InlineData(5, "'wayPoints': [10.0, 120.0]", "10 70, turned 0, scale 1, #FFFFFFFF")]
    [InlineData(5, "'wayPoints': [10.0, 20.0, 30.0]", AtRest)]
    public void Each_kind_tweens_its_value_and_a_stop_puts_it_back(int kind, string changes, string afterHalfASecond)
    {
        // A position list of two numbers counts as zero: halfway from (10, 20) to (0, 0) is (5,
        // 10). With loopType 2 each pass adds 100, and 510 means five passes in half a second, so
        // a pass takes 0.1 seconds despite the duration of 0.01. A turn to 350 goes 10 degrees
        // back, while 720 is turned in full. An odd count of way point numbers moves nothing.
        using var bench = new ClipBench();
        bench.Add(kind, changes);
        bench.Play();
        bench.Run(0.5f);
        Assert.Equal(afterHalfASecond, Look(bench));

        bench.Clip.StopAnimation();
        bench.Run(1);
        // The stop comes in the middle of the play, so the callback must not run, then or later.
        Assert.Equal((AtRest, 0), (Look(bench), bench.Completions));
    }

    [Theory]
    [InlineData("'loops': 0", 110)]
    [InlineData("'loops': 2, 'loopType': 1, 'duration': 0.5", 10)]
    [InlineData("'autoKill': true", 10)]
    public void A_play_completes_once_and_ignores_requests_meanwhile(string changes, float x)
    {
        using var bench = new ClipBench();
        bench.Add(0, changes);
        List<float> completedAt = [];
        // Notes the position inside the callback. The 10 under autoKill shows that the object is
        // put back before the callback runs.
        bench.Clip.PlayAnimation(() => completedAt.Add(bench.Node.AnchoredPosition.X));
        bench.Clip.PauseAnimation();
        // Asked for while paused, this play must neither wake the clip nor replace its callback,
        // so Completions stays 0.
        bench.Play();
        bench.Run(2);
        Assert.Empty(completedAt);

        bench.Clip.ResumeAnimation();
        bench.Run(1.1f);
        Assert.Equal([x], completedAt);
        Assert.Equal((0, false), (bench.Completions, bench.Clip.OnPlayMode));
    }

    [Fact]
    public void A_kill_leaves_the_object_where_it_is_and_the_next_play_goes_on_from_there()
    {
        using var bench = new ClipBench();
        bench.Add(0, "'autoPlay': true");
        bench.Run(0.5f);
        bench.Clip.KillAnimation();
        bench.Run(1);
        bench.Play();
        bench.Run(0.5f);
        // The first play got from 10 to 60. The next covers the 50 units left to 110 in a second,
        // so half of it ends at 85.
        Assert.Equal(85, bench.Node.AnchoredPosition.X, 0.1f);
    }

    [Fact]
    public void An_object_shown_in_the_middle_of_its_play_still_stops_back_to_its_start()
    {
        using var bench = new ClipBench(detective: true);
        bench.Node.Hide();
        bench.Node.Rotation = new(0, 0, -30);
        bench.Add(1, "'autoPlay': true");
        bench.Run(0.5f);
        bench.Node.Show();
        // A rotation of -30 reads as 330. A start taken when the object was shown would already
        // include half of the turn.
        Assert.Equal([0, 0, 330], bench.Node.Require<DoRotate_Trigger>().GetStartRotate());
    }

    [Fact]
    public void A_save_decides_whether_a_restored_clip_plays()
    {
        using var bench = new ClipBench();
        bench.Add(2);
        var saved = new DecodeClipData { animInfos = [new() { animID = 7, autoPlay = true }] };
        // The record says not to play and the save, matched by animID 7, says to play; the save
        // wins.
        bench.Clip.SetClipAnimation(ClipBench.Record(2), saved);
        Assert.True(bench.Clip.OnPlayMode);
    }

    private static string Look(ClipBench bench)
    {
        var (position, turn, scale) = (bench.Node.AnchoredPosition, bench.Node.Rotation.Z, bench.Node.Scale.X);
        // Rounding to whole units hides the small differences that frame steps cause.
        return $"{position.X:0} {position.Y:0}, turned {turn:0}, scale {scale:0.#}, {bench.Image.Color.ToHtml()}";
    }
}
