/*
 * Checks which picture a frame clip shows over time and which one it leaves behind when it stops.
 * Most tests go through ClipBench, which loads the frames by name after the record was applied;
 * the last hands the pictures over directly. The order of adding, waiting, playing and changing
 * the image's sprite is what tells the cases apart.
 */
using Askew.Game.Triggers;

namespace Askew.Tests.Clips;

public sealed class FrameClipTests
{
    // A letter for the picture shown in each half second; "-" is the image's own.
    [Theory]
    [InlineData(false, "", "bcabcccc")]
    [InlineData(true, "'autoKill': true", "bcabc---")]
    [InlineData(false, "'loops': 0", "bcabcabc")]
    [InlineData(false, "'startDelayTime': 0.5, 'endDelayTime': 0.5", "-bcccabc")]
    [InlineData(false, "'sprites': ['a']", "--------")]
    [InlineData(false, "'sprites': ['lost', 'c', 'a']", "acaaaaaa")]
    [InlineData(true, "'sprites': ['c', 'a', 'lost']", "acaaaaaa")]
    public void Frames_follow_in_order_and_a_lost_picture_is_left_out(bool detective, string changes, string expected)
    {
        // The expected strings show that the first pass opens on the second picture: two loops of
        // a, b, c give b c a b c and then hold c. With both delays at 0.5, c stays for its own
        // half second plus the end and start delays, which makes three letters. A single picture
        // is never put on.
        using var bench = new ClipBench(detective);
        bench.Add(4, changes);
        bench.WaitForLoads();
        bench.Play();
        // Moves the samples to the middle of each half second, away from the moment a frame
        // changes.
        bench.Run(0.25f);
        var shown = "";
        for (var i = 0; i < expected.Length; i++, bench.Run(0.5f))
            shown += bench.Image.Sprite?.Name ?? "-";

        Assert.Equal(expected, shown);
        // An error is demanded when a lost picture is named and forbidden when none is.
        Assert.Equal(changes.Contains("lost"), bench.Errors.Any(error => error.Contains("lost.png:资源未加载成功！msg:")));
    }

    [Fact]
    public void A_stop_runs_the_last_callback_again_but_a_restart_does_not()
    {
        using var bench = new ClipBench();
        bench.Add(4);
        // Played without waiting for the pictures; four seconds cover the load and the 2.5 seconds
        // of frames.
        bench.Play();
        bench.Run(4);
        Assert.Equal(1, bench.Completions);
        bench.Clip.StopAnimation();
        bench.RestartLevel();
        Assert.Equal(2, bench.Completions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stop_keeps_a_picture_that_arrived_after_the_record_was_applied(bool autoPlay)
    {
        using var bench = new ClipBench();
        bench.Add(4, $"'autoKill': true, 'autoPlay': {(autoPlay ? "true" : "false")}");
        // Set between Add and the end of the load, so a clip that remembered the picture at Add
        // would put back the wrong one.
        var own = bench.Image.Sprite = Resources.Require<Sprite>("Icons/star");
        bench.Run(1);
        bench.Clip.StopAnimation();
        Assert.Same(own, bench.Image.Sprite);
    }

    [Fact]
    public void A_stop_gives_back_the_picture_from_when_the_play_began()
    {
        using var bench = new ClipBench();
        bench.Add(4, "'autoKill': true, 'startDelayTime': 0.5");
        bench.WaitForLoads();
        var own = bench.Image.Sprite = Resources.Require<Sprite>("Icons/star");
        bench.Play();
        // Changed during the start delay: the stop must return the star seen at Play, not the hint
        // seen when the frames began.
        bench.Image.Sprite = Resources.Require<Sprite>("Icons/hint");
        bench.Run(1);
        bench.Clip.StopAnimation();
        Assert.Same(own, bench.Image.Sprite);
    }

    [Fact]
    public void Pictures_at_hand_play_at_once_with_a_gap_for_a_name_they_lack()
    {
        using var bench = new ClipBench();
        Sprite[] pictures = [Resources.Require<Sprite>("Icons/hint"), Resources.Require<Sprite>("Icons/star")];
        var saved = new DecodeClipData { animInfos = [new() { animID = 7, autoPlay = true }] };
        var clip = bench.Node.Add<WyLvEditor.DoFrameAnim_Trigger>();

        // The record itself has autoPlay off; the saved entry with the same animID 7 starts the
        // play.
        clip.SetClipAnimation(ClipBench.Record(4, "'sprites': ['star', 'hint', 'lost']"), pictures, saved);
        bench.Step();

        // The order is that of the names in the record, not of the array. The unknown name leaves
        // a null, whereas the loading route drops it.
        Assert.Equal([pictures[1], pictures[0], null], clip.spriteAtlas);
        Assert.Same(pictures[0], bench.Image.Sprite);
    }
}
