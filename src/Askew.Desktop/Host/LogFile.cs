using System.Globalization;

namespace Askew.Desktop;

/// <summary>Keeps the engine's log in log.txt. After one failed write it gives up, since that failure is logged too.</summary>
internal sealed class LogFile
{
    private const int MaxBytes = 256 * 1024;
    private const int MaxEntryLength = 8 * 1024;

    private bool _ready = true;

    public void Write(LogEntry entry)
    {
        if (!_ready)
            return;

        var time = Time.DeviceNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var text = $"{time} {entry.Level}: {entry.Message}\n{entry.StackTrace}".TrimEnd();
        _ready = false;
        _ready = Files.AppendLine($"{Files.DataDirectory}/log.txt", text[..Math.Min(text.Length, MaxEntryLength)], MaxBytes);
    }
}
