/*
 * Checks AudioManager through what the simulated speaker and vibration hardware of a TestHost
 * report. Start makes the host, adds two sounds and then the manager, in that order. After that a
 * test calls the manager, moves time on with Run or Step, and compares which sounds were ever
 * started (Heard) with those looping now (Looping).
 */
namespace Askew.Tests.Core;

public class AudioManagerTests
{
    private static AudioManager Audio => AudioManager.I;

    [Fact]
    public void Switches_silence_old_and_new_sounds_are_announced_and_survive_a_restart()
    {
        using var host = Start();
        List<(bool, bool, bool)> told = [];
        Audio.AddSwitchListener((music, sound, shake) => told.Add((music, sound, shake)));
        Audio.PlayMusic("tune");
        Audio.PlaySound("rain", loop: true);

        Audio.SwitchSoundState();
        Audio.SwitchShakeState();
        Audio.PlaySound("tune", loop: true);
        Audio.PlayVibrate();

        // The one tune left is the music. The rain that was already looping fell silent with the
        // switch, and the tune played as a sound afterwards stayed silent too.
        Assert.Equal(["tune"], host.Speaker.Looping);
        Assert.Equal(0, host.Hardware.Vibrations);
        Assert.Equal([(false, true, false), (false, true, true)], told);
        // A stored 2 must read as music not muted, while the other two values come from what the
        // switches saved. Restart needs AddManager after it to get a manager that loads them.
        Prefs.SetInt(AudioManager.MusicState, 2);
        host.Restart();
        AddManager();
        Assert.Equal((false, true, true), (Audio.muteMusic, Audio.muteSound, Audio.muteShake));
    }

    [Fact]
    public void A_loop_plays_once_but_one_shots_overlap_and_finished_sources_are_reused()
    {
        using var host = Start();

        foreach (var loop in (bool[])[true, true, false, false])
            Audio.PlaySound("rain", loop);
        host.Run(1.1f);
        Audio.PlaySound("RAIN");
        Audio.PlaySound("Nothing");
        Audio.PlaySound(clip: null);
        Audio.PlayMusic("");

        // The second looping rain is ignored, so one loop and two one-shots start on three
        // sources. After 1.1 s the one-shots are over, and RAIN becomes the fourth sound heard
        // without needing a fourth source. The three unusable requests end in warnings, not
        // errors.
        Assert.Equal(4, host.Speaker.Heard.Count);
        Assert.Equal(3, Audio.Node.Find("Sounds")!.Components.Length);
        Assert.Empty(host.Errors);
        Assert.Equal(
            ["未找到名为nothing的clip文件", "正在尝试播放空得音频文件！", "Vessa:尝试播放了空命名的音频!"],
            host.Logged.Where(line => line.Level == LogLevel.Warning).Select(line => line.Message));
    }

    [Fact]
    public void A_sound_is_paused_resumed_and_stopped_by_its_name_in_any_case()
    {
        using var host = Start();
        Audio.PlaySound("tune", loop: true);
        Audio.PlaySound("rain", loop: true);

        Audio.PauseSound("Rain");
        Assert.Equal(["tune"], host.Speaker.Looping);
        Audio.ResumeSound("RAIN");
        Audio.StopSound("TUNE");

        Assert.Equal(["rain"], host.Speaker.Looping);
        // Resuming goes on with the same playback, so rain is not heard a second time.
        Assert.Equal(["tune", "rain"], host.Speaker.Heard);
    }

    [Fact]
    public void The_current_music_starts_over_only_after_a_stop_or_a_change_of_device()
    {
        using var host = Start();

        Audio.PlayMusic("tune");
        Audio.PlayMusic("Tune");
        // The same tune in other letter case counts as the current music and is left running.
        Assert.Single(host.Speaker.Heard);

        Audio.StopMusic();
        Assert.Empty(host.Speaker.Looping);
        Audio.PlayMusic("tune");
        host.Speaker.ChangeDevice();
        // The change of device is acted on in a later frame, hence the step.
        host.Step();

        Assert.Equal(["tune", "tune", "tune"], host.Speaker.Heard);
        Assert.Equal(["tune"], host.Speaker.Looping);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_reset_the_music_goes_on_from_where_it_was_even_if_the_reset_failed(bool fails)
    {
        using var host = Start();
        host.Speaker.ResetFails = fails;
        Audio.PlayMusic("tune");
        host.Run(2);

        Audio.SafeReset();
        host.Run(0.15f);
        Assert.Empty(host.Speaker.Looping);
        host.Run(0.15f);

        Assert.Equal(["tune"], host.Speaker.Looping);
        // Music ran for 2 s before the reset and 0.3 s have passed since, so a position near 2.2
        // means it was resumed; a fresh start could not be past 0.3.
        Assert.InRange(Scene.Find<AudioSource>()!.Position, 2.1f, 2.3f);
        Assert.Equal(fails, host.Errors.Any());
    }

    private static TestHost Start()
    {
        var host = new TestHost();
        host.Content.AddSound("Resources/AudioClip/tune.mp3", seconds: 10).AddSound("Resources/AudioClip/rain.mp3");
        AddManager();
        return host;
    }

    private static void AddManager() => new Node("Audio", Scene.Root).Add<AudioManager>().Init();
}
