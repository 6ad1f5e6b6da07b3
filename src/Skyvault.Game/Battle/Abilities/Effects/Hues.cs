/*
 * Gives the battle effects one shared palette, built once when the class is first used. Each value
 * is written as two hex digits each for red, green and blue, so 0xff6a2b is 255, 106 and 43.
 * Callers that need transparency derive it from these with WithAlpha.
 */
namespace Skyvault.Game;

/// <summary>The colours of the effects, strong enough to stand out on sand, snow and the dark boards.</summary>
public static class Hues
{
    public static readonly Color White = Color.White;
    public static readonly Color Flame = Color.Hex(0xff6a2b);
    public static readonly Color Amber = Color.Hex(0xffab24);
    public static readonly Color Gold = Color.Hex(0xffe14d);
    public static readonly Color Lime = Color.Hex(0xa6e82e);
    public static readonly Color Leaf = Color.Hex(0x3fb548);
    public static readonly Color Mint = Color.Hex(0x3fdcb0);
    public static readonly Color Frost = Color.Hex(0x8fe6ff);
    public static readonly Color Water = Color.Hex(0x3d9bff);
    public static readonly Color Violet = Color.Hex(0xb267ff);
    public static readonly Color Night = Color.Hex(0x45287d);
    public static readonly Color Pink = Color.Hex(0xff6fb5);
    public static readonly Color Blood = Color.Hex(0xe8334a);
    public static readonly Color Steel = Color.Hex(0xc4cde8);
    public static readonly Color Smoke = Color.Hex(0x565a7c);
    public static readonly Color Earth = Color.Hex(0x9a6238);
    /// <summary>
    /// Must stay below the colours it lists: static fields are initialised in textual order, and
    /// one declared later would still hold its default here.
    /// </summary>
    public static readonly Color[] Rainbow = [Blood, Amber, Gold, Leaf, Water, Violet];
}
