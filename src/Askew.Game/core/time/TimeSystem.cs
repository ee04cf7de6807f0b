namespace TimeDefense;

/// <summary>
/// A UTC time that the player cannot move by setting the device's clock. Network time, once there is any, is carried
/// forward by the uptime. Until then the device's clock is checked against a saved record point: an uptime and a
/// trusted time taken together, renewed at every evaluation.
/// </summary>
public static class TimeSystem
{
    private const string UptimeKey = "LastTickTime_SaveKey";
    private const string TimeKey = "LastLocalTime_SaveKey";
    private const int LogLevel = 2;

    /// <summary>Seconds of disagreement with the uptime from which the device's clock counts as moved.</summary>
    private const int DriftLimit = 60;

    /// <summary>Seconds of uptime between two starts from which the second counts as long after the first.</summary>
    private const int LongAbsence = 900;

    /// <summary>A saved count of seconds beyond this, some 3000 years, is damage and would overflow a date.</summary>
    private const long LargestRecord = 100_000_000_000;

    public static readonly DateTime MinTime = DateTime.UnixEpoch;

    private static readonly TimeSpan QueryTimeout = TimeSpan.FromSeconds(3);

    /// <summary>What an evaluation was based on.</summary>
    public enum ActionType
    {
        Online = 0,

        /// <summary>The device's clock, found consistent.</summary>
        OffLine = 1,

        /// <summary>The device's clock, found moved and corrected.</summary>
        Cheat = 2,
    }

    public static bool EnableLog { get => State.EnableLog; set => State.EnableLog = value; }

    /// <summary>When set, every evaluation without network time asks the servers again.</summary>
    public static bool NeedRecheckNetTime { get => State.NeedRecheckNetTime; set => State.NeedRecheckNetTime = value; }

    public static bool GetOnlineTimeAlready => State.OnlineTime is not null;

    public static bool IsForbidCheck => State.ForbidCheck;

    /// <summary>The uptime in milliseconds.</summary>
    public static long TickCountMs
    {
        get
        {
            ShowDebug("直接调用 安卓端 开机时间");
            return (long)Time.Uptime.TotalMilliseconds;
        }
    }

    /// <summary>The uptime in whole seconds.</summary>
    public static long TickCount => TickCountMs / 1000;

    private static Status State => Runtime.State<Status>();

    public static void Init(bool useNetTime)
    {
        var uptime = TickCount;
        var lastUptime = GetSavedTime(UptimeKey) ?? uptime;
        var time = GetTimeTick(GetTime());
        var lastTime = GetSavedTime(TimeKey) ?? time;
        var (uptimeSpan, timeSpan) = (uptime - lastUptime, time - lastTime);
        var drift = Math.Abs(timeSpan - uptimeSpan);
        if (uptimeSpan >= LongAbsence)
        {
            SaveRecord(uptime, time);
            ShowDebug($"两次启动距离太久:{uptimeSpan}");
        }
        else
        {
            ShowDebug($"lastTickTimeSpan:{uptimeSpan},lastLocalTimeSpan={timeSpan}");
            if (drift < DriftLimit)
                SaveRecord(uptime, time);
            ShowDebug(drift < DriftLimit ? $"时间可靠，刷新时间记录点:{drift}" : $"时间不可靠，不刷新时间记录点:{drift}");
        }
        ShowDebug($"tickTime={uptime},lastTickTime={lastUptime},localTime={time},lastLocalTime={lastTime}");
        if (useNetTime)
            SetOnlineTime();
    }

    /// <summary>The trusted time, in UTC.</summary>
    public static DateTime GetTime()
    {
        if (IsForbidCheck)
            return Time.DeviceNow.UtcDateTime;

        var uptime = TickCount;
        var elapsed = uptime - (GetSavedTime(UptimeKey) ?? uptime);
        var (time, basis) = State.OnlineTime is { } online
            ? (online.AddSeconds(elapsed), ActionType.Online)
            : CheckDeviceClock(elapsed);
        if (basis == ActionType.Online)
            State.OnlineTime = time;
        SaveRecord(uptime, GetTimeTick(time));
        State.Listeners[(int)basis]?.Invoke();
        if (basis != ActionType.Online && NeedRecheckNetTime)
            SetOnlineTime();
        return time;
    }

