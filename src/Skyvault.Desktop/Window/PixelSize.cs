/*
 * Pairs a width and a height in display pixels, and reads such a pair from text within fixed
 * limits.
 */
namespace Skyvault.Desktop;

/// <summary>The size of a window or a picture in the display's own pixels.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    public static readonly PixelSize Design = new(Screen.Width, Screen.Height);
    public static readonly PixelSize SmallestWindow = new(180, 320);

    private const int LongestSide = 8192;

    /// <summary>
    /// Both limits are inclusive and exactly two parts are needed: 180x320 passes, while 179x320,
    /// 800 and 800x600x2 all throw.
    /// </summary>
    public static PixelSize Parse(string text) =>
        text.Split('x', 'X') is [var across, var down]
        && int.TryParse(across, out var width) && width >= SmallestWindow.Width && width <= LongestSide
        && int.TryParse(down, out var height) && height >= SmallestWindow.Height && height <= LongestSide
            ? new PixelSize(width, height)
            : throw new StartupException($"'{text}' is not a size from {SmallestWindow} to {LongestSide}x{LongestSide}.");

    public override string ToString() => $"{Width}x{Height}";
}
