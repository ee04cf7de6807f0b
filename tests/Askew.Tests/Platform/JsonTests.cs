/*
 * Checks the JSON reader's error messages, its split between integers and floats, and its
 * fallbacks. Json.Parse takes a source name that begins each error, and the steps taken through
 * members and elements supply the path after it.
 */
namespace Askew.Tests.Platform;

public class JsonTests
{
    [Theory]
    [InlineData("""{"pages":[{"clips":[{},{"width":"w"}]}]}""", "pages[0].clips[1].width: expected an integer, found \"w\"")]
    [InlineData("""{"pages":[{"clips":[{},{"width":100.0}]}]}""", "pages[0].clips[1].width: expected an integer, found 100.0")]
    [InlineData("""{"pages":[{"clips":[{},{}]}]}""", "pages[0].clips[1].width: missing")]
    [InlineData("""{"pages":[{"clips":[{}]}]}""", "pages[0].clips: expected at least 2 elements, found 1")]
    [InlineData("""{"pages":{}}""", "pages: expected an array, found an object")]
    [InlineData("[]", "expected an object, found an array")]
    [InlineData("{\n  \"pages\": ?", "not valid JSON at line 2, column 12")]
    [InlineData("{} {}", "not valid JSON at line 1, column 4")]
    public void An_error_names_the_file_the_place_and_what_was_expected(string text, string problem)
    {
        var error = Assert.Throws<DataException>(() => Json.Parse(text, "config.json")["pages"][0]["clips"][1].Int("width"));

        Assert.Equal($"config.json: {problem}", error.Message);
    }

    [Fact]
    public void A_whole_float_stays_apart_from_an_integer_through_writing_and_reading()
    {
        var text = Json.Write(writer =>
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(100);
            // Must be written so that it reads back as no integer, though its value equals the 100
            // before it. AsFloat accepts both.
            writer.WriteFloatValue(100);
            writer.WriteFloatValue(1e20f);
            writer.WriteEndArray();
        });

        var read = Json.Parse(text, "").AsList(item => (item.IsInteger, item.AsFloat()));

        Assert.Equal([(true, 100f), (false, 100f), (false, 1e20f)], read);
    }

    [Fact]
    public void Only_an_absent_or_null_member_gives_the_fallback()
    {
        // The leading byte order mark is skipped. A value of the wrong kind throws instead of
        // hiding behind the fallback.
        var json = Json.Parse("\uFEFF{\"empty\":null,\"wrong\":true}", "file");

        Assert.Equal((7, 7), (json.Int("absent", 7), json.Int("empty", 7)));
        Assert.Throws<DataException>(() => json.Int("wrong", 7));
    }
}
