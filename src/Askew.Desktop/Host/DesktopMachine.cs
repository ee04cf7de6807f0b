using Askew.Game;

namespace Askew.Desktop;

/// <summary>Opens the window and the devices, and presents them to the engine as its <see cref="Engine.Machine"/>.</summary>
internal sealed class DesktopMachine : IDisposable
{
    private readonly SdlAudio _audio;

    public DesktopMachine(Places places)
    {
        NativeHeap.ReturnLargeBlocks();

        // Opening the window mostly waits on the display and the graphics driver. Meanwhile a thread of its own decodes
        // the icon, and reads the settings once, which readies the code that the game's first files go through.
        var ahead = Task.Factory.StartNew(
            () =>
            {
                var icon = WindowIcon.Read(Path.Combine(places.Content, "Resources", "Theme", "app-icon.png"));
                Settings.ReadAhead(places.SettingsFile);
                return icon;
            },
            TaskCreationOptions.LongRunning);

        SDL_SetAppMetadata(GameInfo.Title, (string?)null, (string?)null);
        Window = new GameWindow(GameInfo.Title);

        // A missing library is reported here, as if the icon had been read on this thread.
        using (var icon = ahead.GetAwaiter().GetResult())
            Window.SetIcon(icon);
        _audio = new SdlAudio();

        var clock = new SystemClock();
        var input = new SdlInput(Window);
        input.AudioDevicePlugged += _audio.OnDevicePlugged;
        Machine = new Machine
        {
            Clock = clock,
            Display = Window,
            Input = input,
            Audio = _audio,
            Device = new SdlDevice(Window, clock),
            Network = new SystemNetwork(),
            Disk = new LocalDisk(),
            Places = places,
        };
    }

    public GameWindow Window { get; }

    public Machine Machine { get; }

    /// <summary>For the log.</summary>
    public override string ToString() =>
        $"drawing with {Window.Graphics.Kind} on {Window.Graphics.Name}, {(_audio.IsOpen ? "with" : "without")} sound";

    public void Dispose()
    {
        _audio.Dispose();
        Window.Dispose();
        SDL_Quit();
    }
}
