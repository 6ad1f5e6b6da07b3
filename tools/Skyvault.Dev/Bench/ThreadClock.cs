using System.Runtime.InteropServices;

namespace Skyvault.Dev;

/// <summary>The processor time of the calling thread, which a busy machine distorts less than the clock. Linux only.</summary>
internal static class ThreadClock
{
    private const int ThreadTime = 3;

    public static double Milliseconds =>
        OperatingSystem.IsLinux() && clock_gettime(ThreadTime, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : 0;

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
