/*
 * Puts text between colour tags, turning a Color into six hexadecimal digits without its alpha.
 */
namespace Skyvault.Game;

/// <summary>Wraps texts in colour markup.</summary>
public static class UETool
{
    /// <summary>
    /// Channels are cut, not rounded: 0.5 gives 127, written 7F.
    /// </summary>
    public static string ConvertToColorRichText(Color color, string str) =>
        ConvertToColorRichText($"#{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}", str);

    public static string ConvertToColorRichText(string color, string str) => $"<color={color}>{str}</color>";
}
