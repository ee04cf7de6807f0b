namespace Askew.Engine;

/// <summary>The program's memory at one moment, in bytes.</summary>
/// <param name="Reserved">All that the system holds in memory for it.</param>
/// <param name="HeapSize">The part of that which the garbage collector has taken.</param>
/// <param name="HeapUsed">The part of the heap that holds objects.</param>
public readonly record struct MemoryFigures(long Reserved, long HeapSize, long HeapUsed)
{
    public long UnusedReserved => HeapSize - HeapUsed;

    public long Allocated => Reserved - UnusedReserved;
}

/// <summary>Measures what the program costs the machine.</summary>
public static class Profiler
{
    public static MemoryFigures MeasureMemory()
    {
        // The collector tells its size only as of its last run, and the heap may have grown since.
        var used = GC.GetTotalMemory(forceFullCollection: false);
        var heap = Math.Max(used, GC.GetGCMemoryInfo().TotalCommittedBytes);
        return new MemoryFigures(Math.Max(heap, Environment.WorkingSet), heap, used);
    }

    /// <inheritdoc cref="IDevice.MeasureProcessorTime"/>
    public static TimeSpan MeasureProcessorTime() => Runtime.Current.Machine.Device.MeasureProcessorTime();
}
