namespace Skyvault.Game;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x1d2145);
    public static readonly Color Dimmer = Color.Hex(0x0b0d22);
    public static readonly Color RunningText = Color.Hex(0xdfe5ff);
    public static readonly Color MutedText = Color.Hex(0xa9b4f2);
    public static readonly Color Gold = Color.Hex(0xffd95e);
    public static readonly Color Green = Color.Hex(0xa5f56e);
    public static readonly Color Blue = Color.Hex(0x8fdcff);
    public static readonly Color Red = Color.Hex(0xff8a7a);
    public static readonly Color Purple = Color.Hex(0xe3a2ff);
    public static readonly Color Glow = Color.Hex(0xfff6b8);
}

/// <summary>What a control's colour says: the main action, confirm or buy, neutral, danger, special, unavailable.</summary>
public enum Tone
{
    Gold,
    Green,
    Blue,
    Red,
    Purple,
    Grey,
}
