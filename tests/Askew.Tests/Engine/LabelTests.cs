/*
 * Checks how a Label wraps, shrinks, finds its fonts, orders and joins its letters, and how large
 * its ink is. Show puts a label in a box on the host's stage; most tests then read the
 * measurements the label gives, which need no frame to be drawn. Only the order of Arabic and
 * Latin runs is read from captured pixels, by comparing the mean positions of two colours with
 * MeanX.
 */
using SkiaSharp;

namespace Askew.Tests.Engine;

public sealed class LabelTests
{
    private const string Sentence = "The quick brown fox jumps over the lazy dog";

    /// <summary>
    /// At the label's own size a line takes 50, so four lines want 200 and overflow a box 50 high.
    /// The preferred width is that of the unwrapped text: given it, the same box holds the one
    /// line.
    /// </summary>
    [Fact]
    public void Text_wraps_at_its_box_and_prefers_the_height_that_takes()
    {
        using var host = new TestHost();
        var label = Show(host, Sentence, 300, 50);
        Assert.Equal(4, label.LineCount);
        Assert.Equal(200, label.PreferredSize(Axis.Vertical));
        Assert.True(label.Overflows);

        label.Node.Size = label.Node.Size with { X = label.PreferredSize(Axis.Horizontal) };
        Assert.Equal(1, label.LineCount);
        Assert.False(label.Overflows);
    }

    /// <summary>
    /// The label starts at 40 and goes no lower than 20, even if the text still overflows there. A
    /// single long word has to shrink to the width. The Japanese text does so only when it has a
    /// phrase mark: the eight letters before the mark must fit into 200, which gives 25 at most,
    /// while without one it may break anywhere and stays at 40.
    /// </summary>
    [Theory]
    [InlineData("Short", 300, 60, 40, 40, false)]
    [InlineData(Sentence, 300, 80, 21, 39, false)]
    [InlineData("Einstellungen", 200, 200, 21, 39, false)]
    [InlineData("インターネットに\u200B接続", 200, 200, 24, 25, false)]
    [InlineData("インターネットに接続", 200, 200, 40, 40, false)]
    [InlineData(Sentence, 100, 30, 20, 20, true)]
    public void Text_shrinks_no_further_than_it_must_or_may(
        string text, float width, float height, float smallest, float largest, bool overflows)
    {
        using var host = new TestHost();
        var label = Show(host, text, width, height);
        label.ShrinkToFit = true;
        Assert.InRange(label.FittedFontSize, smallest, largest);
        Assert.Equal(overflows, label.Overflows);

        // A text that was shrunk must overflow at one size more, or it was shrunk too far. At full
        // size there is nothing to prove.
        if (label.FittedFontSize == label.FontSize)
            return;
        (label.FontSize, label.ShrinkToFit) = (label.FittedFontSize + 1, false);
        Assert.True(label.Overflows);
    }

    /// <summary>
    /// The scale works without ShrinkToFit: 40 * 1.2 is 48 for these two scripts, and the others
    /// keep 40.
    /// </summary>
    [Theory]
    [InlineData("केस", 48)]
    [InlineData("คดี", 48)]
    [InlineData("Case", 40)]
    [InlineData("قضية", 40)]
    [InlineData("事件", 40)]
    public void Devanagari_and_Thai_are_set_larger_by_their_scale(string text, float size)
    {
        using var host = new TestHost();
        var label = Show(host, text, 300, 60);
        label.BrahmicScale = 1.2f;
        Assert.Equal(size, label.FittedFontSize, 0.01f);
    }

    /// <summary>
    /// Line breaks and the zero-width space have no visible glyph but must not count as missing.
    /// The last text is a private-use character that no font here has.
    /// </summary>
    [Theory]
    [InlineData("Ärger, añejo\n\n12:30", false)]
    [InlineData("المستوى 12", false)]
    [InlineData("กำลัง\u200Bโหลด", false)]
    [InlineData("आपकी प्रगति", false)]
    [InlineData("加载中…", false)]
    [InlineData("読み込み中", false)]
    [InlineData("\U0010FFF0", true)]
    public void Every_script_of_the_game_finds_a_font(string text, bool missing)
    {
        using var host = new TestHost();
        Assert.Equal(missing, Show(host, text).HasMissingGlyphs);
    }

