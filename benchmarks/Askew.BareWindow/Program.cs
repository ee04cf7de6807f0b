using System.Diagnostics;
using Askew.Desktop;
using SkiaSharp;

// The least that an SDL and Skia program can do: open a window of the game's size, and clear it a few dozen times.
// Given picture files, it holds them on the graphics card at half size, as the game does in a window this small, and
// draws them all in every frame: then it pays what any program that draws those pictures pays the graphics driver.
// It prints a line when its first frame is up, and then the most memory it has held, in bytes.
const int Width = 540, Height = 960, Frames = 60;

NativeHeap.ReturnLargeBlocks();
unsafe
{
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    GlSurface.RequestFormat();
    var window = SDL_CreateWindow("Bare", Width, Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    using var surface = GlSurface.TryCreate(window) ?? throw new InvalidOperationException($"No OpenGL: {SDL_GetError()}");
    using var paint = new SKPaint { IsAntialias = true };
    var pictures = new List<SKImage>();
    for (var frame = 0; frame < Frames; frame++)
    {
        SDL_PumpEvents();
        var canvas = surface.Begin(new SKSizeI(Width, Height));
        canvas.Clear(SKColors.Black);
        if (frame == 0)
            pictures.AddRange(args.Select(file => Held(file, (GRContext)canvas.Context!)));
        for (var i = 0; i < pictures.Count; i++)
        {
            var (x, y) = (i * 37 % Width, i * 71 % Height);
            var area = SKRect.Create(x, y, pictures[i].Width, pictures[i].Height);
            canvas.DrawImage(pictures[i], area, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
        surface.Present();
        if (frame == 0)
            Console.WriteLine("started");
    }
    Console.WriteLine(Process.GetCurrentProcess().PeakWorkingSet64);
}

// Decoded, halved, and moved to the card, so that the pixels are held once.
static SKImage Held(string file, GRContext gpu)
{
    using var whole = SKImage.FromEncodedData(file).ToRasterImage();
    using var half = new SKBitmap((whole.Width + 1) / 2, (whole.Height + 1) / 2, SKColorType.Rgba8888, SKAlphaType.Premul);
    using (var pixels = half.PeekPixels())
        whole.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear));
    using var raster = SKImage.FromBitmap(half);
    return raster.ToTextureImage(gpu, false, budgeted: false);
}
