using System.Runtime.InteropServices;
using SkiaSharp;

namespace Askew.Engine;

/// <summary>Turns picture files into pixels. Safe on any thread.</summary>
public static class Pixels
{
    /// <summary>In pixels. A file that claims more is refused before any memory is taken for it.</summary>
    public const int LargestSide = 8192;

    /// <summary>
    /// Pictures of more pixels that must be decoded whole to be halved are halved in turn: a level's worth of them, whole at
    /// once, would be the peak of memory.
    /// </summary>
    private const int LargePicture = 512 * 512;

    private static readonly Lock s_largeInTurn = new();

    /// <summary>The pixels of a PNG, JPEG, WebP or BMP file, for the caller to dispose; null if damaged or too large.</summary>
    public static SKImage? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= LargestSide, Height: <= LargestSide } })
            return null;

        using var bitmap = new SKBitmap();
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (!bitmap.TryAllocPixels(info) || codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// As <see cref="Decode"/>, at half the width and height, each pixel the mean of the two by two that it stands for.
    /// A format that can decode at half size by itself does; a PNG that <see cref="PngRows"/> reads is read two rows at a
    /// time, so that no full-size copy is ever held.
    /// </summary>
    internal static SKImage? DecodeHalved(byte[] file, out SKSizeI wholeSize) => DecodeHalved(file, out wholeSize, out _);

    /// <param name="wasWhole">Whether a full-size copy was decoded first.</param>
    internal static SKImage? DecodeHalved(byte[] file, out SKSizeI wholeSize, out bool wasWhole)
    {
        wasWhole = false;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        wholeSize = codec?.Info.Size ?? default;
        if (codec is not { Info: { Width: <= LargestSide, Height: <= LargestSide } })
            return null;

        var half = new SKImageInfo((wholeSize.Width + 1) / 2, (wholeSize.Height + 1) / 2, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(half))
            return null;
        var decoded = codec.GetScaledDimensions(0.5f) == half.Size
            ? codec.GetPixels(half, bitmap.GetPixels()) == SKCodecResult.Success
            : HalveByRows(codec, file, bitmap);
        if (!decoded)
        {
            wasWhole = true;
            lock (Math.BigMul(wholeSize.Width, wholeSize.Height) > LargePicture ? s_largeInTurn : new Lock())
            {
                using var whole = Decode(file);
                return whole is null ? null : Halve(whole);
            }
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Starts to read the file's rows from the top: with our own reader for a PNG that it reads, else with the codec's.
    /// False if neither can.
    /// </summary>
    /// <param name="png">The reader of our own, for the caller to read from and dispose; null where the codec reads.</param>
    internal static bool StartRows(SKCodec codec, byte[] file, SKImageInfo rows, out PngRows? png)
    {
        png = PngRows.Open(file);
        return png is not null
            || (codec.StartScanlineDecode(rows) == SKCodecResult.Success && codec.ScanlineOrder == SKCodecScanlineOrder.TopDown);
    }

    /// <summary>
    /// False if the file cannot be read row by row, as an interlaced PNG cannot, or is damaged; and for a side of odd
    /// length, whose pixels Skia's halving of the whole picture spreads over three rows or columns, not two.
    /// </summary>
    private static bool HalveByRows(SKCodec codec, byte[] file, SKBitmap half)
    {
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width % 2 == 1 || height % 2 == 1)
            return false;
        if (!StartRows(codec, file, new SKImageInfo(width, 1, SKColorType.Rgba8888, SKAlphaType.Premul), out var rows))
            return false;
        using var png = rows;

        var rowBytes = width * 4;
        var pair = new byte[2 * rowBytes];
        var target = half.GetPixelSpan();
        var pinned = GCHandle.Alloc(pair, GCHandleType.Pinned);
        try
        {
            for (var y = 0; y < half.Height; y++)
            {
                if (png is not null)
                {
                    png.Read(pair.AsSpan(0, rowBytes));
                    png.Read(pair.AsSpan(rowBytes));
                }
                else if (codec.GetScanlines(pinned.AddrOfPinnedObject(), 2, rowBytes) != 2)
                    return false;
                var row = target.Slice(y * half.RowBytes, half.Width * 4);
                for (var x = 0; x < half.Width; x++)
                {
                    for (var channel = 8 * x; channel < 8 * x + 4; channel++)
                    {
                        var sum = pair[channel] + pair[channel + 4] + pair[rowBytes + channel] + pair[rowBytes + channel + 4];
                        row[channel - 4 * x] = (byte)((sum + 2) >> 2);
                    }
                }
            }
        }
        catch (InvalidDataException)
        {
            return false;
        }
        finally
        {
            pinned.Free();
        }
        return true;
    }

    private static SKImage Halve(SKImage whole)
    {
        using var half = new SKBitmap(whole.Info.WithSize((whole.Width + 1) / 2, (whole.Height + 1) / 2));
        using (var target = half.PeekPixels())
            whole.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear));
        half.SetImmutable();
        return SKImage.FromBitmap(half);
    }
}
