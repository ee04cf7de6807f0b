using SkiaSharp;

namespace Askew.Desktop;

/// <summary>Draws on the graphics card, straight into the window's back buffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;

    /// <summary>What Skia may keep of layers, glyphs and mipmaps between frames, in buffers of the window's size.</summary>
    private const int CachedBuffers = 12;

    /// <summary>
    /// Skia keeps the place of a picture that was let go, in case another of the same size comes; such places, and layers
    /// no longer drawn, are given back once unused for this long. What a frame draws is used again in the next.
    /// </summary>
    private const long UnusedMilliseconds = 1000;

    /// <summary>Frames between looking for what has gone unused.</summary>
    private const int FramesBetweenPurges = 30;

    private const uint GlVendor = 0x1F00;
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;
    private const SKColorType PixelFormat = SKColorType.Rgba8888;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _gpu;
    private GRBackendRenderTarget? _backBuffer;
    private SKSurface? _surface;
    private int _framesToPurge;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        _window = window;
        _context = context;
        _gpu = gpu;
    }

    public GraphicsDriver Driver { get; } = new($"OpenGL {Describe(GlVersion)}", Describe(GlRenderer), Describe(GlVendor));

    /// <summary>What Skia keeps between frames, in bytes.</summary>
    public long CachedBytes
    {
        get
        {
            _gpu.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    /// <summary>Says what the back buffer must have; to be called before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null when the machine has no OpenGL that Skia can use.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        using var functions = GRGlInterface.Create(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } gpu)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, context, gpu);
    }

    public SKCanvas Begin(SKSizeI size)
    {
        if (_surface is null || _backBuffer?.Size != size)
        {
            ReleaseBackBuffer();
            _gpu.SetResourceCacheLimit(CachedBuffers * new SKImageInfo(size.Width, size.Height, PixelFormat).BytesSize64);
            var framebuffer = new GRGlFramebufferInfo(0, PixelFormat.ToGlSizedFormat());
            _backBuffer = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_gpu, _backBuffer, GRSurfaceOrigin.BottomLeft, PixelFormat);
        }
        return _surface.Canvas;
    }

    public void Present()
    {
        _gpu.Flush();
        SDL_GL_SwapWindow(_window);
        if (--_framesToPurge > 0)
            return;
        _framesToPurge = FramesBetweenPurges;
        _gpu.PurgeUnusedResources(UnusedMilliseconds);
    }

    public void Dispose()
    {
        ReleaseBackBuffer();
        _gpu.AbandonContext(releaseResources: true);
        _gpu.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    // GLX hands out an address for any name at all, and Skia crashes when it calls the EGL functions it then seems to have.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static string Describe(uint subject) =>
        PtrToStringUTF8(((delegate* unmanaged<uint, byte*>)FindFunction("glGetString"))(subject)) ?? "";

    private void ReleaseBackBuffer()
    {
        _surface?.Dispose();
        _backBuffer?.Dispose();
    }
}
