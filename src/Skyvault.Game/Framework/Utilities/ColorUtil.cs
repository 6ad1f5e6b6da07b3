/*
 * Maps card grades 1 to 4 and chest ids 80001 to 80007 to fixed colours through two independent
 * lookups that keep no state. Any other number gives white, so an unknown grade or chest never
 * throws.
 */
namespace Skyvault.Game;

/// <summary>The colours that stand for card grades and chests.</summary>
public static class ColorUtil
{
    public static Color GetGradeColor(int grade) => grade switch
    {
        1 => Color.Hex(0x48affe),
        2 => Color.Hex(0xcc5fff),
        3 => Color.Hex(0xff6060),
        4 => Color.Hex(0xfdb53e),
        _ => Color.White,
    };

    public static Color GetChestColor(int id) => id switch
    {
        80001 => Color.Hex(0xc7c7c7),
        80002 => Color.Hex(0xa05b32),
        80003 => Color.Hex(0x48affe),
        80004 => Color.Hex(0xdda43e),
        80005 => Color.Hex(0x0174ff),
        80006 => Color.Hex(0x9b4be0),
        80007 => Color.Hex(0xff0000),
        _ => Color.White,
    };
}
