using SkiaSharp;

namespace Askew.Engine;

/// <summary>
/// The pixels behind one or more sprites, held in as little memory as will do. In a small window a picture is decoded at
/// half size, and again in full only if it comes to be shown larger. Once drawn, it lives on the graphics card alone.
/// </summary>
public sealed class Texture : IDisposable
{
    /// <summary>Half size will do up to this many pixels of the surface to one of the picture; a button's bounce stays below it.</summary>
    private const float HalfSizeLimit = 0.6f;

    /// <summary>Down to about half, plain filtering skips no pixel, and spares the second copy that mipmaps take.</summary>
    private const float MipmapLimit = 0.45f;

    private SKImage _pixels;

    /// <summary>Pixels still being decoded on another thread; a draw that cannot wait for them decodes them itself.</summary>
    private Lazy<SKImage?>? _decoding;

    /// <summary>A sharpened picture on its way to the graphics card, a strip in each frame, while the half-size one is drawn.</summary>
    private SKImage? _upcoming;

    private SKSurface? _filling;
    private int _rowsFilled;

    /// <summary>Kept for as long as the pixels are at half size.</summary>
    private byte[]? _file;

    private bool _isSharpening;
    private bool _awaitsUpload;

    /// <summary>Uses pixels just as they are, since their owner holds on to them.</summary>
    internal Texture(SKImage pixels) => (_pixels, Size) = (pixels, pixels.Info.Size);

    private Texture(SKImage pixels, SKSizeI size, byte[]? file) => (_pixels, Size, _file, _awaitsUpload) = (pixels, size, file, true);

    /// <summary>As in the file, whatever is held.</summary>
    public SKSizeI Size { get; }

    public bool IsLoaded => _decoding is not null || _pixels.Handle != 0;

    /// <summary>The pixels held now, at full or half size. Good until the next frame.</summary>
    public SKImage Held
    {
        get
        {
            Arrive();
            return _pixels;
        }
    }

    /// <summary>The pixels at full size, decoded on the spot if need be. Good until the next frame.</summary>
    public SKImage Whole
    {
        get
        {
            Arrive();
            if (_file is not null)
                Sharpen(Pixels.Decode(_file));
            return _pixels;
        }
    }

    /// <summary>Null if the file is damaged or too large. Safe on any thread.</summary>
    internal static Texture? Decode(byte[] file)
    {
        var texture = IsHalved
            ? Pixels.DecodeHalved(file, out var size) is { } half ? new Texture(half, size, file) : null
            : Pixels.Decode(file) is { } whole ? new Texture(whole, whole.Info.Size, null) : null;
        if (texture is not null)
            Runtime.State<UploadQueue>().Add(texture);
        return texture;
    }

    /// <summary>
    /// For the main thread, which should not stop to decode a picture that may not be shown for a while: only the file's
    /// header is read now, and its pixels follow from another thread in a later frame. Drawn sooner, it is decoded on the
    /// spot. Null if the file is no picture or too large.
    /// </summary>
    internal static Texture? DecodeLater(byte[] file)
    {
        var size = SKBitmap.DecodeBounds(file).Size;
        if (size.Width is <= 0 or > Pixels.LargestSide || size.Height is <= 0 or > Pixels.LargestSide)
            return null;
        var halved = IsHalved;
        var texture = new Texture(SKImage.Create(new SKImageInfo(1, 1)), size, halved ? file : null);
        var decoding = texture._decoding = new(() => halved ? Pixels.DecodeHalved(file, out _) : Pixels.Decode(file));
        Background.Run(() => decoding.Value, _ => texture.Arrive(), Log.Exception);
        return texture;
    }

    public void Dispose()
    {
        (_file, _awaitsUpload) = (null, false);
        if (_decoding is { } decoding)
        {
            _decoding = null;
            decoding.Value?.Dispose();
        }
        StopFilling();
        _pixels.Dispose();
    }

    /// <summary>Draws a part, given in pixels of the file, over an area of the canvas.</summary>
    internal void Draw(SKCanvas canvas, SKRect part, SKRect area, SKPaint paint)
    {
        Arrive();
        Upload(canvas);
        var zoom = Zoom(canvas.TotalMatrix, part, area);
        if (_file is { } file)
        {
            if (zoom > HalfSizeLimit && !_isSharpening)
                StartSharpening(file);
            var (x, y) = ((float)_pixels.Width / Size.Width, (float)_pixels.Height / Size.Height);
            (part, zoom) = (new SKRect(part.Left * x, part.Top * y, part.Right * x, part.Bottom * y), zoom / x);
        }
        canvas.DrawImage(_pixels, part, area, zoom < MipmapLimit ? Painter.Sampling : new(SKFilterMode.Linear), paint);
    }

