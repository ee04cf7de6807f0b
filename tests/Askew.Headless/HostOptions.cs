namespace Askew.Headless;

/// <summary>The machine a <see cref="TestHost"/> pretends to be.</summary>
public sealed record HostOptions
{
    public ScreenShape Screen { get; init; } = ScreenShape.Standard;
    public int Seed { get; init; } = 1;

    /// <summary>The text of settings.json.</summary>
    public string Settings { get; init; } = "{}";

    public ContentOverlay Content { get; init; } = new();
    public ScriptedDevice Device { get; init; } = new();

    /// <summary>Offline, unless the test says otherwise.</summary>
    public LoopbackNetwork Network { get; init; } = new();

    /// <summary>The player's files; a fresh, empty folder if none is given.</summary>
    public SaveFolder? Saves { get; init; }

    /// <summary>A fresh one if none is given.</summary>
    public SteppedClock? Clock { get; init; }

    /// <summary>
    /// Work for other threads waits until the frame has been drawn, so that whatever the main thread decodes for itself
    /// shows in <see cref="Texture.PixelsDecodedOnMainThread"/> every time, and not only when another thread is slow.
    /// </summary>
    public bool HasBusyCores { get; init; }

    /// <summary>Swaps pieces of the pretended machine for others, such as a real window.</summary>
    public Func<Machine, Machine> Refit { get; init; } = machine => machine;
}
