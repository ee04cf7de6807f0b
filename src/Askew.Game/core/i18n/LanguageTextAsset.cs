using System.Text;

namespace VessaSDK.IO;

/// <summary>
/// Reads a string table: a header, then items to the end of the stream. An item is a flag byte (0 for an entry), the
/// key's length in one byte, the value's length plus one in two (0 for no value), and then both as UTF-8.
/// </summary>
public static class LanguageTextAsset
{
    private const uint NewestVersion = 1;
    private const byte EntryFlag = 0;

    public static ReadOnlySpan<byte> StrChecked => "QLTA"u8;

    /// <summary>Adds the table's entries to the dictionary and closes the stream. A later version counts as empty.</summary>
    /// <exception cref="BadLanguageTextAsset">The stream is not a string table.</exception>
    /// <exception cref="EndOfStreamException">The table is cut short.</exception>
    public static void Reader(Stream stream, IDictionary<string, string?> dictionary)
    {
        using var reader = new BinaryReader(stream);
        var header = Header.Reader(reader);
        if (!StrChecked.SequenceEqual(header.Checked))
            throw new BadLanguageTextAsset();
        if (header.Version > NewestVersion)
            return;

        byte[] keyBuffer = new byte[byte.MaxValue], valueBuffer = new byte[ushort.MaxValue];
        while (stream.Position < stream.Length)
            ReadItem(reader, dictionary, keyBuffer, valueBuffer);
    }

    public static void ReadItem(
        BinaryReader reader, IDictionary<string, string?> dictionary, byte[] keyBuffer, byte[] valueBuffer)
    {
        var (flag, keyLength, valueField) = (reader.ReadByte(), reader.ReadByte(), reader.ReadUInt16());
        if (flag != EntryFlag)
            return;

        var key = ReadText(reader, keyBuffer.AsSpan(0, keyLength));
        dictionary[key] = valueField == 0 ? null : ReadText(reader, valueBuffer.AsSpan(0, valueField - 1));
    }

    private static string ReadText(BinaryReader reader, Span<byte> bytes)
    {
        reader.ReadExactly(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    public readonly record struct Header(byte[] Checked, uint Version)
    {
        public static Header Reader(BinaryReader reader) => new(reader.ReadBytes(StrChecked.Length), reader.ReadUInt32());
    }
}

public sealed class BadLanguageTextAsset() : Exception("LanguageTextAsset not supported.");
