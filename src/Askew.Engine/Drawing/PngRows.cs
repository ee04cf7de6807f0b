using System.Buffers.Binary;
using System.IO.Compression;

namespace Askew.Engine;

/// <summary>
/// Reads a PNG of 8-bit RGBA or RGB, not interlaced (what the content builder writes), one row after another into
/// premultiplied RGBA, as Skia decodes it whole. Skia's own decoder here reads a PNG only whole, so this is what lets a
/// picture be decoded without a full-size copy. Other PNGs are left to Skia.
/// </summary>
internal sealed class PngRows : IDisposable
{
    private const int ColourRgb = 2, ColourRgba = 6;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly ZLibStream _inflated;
    private readonly int _channels;
    private byte[] _row, _above;

    private PngRows(byte[] file, int width, int height, int channels)
    {
        (Width, Height, _channels) = (width, height, channels);
        _inflated = new ZLibStream(new ImageData(file), CompressionMode.Decompress);
        _row = new byte[1 + width * channels];
        _above = new byte[_row.Length];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Null unless the file is a PNG that this reads.</summary>
    public static PngRows? Open(byte[] file)
    {
        if (file.Length < 33 || !file.AsSpan(0, 8).SequenceEqual(Signature) || !file.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            return null;
        var header = file.AsSpan(16, 13);
        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
        var (depth, colour, compression, filter, interlace) = (header[8], header[9], header[10], header[11], header[12]);
        if (width is <= 0 or > Pixels.LargestSide || height is <= 0 or > Pixels.LargestSide
            || depth != 8 || colour is not (ColourRgb or ColourRgba) || compression != 0 || filter != 0 || interlace != 0)
            return null;
        return new PngRows(file, width, height, colour == ColourRgba ? 4 : 3);
    }

    /// <summary>Reads the next row into premultiplied RGBA.</summary>
    /// <exception cref="InvalidDataException">The file is damaged or ends early.</exception>
    public void Read(Span<byte> target)
    {
        (_row, _above) = (_above, _row);
        _inflated.ReadExactly(_row);
        Unfilter(_row, _above, _channels);
        var row = _row.AsSpan(1);
        for (int x = 0, from = 0; x < Width; x++, from += _channels)
        {
            var alpha = _channels == 4 ? row[from + 3] : (byte)255;
            target[4 * x] = Premultiply(row[from], alpha);
            target[4 * x + 1] = Premultiply(row[from + 1], alpha);
            target[4 * x + 2] = Premultiply(row[from + 2], alpha);
            target[4 * x + 3] = alpha;
        }
    }

    public void Dispose() => _inflated.Dispose();

    /// <summary>Rounded to the nearest, as Skia does.</summary>
    private static byte Premultiply(byte colour, byte alpha)
    {
        var product = colour * alpha + 128;
        return (byte)((product + (product >> 8)) >> 8);
    }

    private static void Unfilter(byte[] row, byte[] above, int step)
    {
        var kind = row[0];
        var line = row.AsSpan(1);
        var up = above.AsSpan(1);
        switch (kind)
        {
            case 0:
                break;
            case 1:
                for (var i = step; i < line.Length; i++)
                    line[i] += line[i - step];
                break;
            case 2:
                for (var i = 0; i < line.Length; i++)
                    line[i] += up[i];
                break;
            case 3:
                for (var i = 0; i < line.Length; i++)
                    line[i] += (byte)(((i >= step ? line[i - step] : 0) + up[i]) >> 1);
                break;
            case 4:
                for (var i = 0; i < line.Length; i++)
                    line[i] += Paeth(i >= step ? line[i - step] : (byte)0, up[i], i >= step ? up[i - step] : (byte)0);
                break;
            default:
                throw new InvalidDataException($"A PNG row has the unknown filter {kind}.");
        }
    }

    private static byte Paeth(byte left, byte up, byte upLeft)
    {
        var guess = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - upLeft));
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }

    /// <summary>The contents of a PNG's image data chunks, one after another, as one stream.</summary>
    private sealed class ImageData(byte[] file) : Stream
    {
        private int _chunkEnd = 8, _at = 8;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (_at == _chunkEnd)
            {
                // Past the end of a chunk and its check sum: the next chunk's length and type.
                var next = _chunkEnd == 8 ? 8 : _chunkEnd + 4;
                if (next + 8 > file.Length)
                    return 0;
                var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(next));
                if (length < 0 || next + 8 + length > file.Length)
                    throw new InvalidDataException("A PNG chunk runs past the end of the file.");
                var isData = file.AsSpan(next + 4, 4).SequenceEqual("IDAT"u8);
                (_at, _chunkEnd) = (next + 8, next + 8 + length);
                if (!isData)
                    _at = _chunkEnd;
                if (file.AsSpan(next + 4, 4).SequenceEqual("IEND"u8))
                    return 0;
            }
            var count = Math.Min(buffer.Length, _chunkEnd - _at);
            file.AsSpan(_at, count).CopyTo(buffer);
            _at += count;
            return count;
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
