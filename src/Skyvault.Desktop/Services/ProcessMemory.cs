using System.Runtime.InteropServices;

namespace Skyvault.Desktop;

/// <summary>Hands unused memory back to the system, which neither the runtime nor the C library is quick to do.</summary>
public static class ProcessMemory
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    private static readonly bool HasGnuAllocator = OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "malloc_trim", out _);

    /// <summary>
    /// Left to itself, the allocator comes to put textures and music among small things, where they leave holes.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!HasGnuAllocator)
            return;
        mallopt(MapThreshold, 1 << 20);
        mallopt(TrimThreshold, 4 << 20);
    }

    /// <summary>
    /// Takes a frame or two, so it belongs behind a fade. It holds up every thread of the game's, the sound's too: see
    /// <see cref="AudioDevice.FillAhead"/>.
    /// </summary>
    public static void ReturnUnused()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (HasGnuAllocator)
            Task.Run(() => malloc_trim(0));
    }

    [DllImport("libc")]
    private static extern int mallopt(int option, int value);

    [DllImport("libc")]
    private static extern int malloc_trim(nuint spare);
}
