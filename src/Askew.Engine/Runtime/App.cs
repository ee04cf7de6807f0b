namespace Askew.Engine;

/// <summary>The program's standing with the system: focus, pause and quitting.</summary>
public static class App
{
    public static bool HasFocus => State.HasFocus;

    /// <summary>True while the game is put away or covered. Its time stands still; <see cref="Time.Uptime"/> runs on.</summary>
    public static bool IsPaused => State.IsPaused;

    /// <summary>Once true, the host ends its loop after the current frame.</summary>
    public static bool IsQuitting => State.IsQuitting;

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    public static bool KeepScreenAwake
    {
        get => State.KeepScreenAwake;
        set => State.KeepScreenAwake = value;
    }

    private static AppState State => Runtime.State<AppState>();

    public static void Quit() => State.IsQuitting = true;

    /// <summary>
    /// Something of the system's own covers the game until the result is disposed. The game is paused and without focus,
    /// and <see cref="Input"/> shows it no fingers or keys; the back key goes to the newest cover.
    /// </summary>
    public static IDisposable Cover(Action? onBack = null) => State.Cover(onBack);
}

internal sealed class AppState
{
    private readonly List<Covering> _covers = [];
    private bool _windowFocused = true;
    private bool _windowPaused;

    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }
    public bool IsCovered => _covers.Count > 0;
    public bool IsQuitting { get; set; }
    public int TargetFrameRate { get; set; } = 60;
    public bool KeepScreenAwake { get; set; }

    public void SetWindowFocused(bool focused)
    {
        _windowFocused = focused;
        Announce();
    }

    public void SetWindowPaused(bool paused)
    {
        _windowPaused = paused;
        Announce();
    }

    public IDisposable Cover(Action? onBack)
    {
        var cover = new Covering(this, onBack);
        _covers.Add(cover);
        Announce();
        return cover;
    }

    public void SendBackToCover() => Log.Guard(_covers.LastOrDefault()?.OnBack);

    public void AnnounceQuit()
    {
        IsQuitting = true;
        Scene.Broadcast(component => component.OnQuit());
    }

    private void Announce()
    {
        var (hadFocus, wasPaused) = (HasFocus, IsPaused);
        var focused = HasFocus = _windowFocused && !IsCovered;
        var paused = IsPaused = _windowPaused || IsCovered;
        if (focused != hadFocus)
            Scene.Broadcast(component => component.OnFocus(focused));
        if (paused != wasPaused)
            Scene.Broadcast(component => component.OnPause(paused));
    }

    private sealed class Covering(AppState app, Action? onBack) : IDisposable
    {
        public Action? OnBack => onBack;

        public void Dispose()
        {
            if (app._covers.Remove(this))
                app.Announce();
        }
    }
}
