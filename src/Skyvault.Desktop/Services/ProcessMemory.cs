using System.Runtime.InteropServices;

namespace Skyvault.Desktop;

/// <summary>Hands unused memory back to the system, which neither the runtime nor the C library is quick to do.</summary>
public static class ProcessMemory
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int ArenaLimit = -8;

    /// <summary>
    /// The allocator would give each thread that draws a picture a heap of its own, up to eight for each processor, and
    /// each would keep what its pictures freed.
    /// </summary>
    private const int Arenas = 2;

    private static readonly bool HasGnuAllocator = OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "malloc_trim", out _);

    /// <summary>
    /// Left to itself, the allocator comes to put textures and pictures among small things, where they leave holes, and
    /// spreads the rest over as many heaps as there are threads. First thing in the process, before those threads start.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!HasGnuAllocator)
            return;
        mallopt(MapThreshold, 1 << 20);
        mallopt(TrimThreshold, 4 << 20);
        mallopt(ArenaLimit, Arenas);
    }

    /// <summary>
    /// Takes a frame or two, so it belongs behind a fade. It holds up every thread of the game's, the sound's too: see
    /// <see cref="AudioDevice.FillAhead"/>.
    /// </summary>
    public static void ReturnUnused()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ReturnFreed();
    }

    /// <summary>Hands back, in the background, what the allocator's heaps hold free.</summary>
    public static void ReturnFreed()
    {
        if (HasGnuAllocator)
            Task.Run(() => malloc_trim(0));
    }

    [DllImport("libc")]
    private static extern int mallopt(int option, int value);

    [DllImport("libc")]
    private static extern int malloc_trim(nuint spare);
}
