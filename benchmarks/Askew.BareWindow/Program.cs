using System.Diagnostics;
using Askew.Desktop;
using SkiaSharp;

// The least that an SDL and Skia program can do: open a window of the game's size, and clear it a few dozen times.
// It prints a line when its first frame is up, and then the most memory it has held, in bytes.
const int Width = 540, Height = 960, Frames = 60;

unsafe
{
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    GlSurface.RequestFormat();
    var window = SDL_CreateWindow("Bare", Width, Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    using var surface = GlSurface.TryCreate(window) ?? throw new InvalidOperationException($"No OpenGL: {SDL_GetError()}");
    for (var frame = 0; frame < Frames; frame++)
    {
        SDL_PumpEvents();
        surface.Begin(new SKSizeI(Width, Height)).Clear(SKColors.Black);
        surface.Present();
        if (frame == 0)
            Console.WriteLine("started");
    }
    Console.WriteLine(Process.GetCurrentProcess().PeakWorkingSet64);
}
