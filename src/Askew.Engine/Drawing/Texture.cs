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

    /// <summary>Kept for as long as the pixels are at half size.</summary>
    private byte[]? _file;

    private bool _isSharpening;
    private bool _awaitsUpload;

    /// <summary>Uses pixels just as they are, since their owner holds on to them.</summary>
    internal Texture(SKImage pixels) => (_pixels, Size) = (pixels, pixels.Info.Size);

    private Texture(SKImage pixels, SKSizeI size, byte[]? file) => (_pixels, Size, _file, _awaitsUpload) = (pixels, size, file, true);

    /// <summary>As in the file, whatever is held.</summary>
    public SKSizeI Size { get; }

    public bool IsLoaded => _pixels.Handle != 0;

    /// <summary>The pixels held now, at full or half size. Good until the next frame.</summary>
    public SKImage Held => _pixels;

    /// <summary>The pixels at full size, decoded on the spot if need be. Good until the next frame.</summary>
    public SKImage Whole
    {
        get
        {
            if (_file is not null)
                Sharpen(Pixels.Decode(_file));
            return _pixels;
        }
    }

    /// <summary>Null if the file is damaged or too large. Safe on any thread.</summary>
    internal static Texture? Decode(byte[] file)
    {
        var texture = Runtime.Current.Machine.Display.Scale > HalfSizeLimit
            ? Pixels.Decode(file) is { } whole ? new Texture(whole, whole.Info.Size, null) : null
            : Pixels.DecodeHalved(file, out var size) is { } half ? new Texture(half, size, file) : null;
        if (texture is not null)
            Runtime.State<UploadQueue>().Add(texture);
        return texture;
    }

    public void Dispose()
    {
        (_file, _awaitsUpload) = (null, false);
        _pixels.Dispose();
    }

    /// <summary>Draws a part, given in pixels of the file, over an area of the canvas.</summary>
    internal void Draw(SKCanvas canvas, SKRect part, SKRect area, SKPaint paint)
    {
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

    /// <summary>Pixels of the surface to one of the file, along the side that is stretched more.</summary>
    private static float Zoom(in SKMatrix view, SKRect part, SKRect area) => Math.Max(
        new Vector2(view.ScaleX, view.SkewY).Length() * Math.Abs(area.Width) / part.Width,
        new Vector2(view.SkewX, view.ScaleY).Length() * Math.Abs(area.Height) / part.Height);

    private void StartSharpening(byte[] file)
    {
        _isSharpening = true;
        Background.Run(() => Pixels.Decode(file), Sharpen, Log.Exception);
    }

    private void Sharpen(SKImage? whole)
    {
        if (whole is null || _file is null)
        {
            whole?.Dispose();
            return;
        }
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
