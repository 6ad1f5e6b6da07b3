using System.Runtime.InteropServices;

namespace Skyvault.Desktop;

/// <summary>
/// ALSA, which the sound library tries on Linux, writes each complaint of a machine without a sound card to the terminal,
/// some eight lines at every start. The game says in its log once that it plays in silence; ALSA's lines would only alarm.
/// </summary>
internal static unsafe class QuietAlsa
{
    /// <summary>Call before the sound is opened. Elsewhere than on Linux, or without ALSA, it does nothing.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;

        // The library stays loaded: its handler is called for as long as the process runs.
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler takes a format and its arguments; the arguments past the format are never read here.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
