namespace Askew.Tests.Platform;

public class AudioSourceTests
{
    [Theory]
    [InlineData(1f, 1.2f)]
    [InlineData(2f, 0.6f)]
    public void A_clip_ends_by_the_frame_clock_and_time_spent_paused_does_not_count(float pitch, float seconds)
    {
        using var host = new TestHost(new HostOptions { Content = new ContentOverlay().AddSound("Resources/tone.mp3", 1.2f) });
        var source = Playing(host, "tone");
        source.Pitch = pitch;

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
        source.Play();
        Assert.Equal(full.Select(sample => sample / 2), host.Speaker.Listen(1));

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
        var seam = host.Speaker.Listen(2 * Tail + 1);

        var millisecond = Mixer.SampleRate * Mixer.Channels / 1000f;
        var probe = opening.AsSpan(opening.Length / 2, 64);
        Assert.Equal(Tail * 1000, (seam.AsSpan().IndexOf(probe) - opening.Length / 2) / millisecond, tolerance: 30);
        Assert.DoesNotContain(seam.Skip(seam.Length / 5).Chunk((int)(5 * millisecond) * 2), stretch => stretch.All(sample => Math.Abs(sample) < 1e-4));
    }

    private static AudioSource Playing(TestHost host, string name)
    {
        var source = new Node("Source", host.Stage).Add(new AudioSource { Clip = Resources.Require<AudioClip>(name) });
        source.Play();
        return source;
    }
}
