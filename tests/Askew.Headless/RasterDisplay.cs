using SkiaSharp;

namespace Askew.Headless;

/// <summary>A screen of any shape. Frames go through all of the drawing code, but leave pixels only while one is captured.</summary>
public sealed class RasterDisplay(Vector2 size, Rect safeArea) : IDisplay, IDisposable
{
    private readonly SKNoDrawCanvas _nowhere = new((int)size.X, (int)size.Y);
    private SKCanvas? _capture;

    public Vector2 Size => size;
    public float Scale { get; set; } = 1;
    public Rect SafeArea => safeArea;
    public bool NeedsRedraw => _capture is not null;
    public int FramesDrawn { get; private set; }

    public SKCanvas BeginFrame() => _capture ?? _nowhere;

    public void EndFrame() => FramesDrawn++;

    /// <summary>The picture of the frame that <paramref name="step"/> runs, at a fraction of the screen's size.</summary>
    public SKBitmap Capture(Action step, float scale)
    {
        var bitmap = new SKBitmap((int)(size.X * scale), (int)(size.Y * scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using (_capture = new SKCanvas(bitmap))
        {
            _capture.Clear(SKColors.Black);
            _capture.Scale(scale);
            step();
        }
        _capture = null;
        return bitmap;
    }

    public void Dispose() => _nowhere.Dispose();
}
