/*
 * Registers one native callback with SDL and turns the raw events it brings into calls on the
 * engine's Input. The constructor passes a handle to this object as the callback's state, OnEvent
 * resolves that handle back to the object, and Post chooses the call by event type. Disposing ends
 * the registration, so the object has to live as long as input is wanted.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Skyvault.Desktop;

/// <summary>Hands SDL's events to the engine one by one. Polling the mouse would miss a click shorter than a frame.</summary>
internal sealed unsafe class InputWatch : IDisposable
{
    private const int LeftButton = 1;
    private const int EscapeKey = 27;
    private const int KeypadEnterScanCode = 88;
    private const int InsertScanCode = 73;
    private const int VScanCode = 25;
    private const int ShiftKeys = 0x0003;
    private const int ControlOrCommandKeys = 0x0cc0;
    private const int AltKeys = 0x0300;

    private readonly DesktopWindow window;
    /// <summary>
    /// A static callback cannot capture an object, so the handle carries it through native code and
    /// keeps it from being collected meanwhile.
    /// </summary>
    private GCHandle<InputWatch> self;

    public InputWatch(DesktopWindow window)
    {
        this.window = window;
        self = new GCHandle<InputWatch>(this);
        Sdl.AddEventWatch(&OnEvent, GCHandle<InputWatch>.ToIntPtr(self));
    }

    public void Dispose()
    {
        // SDL finds a watch by function and state together, so both must match the registration.
        // The handle goes last because the callback resolves it.
        Sdl.DeleteEventWatch(&OnEvent, GCHandle<InputWatch>.ToIntPtr(self));
        self.Dispose();
    }

    // SDL raises mouse and keyboard events while MonoGame pumps them, which is on the game's thread and between frames.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(nint state, SdlEvent* raised)
    {
        GCHandle<InputWatch>.FromIntPtr(state).Target.Post(raised);
        return 0;
    }

    private static Key? KeyOf(in SdlEvent press)
    {
        // A layout without Latin letters pastes with the key in V's place.
        var isV = press.KeyCode == 'v' || press.KeyCode > sbyte.MaxValue && press.ScanCode == VScanCode;
        var isShortcut = (press.Modifiers & ControlOrCommandKeys) != 0 && (press.Modifiers & AltKeys) == 0;
        if (isV && isShortcut || press.ScanCode == InsertScanCode && (press.Modifiers & ShiftKeys) != 0)
            return Key.Paste;
        if (press.KeyCode == '\b')
            return Key.Backspace;
        // Paste and Backspace are decided above this line and so repeat while held; Enter and
        // Escape count only on the first press.
        if (press.KeyRepeat != 0)
            return null;
        if (press.KeyCode == '\r' || press.ScanCode == KeypadEnterScanCode)
            return Key.Enter;
        return press.KeyCode == EscapeKey ? Key.Escape : null;
    }

    /// <summary>
    /// The text lies inside the event itself, ending in a zero byte, and is copied before SDL
    /// reuses the memory.
    /// </summary>
    private static string TextOf(SdlEvent* raised) => Marshal.PtrToStringUTF8((nint)(&raised->FirstTextByte)) ?? "";

    private void Post(SdlEvent* raised)
    {
        switch (raised->Type)
        {
            case SdlEventType.MouseMotion:
                Input.PostPointerMove(PositionOf(raised));
                break;
            // Presses on the bars around the picture are dropped, but moves and releases are
            // posted from anywhere, so a drag that ends there still ends.
            case SdlEventType.MouseButtonDown when raised->Button == LeftButton && Screen.Bounds.Contains(PositionOf(raised)):
                Input.PostPointerDown(PositionOf(raised));
                break;
            case SdlEventType.MouseButtonUp when raised->Button == LeftButton:
                Input.PostPointerUp(PositionOf(raised));
                break;
            case SdlEventType.MouseWheel:
                Input.PostWheel(raised->WheelNotches);
                break;
            case SdlEventType.KeyDown when KeyOf(*raised) is { } key:
                Input.PostKey(key);
                break;
            case SdlEventType.TextInput:
                Input.PostText(TextOf(raised));
                break;
            case SdlEventType.TextEditing:
                Input.PostComposition(TextOf(raised));
                break;
        }
    }

    private Vector2 PositionOf(SdlEvent* raised) => Letterbox.In(window.Size).ToDesign(new Vector2(raised->X, raised->Y));
}
