using System.Globalization;
using TimeDefense;

namespace Askew.Game;

/// <summary>
/// The clock that game rules read. It shows trusted network time only, as of its last refresh; until there is any it
/// stays at the minimum date. Also dates and time stamps in the key-value store.
/// </summary>
public static class TimeUtility
{
    /// <summary>The calls of <see cref="UpdateSecond"/> between two full refreshes.</summary>
    public const int MaxCount = 30;

    /// <summary>In the device's time zone.</summary>
    public static DateTime Now { get => State.Now; set => State.Now = value; }

    public static DateTime NowUtc { get => State.NowUtc; set => State.NowUtc = value; }

    /// <summary>Milliseconds from 1970 to <see cref="Now"/>: counted on local time, so not a Unix time.</summary>
    public static long TickCountms { get => State.TickCountms; set => State.TickCountms = value; }

    public static long TickCount => TickCountms / 1000;

    private static Clock State => Runtime.State<Clock>();

    public static void Init(bool useNetTime)
    {
        TimeSystem.EnableLog = true;
        TimeSystem.Init(useNetTime);
    }

    public static void UpdateTime()
    {
        NowUtc = TimeSystem.GetTime();
        Now = TimeSystem.ToLocal(NowUtc);
        TickCountms = (long)(Now - DateTime.UnixEpoch).TotalMilliseconds;
        if (Debuger.EnableLog)
            Debuger.LogC($"【当前游戏时间】:utc:{NowUtc}  local:{Now}  是否关闭了检测:{TimeSystem.IsForbidCheck}");
    }

    /// <summary>Moves the clock on by a second without asking for the trusted time, except every so often.</summary>
    public static void UpdateSecond()
    {
        if (State.UpdateCount++ >= MaxCount)
        {
            State.UpdateCount = 0;
            UpdateTime();
            return;
        }
        (NowUtc, Now) = (NowUtc.AddSeconds(1), Now.AddSeconds(1));
        TickCountms += 1000;
    }

    /// <summary>Unix seconds by the device's own clock, which the player can set.</summary>
    public static long GetCurrentTimestamp() => Time.DeviceNow.ToUnixTimeSeconds();

    /// <summary>Unix milliseconds by the device's own clock.</summary>
    public static long GetCurTimeM() => (long)Math.Round((Time.DeviceNow - DateTimeOffset.UnixEpoch).TotalMilliseconds);

    public static DateTime GetDateTimeByStamp(long stamp) => DateTime.UnixEpoch.AddSeconds(stamp);

    public static string DateTimeToString(DateTime time) => DateText.Write(time);

    /// <inheritdoc cref="DateText.Read"/>
    public static DateTime StringToDateTime(string text) => DateText.Read(text);

    public static void SaveDatetime(string tag, DateTime time) => Prefs.SetString(tag, DateTimeToString(time));

    public static void SaveDatetime(string tag) => SaveDatetime(tag, Now);

    public static DateTime LoadDatetime(string tag) => StringToDateTime(Prefs.GetString(tag));

    public static void SaveTimestamp(string tag, long timestamp) =>
        Prefs.SetString(tag, timestamp.ToString(CultureInfo.InvariantCulture));

    public static void SaveTimestamp(string tag) => SaveTimestamp(tag, GetCurrentTimestamp());

    /// <summary>0 when absent or not a number.</summary>
    public static long LoadTimestamp(string tag) =>
        long.TryParse(Prefs.GetString(tag), CultureInfo.InvariantCulture, out var timestamp) ? timestamp : 0;

    public static IEnumerator<Wait> WaitCallback(float sec, Action? callback)
    {
        yield return Wait.Seconds(sec);
        callback?.Invoke();
    }

    private sealed class Clock
    {
        public DateTime Now { get; set; }
        public DateTime NowUtc { get; set; }
        public long TickCountms { get; set; }
        public int UpdateCount { get; set; }
    }
}
