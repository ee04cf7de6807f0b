/*
 * Plays the mixer's sound through an SDL stream that asks for samples when it runs low. SDL calls
 * OnHungry with the handle made in the constructor, which leads back to this object, and Feed
 * fills the stream from the mixer. The stream is null while no device is open, and DeviceChanges
 * counts resets and device changes that matter to a listener.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Askew.Desktop;

/// <summary>Feeds the engine's mixer to the system's default loudspeaker. Without one the game is silent.</summary>
internal sealed unsafe class SdlAudio : IAudioOutput, IDisposable
{
    private readonly Mixer _mixer = new();
    private readonly float[] _chunk = new float[512 * Mixer.Channels];
    private GCHandle<SdlAudio> _self;
    private SDL_AudioStream* _stream;

    public SdlAudio()
    {
        // Comes before TryOpen, which hands this handle to SDL; it also keeps the object from
        // being collected while the callback can run.
        _self = new GCHandle<SdlAudio>(this);
        TryOpen(AudioConfiguration.Default);
    }

    public int DeviceChanges { get; private set; }

    public bool IsOpen => _stream is not null;

    public void Play(Voice voice)
    {
        // Without a stream nothing calls Fill, so the voice is dropped instead of waiting in the
        // mixer.
        if (IsOpen)
            _mixer.Add(voice);
    }

    public void Reset(AudioConfiguration configuration)
    {
        Close();
        if (!TryOpen(configuration))
            throw new IOException($"No audio device could be opened: {SDL_GetError()}");
        DeviceChanges++;
    }

    /// <summary>An open stream follows the default device by itself, and those found at start-up come as added too.</summary>
    public void OnDevicePlugged(bool added)
    {
        // A removal counts each time, an addition only if it ends the silence by opening a stream.
        if (!added || (!IsOpen && TryOpen(AudioConfiguration.Default)))
            DeviceChanges++;
    }

    public void Dispose()
    {
        // The stream goes first, because its callback looks up the handle.
        Close();
        _self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnHungry(nint self, SDL_AudioStream* stream, int bytesWanted, int bytesInAll) =>
        GCHandle<SdlAudio>.FromIntPtr(self).Target.Feed(stream, bytesWanted);

    // On the device's thread.
    private void Feed(SDL_AudioStream* stream, int bytesWanted)
    {
        var chunkBytes = _chunk.Length * sizeof(float);
        // Whole chunks are put, so the last may overshoot and the rest stays queued: with two
        // channels a chunk is 4096 bytes, and 5000 wanted gives 8192.
        for (var fed = 0; fed < bytesWanted; fed += chunkBytes)
        {
            _mixer.Fill(_chunk);
            fixed (float* samples = _chunk)
                SDL_PutAudioStreamData(stream, (nint)samples, chunkBytes);
        }
    }

    private bool TryOpen(AudioConfiguration configuration)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;

        // The hint is read when a device opens, so it has to be set before that.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{configuration.BufferFrames}");
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var self = GCHandle<SdlAudio>.ToIntPtr(_self);
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnHungry, self);
        // SDL opens such a stream paused.
        return IsOpen && SDL_ResumeAudioStreamDevice(_stream);
    }

    private void Close()
    {
        SDL_DestroyAudioStream(_stream);
        _stream = null;
    }
}
