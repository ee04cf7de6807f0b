/*
 * Checks where the game clock takes its time from: an SNTP answer, the device's uptime or the
 * device's own clock. The network tests run loopback servers, name them to the host through
 * Asking, start the query and wait in AwaitNetwork for a result or a logged failure. The others
 * need no server: they store a record point, by a first Init or straight into Prefs, and check
 * what is made of it later.
 */
using TimeDefense;

namespace Askew.Tests.Core;

public class TrustedTimeTests
{
    /// <summary>
    /// SNTP counts fractions in units of 1/2^32 second, so half a second survives the trip exactly
    /// and the tests can compare for equality.
    /// </summary>
    private static readonly DateTimeOffset ServerTime = new(2024, 3, 7, 14, 5, 0, 500, TimeSpan.Zero);

    /// <summary>
    /// Each reply fails for its own reason: none at all, one byte short of 48, plain text, mode 3
    /// (a client's) in 0x1B, leap indicator 3 (not synchronised) in 0xDC, stratum 0 and 16 outside
    /// 1 to 15, and a good header with empty timestamps.
    /// </summary>
    public static TheoryData<byte[]?> UselessReplies =>
    [
        null,
        SntpServer.Reply(ServerTime)[..47],
        "This is forty-eight bytes of nothing but garbage"u8.ToArray(),
        [0x1B, .. SntpServer.Reply(ServerTime)[1..]],
        [0xDC, .. SntpServer.Reply(ServerTime)[1..]],
        [0x1C, 0, .. SntpServer.Reply(ServerTime)[2..]],
        [0x1C, 16, .. SntpServer.Reply(ServerTime)[2..]],
        [0x1C, 2, .. new byte[46]],
    ];

    [Theory]
    [InlineData(2024)]
    [InlineData(2040)]
    public void The_first_good_answer_sets_the_game_clock_in_the_local_zone(int year)
    {
        // The 32-bit seconds of SNTP wrap in 2036, so 2040 checks the era after the wrap.
        var time = ServerTime.AddYears(year - ServerTime.Year);
        using var silent = new SntpServer(() => null);
        using var garbled = new SntpServer(() => [1, 2, 3]);
        using var good = new SntpServer(time);
        using var host = new TestHost(Asking(silent, garbled, good));
        // At five hours behind UTC, 14:05 on the server must read 9:05 in the game.
        host.Clock.Now = host.Clock.Now.ToOffset(TimeSpan.FromHours(-5));

        TimeUtility.Init(useNetTime: true);
        host.AwaitNetwork(() => TimeSystem.GetOnlineTimeAlready);

        Assert.Equal(time.UtcDateTime, TimeUtility.NowUtc);
        Assert.Equal($"{year}-3-7-9-5-0", TimeUtility.DateTimeToString(TimeUtility.Now));
        // TickCount counts local seconds, hence the five hours taken off the Unix time.
        Assert.Equal(time.ToUnixTimeSeconds() - 5 * 3600, TimeUtility.TickCount);
        Assert.Equal([0x1B, .. new byte[47]], Assert.Single(good.Requests));
    }

    [Theory]
    [MemberData(nameof(UselessReplies))]
    public void Without_a_valid_reply_the_query_ends_and_the_game_clock_stays_at_the_minimum_date(byte[]? reply)
    {
        using var server = new SntpServer(() => reply);
        using var host = new TestHost(Asking(server));
        // Nothing arrives from a silent server, so the query ends by its time limit; a short one
        // keeps the test quick.
        if (reply is null)
            host.Options.Network.TimeLimit = TimeSpan.FromMilliseconds(50);

        TimeUtility.Init(useNetTime: true);
        host.AwaitNetwork(() => host.Logged.Exists(line => line.Message.Contains("未能获取时间")));

        Assert.Equal((DateTime.MinValue, 0), (TimeUtility.Now, TimeUtility.TickCount));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void In_the_game_network_time_follows_the_uptime_whatever_the_device_clock_does()
    {
        using var server = new SntpServer(ServerTime);
        using var game = TestGame.Start(Asking(server));
        game.AwaitNetwork(() => TimeSystem.GetOnlineTimeAlready);
        var before = TimeSystem.GetTime();

        // The device clock leaps three days while the uptime gains 90 seconds. Network time must
        // show the 90, plus the little that Run adds.
        game.Clock.Now += TimeSpan.FromDays(3);
        game.Clock.Uptime += TimeSpan.FromSeconds(90);
        game.Run(1.1f);
        Assert.InRange((TimeUtility.NowUtc - before).TotalSeconds, 90, 93);

        TimeSystem.ForbidCheck(true);
        Assert.Equal(game.Clock.Now.UtcDateTime, TimeSystem.GetTime());
        TimeSystem.ForbidCheck(false);
        Assert.InRange((TimeSystem.GetTime() - before).TotalSeconds, 90, 93);
    }

    /// <summary>
    /// Clock and uptime 30 or 59 seconds apart: the clock is believed. At 60 apart, either way, the
    /// uptime is. An uptime that went back by 1000 means a reboot and says nothing of the time
    /// passed, so the clock's 3700 counts.
    /// </summary>
    [Theory]
    [InlineData(100, 130, 130)]
    [InlineData(100, 159, 159)]
    [InlineData(100, 160, 100)]
    [InlineData(100, 40, 100)]
    [InlineData(5000, 90000, 5000)]
    [InlineData(-1000, 3700, 3700)]
    public void Across_a_restart_the_device_clock_is_believed_within_a_minute_of_the_uptime_or_after_a_reboot(
        int uptimePassed, int clockPassed, int believed)
    {
        using var host = new TestHost();
        var start = host.Clock.Now.UtcDateTime;
        // This first Init leaves the record point that the Init after the restart compares with,
        // so it must run before the clocks move.
        TimeUtility.Init(useNetTime: false);

        host.Clock.Uptime += TimeSpan.FromSeconds(uptimePassed);
        host.Clock.Now += TimeSpan.FromSeconds(clockPassed);
        host.Restart();
        TimeUtility.Init(useNetTime: false);
        host.Clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(start.AddSeconds(believed + 1), TimeSystem.GetTime());
    }

    /// <summary>
    /// The first value is no number; the second parses as a long but lies beyond the ticks a
    /// DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("9223372036854775807")]
    public void A_damaged_record_point_counts_as_none(string savedTime)
    {
        using var host = new TestHost();
        Prefs.SetString("LastTickTime_SaveKey", "10");
        Prefs.SetString("LastLocalTime_SaveKey", savedTime);

        Assert.Equal(host.Clock.Now.UtcDateTime, TimeSystem.GetTime());
    }

    /// <summary>The first host name in the settings does not resolve.</summary>
    private static HostOptions Asking(params SntpServer[] servers)
    {
        var network = new LoopbackNetwork();
        var names = servers.Select((_, i) => $"time{i}.test").ToList();
        // The servers are named in argument order, so time0.test is the first one passed in.
        foreach (var (name, server) in names.Zip(servers))
            network.AddHost(name, server.EndPoint);
        var settings = System.Text.Json.JsonSerializer.Serialize(new { timeServers = names.Prepend("unknown.test") });
        return new HostOptions { Network = network, Settings = settings };
    }
}
