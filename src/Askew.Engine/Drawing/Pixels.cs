using SkiaSharp;

namespace Askew.Engine;

/// <summary>Turns picture files into pixels. Safe on any thread.</summary>
public static class Pixels
{
    /// <summary>In pixels. A file that claims more is refused before any memory is taken for it.</summary>
    public const int LargestSide = 8192;

    /// <summary>Pictures of more pixels are halved in turn: a level's worth of them, whole at once, would be the peak of memory.</summary>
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

    /// <summary>As <see cref="Decode"/>, at half the width and height.</summary>
    internal static SKImage? DecodeHalved(byte[] file, out SKSizeI wholeSize)
    {
        wholeSize = SKBitmap.DecodeBounds(file).Size;
        lock (Math.BigMul(wholeSize.Width, wholeSize.Height) > LargePicture ? s_largeInTurn : new Lock())
        {
            using var whole = Decode(file);
            return whole is null ? null : Halve(whole);
        }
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
