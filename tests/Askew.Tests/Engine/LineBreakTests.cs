namespace Askew.Tests.Engine;

public sealed class LineBreakTests
{
    private const float FontSize = 40;

    // No line begins with these, whatever the marks say.
    private const string NoLineStart = "。、，！？」）ーぁぃぅぇぉっゃゅょァィゥェォッャュョ";

    /// <summary>
    /// Chinese and Japanese lines break only between the phrases that a text marks. In these cases a '|' stands for a
    /// mark, and every place where a line may begin is marked; a '^' is a mark where no line may begin or end.
    /// </summary>
    [Theory]
    [InlineData("ja", "だれかが|コードを|抜いた|みたい。|インターネットに|接続して、|もう一度|お試しください。")]
    [InlineData("ja", "太陽が|なければ|溶けない。|さすが|ピップ。")]
    [InlineData("ja", "フィグ警部だ。|事件は|質問から|始まる。|読んで|みたまえ！")]
    [InlineData("ja", "答えは|現場に|ある。|タップしよう！")]
    [InlineData("ja", "さくらんぼだけ。|犯人は|好き嫌いが|多い。")]
    [InlineData("ja", "もう|行っちゃうの？ ネコが|ぜんぶ|白状する|ところ|だったのに。")]
    [InlineData("ja", "ヒントと|タイマーを|毎日|1個ずつ")]
    [InlineData("ja", "2本指で|ヒツジを|左へ|押そう。|マウスなら Shift を|押しながら|ドラッグ。")]
    [InlineData("ja", "隠し味は|「さわらない|こと」。")]
    [InlineData("zh", "每天|赠送|提示和|加时器|各一个")]
    [InlineData("zh", "有人|把线|拔了。|请连接|网络后|再试。")]
    [InlineData("zh", "是裹满|面粉的|泡泡！|她只肯说|“嘎”。")]
    [InlineData("ja", "箱を|渡そう^。|ちょ^っと|待って^！|「^さわらない^」|ネコ^ー")]
    public void Chinese_and_Japanese_lines_break_only_between_phrases(string language, string marked)
    {
        using var host = new TestHost();
        var request = MarkedIn(language, marked);
        var plain = marked.Replace("|", "").Replace("^", "");
        HashSet<int> starts = [.. StartsAfterMarks(marked)];

        var widest = marked.Replace("^", "").Split('|', ' ').Max(Width);
        var lineCounts = new HashSet<int>();
        for (var width = widest; width < Width(plain) + FontSize; width += 3)
        {
            var lines = Typesetter.Lines(request with { WrapWidth = width });
            Assert.Equal(plain, string.Concat(lines).TrimEnd('\u2029', '\n'));
            var start = 0;
            foreach (var line in lines.SkipLast(1))
            {
                start += line.Length;
                Assert.True(starts.Contains(start), $"At {width}: '{plain[..start]}' / '{plain[start..]}'");
            }
            Assert.DoesNotContain(lines, line => line.Length > 0 && NoLineStart.Contains(line[0]));
            Assert.DoesNotContain(lines.SkipLast(1), line => line.TrimEnd().EndsWith('「'));
            lineCounts.Add(lines.Length);
        }
        Assert.True(lineCounts.Count > 1, "no width tried broke the text");

        float Width(string text)
        {
            using var layout = Typesetter.Set(request with { Text = text });
            return layout.Size.X;
        }
    }

    /// <summary>
    /// A text without marks, or a marked phrase too long for its line, breaks between any two characters, fills its
    /// lines, and still begins no line with a closing mark and ends none with an opening one. A '|' is a mark.
    /// </summary>
    [Theory]
    [InlineData("zh", "使用提示可以看到答案，然后继续下一关。")]
    [InlineData("zh", "点击“开始”按钮，再选择（任意）一关。")]
    [InlineData("ja", "ヒントを使うと、答えが見えます。")]
    [InlineData("ja", "「ちょっと待って」とネコが言った。")]
    [InlineData("ja", "ショッピングセンターのエスカレーター。")]
    [InlineData("zh", "使用提示可以看到答案，|然后|继续。")]
    public void Without_marks_lines_break_between_any_two_characters_but_never_before_a_closing_mark(string language, string text)
    {
        using var host = new TestHost();
        var request = MarkedIn(language, text);
        var plain = text.Replace("|", "");

        for (var ems = 5; ems <= plain.Length; ems++)
        {
            var lines = Typesetter.Lines(request with { WrapWidth = ems * FontSize });
            var where = $"At {ems} ems: {string.Join(" / ", lines)}";
            Assert.True(plain == string.Concat(lines).TrimEnd('\u2029', '\n'), where);
            Assert.DoesNotContain(lines, line => line.Length > 0 && (NoLineStart.Contains(line[0]) || "”）".Contains(line[0])));
            Assert.DoesNotContain(lines.SkipLast(1), line => "「“（".Contains(line[^1]));
            // Where a character may not begin a line, those before it go along: a line is short by three at most.
            Assert.All(lines.SkipLast(1), line => Assert.True(line.Length >= ems - 3, where));
        }
    }

    /// <summary>A number stays on the line of the word after it, its unit, in every script. A '|' is a mark.</summary>
    [Theory]
    [InlineData("en", "Three videos open every level for 24 hours.", "24 hours")]
    [InlineData("th", "ไม่มี|โฆษณา 48 ชั่วโมง", "48 ชั่วโมง")]
    [InlineData("th", "ดู|วิดีโอ 3 คลิป|เพื่อ|เปิด|ทุก|ด่าน|นาน 24 ชั่วโมง", "24 ชั่วโมง")]
    [InlineData("hi", "तीन वीडियो देखने पर सभी लेवल 24 घंटे के लिए खुल जाते हैं।", "24 घंटे")]
    [InlineData("ar", "48 ساعة بلا إعلانات", "48 ساعة")]
    [InlineData("zh", "看完 3 个|视频，所有|关卡|开放 24 小时。", "24 小时")]
    [InlineData("ja", "24時間|すべての|レベルで", "24時間")]
    public void A_number_keeps_to_its_unit(string language, string text, string together)
    {
        using var host = new TestHost();
        var request = MarkedIn(language, text);
        float narrowest;
        var lineCounts = new HashSet<int>();
        using (var unit = Typesetter.Set(request with { Text = together }))
            narrowest = unit.Size.X + FontSize;
        for (var width = narrowest; width < 40 * FontSize; width += FontSize / 2)
        {
            var lines = Typesetter.Lines(request with { WrapWidth = width });
            Assert.Contains(lines, line => line.Contains(together, StringComparison.Ordinal));
            lineCounts.Add(lines.Length);
        }
        Assert.True(lineCounts.Count > 1, "no width tried broke the text");
    }

    // The text in that language, with each '|' or '^' a phrase mark, the game's language set to it.
    private static TextRequest MarkedIn(string language, string marked)
    {
        Font.Language = language;
        return new TextRequest(marked.Replace('|', '\u200B').Replace('^', '\u200B'), Font.Default, FontSize, false, false, language);
    }

    // Indices of the unmarked text at which a line may begin: after a mark or a space.
    private static IEnumerable<int> StartsAfterMarks(string marked)
    {
        var index = 0;
        foreach (var character in marked)
        {
            if (character == '|')
                yield return index;
            else if (character != '^')
            {
                index++;
                if (character == ' ')
                    yield return index;
            }
        }
    }
}
