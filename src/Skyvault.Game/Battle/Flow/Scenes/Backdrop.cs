/*
 * Build assembles one group for the background layer out of a painting, one or two portals and a
 * drifting particle stream. It takes the portal places from the mode's BattleGeometry and hands
 * the theme's type to Weather, whose choice of sprite and numbers Drift turns into an emitter.
 * PaintingOf is public because BattlePictures asks it for the same picture name ahead of the
 * scene. No state is kept between calls.
 */
namespace Skyvault.Game;

/// <summary>The ground of a battle: the theme's painting, the portals that the enemies come out of, and its weather.</summary>
public static class Backdrop
{
    private const float WeatherSeconds = 9;

    public static INode Build(BattleTheme theme, GameModeType mode)
    {
        // The loop's first way point places the own portal, and Reflect places its counterpart: in
        // a duel (-2.75, -3.71) becomes about (2.75, 5.02).
        var geometry = BattleGeometry.For(mode);
        return Group(
            Art(PaintingOf(theme, mode)),
            Portal().At(geometry.WayPoints[0]),
            theme.IsChallenge ? null : Portal().At(geometry.Reflect(geometry.WayPoints[0])),
            Weather(theme.Type)
        ).Named("Backdrop").Sorted(Layers.Background);
    }

    /// <summary>
    /// A challenge theme wins over the mode, so the sky art gives themes/sky_challenge even for
    /// PARTY; TUTORIAL falls through to pvp.
    /// </summary>
    public static string PaintingOf(BattleTheme theme, GameModeType mode) =>
        $"themes/{theme.Art}_{(theme.IsChallenge ? "challenge" : mode == GameModeType.PARTY ? "party" : "pvp")}";

    private static SceneObject Portal()
    {
        var swirl = Art("themes/portal_swirl");
        return Group(
            Art("themes/portal"),
            swirl.Having(new Animator(new Clip("turn", 2, loops: true).Rotate(swirl, Curve.Through(0, -360)))),
            Fx.Stream("spark", Hues.Violet, rate: 4, size: 14, spread: 44));
    }

    // Under the boards and the enemies, and sparse: it must never be mistaken for an ability.
    private static ParticleEmitter Weather(ThemeType theme) => theme switch
    {
        ThemeType.FOREST =>
            Drift("fx/leaf", Color.Hex(0xd7f56b, 0.8f), rate: 1.6f, size: (14, 22), heading: (290, 320), spin: 90),
        ThemeType.DESERT =>
            Drift("fx/streak", Color.Hex(0xfff3d1, 0.5f), rate: 2.5f, size: (40, 80), heading: (-4, 4), speed: 90),
        ThemeType.BEACH => Drift("fx/bubble", Color.White.WithAlpha(0.6f), rate: 2, size: (10, 22), heading: (75, 105)),
        ThemeType.FROZEN => Drift("fx/snowflake", Color.White, rate: 7, size: (8, 18), heading: (245, 275), spin: 50),
        ThemeType.CASTLE => Drift("fx/glow", Hues.Amber, rate: 5, size: (10, 20), heading: (70, 110)),
        _ => Drift("scenery/cloud_2", Color.White.WithAlpha(0.35f), rate: 0.5f, size: (110, 200), heading: 0, speed: 18),
    };

    /// <summary>
    /// Speed and spin are widened into ranges: the default speed of 36 runs from 21.6 to 50.4, and
    /// a spin of 90 from -90 to 90.
    /// </summary>
    private static ParticleEmitter Drift(
        string sprite, Color color, float rate, Spread size, Spread heading, float speed = 36, float spin = 0) =>
        Make(new ParticleEmitter
        {
            Sprite = Sprites.Get(sprite),
            Color = color,
            Rate = rate,
            Area = Screen.Bounds.Size,
            Lifetime = (WeatherSeconds / 2, WeatherSeconds),
            Size = size,
            Direction = heading,
            Speed = (speed * 0.6f, speed * 1.4f),
            Spin = (-spin, spin),
            AlphaOverLife = Curve.Through(0, 1, 1, 1, 0),
        });
}
