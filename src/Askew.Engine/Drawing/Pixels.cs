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
    /// A format that can decode at half size by itself does; a PNG is read two rows at a time, so that no full-size copy
    /// is ever held.
    /// </summary>
    internal static SKImage? DecodeHalved(byte[] file, out SKSizeI wholeSize)
    {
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
            : HalveByRows(codec, bitmap);
        if (!decoded)
        {
            lock (Math.BigMul(wholeSize.Width, wholeSize.Height) > LargePicture ? s_largeInTurn : new Lock())
            {
                using var whole = Decode(file);
                return whole is null ? null : Halve(whole);
            }
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>False if the file cannot be read row by row, as an interlaced PNG cannot.</summary>
    private static bool HalveByRows(SKCodec codec, SKBitmap half)
    {
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        var rowInfo = new SKImageInfo(width, 1, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec.StartScanlineDecode(rowInfo) != SKCodecResult.Success || codec.ScanlineOrder != SKCodecScanlineOrder.TopDown)
            return false;

        var rowBytes = width * 4;
        var pair = new byte[2 * rowBytes];
        var target = half.GetPixelSpan();
        var pinned = GCHandle.Alloc(pair, GCHandleType.Pinned);
        try
        {
            for (var y = 0; y < half.Height; y++)
            {
                // The last row of a picture of odd height stands in for the one below it, as the last column does.
                var count = Math.Min(2, height - 2 * y);
                if (codec.GetScanlines(pinned.AddrOfPinnedObject(), count, rowBytes) != count)
                    return false;
                if (count == 1)
                    pair.AsSpan(0, rowBytes).CopyTo(pair.AsSpan(rowBytes));
                var row = target.Slice(y * half.RowBytes, half.Width * 4);
                for (var x = 0; x < half.Width; x++)
                {
                    var (left, right) = (8 * x, Math.Min(8 * x + 4, rowBytes - 4));
                    for (var channel = 0; channel < 4; channel++)
                    {
                        var sum = pair[left + channel] + pair[right + channel]
                            + pair[rowBytes + left + channel] + pair[rowBytes + right + channel];
                        row[4 * x + channel] = (byte)((sum + 2) >> 2);
                    }
                }
            }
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
