using SkiaSharp;

namespace Askew.Desktop;

/// <summary>The resizable desktop window, which shows the game's screen scaled to fit.</summary>
internal sealed unsafe class GameWindow : IDisplay, IDisposable
{
    private const float PreferredScale = 0.5f;
    private const float SmallestScale = 0.15f;

    /// <summary>Room left on a short display for the title bar, in window units.</summary>
    private const int TitleBarRoom = 48;

    private readonly SDL_Window* _window;
    private readonly IWindowSurface _surface;
    private SKCanvas? _canvas;

    public GameWindow(string title)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() == "offscreen")
            throw new StartupException("there is no display to open a window on, or its libraries (X11, Wayland) are missing");

        GlSurface.RequestFormat();
        _window = Open(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        IWindowSurface? surface = _window is null ? null : GlSurface.TryCreate(_window);
        if (surface is null)
        {
            // Left to itself, SDL would try OpenGL again for the copying, and open the window anew for each attempt.
            if (SDL_GetCurrentVideoDriver() == "x11")
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            SDL_DestroyWindow(_window);
            _window = Open(title, 0);
            if (_window is null)
                throw new StartupException($"no window could be opened: {SDL_GetError()}");
        }
        _surface = surface ?? new RasterSurface(_window);

        var smallest = Size * SmallestScale;
        SDL_SetWindowMinimumSize(_window, (int)smallest.X, (int)smallest.Y);
        SDL_ShowWindow(_window);
        MeasurePixels();
    }

    public Vector2 Size => Viewport.ScreenSize;
    public float Scale { get; private set; }
    public Rect SafeArea => new(Vector2.Zero, Size);
    public bool NeedsRedraw { get; private set; } = true;
    public GraphicsDriver Graphics => _surface.Driver;

    public bool FullScreen
    {
        get => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(_window, value);
    }

    /// <summary>Holds off the screen saver, as SDL does from the start.</summary>
    public bool KeepAwake
    {
        get;
        set
        {
            if (value != field)
                _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
            field = value;
        }
    } = true;

    /// <summary>What the graphics card's side of Skia keeps between frames, in bytes.</summary>
    public long CachedBytes => _surface is GlSurface gl ? gl.CachedBytes : 0;

    /// <summary>Draws over each finished frame, on the same canvas.</summary>
    public Action<SKCanvas>? Overlay { get; set; }

    /// <summary>In the units that mouse events come in, each of which may be several pixels.</summary>
    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_window, &width, &height);
            return new Viewport(new Vector2(width, height));
        }
    }

    /// <summary>Has the next frame drawn even if nothing in the game changes.</summary>
    public void Invalidate() => NeedsRedraw = true;

    /// <param name="icon">Unpremultiplied RGBA, as <see cref="WindowIcon.Read"/> gives it; none leaves the system's own.</param>
    public void SetIcon(SKBitmap? icon)
    {
        if (icon is null)
            return;
        var pixels = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(_window, pixels);
        SDL_DestroySurface(pixels);
    }

    public SKCanvas BeginFrame()
    {
        var (width, height) = MeasurePixels();
        NeedsRedraw = false;

        _canvas = _surface.Begin(new SKSizeI(Math.Max(1, width), Math.Max(1, height)));
        _canvas.RestoreToCount(1);
        _canvas.Clear(SKColors.Black);
        _canvas.Save();
        new Viewport(new Vector2(width, height)).Enter(_canvas);
        return _canvas;
    }

    public void EndFrame()
    {
        Overlay?.Invoke(_canvas!);
        _surface.Present();
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_window);
    }

    private static SDL_Window* Open(string title, SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = PreferredScale * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, (room.h - TitleBarRoom) / Viewport.ScreenSize.Y);

        var size = Vector2.Round(Viewport.ScreenSize * scale);
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        return SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }

    private (int Width, int Height) MeasurePixels()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        Scale = new Viewport(new Vector2(width, height)).Scale;
        return (width, height);
    }
}
