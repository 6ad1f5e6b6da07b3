/*
 * Builds the sky once and leaves the motion to looping clips, one for each cloud, whose speed
 * follows from the cloud's scale.
 */
namespace Skyvault.Game;

/// <summary>The sky behind every page, with clouds that drift across it: the nearer, the faster.</summary>
public sealed class LobbySky : Component
{
    private const float Span = 1040;
    private const float FullSizeSpeed = 14;

    protected override void OnBuild() => Object.Fill().With(
        Art("scenery/sky").Fill(),
        Cloud("scenery/cloud_3", 250, 330, scale: 0.9f, alpha: 0.4f),
        Cloud("scenery/cloud_3", -330, 90, scale: 0.8f, alpha: 0.35f),
        Cloud("scenery/cloud_2", -200, 400, scale: 0.7f, alpha: 0.3f),
        Cloud("scenery/cloud_2", -460, 230, scale: 1, alpha: 0.55f),
        Cloud("scenery/cloud_2", 120, 140, scale: 1.1f, alpha: 0.55f),
        Cloud("scenery/cloud_1", 260, 0, scale: 1.15f, alpha: 0.75f),
        Cloud("scenery/cloud_1", -280, -70, scale: 1.3f, alpha: 0.8f),
        Cloud("scenery/cloud_1", 0, -470, scale: 1.4f, alpha: 0.7f));

    private static Image Cloud(string sprite, float x, float y, float scale, float alpha)
    {
        var cloud = Art(sprite).At(x, y).Scaled(scale).Faded(alpha);
        // Speed is 14 times the scale squared, so a lap of 1040 takes about 74 seconds at scale 1
        // and 38 at 1.4. A cloud from x = 250 drifts to 520, wraps to -520 and is back at 250 when
        // the lap ends, so the loop joins up. Keep x at -520 or more, or the remainder turns
        // negative.
        var drift = new Clip("drift", Span / (FullSizeSpeed * scale * scale), loops: true)
            .Track(Curve.Linear, lap => cloud.At((x + Span / 2 + lap * Span) % Span - Span / 2, y));
        return cloud.Playing(drift);
    }
}
