using SkiaSharp;

namespace Askew.Benchmarks;

/// <summary>Draws pictures straight through Skia, as cheaply as it allows, for the engine to be raced against.</summary>
internal static class BareDrawing
{
    /// <summary>
    /// Pictures drawn before they go on to the graphics card, as many as the engine draws. Skia counts the whole chain of
    /// joined picture draws again at each new one, so that a frame drawn in one chain costs the square of its pictures.
    /// </summary>
    private const int PicturesPerHandover = 64;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <param name="index">The picture's place in the frame, from 0.</param>
    public static void Draw(SKCanvas canvas, int index, SKImage picture, SKRect place, SKPaint paint)
    {
        canvas.DrawImage(picture, place, Sampling, paint);
        if ((index + 1) % PicturesPerHandover == 0)
            (canvas.Context as GRContext)?.Flush(submit: false);
    }
}
