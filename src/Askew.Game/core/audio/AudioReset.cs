/*
 * Run waits, records every audio source below the scene root, stops them all, resets the device,
 * waits again and puts the records back.
 */
namespace Askew.Game;

/// <summary>Sets the audio device up anew, and has every source go on from where it was.</summary>
internal static class AudioReset
{
    private const float SettleTime = 0.1f;

    public static IEnumerator<Wait> Run(AudioConfiguration configuration)
    {
        yield return Wait.Seconds(SettleTime);
        // Read before any Stop, which would lose whether each source was playing.
        var states = Scene.Root.GetAllBelow<AudioSource>().ToDictionary(source => source, AudioSourceState.Of);
        foreach (var source in states.Keys)
            source.Stop();
        ResetDevice(configuration);

        yield return Wait.Seconds(SettleTime);
        // A source may have been destroyed during the wait; one created meanwhile has no record
        // and is left alone.
        foreach (var (source, state) in states.Where(entry => entry.Key.IsAlive()))
            state.Restore(source);
    }

    /// <summary>
    /// A failure is logged and not passed on, so Run still restores the sources it has already
    /// stopped.
    /// </summary>
    private static void ResetDevice(AudioConfiguration configuration)
    {
        try
        {
            AudioDevice.Reset(configuration);
        }
        catch (Exception error)
        {
            Log.Warning($"Failed to reset with config: {error.Message}");
            Log.Error("Failed to reset audio system with any configuration");
        }
    }

    private readonly record struct AudioSourceState(
        bool IsPlaying, float Time, float Volume, AudioClip? Clip, bool Loop, float Pitch)
    {
        public static AudioSourceState Of(AudioSource source) =>
            new(source.IsPlaying, source.Position, source.Volume, source.Clip, source.Loop, source.Pitch);

        public void Restore(AudioSource source)
        {
            (source.Clip, source.Volume, source.Loop, source.Pitch) = (Clip, Volume, Loop, Pitch);
            // A source that was not playing gets its settings back but stays stopped.
            if (!IsPlaying)
                return;
            source.Position = Time;
            source.Play();
        }
    }
}
