/*
 * Checks audio sources in two ways: by the frame clock, which host.Run advances and which decides
 * when a clip has ended, and by the samples that host.Speaker.Listen returns. Playing gives each
 * test a source that has already started, under the host's stage.
 */
namespace Askew.Tests.Platform;

public class AudioSourceTests
{
    /// <summary>
    /// A 1.2 second clip at pitch 2 lasts 1.2 / 2 = 0.6 seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.2f)]
    [InlineData(2f, 0.6f)]
    public void A_clip_ends_by_the_frame_clock_and_time_spent_paused_does_not_count(float pitch, float seconds)
    {
        using var host = new TestHost(new HostOptions { Content = new ContentOverlay().AddSound("Resources/tone.mp3", 1.2f) });
        var source = Playing(host, "tone");
        source.Pitch = pitch;

        // Stops 0.1 short of the end. Neither the two paused seconds nor the two covered ones
        // count, so 0.15 more crosses it.
        host.Run(seconds - 0.1f);
        source.Pause();
        host.Run(2);
        source.Resume();
        using (App.Cover())
            host.Run(2);

        Assert.True(source.IsPlaying);
        host.Run(0.15f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void What_is_heard_follows_volume_mute_pause_and_stop()
    {
        using var host = new TestHost();
        var source = Playing(host, "AudioClip/bgm");
        var full = host.Speaker.Listen(1);
        Assert.Contains(full, sample => sample > 0.01f);

        source.Volume = 0.5f;
        // Playing again starts from the beginning, which lets the samples be compared one by one.
        source.Play();
        Assert.Equal(full.Select(sample => sample / 2), host.Speaker.Listen(1));

        // Hiding the node comes last because the loop resets the mute and plays again but does not
        // show the node.
        foreach (var silence in (Action[])[() => source.Mute = true, source.Pause, source.Stop, source.Node.Hide])
        {
            source.Mute = false;
            source.Play();
            silence();
            Assert.DoesNotContain(host.Speaker.Listen(0.5f), sample => sample != 0);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loop_comes_round_without_a_gap_whether_it_is_streamed_or_held_decoded(bool decoded)
    {
        const float Tail = 0.5f;
        using var host = new TestHost();
        var source = Playing(host, "AudioClip/bgm");
        var opening = host.Speaker.Listen(1);
        if (decoded)
            source.Clip!.LoadData();

        source.Loop = true;
        source.Position = source.Clip!.Length - Tail;
        // Two seconds: half a second of tail, the opening again, and room for shifts of up to a
        // second.
        var seam = host.Speaker.Listen(2 * Tail + 1);

        // The opening is heard again where the tail ends, give or take the MP3 frame that a seek lands on.
        var perSecond = opening.Length;
        // Compares 128 samples from the middle of the opening with the seam moved by shift; the
        // best match should lie at half a second.
        float Mismatch(int shift) => Enumerable.Range(perSecond / 2, 128).Sum(i => Math.Abs(seam[i + shift] - opening[i]));
        Assert.Equal(Tail, Enumerable.Range(0, perSecond).MinBy(Mismatch) / (float)perSecond, tolerance: 0.04f);
        // Skips 0.4 of the two seconds, then wants sound in every 400 samples, across the join at
        // 0.5.
        Assert.All(seam.Skip(seam.Length / 5).Chunk(400), stretch => Assert.Contains(stretch, sample => Math.Abs(sample) > 1e-4));
    }

    private static AudioSource Playing(TestHost host, string name)
    {
        var source = new Node("Source", host.Stage).Add(new AudioSource { Clip = Resources.Require<AudioClip>(name) });
        source.Play();
        return source;
    }
}
