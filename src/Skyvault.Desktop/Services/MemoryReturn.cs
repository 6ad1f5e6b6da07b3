using System.Runtime.InteropServices;

namespace Skyvault.Desktop;

/// <summary>Hands unused memory back to the system, which neither the runtime nor the C library is quick to do.</summary>
internal static class MemoryReturn
{
    private static bool canTrim = OperatingSystem.IsLinux();

    /// <summary>Takes a frame or two, so it belongs behind a fade.</summary>
    public static void Run()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (canTrim)
            Task.Run(Trim);
    }

    private static void Trim()
    {
        try
        {
            malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            canTrim = false;
        }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint spare);
}
