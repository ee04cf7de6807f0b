/*
 * Tells a picture's format from its first bytes and reads its width and height from the format's
 * own header fields, then uses them to vet a picture before it is decoded into a texture or
 * sprite. CheckTypes must run before ReadInfo, as it sets the type and the offset that the size
 * readers start from. A byte array is examined in one pass, a stream in blocks until a size reader
 * gives a result.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace KXDetective;

public enum ImageTypes
{
    BMP = 0,
    JPEG = 1,
    PNG = 2,
    WEBP = 3,
    Unknown = 4,
}

/// <summary>The kind and size of a picture, read without decoding it. Short or foreign data leaves them unknown and 0.</summary>
public sealed class ImageHeader
{
    private const int BlockLength = 1024;
    private const int ShortestBlock = 8;
    private const int FourteenBits = 0x3FFF;

    /// <summary>Where the search for the size starts.</summary>
    private int _Offset;

    /// <summary>
    /// Set once a size reader has given an answer, even 0 by 0; it ends the block loop in Parse.
    /// </summary>
    private bool _Finished;

    public ImageTypes Type { get; private set; } = ImageTypes.Unknown;
    public int Width { get; private set; }
    public int Height { get; private set; }

    public static ImageHeader ParserImage(byte[] bitmap)
    {
        _ = bitmap ?? throw new ArgumentException("Bitmap must be non-null");
        var header = new ImageHeader();
        header.CheckTypes(bitmap);
        header.ReadInfo(bitmap);
        return header;
    }

    /// <param name="path">One of the player's <see cref="Files"/>.</param>
    public static ImageHeader ParserImage(string path)
    {
        _ = path ?? throw new ArgumentException("File path must be non-null");
        using var stream = new MemoryStream(Files.ReadBytes(path) ?? throw new FileNotFoundException(null, path));
        return ParserImage(stream);
    }

    public static ImageHeader ParserImage(Stream stream)
    {
        var header = new ImageHeader();
        header.Parse(stream ?? throw new ArgumentException("Stream must be non-null"));
        return header;
    }

    /// <summary>Null, with a logged error, for bytes that are no picture or that claim an absurd size.</summary>
    public static NamedTexture? Parser2Texture(byte[] bitmap, string name)
    {
        var header = ParserImage(bitmap);
        Debuger.Log("Vessa:ImageHeader:Parser2Texture:使用了 ARGB32");
        // The claimed size is checked before decoding, so a header with an absurd size costs no
        // pixel memory.
        var isSound = header is { Width: > 0 and <= Pixels.LargestSide, Height: > 0 and <= Pixels.LargestSide };
        if (isSound && Pixels.Decode(bitmap) is { } pixels)
            return new NamedTexture(name, pixels);
        Debuger.LogError($"Vessa:ImageHeader:Parser2Texture:'{name}' cannot be decoded. {header}");
        return null;
    }

    /// <summary>The caller owns the sprite's texture.</summary>
    public static Sprite? Parser2Sprite(byte[] bitmap, string name) => Parser2Sprite(bitmap, [], name);

    /// <summary>Adds the sprite's texture to <paramref name="ts"/>, for the caller to dispose.</summary>
    public static Sprite? Parser2Sprite(byte[] bitmap, List<NamedTexture> ts, string name)
    {
        try
        {
            if (Parser2Texture(bitmap, name) is not { } texture)
                return null;
            // Added before the sprite is made, so the caller can still dispose the texture if the
            // sprite's constructor throws.
            ts.Add(texture);
            return new Sprite(name, texture.Pixels);
        }
        catch (ArgumentException error)
        {
            Debuger.LogError("Vessa:ImageHeader:Parser2Sprite" + error);
            return null;
        }
    }

    /// <summary>Reads block by block until it has the size. A marker at the very end of a block is missed.</summary>
    public void Parse(Stream stream)
    {
        Span<byte> buffer = stackalloc byte[BlockLength];
        for (var isFirst = true; !_Finished; isFirst = false)
        {
            // Reads on until the block is full, as a stream may return less at a time; only the
            // last block can be short.
            var block = buffer[..stream.ReadAtLeast(buffer, BlockLength, throwOnEndOfStream: false)];
            if (block.Length < ShortestBlock)
                return;
            if (isFirst)
                CheckTypes(block);
            if (Type == ImageTypes.Unknown)
                return;
            ReadInfo(block);
            // The signature stands in the first block only, so later blocks are searched from
            // their first byte.
            _Offset = 0;
        }
    }

    public override string ToString() => $"Header[type: {Type}, width: {Width}, height: {Height}]";

    /// <summary>
    /// The width is at byte 18 and the height at byte 22. A negative height marks rows stored from
    /// the top down, so its sign is dropped. Going through long keeps Math.Abs from overflowing on
    /// -2147483648, which becomes 2147483647.
    /// </summary>
    private static (int, int)? BmpSize(ReadOnlySpan<byte> bytes) => bytes.Length < 27
        ? null
        : (ReadInt32LittleEndian(bytes[18..]), int.CreateSaturating(Math.Abs((long)ReadInt32LittleEndian(bytes[22..]))));

    /// <summary>Looks for the start of a baseline, extended or progressive frame.</summary>
    private static (int, int)? JpegSize(ReadOnlySpan<byte> bytes)
    {
        // Slides one byte at a time. After the two marker bytes come a two-byte length and one
        // byte of precision, then height and width: FF C0 00 11 08 01 E0 02 80 gives height 480
        // and width 640. Null lets Parse try the next block.
        for (; bytes.Length > 9; bytes = bytes[1..])
        {
            if (bytes is [0xFF, 0xC0 or 0xC1 or 0xC2, ..])
                return (ReadUInt16BigEndian(bytes[7..]), ReadUInt16BigEndian(bytes[5..]));
        }
        return null;
    }

    private static (int, int)? PngSize(ReadOnlySpan<byte> bytes)
    {
        var tag = bytes.IndexOf("IHDR"u8);
        if (tag < 0 || tag >= bytes.Length - 12)
            return null;
        // Both fields are unsigned; a value above int.MaxValue is capped there rather than turning
        // negative, and so fails the size check in Parser2Texture.
        var (width, height) = (ReadUInt32BigEndian(bytes[(tag + 4)..]), ReadUInt32BigEndian(bytes[(tag + 8)..]));
        return (int.CreateSaturating(width), int.CreateSaturating(height));
    }

    /// <param name="chunk">The first chunk, from its tag on: lossy, lossless or extended.</param>
    private static (int, int) WebpSize(ReadOnlySpan<byte> chunk)
    {
        // The lossy form keeps each side in the low 14 bits of two bytes; the upper two bits are a
        // scaling hint and are masked off.
        if (chunk.StartsWith("VP8 "u8) && chunk.Length >= 18)
            return (ReadUInt16LittleEndian(chunk[14..]) & FourteenBits, ReadUInt16LittleEndian(chunk[16..]) & FourteenBits);
        // The lossless form packs both sides, each less one, into 28 bits: 0x77C27F holds 639 in
        // the low 14 bits and 479 in the next, giving 640 by 480.
        if (chunk.StartsWith("VP8L"u8) && chunk.Length >= 13 && ReadInt32LittleEndian(chunk[9..]) is var packed)
            return (1 + (packed & FourteenBits), 1 + ((packed >> 14) & FourteenBits));
        // The extended form stores each side less one in three bytes.
        if (chunk.StartsWith("VP8X"u8) && chunk.Length >= 18)
            return (1 + ReadUInt24LittleEndian(chunk[12..]), 1 + ReadUInt24LittleEndian(chunk[15..]));
        // Not null: the size can only be in the first chunk, so the search ends here instead of
        // going on to later blocks.
        return (0, 0);
    }

    private static int ReadUInt24LittleEndian(ReadOnlySpan<byte> bytes) => ReadUInt16LittleEndian(bytes) | (bytes[2] << 16);

    /// <summary>
    /// The offset is the length of the matched signature, so slicing the same bytes at it cannot
    /// run past their end.
    /// </summary>
    private void CheckTypes(ReadOnlySpan<byte> bytes) => (Type, _Offset) = bytes switch
    {
        [0xFF, 0xD8, ..] => (ImageTypes.JPEG, 2),
        [0x89, .. var rest] when rest.StartsWith("PNG\r\n\x1A\n"u8) => (ImageTypes.PNG, 8),
        _ when bytes.StartsWith("BM"u8) => (ImageTypes.BMP, 2),
        { Length: >= 12 } when bytes.StartsWith("RIFF"u8) && bytes[8..].StartsWith("WEBP"u8) => (ImageTypes.WEBP, 12),
        _ => (ImageTypes.Unknown, 0),
    };

    private void ReadInfo(ReadOnlySpan<byte> bytes)
    {
        var size = Type switch
        {
            ImageTypes.BMP => BmpSize(bytes),
            ImageTypes.JPEG => JpegSize(bytes[_Offset..]),
            ImageTypes.PNG => PngSize(bytes[_Offset..]),
            ImageTypes.WEBP => WebpSize(bytes[_Offset..]),
            _ => null,
        };
        (Width, Height) = size ?? (0, 0);
        // A null size means it was not found in these bytes, and Parse reads on; the sides stay 0
        // until then.
        _Finished = size is not null;
    }
}
