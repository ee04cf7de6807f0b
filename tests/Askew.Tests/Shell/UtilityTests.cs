/*
 * Pins down the small helpers that the rest of the game leans on: logging, singletons, dates,
 * colours, weighted picks, quality levels and messages. The tests do not build on each other.
 * Those whose code logs, steps frames or touches engine state make a bare TestHost, while the
 * plain calculations run without one.
 */
using System.Globalization;
using VessaSDK;

namespace Askew.Tests.Shell;

public sealed class UtilityTests
{
    [Fact]
    public void The_log_switch_silences_all_but_errors()
    {
        using var host = new TestHost();
        // The number chooses both label and colour: 4 comes out as VessaLog1 and 2 as VessaLog2.
        // An empty colour leaves the number's own in place, while "red" overrides it.
        Debuger.LogC("a", 4);
        Debuger.LogC("b", 2, "");
        Debuger.LogC("c", 3, "red");
        Debuger.EnableLog = false;
        Debuger.Log("d");
        Debuger.LogWarning("e");
        Debuger.LogC("f");
        Debuger.LogError("g");
        Assert.Equal(
            ["<color=#00FF1D>VessaLog1:a</color>", "<color=#00FFED>VessaLog2:b</color>", "<color=red>VessaLog3:c</color>", "g"],
            host.Logged.Select(line => line.Message));
    }

    [Fact]
    public void A_missing_singleton_is_created_and_only_a_manager_complains_of_it()
    {
        using var host = new TestHost();
        // The first read creates the instance and logs the type's name; the second finds it and
        // logs nothing more. Curves is created without a complaint.
        var first = LostManager.I;
        Assert.Same(first, LostManager.I);
        Assert.Same(Curves.I, Curves.I);
        Assert.Equal([nameof(LostManager)], host.Errors);

        // An instance added later takes over, and once it is destroyed the earlier one is found
        // again.
        var second = host.Stage.Add<LostManager>();
        Assert.Same(second, LostManager.I);
        second.DestroyNow();
        Assert.Same(first, LostManager.I);
    }

