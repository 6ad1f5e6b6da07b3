/*
 * Draws one fixed canvas that puts the renderer's harder cases side by side, with no game behind
 * it. Picture and Text make the nodes, and the chained calls give each its size, place and effect.
 */
namespace Skyvault.Dev;

/// <summary>What a renderer can get wrong: seams, edges, clipping, added light, and pictures far from their own size.</summary>
internal sealed class RendererShots : Shots
{
    public RendererShots()
    {
        BareShot("renderer", host =>
        {
            // The window has a fractional size and position, so its edges fall between pixels. The
            // same boss is drawn at 0.3, at 1 and at 2.5 with a negative width, which mirrors it.
            // The well is 200 high, so it ends 100 below its centre, and the text at -85 crosses
            // that edge as well as the sides.
            Make<Canvas>().With(
                Picture("themes/forest_pvp"),
                Picture("ui/window").Sized(641.3f, 420.7f).At(0.4f, 390),
                Picture("ui/button_gold").Sized(301, 89).At(-150, 260).Faded(0.5f),
                Picture("ui/button_green").Sized(240, 88).At(160, 260).Rotated(7),
                Text("Skyvault 0123456789", 56).At(0, 530),
                Text("The quick brown fox, 17 px", 17).At(0, 470),
                Text("하늘 금고 · 空の宝物庫 · 天空宝库", 34).At(0, 410),
                Text("Red, <color=#ffe066>gold</color> and scaled", 17).Scaled(2).At(0, 350),
                Picture("enemies/forest_boss").Scaled(0.3f).At(-290, 60),
                Picture("enemies/forest_boss").At(-190, 60),
                Picture("enemies/forest_boss").Scaled(-2.5f, 2.5f).At(30, 30),
                Picture("ui/glow").Tinted(Color.Hex(0xff6020)).Additive().At(240, 60),
                Picture("ui/well").Sized(400, 200).At(0, -300).Clipped().With(
                    Picture("brand/logo").Rotated(20),
                    Text("Clipped at both of its ends", 44).At(0, -85))).Object.Spawn();
            // Nothing here is animated, so a single step will do.
            host.Step();
        });
    }

    private static Image Picture(string name) => Make(new Image { Sprite = Sprites.Get(name) });

    private static Label Text(string text, float size) =>
        Make(new Label { Text = text, FontSize = size, OutlineColor = Color.Hex(0x1d2145) });
}