    public static DateTime GetLoacalTime() => ToLocal(GetTime());

    /// <summary>For developers: while forbidden, the device's clock is taken as it is and nothing is recorded.</summary>
    public static void ForbidCheck(bool forbid) => State.ForbidCheck = forbid;

    /// <summary>Sets who is told after each evaluation, by its <see cref="ActionType"/>.</summary>
    public static void Regist(Action? online, Action? offline, Action? cheat) => State.Listeners = [online, offline, cheat];

    public static void DeregistAll() => Regist(null, null, null);

    public static void OnApplicationQuit()
    {
        var time = GetTimeTick(GetTime());
        SaveRecord(TickCount, time);
        ShowDebug("离开游戏保存最后记录的时间");
    }

    internal static DateTime ToLocal(DateTime utc) => DateTime.SpecifyKind(utc + Time.DeviceNow.Offset, DateTimeKind.Unspecified);

    internal static void ShowDebug(string text)
    {
        if (EnableLog)
            Debuger.LogC($"TCD:{text}", LogLevel);
    }

    private static (DateTime, ActionType) CheckDeviceClock(long elapsed)
    {
        var now = Time.DeviceNow.UtcDateTime;

        // After a reboot, or without a record, there is nothing to check against.
        if (elapsed <= 0 || GetSavedTime(TimeKey) is not { } recorded)
            return (now, ActionType.OffLine);

        var drift = GetTimeTick(now) - recorded - elapsed;
        if (Math.Abs(drift) < DriftLimit)
        {
            ShowDebug($"时间可靠，刷新时间记录点:{Math.Abs(drift)}");
            return (now, ActionType.OffLine);
        }
        ShowDebug($"时间不可靠:{Math.Abs(drift)}");
        return (now.AddSeconds(-drift), ActionType.Cheat);
    }

    private static void SetOnlineTime() => _ = MutipleNptGetTime();

    private static async Task MutipleNptGetTime()
    {
        try
        {
            var servers = Settings.Get("timeServers", json => json.AsList(host => host.AsString()), []);
            SetOnlineTime(await Sntp.GetFirstAvailableTimestampAsync(servers, QueryTimeout, QueryTimeout));
        }
        catch (Exception error)
        {
            ShowDebug($"Error:未能获取时间: {error.Message}");
        }
    }

    private static void SetOnlineTime(DateTimeOffset time)
    {
        if (GetOnlineTimeAlready)
            return;
        State.OnlineTime = time.UtcDateTime;
        SaveRecord(TickCount, GetTimeTick(time.UtcDateTime));
        ShowDebug($"Final:获取到的全球时间是: {time}");
        TimeUtility.UpdateTime();
        EnableLog = false;
    }

    private static long GetTimeTick(DateTime time) => (long)Math.Round((time - MinTime).TotalSeconds);

    private static long? GetSavedTime(string key) =>
        TimeUtility.LoadTimestamp(key) is var saved and > 0 and < LargestRecord ? saved : null;

    private static void SaveRecord(long uptime, long time)
    {
        TimeUtility.SaveTimestamp(UptimeKey, uptime);
        TimeUtility.SaveTimestamp(TimeKey, time);
    }

    private sealed class Status
    {
        public bool EnableLog { get; set; } = true;
        public bool NeedRecheckNetTime { get; set; }
        public bool ForbidCheck { get; set; }

        /// <summary>The network time as of the last evaluation; null until a server has answered.</summary>
        public DateTime? OnlineTime { get; set; }

        public Action?[] Listeners { get; set; } = [null, null, null];
    }
}
