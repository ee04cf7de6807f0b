namespace Askew.Tests.Engine;

/// <summary>
/// Chinese and Japanese lines break only between the phrases that a text marks. In these cases a '|' stands for a
/// mark, and every place where a line may begin is marked; a '^' is a mark where no line may begin or end.
/// </summary>
public sealed class PhraseBreakTests
{
    private const float FontSize = 40;

    // No line begins with these, whatever the marks say.
    private const string NoLineStart = "。、，！？」）ーぁぃぅぇぉっゃゅょァィゥェォッャュョ";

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
        Font.Language = language;
        var request = new TextRequest(marked.Replace('|', '\u200B').Replace('^', '\u200B'), Font.Default, FontSize, false, false, language);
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
