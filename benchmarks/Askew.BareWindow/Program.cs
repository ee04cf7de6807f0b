using System.Diagnostics;
using System.Globalization;
using Askew.Desktop;
using SkiaSharp;

// The least that an SDL and Skia program can do: open a window of the game's size, and clear it a few dozen times.
// Given picture files, it holds them on the graphics card at half size, as the game does in a window this small, and
// draws them all in every frame; given a list of boxes and texts ("--shows=FILE", as the benchmarks write it), it draws
// those too, a box as one draw and a text as one text blob. Then it pays what any program that shows the same pays the
// graphics driver. It prints a line when its first frame is up, and then the most memory it has held, in bytes.
const int Width = 540, Height = 960, Frames = 60;
const string ShowsOption = "--shows=";

NativeHeap.ReturnLargeBlocks();
unsafe
{
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    GlSurface.RequestFormat();
    var window = SDL_CreateWindow("Bare", Width, Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    using var surface = GlSurface.TryCreate(window) ?? throw new InvalidOperationException($"No OpenGL: {SDL_GetError()}");
    using var paint = new SKPaint { IsAntialias = true };
    var pictures = new List<SKImage>();
    var shows = args.FirstOrDefault(arg => arg.StartsWith(ShowsOption, StringComparison.Ordinal)) is { } list
        ? Shows.Read(File.ReadAllLines(list[ShowsOption.Length..]))
        : new Shows([], []);
    for (var frame = 0; frame < Frames; frame++)
    {
        SDL_PumpEvents();
        var canvas = surface.Begin(new SKSizeI(Width, Height));
        canvas.Clear(SKColors.Black);
        if (frame == 0)
            pictures.AddRange(args.Where(arg => !arg.StartsWith(ShowsOption, StringComparison.Ordinal))
                .Select(file => Held(file, (GRContext)canvas.Context!)));
        for (var i = 0; i < pictures.Count; i++)
        {
            var (x, y) = (i * 37 % Width, i * 71 % Height);
            var area = SKRect.Create(x, y, pictures[i].Width, pictures[i].Height);
            canvas.DrawImage(pictures[i], area, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
        shows.Draw(canvas, paint);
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

/// <summary>Boxes and texts, each drawn in one call.</summary>
internal sealed record Shows(List<(SKRect Area, float Radius, SKColor Color)> Boxes, List<(SKTextBlob Text, SKPoint At, SKColor Color)> Texts)
{
    public static Shows Read(string[] lines)
    {
        var shows = new Shows([], []);
        var faces = new Dictionary<string, SKTypeface>();
        foreach (var line in lines)
        {
            var part = line.Split('\t');
            float At(int index) => float.Parse(part[index], CultureInfo.InvariantCulture);
            switch (part[0])
            {
                case "font":
                    faces[part[1]] = SKTypeface.FromFile(part[2]);
                    break;
                case "box":
                    shows.Boxes.Add((SKRect.Create(At(1), At(2), At(3), At(4)), At(5), SKColor.Parse(part[6])));
                    break;
                case "text":
                    using (var font = new SKFont(faces[part[4]], At(3)))
                    {
                        if (SKTextBlob.Create(part[6], font) is { } blob)
                            shows.Texts.Add((blob, new SKPoint(At(1), At(2) + At(3)), SKColor.Parse(part[5])));
                    }
                    break;
            }
        }
        return shows;
    }

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        foreach (var (area, radius, color) in Boxes)
        {
            paint.Color = color;
            canvas.DrawRoundRect(area, radius, radius, paint);
        }
        foreach (var (text, at, color) in Texts)
        {
            paint.Color = color;
            canvas.DrawText(text, at.X, at.Y, paint);
        }
    }
}