    /// <summary>Takes the next step to the graphics card: the whole picture, or a strip of a sharpened one.</summary>
    /// <param name="budget">Pixels that may still go in this frame. A strip is of at most that many, but at least a row.</param>
    /// <returns>How many pixels went to the canvas's graphics card.</returns>
    internal int Upload(SKCanvas canvas, int budget) => _upcoming is null ? Upload(canvas) : Fill(canvas, budget);

    /// <summary>Left to itself, Skia would keep the pixels twice over. A picture that the card refuses stays where it is.</summary>
    /// <returns>How many pixels went to the canvas's graphics card.</returns>
    internal int Upload(SKCanvas canvas)
    {
        var isDue = _awaitsUpload;
        _awaitsUpload = false;
        if (!isDue || canvas.Context is not GRContext gpu || _pixels.ToTextureImage(gpu, false, budgeted: false) is not { } moved)
            return 0;
        Replace(moved);
        return moved.Width * moved.Height;
    }

    private static bool IsHalved => Runtime.Current.Machine.Display.Scale <= HalfSizeLimit;

    // Takes the pixels once they are decoded, or decodes them now. A damaged file leaves the texture empty.
    private void Arrive()
    {
        if (_decoding is not { } decoding)
            return;
        _decoding = null;
        if (decoding.Value is not { } pixels)
        {
            _file = null;
            _pixels.Dispose();
            Log.Error($"A picture of {Size.Width} x {Size.Height} pixels could not be decoded.");
            return;
        }
        Replace(pixels);
        Runtime.State<UploadQueue>().Add(this);
    }

    /// <summary>Pixels of the surface to one of the file, along the side that is stretched more.</summary>
    private static float Zoom(in SKMatrix view, SKRect part, SKRect area) => Math.Max(
        new Vector2(view.ScaleX, view.SkewY).Length() * Math.Abs(area.Width) / part.Width,
        new Vector2(view.SkewX, view.ScaleY).Length() * Math.Abs(area.Height) / part.Height);

    private void StartSharpening(byte[] file)
    {
        _isSharpening = true;
        Background.Run(() => Pixels.Decode(file), SharpenInStrips, Log.Exception);
    }

    // A large picture would cost its first sharp frame as much again as drawing it: it goes to the card a strip at a time.
    private void SharpenInStrips(SKImage? whole)
    {
        if (whole is null || _file is null || _awaitsUpload)
        {
            Sharpen(whole);
            return;
        }
        _upcoming = whole;
        GoOn(0);
    }

    // Draws the next rows into a picture on the card; once they are all there, that picture is drawn in place of the half-size one.
    private int Fill(SKCanvas canvas, int budget)
    {
        var whole = _upcoming!;
        var isStarting = _filling is null;
        if (canvas.Context is not GRContext gpu || (_filling ??= SKSurface.Create(gpu, false, whole.Info)) is null)
        {
            _upcoming = null;
            Sharpen(whole);
            return 0;
        }
        // The card clears the new picture, which takes about as long as a frame's share of strips: they begin in the next.
        if (isStarting)
            return GoOn(budget);

        var rows = Math.Clamp(budget / whole.Width, 1, whole.Height - _rowsFilled);
        using (var pixels = whole.PeekPixels())
        using (var strip = SKImage.FromPixelCopy(whole.Info.WithSize(whole.Width, rows), pixels.GetPixels(0, _rowsFilled), pixels.RowBytes))
        using (var copy = new SKPaint { BlendMode = SKBlendMode.Src })
            _filling.Canvas.DrawImage(strip, 0, _rowsFilled, SKSamplingOptions.Default, copy);

        _rowsFilled += rows;
        var moved = rows * whole.Width;
        if (_rowsFilled < whole.Height)
            return GoOn(moved);

        var filled = _filling.Snapshot();
        StopFilling();
        Replace(filled);
        _file = null;
        Runtime.State<SceneGraph>().NeedsDrawing = true;
        return moved;
    }

    // Takes the next step in a later frame.
    private int GoOn(int moved)
    {
        Runtime.State<UploadQueue>().Add(this);
        Runtime.State<SceneGraph>().NeedsDrawing = true;
        return moved;
    }

    private void StopFilling()
    {
        _upcoming?.Dispose();
        _filling?.Dispose();
        (_upcoming, _filling, _rowsFilled) = (null, null, 0);
    }

    private void Sharpen(SKImage? whole)
    {
        if (whole is null || _file is null)
        {
            whole?.Dispose();
            return;
        }
        StopFilling();
        Replace(whole);
        (_file, _awaitsUpload) = (null, true);
        Runtime.State<SceneGraph>().NeedsDrawing = true;
    }

    private void Replace(SKImage pixels)
    {
        _pixels.Dispose();
        _pixels = pixels;
    }
}
