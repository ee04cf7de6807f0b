/*
 * Keeps one SDL surface in memory and lets Skia draw straight into its pixels; Begin replaces both
 * when the size changes, and Present copies the result to the window.
 */
using SkiaSharp;

namespace Askew.Desktop;

/// <summary>Draws on the processor and copies each frame to the window: slower, but it needs no graphics driver.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* _pixels;
    private SKSurface? _surface;

    public GraphicsDriver Driver { get; } = new("Software", "the processor", "Skia");

    public SKCanvas Begin(SKSizeI size)
    {
        if (_surface is null || size != new SKSizeI(_pixels->w, _pixels->h))
        {
            Dispose();
            _pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PIXELFORMAT_RGBA32);
            // Pixels are copied as they are, not blended with what the window showed before.
            SDL_SetSurfaceBlendMode(_pixels, SDL_BlendMode.SDL_BLENDMODE_NONE);
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888);
            _surface = SKSurface.Create(info, _pixels->pixels, _pixels->pitch);
        }
        return _surface.Canvas;
    }

    public void Present()
    {
        // Fetched for each frame, because resizing the window invalidates its surface.
        SDL_BlitSurface(_pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // Skia's surface goes first, since it points into the memory freed next.
        _surface?.Dispose();
        SDL_DestroySurface(_pixels);
    }
}
