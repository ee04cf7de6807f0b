/*
 * Reads uptime from libc's clock_gettime or, on Windows or when that call fails, from Stopwatch,
 * and calendar time from the system.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Askew.Desktop;

/// <summary>The machine's own clocks. Uptime includes the time it spent asleep, since the calendar is reckoned from it.</summary>
internal sealed partial class SystemClock : IClock
{
    private const int LinuxBootClock = 7;
    private const int MacMonotonicClock = 6;

    public TimeSpan Uptime
    {
        get
        {
            var clock = OperatingSystem.IsLinux() ? LinuxBootClock : MacMonotonicClock;
            // The Windows test comes first, so libc is not called there.
            if (OperatingSystem.IsWindows() || ReadClock(clock, out var time) != 0)
                return Stopwatch.GetElapsedTime(0);
            // Ticks are 100 ns long: 2 s and 500 ns give 20,000,005 ticks.
            return new TimeSpan(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / TimeSpan.NanosecondsPerTick);
        }
    }

    public DateTimeOffset Now => DateTimeOffset.Now;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
}
