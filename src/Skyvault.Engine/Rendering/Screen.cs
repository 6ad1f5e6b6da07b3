namespace Skyvault.Engine;

/// <summary>The design screen. Its pixels count from the top left, whatever the size of the window.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>Pixels in one world unit, as the camera stands by default.</summary>
    public const float PixelsPerUnit = 100;

    public static readonly Rect Bounds = new(0, 0, Width, Height);

    /// <summary>The part of the screen that nothing covers. A window has no notch, so it is all of it.</summary>
    public static Rect SafeArea { get; set; } = Bounds;
}
