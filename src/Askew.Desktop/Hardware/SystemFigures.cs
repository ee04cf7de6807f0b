using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Askew.Game;

namespace Askew.Desktop;

/// <summary>What the system tells of the machine and SDL does not. Much of it is known on Linux only.</summary>
internal static class SystemFigures
{
    private const int UniqueIdBytes = 16;

    /// <summary>A line of the processor's description; null where there is none.</summary>
    public static string? ProcessorInfo(string key) =>
        Lines("/proc/cpuinfo").FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal))?.Split(':', 2)[^1].Trim();

    /// <summary>A number that the driver of the first graphics card publishes; 0 where there is none.</summary>
    public static long GraphicsCard(string attribute)
    {
        var text = Lines($"/sys/class/drm/card0/device/{attribute}").FirstOrDefault("");
        var (digits, style) = text is ['0', 'x', .. var hex] ? (hex, NumberStyles.HexNumber) : (text, NumberStyles.Integer);
        return long.TryParse(digits, style, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    /// <summary>The machine's own id is meant to stay private, so this is only derived from it.</summary>
    public static string UniqueId()
    {
        var machine = Encoding.UTF8.GetBytes(Lines("/etc/machine-id").FirstOrDefault(Environment.MachineName));
        return Convert.ToHexStringLower(HMACSHA256.HashData(machine, Encoding.UTF8.GetBytes(GameInfo.Title)), 0, UniqueIdBytes);
    }

    /// <inheritdoc cref="IDevice.MeasureProcessorTime"/>
    public static TimeSpan ProcessorTime() => Process.GetProcesses().Aggregate(TimeSpan.Zero, (sum, next) => sum + TimeOf(next));

    private static TimeSpan TimeOf(Process process)
    {
        using (process)
        {
            try
            {
                return process.TotalProcessorTime;
            }
            catch (Exception error) when (error is InvalidOperationException or Win32Exception)
            {
                // It has ended since it was listed, or it is not ours to ask.
                return TimeSpan.Zero;
            }
        }
    }

    private static string[] Lines(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
