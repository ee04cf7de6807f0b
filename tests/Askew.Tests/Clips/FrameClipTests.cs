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
        using var bench = new ClipBench(detective);
        bench.Add(4, changes);
        bench.WaitForLoads();
        bench.Play();
        bench.Run(0.25f);
        var shown = "";
        for (var i = 0; i < expected.Length; i++, bench.Run(0.5f))
            shown += bench.Image.Sprite?.Name ?? "-";

        Assert.Equal(expected, shown);
        Assert.Equal(changes.Contains("lost"), bench.Errors.Any(error => error.Contains("lost.png:资源未加载成功！msg:")));
    }

    [Fact]
    public void A_stop_runs_the_last_callback_again_but_a_restart_does_not()
    {
        using var bench = new ClipBench();
        bench.Add(4);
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
        var own = bench.Image.Sprite = Resources.Require<Sprite>("Icons/star");
        bench.Run(1);
        bench.Clip.StopAnimation();
        Assert.Same(own, bench.Image.Sprite);
    }
}
