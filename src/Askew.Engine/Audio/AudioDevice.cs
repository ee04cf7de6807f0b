namespace Askew.Engine;

/// <summary>The device that all sources play through. Main thread only.</summary>
public static class AudioDevice
{
    /// <summary>Raised early in the frame after the device was changed or set up anew.</summary>
    public static event Action Changed
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    public static AudioConfiguration Configuration => State.Configuration;

    private static Watcher State => Runtime.State<Watcher>();

    /// <inheritdoc cref="IAudioOutput.Reset"/>
    public static void Reset(AudioConfiguration configuration)
    {
        State.Output.Reset(configuration);
        State.Configuration = configuration;
    }

    private sealed class Watcher : IFrameSystem
    {
        private int _seen;

        public Watcher() => _seen = Output.DeviceChanges;

        public IAudioOutput Output { get; } = Runtime.Current.Machine.Audio;
        public AudioConfiguration Configuration { get; set; } = AudioConfiguration.Default;
        public Action? Changed { get; set; }
        public FramePhase[] Phases => [FramePhase.Deliver];

        public void Tick(FramePhase phase)
        {
            var changes = Output.DeviceChanges;
            if (changes == _seen)
                return;
            _seen = changes;
            Changed?.Invoke();
        }
    }
}
