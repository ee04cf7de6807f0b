using System.Runtime.InteropServices;

namespace Askew.Desktop;

/// <summary>The C library's heap, which holds the pictures and all that the graphics driver keeps.</summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1, MapThreshold = -3, ArenaLimit = -8;
    private const int LargeBlock = 256 * 1024;

    /// <summary>
    /// Heaps for threads that allocate at once. glibc makes up to eight for each core, one for each thread that decoded
    /// a picture or drew a part of a frame, and each keeps what it once held.
    /// </summary>
    private const int Arenas = 2;

    /// <summary>A software driver takes and frees tens of megabytes in each frame; giving those back would triple its cost.</summary>
    private const int SpareBytes = 64 * 1024 * 1024;

    /// <summary>
    /// How often the free pages between blocks in use go back to the system. What a level's loading or a picture's
    /// decoding took and let go of lies there, under blocks still held, where the spare at the top never reaches it.
    /// </summary>
    private static readonly TimeSpan FreePagesEvery = TimeSpan.FromSeconds(1);

    private static int s_returning;

    /// <summary>
    /// Has large blocks go back to the system when they are freed, and free pages once a second. Left alone, glibc stops
    /// returning large blocks at the first one, and every thread that has decoded a picture keeps its memory for good.
    /// Once for the process; a second call changes nothing.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.RuntimeIdentifier.Contains("musl", StringComparison.Ordinal)
            || Interlocked.Exchange(ref s_returning, 1) == 1)
            return;
        _ = SetOption(MapThreshold, LargeBlock);
        _ = SetOption(TrimThreshold, SpareBytes);
        _ = SetOption(ArenaLimit, Arenas);
        new Thread(ReturnFreePages) { IsBackground = true, Name = "Heap trimmer", Priority = ThreadPriority.BelowNormal }.Start();
    }

    private static void ReturnFreePages()
    {
        while (true)
        {
            Thread.Sleep(FreePagesEvery);
            _ = Trim(SpareBytes);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    /// <summary>Gives back every free page of every heap, keeping that much spare at the top of the main one.</summary>
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint topSpare);
}
