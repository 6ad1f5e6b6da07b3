using System.Runtime.InteropServices;

namespace Skyvault.Desktop;

internal enum SdlEventType : uint
{
    KeyDown = 0x300,
    TextEditing = 0x302,
    TextInput = 0x303,
    MouseMotion = 0x400,
    MouseButtonDown = 0x401,
    MouseButtonUp = 0x402,
    MouseWheel = 0x403,
}

/// <summary>The fields that we read of SDL's event union; which of them hold depends on the type.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal struct SdlEvent
{
    [FieldOffset(0)] public SdlEventType Type;
    [FieldOffset(12)] public byte FirstTextByte;
    [FieldOffset(13)] public byte KeyRepeat;
    [FieldOffset(16)] public byte Button;
    [FieldOffset(16)] public int ScanCode;
    [FieldOffset(20)] public int KeyCode;
    [FieldOffset(24)] public ushort Modifiers;
    [FieldOffset(20)] public int X;
    [FieldOffset(24)] public int Y;
    [FieldOffset(32)] public float WheelNotches;
}
