/*
 * Declares the native SDL2 functions the window code needs and wraps those whose memory has to be
 * managed around the call. The static constructor runs before the first use of the class and
 * installs a resolver that maps the single library name in the declarations to the platform's
 * file. The clipboard, driver name, icon and message box have managed wrappers over private
 * imports; the other functions are called directly, with SDL's own return codes.
 */
using System.Runtime.InteropServices;

namespace Skyvault.Desktop;

/// <summary>The few calls into MonoGame's own copy of SDL for which MonoGame has no counterpart.</summary>
internal static unsafe partial class Sdl
{
    public const uint Video = 0x20;
    public const uint Minimised = 0x40;
    public const int FlashUntilFocused = 2;

    private const string Library = "SDL2";

    static Sdl()
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        // Returning 0 for another name leaves it to the runtime's usual search. An assembly takes
        // only one resolver, and setting a second throws.
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly, (name, assembly, paths) => name == Library ? NativeLibrary.Load(file, assembly, paths) : 0);
    }

    /// <summary>
    /// SDL owns this string, so it is copied and not freed. It is null while no video driver is
    /// started.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    public static string Clipboard
    {
        get
        {
            // SDL allocates the text for the caller, so it is copied first and then released with
            // SDL's own free, which matches the allocator. A null pointer becomes an empty string.
            var text = GetClipboardText();
            var copy = Marshal.PtrToStringUTF8(text);
            Free(text);
            return copy ?? "";
        }
        set => SetClipboardText(value);
    }

    private const uint ErrorBox = 0x10;

    /// <summary>A message box of the system's own, which needs neither a window of the game's nor a started SDL.</summary>
    public static void ShowError(string title, string message) => ShowSimpleMessageBox(ErrorBox, title, message, 0);

    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    /// <summary>
    /// Takes a bit mask of subsystems, such as Video, and returns 0 on success or a negative number
    /// on failure.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_Init")]
    public static partial int Init(uint systems);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out Area bounds);

    /// <summary>
    /// SDL calls the watch as an event is added to its queue, and the event pointer holds only
    /// during that call. The state comes back unchanged as the first argument.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watch, nint state);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DeleteEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watch, nint state);

    /// <summary>
    /// The result is a bit mask, to be tested with constants such as Minimised.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_FlashWindow")]
    public static partial int FlashWindow(nint window, int operation);

    [LibraryImport(Library, EntryPoint = "SDL_StartTextInput")]
    public static partial void StartTextInput();

    [LibraryImport(Library, EntryPoint = "SDL_StopTextInput")]
    public static partial void StopTextInput();

    [LibraryImport(Library, EntryPoint = "SDL_SetTextInputRect")]
    public static partial void SetTextInputRect(in Area area);

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    /// <summary>The pixels are red, green, blue and straight alpha, in that order of bytes.</summary>
    public static void SetWindowIcon(nint window, nint pixels, int side)
    {
        // The surface borrows the pixels, 32 bits each and side * 4 bytes to a row, so 512 for a
        // side of 128. The masks put red in the lowest byte, which is the first in memory on a
        // little-endian machine. SDL keeps its own copy of the icon, so the surface can be freed
        // at once, and the pixels stay the caller's to release.
        var surface = CreateSurface(pixels, side, side, 32, side * 4, 0xff, 0xff00, 0xff0000, 0xff000000);
        SetWindowIcon(window, surface);
        FreeSurface(surface);
    }

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static partial nint GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetClipboardText(string text);

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(nint memory);

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static partial nint CreateSurface(
        nint pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);

    /// <summary>
    /// Matches SDL's rectangle field for field, four 32-bit integers in this order, because native
    /// code reads and writes it by address.
    /// </summary>
    public readonly record struct Area(int X, int Y, int Width, int Height);
}
