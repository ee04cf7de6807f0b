using SkiaSharp;

namespace Askew.Benchmarks;

/// <summary>Draws pictures straight through Skia, as cheaply as it allows, for the engine to be raced against.</summary>
internal static class BareDrawing
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>
    /// Draws a picture, and hands those drawn so far on to the graphics card as often as the engine does, for the reason
    /// that <see cref="Renderer.GraphicsPerHandover"/> gives.
    /// </summary>
    /// <param name="index">The picture's place in the frame, from 0.</param>
    public static void Draw(SKCanvas canvas, int index, SKImage picture, SKRect place, SKPaint paint)
    {
        canvas.DrawImage(picture, place, Sampling, paint);
        if ((index + 1) % Renderer.GraphicsPerHandover == 0)
            (canvas.Context as GRContext)?.Flush(submit: false);
    }
}
