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
    /// Has large blocks go back to the system when they are freed. Left alone, glibc stops doing so at the first one,
    /// and every thread that has decoded a picture keeps its memory for good.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.RuntimeIdentifier.Contains("musl", StringComparison.Ordinal))
            return;
        _ = SetOption(MapThreshold, LargeBlock);
        _ = SetOption(TrimThreshold, SpareBytes);
        _ = SetOption(ArenaLimit, Arenas);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
