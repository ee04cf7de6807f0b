using SkiaSharp;

namespace Askew.Engine;

/// <summary>
/// A picture file's pixels at full size, decoded a strip of rows at a time, so that they can go to the graphics card
/// without a whole copy being held. A file that cannot be read row by row (a PNG that <see cref="PngRows"/> does not
/// read, a WebP) is decoded whole at the first strip, and handed out from that copy. Strips are read one after another,
/// on any thread.
/// </summary>
internal sealed class PixelRows : IDisposable
{
    private readonly SKData _data;
    private readonly SKCodec _codec;
    private readonly byte[] _file;
    private bool _isStarted, _byRows;
    private PngRows? _png;
    private SKImage? _whole;

    private PixelRows(byte[] file, SKData data, SKCodec codec)
    {
        (_file, _data, _codec) = (file, data, codec);
        Info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    /// <summary>As <see cref="Pixels.Decode"/> gives them.</summary>
    public SKImageInfo Info { get; }

    public int RowsRead { get; private set; }

    /// <summary>For the owner: a strip is being read on another thread, after which the rows may be let go of.</summary>
    public bool IsBeingRead { get; set; }

    public bool IsDone => RowsRead == Info.Height;

    /// <summary>Pixels of the whole copy held, for a file that cannot be read row by row; else 0.</summary>
    public long WholePixels => _whole is null ? 0 : (long)_whole.Width * _whole.Height;

    /// <summary>Reads only the file's header. Null if it is no picture, or too large.</summary>
    public static PixelRows? Open(byte[] file)
    {
        var data = SKData.CreateCopy(file);
        if (SKCodec.Create(data) is { Info: { Width: > 0 and <= Pixels.LargestSide, Height: > 0 and <= Pixels.LargestSide } } codec)
            return new PixelRows(file, data, codec);
        data.Dispose();
        return null;
    }

    /// <summary>The next rows, as many as make at most this many pixels but at least one, for the caller to dispose.</summary>
    /// <returns>Null if the file is damaged.</returns>
    public SKImage? Next(int pixels)
    {
        if (!_isStarted)
        {
            _isStarted = true;
            _byRows = Pixels.StartRows(_codec, _file, Info, out _png);
            if (!_byRows)
                _whole = Pixels.Decode(_file);
        }
        var rows = Math.Clamp(pixels / Info.Width, 1, Info.Height - RowsRead);
        var strip = _byRows ? Read(rows) : Cut(rows);
        if (strip is not null)
            RowsRead += rows;
        return strip;
    }

    public void Dispose()
    {
        _png?.Dispose();
        _whole?.Dispose();
        _codec.Dispose();
        _data.Dispose();
    }

    private SKImage? Read(int rows)
    {
        using var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(Info.WithSize(Info.Width, rows)))
            return null;
        if (_png is not null)
        {
            var pixels = bitmap.GetPixelSpan();
            for (var row = 0; row < rows; row++)
                _png.Read(pixels.Slice(row * bitmap.RowBytes, bitmap.RowBytes));
        }
        else if (_codec.GetScanlines(bitmap.GetPixels(), rows, bitmap.RowBytes) != rows)
            return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private SKImage? Cut(int rows)
    {
        if (_whole is null)
            return null;
        using var pixels = _whole.PeekPixels();
        return SKImage.FromPixelCopy(Info.WithSize(Info.Width, rows), pixels.GetPixels(0, RowsRead), pixels.RowBytes);
    }
}
