/*
 * Covers the path of a text from its table to a label: lookup by id, Arabic shaping, formatting,
 * and the components that write texts into labels and size them. Most tests run on HostWithTexts,
 * a host whose English and Arabic tables are tiny and known. Switching I18n's current language
 * there is what sets off new lookups and label updates.
 */
using Askew.ContentBuilder.Texts;
using Talmerk.Sdk.TextAutoSize;
using VessaSDK.Internationalization;

namespace Askew.Tests.Localisation;

public sealed class TextTests
{
    private const string Vowelled = "مَرْحَبًا ", Plain = "مرحبا ";

    [Fact]
    public void Arguments_are_appended_and_a_missing_id_is_an_error_line()
    {
        using var host = HostWithTexts();
        // Arguments are joined on without a separator; the space comes from the stored "Hello ".
        // For a missing id they are dropped, and the result is empty.
        Assert.Equal("Hello 5!", GameUtil.GetText("hello", 5, "!"));
        Assert.Equal("", GameUtil.GetText("nothing", 5));
        Assert.Equal(["nothingnot found."], host.Errors);
        Assert.Null(I18n.GetTextOrNull("nothing"));
        Assert.Null(I18n.GetTextOrNull("hello", "elsewhere"));
        Assert.Throws<ResourcesNotFoundException>(() => I18n.GetText("hello", "elsewhere"));
    }

    [Fact]
    public void Arabic_loses_its_vowel_marks_and_stays_in_reading_order_however_often_it_is_shaped()
    {
        using var host = HostWithTexts();
        // Shaping depends on the current language, so the marks stay while it is English. In
        // Arabic, GetTextDir still returns the stored text, while GetText strips the marks, and
        // shaping its result again changes nothing.
        Assert.Equal(Vowelled, GameUtil.GetArabicText(Vowelled));
        I18n.Instance.CurrentLanguage = SystemLanguage.Arabic;
        Assert.Equal(Vowelled, GameUtil.GetTextDir("hello"));
        Assert.Equal($"{Plain}12", GameUtil.GetText("hello", 12));
        Assert.Equal($"{Plain}12", GameUtil.GetArabicText(GameUtil.GetText("hello", 12)));
    }

    [Fact]
    public void A_table_that_breaks_off_does_not_spoil_the_language_before()
    {
        using var host = HostWithTexts();
        // The German table lacks its last byte. Switching to German does not fail; the first
        // lookup does, and English must still read properly afterwards.
        host.Content.Add("Resources/VessaI18n/German.bytes", Table("Hallo")[..^1]);
        Assert.Equal("Hello ", I18n.GetText("hello"));
        I18n.Instance.CurrentLanguage = SystemLanguage.German;
        Assert.Throws<EndOfStreamException>(() => I18n.GetText("hello"));
        I18n.Instance.CurrentLanguage = SystemLanguage.English;
        Assert.Equal("Hello ", I18n.GetText("hello"));
    }

    [Fact]
    public void Labels_follow_the_language_each_in_its_own_way()
    {
        using var host = HostWithTexts();
        // This hook is static. Only the MeshTextKeySet labels pass through it, which is why the
        // second label ends up as Plain and the others with the vowel marks.
        MeshTextKeySet.ChangeAction = GameUtil.GetArabicText;
        Component[] binders =
        [
            new TextKeySet { key = "only-english" },
            new MeshTextKeySet { key = "hello" },
            new TextKeySet { key = "hello" },
            new MeshTextKeySet { key = "hello", needSetKey = false },
            new Localization { Key = "hello", HolderType = LocalizationType.MeshTextUI },
            new Localization { Key = "hello", Enabled = false },
            new Localization { Key = "only-english", immuneError = true },
        ];
        var labels = Array.ConvertAll(
            binders, binder => new Node("Text", host.Stage).Has(new Label { Text = "-" }).Has(binder).Require<Label>());
        host.Step();
        Assert.Equal(["Only", "Hello ", "Hello ", "-", "Hello ", "-", "Only"], labels.Select(label => label.Text));

        // The labels are hidden before the switch and must follow it anyway. The id missing in
        // Arabic leaves the first label at its old text and logs the only error; the last, with
        // immuneError set, goes empty without one.
        host.Stage.Hide();
        I18n.Instance.CurrentLanguage = SystemLanguage.Arabic;
        Assert.Equal(["Only", Plain, Vowelled, "-", Vowelled, "-", ""], labels.Select(label => label.Text));
        Assert.Same(labels[4], Assert.Single(labels, label => label.RightToLeft));
        Assert.Contains("only-englishnot found.", Assert.Single(host.Errors));
    }

    /// <summary>
    /// The arguments are the numbers 1 to n. With one argument for two places the format comes back
    /// untouched, while "{{x}}" needs none and so is still formatted, which halves its braces.
    /// </summary>
    [Theory]
    [InlineData("{0} / {1}", 1, "{0} / {1}")]
    [InlineData("{0} / {1:D2}", 2, "1 / 02")]
    [InlineData("{{x}}", 0, "{x}")]
    public void A_text_is_formatted_only_when_there_are_enough_arguments(string format, int arguments, string expected) =>
        Assert.Equal(expected, TextKeySet.GetFormartStr(format, [.. Enumerable.Range(1, arguments).Cast<object>()]));

    /// <summary>
    /// The minimum wins over a smaller maximum: limits of 100 and 50 give 100. With 0 and -1 the
    /// width keeps its 70, as the height does throughout with both its limits at 0.
    /// </summary>
    [Theory]
    [InlineData("i", 100, 300, 100)]
    [InlineData("A text that is far too long", 100, 300, 300)]
    [InlineData("A text that is far too long", 100, 50, 100)]
    [InlineData("i", 0, -1, 70)]
    public void A_limited_label_takes_its_preferred_width_within_the_limits(string text, float min, float max, float width)
    {
        using var host = new TestHost();
        var node = new Node("Text", host.Stage).Sized(70).Has(new Label { Text = text })
            .Has(new PreferredSizeLimiter { MinSize = new(min, 0), MaxSize = new(max, 0) });
        host.Step();
        Assert.Equal(new Vector2(width, 70), node.Size);
    }

    [Fact]
    public void Shrinking_can_be_switched_off_for_Chinese()
    {
        using var game = new TestGame();
        var label = game.Stage.Has(new TextFontChange { NeedChineseBestFit = false }).Add<Label>();
        game.Step(3);
        Assert.True(label.ShrinkToFit);
        // The setting matters only for Chinese, so the label still shrinks before the switch.
        game.SetLanguage(SystemLanguageExtend.ChineseSimplified);
        Assert.False(label.ShrinkToFit);
    }

    private static byte[] Table(string hello) => StringTable.Write([new("hello", hello)]);

    /// <summary>
    /// The Arabic table has no "only-english" entry, and the label test relies on that gap.
    /// </summary>
    private static TestHost HostWithTexts() => new(new()
    {
        Content = new ContentOverlay()
            .Add("Resources/VessaI18n/English.bytes", StringTable.Write([new("hello", "Hello "), new("only-english", "Only")]))
            .Add("Resources/VessaI18n/Arabic.bytes", Table(Vowelled)),
    });
}