    /// <summary>
    /// In the third case the digits of one number have different colours and still run from left to
    /// right. In the last the text begins with Latin letters, yet the Arabic in it makes the whole
    /// line run from the right.
    /// </summary>
    [Theory]
    [InlineData("<color=red>Level</color> <color=blue>12</color>", true)]
    [InlineData("<color=red>المستوى</color> <color=blue>12</color>", false)]
    [InlineData("المستوى <color=red>1</color><color=#00F>2</color>", true)]
    [InlineData("<color=red>VIP</color> <color=blue>حزمة</color>", false)]
    public void Arabic_runs_from_the_right_but_its_numbers_from_the_left(string text, bool redIsOnTheLeft)
    {
        using var host = new TestHost();
        Show(host, text);
        using var picture = host.Capture(1);
        Assert.Equal(redIsOnTheLeft, MeanX(picture, SKColors.Red) < MeanX(picture, SKColors.Blue));
    }

    [Fact]
    public void Arabic_letters_are_joined_and_tags_take_no_room()
    {
        using var host = new TestHost();
        float Width(string text) => Show(host, text).PreferredSize(Axis.Horizontal);
        // Joined letters are much narrower than five separate ones. A closing tag too many is
        // still dropped, but a tag with an unknown colour stays in the text and takes its room.
        Assert.True(Width("ببببب") < 3 * Width("ب"));
        Assert.Equal(Width("OK"), Width("<color=#FF0000>OK</color></color>"));
        Assert.True(Width("<color=nonsense>OK") > 3 * Width("OK"));
    }

    [Fact]
    public void Repainting_a_text_allocates_nothing()
    {
        using var host = new TestHost();
        var label = Show(host, $"<b>{Sentence}</b> المستوى 12", 300, 100);
        (label.ShrinkToFit, label.OutlineWidth) = (true, 4);

        long BytesOfARepaint()
        {
            label.Node.AnchoredPosition += Vector2.One;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Runtime.Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first repaint may still allocate. The count of frames proves that both steps did
        // draw, as a skipped frame would allocate nothing either.
        BytesOfARepaint();
        Assert.Equal(0, BytesOfARepaint());
        Assert.Equal(2, host.Display.FramesDrawn);
    }

    [Fact]
    public void The_ink_is_what_the_letters_cover_and_an_outline_widens_it()
    {
        using var host = new TestHost();
        var (low, tall) = (Show(host, "xo"), Show(host, "Hy"));
        host.Step();
        var (lowInk, tallInk) = (low.InkBounds, tall.InkBounds);
        Assert.InRange(lowInk.Height, low.FontSize * 0.4f, low.FontSize * 0.7f);
        Assert.InRange(tallInk.Height, tall.FontSize * 0.9f, tall.FontSize * 1.25f);
        Assert.True(tallInk.X > tall.Node.Rect.X && tallInk.XMax < tall.Node.Rect.XMax);

        tall.OutlineWidth = 4;
        // The outline adds its width on both sides, so 4 makes the ink 8 wider, without another
        // step in between.
        Assert.Equal(tallInk.Width + 8, tall.InkBounds.Width, 0.01f);
        Assert.Equal(default, Show(host, " ").InkBounds);
    }

    private static Label Show(TestHost host, string text, float width = 800, float height = 300) =>
        new Node("Label", host.Stage) { Size = new(width, height) }.Add(new Label { Text = text });

    /// <summary>
    /// Pixels come row by row, so the remainder by the width is the x. Average throws if no pixel
    /// has exactly this colour, so a missing run fails the test.
    /// </summary>
    private static double MeanX(SKBitmap picture, SKColor color) =>
        picture.Pixels.Index().Where(pixel => pixel.Item == color).Average(pixel => pixel.Index % picture.Width);
}