    /// <summary>
    /// The time counts only when all three of its parts are there, so "2024-3-5-9" keeps just the
    /// date. A part that is no number becomes 0, as the hour x does. Too few parts, or a value out
    /// of range such as year 0, month 13 or hour 25, give the earliest date.
    /// </summary>
    [Theory]
    [InlineData("2024-3-5-9-7-3", "2024-03-05 09:07:03")]
    [InlineData("2024-3-5", "2024-03-05")]
    [InlineData("2024-3-5-9", "2024-03-05")]
    [InlineData("2024-3-5-x-7-3", "2024-03-05 00:07:03")]
    [InlineData("", "0001-01-01")]
    [InlineData("2024-3", "0001-01-01")]
    [InlineData("0-3-5", "0001-01-01")]
    [InlineData("2024-13-5", "0001-01-01")]
    [InlineData("2024-3-5-25-0-0", "0001-01-01")]
    public void Stored_dates_are_read_leniently_and_written_back_whole(string text, string expected)
    {
        var date = GameUtil.StringToDateTime(text);
        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), date);
        Assert.Equal(date, GameUtil.StringToDateTime(GameUtil.DateTimeToString(date)));
    }

    [Fact]
    public void Colours_have_six_or_eight_digits()
    {
        using var host = new TestHost();
        Assert.Equal(new Color(1, 0, 0), GameUtil.HexToColor("#FF0000"));
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), GameUtil.HexToColor("FF000080"));
        // Three digits are refused with white and an error that leaves out the #. "GG0000" has a
        // valid length, so it gets as far as the parsing and throws.
        Assert.Equal(Color.White, GameUtil.HexToColor("#F00"));
        Assert.Equal(["Invalid hex length: F00"], host.Errors);
        Assert.Throws<FormatException>(() => GameUtil.HexToColor("GG0000"));
    }

    [Fact]
    public void Picks_follow_their_weights()
    {
        using var host = new TestHost();
        // All three come to the weights 1, 0, 3 for the results 0, 1, 2. In the second the factors
        // turn 2, 5, 2 into 1, 0, 3; the third returns the listed numbers themselves, not their
        // positions.
        Func<int>[] picks =
        [
            () => GameUtil.GetIndexByWeight([1, 0, 3]),
            () => GameUtil.GetIndexByWeight([2, 5, 2], [0.5f, 0, 1.5f]),
            () => GameUtil.GetNumByWeight([2, 1, 0], [3, 0, 1]),
        ];
        foreach (var pick in picks)
        {
            var counts = Enumerable.Range(0, 1000).CountBy(_ => pick()).ToDictionary();
            Assert.Equal([0, 2], counts.Keys.Order());
            // 2 is expected in three of four picks, about 750 of 1000. The standard deviation is
            // near 14, so a margin of 50 rarely fails by chance.
            Assert.InRange(counts[2], 700, 800);
        }
        // With no weights, or with lists of unequal length, the answer is -1.
        Assert.Equal(-1, GameUtil.GetIndexByWeight([]));
        Assert.Equal(-1, GameUtil.GetIndexByWeight([1, 2], [1]));
        Assert.Equal(-1, GameUtil.GetNumByWeight([1, 2], [1]));
    }

    /// <summary>
    /// The first device keeps level 5. A narrower screen or a slower processor lowers it to 3 or 2,
    /// and a very narrow screen or two cores to 0. The row that starts at 1 stays there, as the
    /// limit only lowers.
    /// </summary>
    [Theory]
    [InlineData(1080, 8, 2000, 5, 5)]
    [InlineData(960, 8, 2000, 5, 3)]
    [InlineData(1080, 8, 1300, 5, 2)]
    [InlineData(1080, 8, 1500, 1, 1)]
    [InlineData(640, 8, 2000, 5, 0)]
    [InlineData(1080, 2, 2000, 5, 0)]
    public void Quality_is_lowered_on_a_weak_device_and_never_raised(int width, int cores, int megahertz, int before, int after)
    {
        using var host = new TestHost();
        host.Hardware.Facts = new() { Resolution = new(width, 1920), ProcessorCount = cores, ProcessorMegahertz = megahertz };
        Quality.Level = before;
        Performance.SetQuality();
        Assert.Equal(after, Quality.Level);
    }

    /// <summary>
    /// Of 8 levels, half is 4, and the slower processor takes off one more, giving 3. With 3 levels
    /// the result is 0 and not 3 / 2 = 1, because so few count as too few to halve.
    /// </summary>
    [Theory]
    [InlineData(8, 1500, 4)]
    [InlineData(8, 1300, 3)]
    [InlineData(4, 1500, 2)]
    [InlineData(3, 1500, 0)]
    [InlineData(2, 1300, 0)]
    public void A_device_that_is_not_fast_gets_half_the_levels_or_the_lowest_if_there_are_few(
        int levels, int megahertz, int highest)
    {
        var device = new DeviceFacts { Resolution = new(960, 1920), ProcessorCount = 8, ProcessorMegahertz = megahertz };
        Assert.Equal(highest, Performance.HighestLevel(device, levels));
    }

    [Fact]
    public void Messages_are_delivered_three_to_a_frame()
    {
        using var host = new TestHost();
        var inbox = new Inbox();
        // Five messages take two frames, three and then two, and keep the order in which they were
        // queued.
        for (var key = 0; key < 5; key++)
            VessaSchedulerBehaviour.VessaMainScheduler.IntoMessageQueue(inbox, new Message(key, 0, Message.TypeNothing, null));
        host.Step();
        Assert.Equal([0, 1, 2], inbox);
        host.Step();
        Assert.Equal([0, 1, 2, 3, 4], inbox);
    }

    [Fact]
    public void A_message_gives_its_payload_only_as_what_it_is()
    {
        var text = new Message(1, 2, Message.TypeString, [.. "hi"u8]);
        var bytes = new Message(1, 2, Message.TypeBytes, [1, 255]);
        Assert.Equal("hi", text.CovertData<string>());
        Assert.Equal([1, 255], bytes.CovertData<byte[]>()!);
        // Asking for the wrong type names the message's real type code, while an unknown code such
        // as 9 fails with a text of its own.
        Assert.Equal("Input Type is error.type code: 1", Record.Exception(text.CovertData<byte[]>)?.Message);
        Assert.Equal("type error.type code: 9", Record.Exception((text with { DataType = 9 }).CovertData<string>)?.Message);
        Assert.Equal("""{ "Key": 1, "State": 2, "Type": 2, "RawData": "01-FF"}""", bytes.ToString());
        // A missing payload is written as a bare null, without the quotes that surround the bytes.
        Assert.EndsWith("\"RawData\": null}", (text with { RawData = null }).ToString());
    }

    private sealed class LostManager : MonoSingleton<LostManager>;

    private sealed class Inbox : List<int>, IMessageCallback
    {
        public void OnMessageReceived(Message message) => Add(message.Key);
    }
}
