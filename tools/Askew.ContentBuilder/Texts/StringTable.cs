/*
 * Lays out a tag and a version, then the entries in the order given, with no count or end mark.
 */
using System.Text;

namespace Askew.ContentBuilder.Texts;

/// <summary>Writes the binary tables that the game's <c>LanguageTextAsset</c> reads.</summary>
internal static class StringTable
{
    private const uint Version = 1;
    private const byte EntryFlag = 0;

    public static byte[] Write(IEnumerable<KeyValuePair<string, string>> entries)
    {
        using var table = new MemoryStream();
        using var writer = new BinaryWriter(table);
        writer.Write("QLTA"u8);
        writer.Write(Version);
        foreach (var (id, text) in entries)
        {
            byte[] key = Encoding.UTF8.GetBytes(id), value = Encoding.UTF8.GetBytes(text);
            // Limits are in UTF-8 bytes, not characters: 255 for an id and 65534 for a text, whose
            // stored length is one more and must still fit 16 bits.
            if (key.Length > byte.MaxValue || value.Length >= ushort.MaxValue)
                throw new InvalidDataException($"'{id}' or its text is too long for a string table");

            writer.Write(EntryFlag);
            writer.Write((byte)key.Length);
            writer.Write((ushort)(value.Length + 1)); // 0 would mean "no value"
            // Both go out as raw bytes, since their lengths are already written.
            writer.Write(key);
            writer.Write(value);
        }
        return table.ToArray();
    }
}
