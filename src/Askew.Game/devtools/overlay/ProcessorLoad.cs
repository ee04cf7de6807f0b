using System.Globalization;

namespace Askew.Game;

/// <summary>Samples the load of the whole machine, on a thread of its own since listing the processes is slow.</summary>
internal sealed class ProcessorLoad : IDisposable
{
    private readonly ManualResetEventSlim _stop = new();
    private readonly Thread _cpuThread;
    private volatile float _cpuUsage;
    private float _lasCpuUsage;

    /// <param name="interval">Seconds between two samples.</param>
    /// <param name="processorCount">The cores that make a load of 100%.</param>
    public ProcessorLoad(float interval, int processorCount)
    {
        _cpuThread = new Thread(() => Log.Guard(() => Sample(interval, processorCount)))
        {
            Name = "Processor load",
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        };
        _cpuThread.Start();
    }

    /// <summary>Such as "12.5% CPU"; empty until there has been a sample that makes sense.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Takes over the latest sample. The first counts from when the processes began, and so is out of range.</summary>
    /// <returns>Whether <see cref="Text"/> was written anew.</returns>
    public bool Poll()
    {
        var usage = _cpuUsage;
        if (usage is not (>= 0 and <= 100) || FloatCompare.NearlyEqual(usage, _lasCpuUsage))
            return false;
        (_lasCpuUsage, Text) = (usage, string.Create(CultureInfo.InvariantCulture, $"{usage:F1}% CPU"));
        return true;
    }

    /// <summary>Returns once the thread has ended, which is at once unless it is in the middle of a sample.</summary>
    public void Dispose()
    {
        _stop.Set();
        _cpuThread.Join();
        _stop.Dispose();
    }

    private void Sample(float interval, int processorCount)
    {
        var previous = TimeSpan.Zero;
        do
        {
            var total = Profiler.MeasureProcessorTime();
            _cpuUsage = (float)(total - previous).TotalSeconds * 100 / interval / processorCount;
            previous = total;
        }
        while (!_stop.Wait((int)MathF.Round(interval * 1000)));
    }
}
