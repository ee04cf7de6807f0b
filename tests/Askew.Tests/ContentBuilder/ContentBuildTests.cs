/*
 * Checks the content builder by writing small source trees, building them and reading the output.
 * ContentFolder holds the sources and the results of one test and is disposed after it; Square and
 * Svg make the drawings. The tests cover drawings from the kit, rebuilding, atlases and texts, and
 * the mistakes that must stop a build.
 */
using System.Text.Json;
using SkiaSharp;

namespace Askew.Tests.ContentBuilder;

public sealed class ContentBuildTests : IDisposable
{
    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_kit_drawing_is_fitted_into_the_box_that_uses_it()
    {
        _content.Write("kit/props/tile.svg", Square(10, "red"));
        _content.Write("Assets/room.svg", Svg(40, """<use href="kit:tile" x="20" y="20" width="20"/>"""));

        Assert.Empty(_content.Build().Errors);

        using var room = SKBitmap.Decode(_content.Output("Assets/room.png"));
        Assert.Equal((40, 40), (room.Width, room.Height));
        // The tile is 10 wide and drawn at 20, so only a tile scaled to the box of 20 reaches
        // pixel 38; unscaled it would end at 30.
        Assert.Equal(SKColors.Red, room.GetPixel(38, 38));
        Assert.Equal(0, room.GetPixel(18, 18).Alpha);
    }

    [Fact]
    public void A_second_build_remakes_what_changed_and_removes_what_is_gone()
    {
        _content.Write("kit/tile.svg", Square(10, "red"));
        _content.Write("Assets/room.svg", Svg(10, """<use href="kit:tile"/>"""));
        _content.Write("Assets/untouched.svg", Square(10, "red"));
        _content.Write("Assets/old/config.json", "{}");
        _content.Build();

        // The room's own source stays as it is. It must be remade because the kit drawing it uses
        // has changed, while the untouched drawing is not counted in Made.
        _content.Write("kit/tile.svg", Square(10, "blue"));
        File.Delete(_content.Source("Assets/old/config.json"));
        var report = _content.Build();

        Assert.Equal((1, 1), (report.Made, report.Removed));
        // The folder held nothing but the removed file, so it has to go as well.
        Assert.False(Directory.Exists(_content.Output("Assets/old")));
        using var room = SKBitmap.Decode(_content.Output("Assets/room.png"));
        Assert.Equal(SKColors.Blue, room.GetPixel(5, 5));
    }

    [Fact]
    public void An_atlas_index_says_where_each_drawing_lies()
    {
        _content.Write("Assets/set.spriteatlasv2/red.svg", Square(1500, "red"));
        _content.Write("Assets/set.spriteatlasv2/blue.svg", Square(600, "blue"));
        _content.Build();

        using var index = JsonDocument.Parse(File.ReadAllText(_content.Output("Assets/set.spriteatlasv2")));
        // The index takes the name of the source folder and names its picture relative to Assets.
        using var picture = SKBitmap.Decode(_content.Output($"Assets/{index.RootElement.GetProperty("picture")}"));
        var corners = index.RootElement.GetProperty("sprites").EnumerateArray().Select(sprite => (
            sprite.GetProperty("name").GetString(),
            picture.GetPixel(sprite.GetProperty("x").GetInt32(), sprite.GetProperty("y").GetInt32())));
        // The pixel at each drawing's x and y must have that drawing's colour. The comparison is
        // also strict about order, and red before blue is not the order of the names.
        Assert.Equal([("red", SKColors.Red), ("blue", SKColors.Blue)], corners);
    }

    [Theory]
    [InlineData("texts/German/ui.txt", "# nothing yet", "German lacks 'score'")]
    [InlineData("texts/German/ui.txt", "score = Punkte", "other placeholders")]
    [InlineData("texts/English/more.txt", "score = Again {0}", "'score' twice")]
    [InlineData("Assets/room.svg", """<svg width="9" height="9"><use href="kit:sofa"/></svg>""", "the kit has no sofa.svg")]
    [InlineData("Assets/notes.doc", "", "not a kind of file")]
    [InlineData("texts/English/more.txt", "hint = 使用提示可以看到答案，然后继续下一关。", "'hint' runs 19 ems without a mark")]
    [InlineData("texts/English/more.txt", "hint = 提示\u200B答案", @"invisible mark between words: write it as \|")]
    [InlineData("texts/English/more.txt", @"hint = C:\temp", "a backslash")]
    [InlineData("Assets/Res/Del/detective_09/Tips.json", CaseTips, "'j-4' runs 20 ems without a mark")]
    public void A_mistake_fails_every_build_until_it_is_mended(string file, string text, string complaint)
    {
        // A correct English text that the rows build on: German has to have the same key and
        // placeholder, and a second English file may not repeat the key.
        _content.Write("texts/English/ui.txt", "score = Score {0}");
        _content.Write(file, text);

        Assert.Contains(complaint, Assert.Single(_content.Build().Errors).Message);
        // Built again with nothing changed, since a builder that remembered the file as done would
        // let the mistake through the second time.
        Assert.Single(_content.Build().Errors);
    }

    /// <summary>
    /// The complaint names the entry "j-4". All 20 characters count, punctuation included, and
    /// neither the exclamation mark nor the comma breaks the run.
    /// </summary>
    private const string CaseTips = """[{"type": "English", "contexts": [{"name": "j-4", "context": "生まれた！泥棒ではなく、お母さんだった。"}]}]""";

    [Fact]
    public void A_mark_between_words_is_written_so_that_it_shows_and_shipped_as_a_zero_width_space()
    {
        // The string is verbatim, so the file holds a backslash and a bar, or a backslash and an
        // n, and the builder has to turn them into characters. The marks split the 20 characters
        // into runs of 9, 7 and 4, which pass.
        _content.Write("texts/English/ui.txt", @"long = 生まれた！泥棒では\|なく、お母さん\|だった。\nおしまい");

        Assert.Empty(_content.Build().Errors);
        Dictionary<string, string?> table = [];
        // Reads the shipped table with the SDK's own reader, so the check covers the file format
        // as well as the text.
        VessaSDK.IO.LanguageTextAsset.Reader(File.OpenRead(_content.Output("Resources/VessaI18n/English.bytes")), table);
        Assert.Equal("生まれた！泥棒では\u200Bなく、お母さん\u200Bだった。\nおしまい", table["long"]);
    }

    /// <summary>
    /// Filled to its edges, so that a pixel anywhere inside shows the colour, corners included.
    /// </summary>
    private static string Square(int size, string fill) => Svg(size, $"""<rect width="{size}" height="{size}" fill="{fill}"/>""");

    private static string Svg(int size, string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}">{body}</svg>""";
}
