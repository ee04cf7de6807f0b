/*
 * Compares the type and size that ImageHeader reads from raw bytes with what Skia decodes, and
 * checks how cut, foreign and oversized input is turned down. Encoded lets Skia write the PNG,
 * JPEG and WebP samples, and Bmp puts a bitmap together by hand. The samples in Pictures are all
 * 300 by 277, so swapped sides would show and a cut file has just two acceptable widths.
 */
using System.Buffers.Binary;
using KXDetective;
using SkiaSharp;

namespace Askew.Tests.Detective;

public class ImageHeaderTests
{
    /// <summary>
    /// The text in the middle is a marker that must occur in the file; it proves that the encoder
    /// chose the intended form. For WebP, quality 100 gives the lossless form and transparency the
    /// extended one. A negative BMP height means that the rows run from top to bottom, and the size
    /// must still come out positive.
    /// </summary>
    public static TheoryData<ImageTypes, string, byte[]> Pictures => new()
    {
        { ImageTypes.PNG, "PNG", Encoded(SKEncodedImageFormat.Png) },
        { ImageTypes.JPEG, "JFIF", Encoded(SKEncodedImageFormat.Jpeg) },
        { ImageTypes.JPEG, "JFIF", WithLongComment(Encoded(SKEncodedImageFormat.Jpeg)) },
        { ImageTypes.WEBP, "WEBPVP8 ", Encoded(SKEncodedImageFormat.Webp, quality: 80) },
        { ImageTypes.WEBP, "WEBPVP8L", Encoded(SKEncodedImageFormat.Webp, quality: 100) },
        { ImageTypes.WEBP, "WEBPVP8X", Encoded(SKEncodedImageFormat.Webp, quality: 80, alpha: 128) },
        { ImageTypes.BMP, "BM", Bmp(300, 277) },
        { ImageTypes.BMP, "BM", Bmp(300, -277) },
    };

    [Theory]
    [MemberData(nameof(Pictures), DisableDiscoveryEnumeration = true)]
    public void It_agrees_with_the_decoder_and_survives_any_cut(ImageTypes type, string variant, byte[] file)
    {
        using var host = new TestHost();
        using var decoded = SKBitmap.Decode(file);
        var expected = $"Header[type: {type}, width: {decoded.Width}, height: {decoded.Height}]";
        var path = $"{Files.DataDirectory}/picture";
        Files.Save(path, file);
        Assert.Contains(variant, System.Text.Encoding.Latin1.GetString(file), StringComparison.Ordinal);

        Assert.Equal(expected, $"{ImageHeader.ParserImage(file)}");
        Assert.Equal(expected, $"{ImageHeader.ParserImage(path)}");
        Assert.Equal(new Vector2(300, 277), ImageHeader.Parser2Sprite(file, "picture")?.Size);
        // Whatever the length of the cut, the width is either unknown or right, never a number
        // read from half a field.
        for (var length = 0; length < Math.Min(file.Length, 400); length++)
            Assert.Contains(ImageHeader.ParserImage(file[..length]).Width, (int[])[0, 300]);
    }

    [Fact]
    public void A_stream_of_seven_bytes_or_of_foreign_data_is_unknown()
    {
        // The first sample has a genuine BMP signature but ends before its size; the second is a
        // format that the reader does not know.
        foreach (var bytes in (byte[][])[Bmp(1, 1)[..7], "GIF89a and so on"u8.ToArray()])
            Assert.Equal("Header[type: Unknown, width: 0, height: 0]", $"{ImageHeader.ParserImage(new MemoryStream(bytes))}");
    }

    [Theory]
    [InlineData(30_000, 30_000)]
    [InlineData(-1, int.MinValue)]
    public void A_header_that_claims_an_absurd_size_gives_no_picture(int width, int height)
    {
        using var host = new TestHost();
        List<NamedTexture> textures = [];

        Assert.Null(ImageHeader.Parser2Sprite(Bmp(width, height, pixelBytes: 64), textures, "huge"));

        // A refused picture must leave nothing behind in the caller's list.
        Assert.Empty(textures);
        Assert.StartsWith("Vessa:ImageHeader:Parser2Texture:", Assert.Single(host.Errors));
    }

    [Fact]
    public void The_decoder_refuses_a_whole_picture_that_is_too_large()
    {
        // The limit itself is still allowed; one pixel more is refused.
        Assert.NotNull(Pixels.Decode(Bmp(Pixels.LargestSide, 1)));
        Assert.Null(Pixels.Decode(Bmp(Pixels.LargestSide + 1, 1)));
    }

    internal static byte[] Encoded(SKEncodedImageFormat format, int quality = 90, byte alpha = 255)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(300, 277));
        bitmap.Erase(SKColors.Coral.WithAlpha(alpha));
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }

    /// <summary>Pushes the frame's header out of the first block that a stream is read in.</summary>
    private static byte[] WithLongComment(byte[] jpeg) =>
        [.. jpeg[..2], 0xFF, 0xFE, 0x05, 0x02, .. new byte[0x500], .. jpeg[2..]];

    /// <summary>Black, at 32 bits to the pixel. The decoder reads this format but does not write it.</summary>
    private static byte[] Bmp(int width, int height, int? pixelBytes = null)
    {
        const int HeaderLength = 54;
        // With pixelBytes given, the product is not evaluated, so absurd sizes can be written
        // without allocating for them or calling Math.Abs on int.MinValue. For 300 by 277 the file
        // has 54 + 4 × 300 × 277 = 332,454 bytes.
        byte[] file = [.. "BM"u8, .. new byte[HeaderLength - 2 + (pixelBytes ?? 4 * width * Math.Abs(height))]];
        // The fields follow the two signature bytes, four bytes apiece. The last one packs two
        // 16-bit values: 1 plane in the low half and 32 bits to the pixel in the high half.
        int[] fields = [file.Length, 0, HeaderLength, 40, width, height, 1 | (32 << 16)];
        foreach (var (index, value) in fields.Index())
            BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(2 + 4 * index), value);
        return file;
    }
}
