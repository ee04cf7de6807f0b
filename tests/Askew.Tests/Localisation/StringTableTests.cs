/*
 * Checks the binary text tables from both ends: what StringTable writes must come back unchanged
 * through LanguageTextAsset.Reader, and handmade tables, some of them damaged, must give exactly
 * the entries and the error listed.
 */
using Askew.ContentBuilder.Texts;
using VessaSDK.IO;

namespace Askew.Tests.Localisation;

public sealed class StringTableTests
{
    private const string Header = "514C5441 01000000";

    [Fact]
    public void What_the_content_builder_writes_the_game_reads()
    {
        Dictionary<string, string> texts = new() { ["ключ"] = "ไทย 简体 العربية", ["empty"] = "", ["long"] = new('x', 65534) };
        Dictionary<string, string?> read = [];
        LanguageTextAsset.Reader(new MemoryStream(StringTable.Write(texts)), read);
        Assert.Equal(texts, read.ToDictionary(entry => entry.Key, entry => entry.Value ?? "null"));
    }

    /// <summary>
    /// Entries read before an error stay in the dictionary, as in the last two rows. A repeated key
    /// keeps its later value, and a null value is distinct from an empty key.
    /// </summary>
    [Theory]
    [InlineData("514C5441 00000000", "", null)]
    [InlineData("514C5441 02000000 00010200 61 62", "", null)]
    [InlineData($"{Header} 00010000 61 00000200 62", "a=null =b", null)]
    [InlineData($"{Header} 00010200 61 62 00010200 61 63", "a=c", null)]
    [InlineData($"{Header} 01050900 00010200 61 62", "a=b", null)]
    [InlineData("514C5442 01000000 00010200 61 62", "", typeof(BadLanguageTextAsset))]
    [InlineData("514C5441 0100", "", typeof(EndOfStreamException))]
    [InlineData($"{Header} 00010200 61 62 0001", "a=b", typeof(EndOfStreamException))]
    [InlineData($"{Header} 00010200 61 62 00010400 63 64", "a=b", typeof(EndOfStreamException))]
    public void A_table_is_read_as_far_as_it_is_sound_and_then_closed(string hex, string entries, Type? error)
    {
        var stream = new MemoryStream(Convert.FromHexString(hex.Replace(" ", "")));
        // The ordered dictionary keeps entries in reading order, so they can be compared as one
        // string. The stream must be closed even when reading throws.
        OrderedDictionary<string, string?> read = [];
        Assert.Equal(error, Record.Exception(() => LanguageTextAsset.Reader(stream, read))?.GetType());
        Assert.Equal(entries, string.Join(' ', read.Select(entry => $"{entry.Key}={entry.Value ?? "null"}")));
        Assert.False(stream.CanRead);
    }
}
