/*
 * Registers, for each card kind, a function that assembles its field object from a behaviour
 * class, pictures and particles. Register goes through OnGround for what lies on the object layer
 * and straight to Add for the tornado and the sword, which sort themselves on the effect layer.
 * The explosion and hit sound are init-only, so they have to be chosen here, while the behaviour
 * classes decide when to play them.
 */
using static ObjectPool.ExplosionPoolObjectType;
using static Skyvault.Game.Fx;
using static Skyvault.Game.Hues;

namespace Skyvault.Game;

/// <summary>What each field object looks and sounds like. Traps lie under the enemies; gas and wind pass over them.</summary>
public static class InstalledTemplates
{
    public static void Register()
    {
        // Both play per enemy: three struck at once give three hit sounds and three explosions,
        // two from the burst and the last from the removal.
        OnGround(CardID.SeaUrchin, 2, () =>
            Make(new InGameInstalledSeaUrchin { ExplosionType = explosion_10103, HitSound = SoundFX.em_sfx_card_seaurchin })
                .With(Shadow(0.8f), Group(Picture("installed_10103").Breathing(0.07f, 0.9f)).Appearing()));

        // The sound belongs to a hit, the explosion to the end, so a grenade that reaches nobody
        // still explodes but without this sound.
        OnGround(CardID.Grandle, 2, () =>
            Make(new InGameInstalledGrandle { ExplosionType = explosion_10109, HitSound = SoundFX.sv_sfx_card_grenade_boom })
                .With(Shadow(0.7f), Picture("installed_10109").Breathing(0.15f, 0.1f)));

        OnGround(CardID.Nets, 1, () =>
            Make(new InGameInstalledNets { ExplosionType = explosion_10209, HitSound = SoundFX.sv_sfx_card_nets })
                .With(Picture("installed_10209").Appearing()));

        OnGround(CardID.Tarantula, 1, () =>
            Make(new InGameInstalledTarantula { ExplosionType = explosion_10312 })
                .With(Group(Picture("installed_10312").Swaying(4, 2)).Appearing()));

        OnGround(CardID.BlackHole, 3, () => Make(new InGameInstalledBlackHole { ExplosionType = explosion_10302 }).With(
            Group(
                Picture("glow", 210).Tinted(Night).Breathing(),
                Picture("installed_10302").Revolving(-260),
                Infall(),
                Picture("installed_10302_core").Breathing(0.08f, 0.5f)).Appearing(0.35f)));

        // The picture stays on the ground at order 0; only the fumes go through Overhead to the
        // effect layer.
        OnGround(CardID.Infection, 0, () => Make(new InGameInstalledInfection { HitSound = SoundFX.em_sfx_card_infection }).With(
            Group(Picture("installed_10204").Faded(0.85f).Breathing(0.05f, 1.3f).Swaying(6, 2.1f)).Appearing(0.35f),
            Overhead(Stream("puff", Violet.WithAlpha(0.55f), 5, 40, 80, 1.1f))));

        OnGround(CardID.Nuclear, 0, () => Make<InGameInstalledNuclear>().With(
            Group(Picture("installed_10308").Faded(0.7f).Breathing(0.04f, 1).Revolving(14)).Appearing(0.4f),
            Overhead(Stream("bubble", Lime, 9, 24, 160, 1))));

        // The trails are siblings of the swaying group, not its children, so they follow the
        // tornado's path without its swing.
        Add(CardID.Tornado, () => Make<InGameInstalledTornado>().Sorted(Layers.InGameEffect, -2).With(
            Trail("puff", Steel.WithAlpha(0.7f), 46, 26, 0.45f).At(0, -0.2f),
            Trail("leaf", Leaf, 22, 14, 0.6f).Tumbling().Rising(260).At(0, 0.3f),
            Group(Picture("installed_10313", 116).At(0, 0.6f).Breathing(0.05f, 0.14f))
                .At(0, -0.3f).Swaying(9, 0.36f).Appearing()));

        // No parts are added here: the sword builds its own blades and picks one by child index,
        // which another child could shift.
        Add(CardID.LightSword, () =>
            Make(new InGameInstalledLightSword { ExplosionType = explosion_10314, HitSound = SoundFX.sv_sfx_card_lightsword_hit })
                .Sorted(Layers.InGameEffect, -3));
    }

    private static Image Shadow(float scale) =>
        Make(new Image { Sprite = Sprites.Get("enemies/shadow") }).Scaled(scale).At(0, -0.2f);

    /// <summary>
    /// At -4 the fumes rank below the sword at -3 and the tornado at -2 on the same layer.
    /// </summary>
    private static ParticleEmitter Overhead(ParticleEmitter fumes) => fumes.Sorted(Layers.InGameEffect, -4);

    /// <summary>Sparks that spiral into the middle.</summary>
    private static ParticleEmitter Infall() => Make(new ParticleEmitter
    {
        Sprite = Fx.Sprite("spark"),
        Palette = [Violet, Pink, White],
        Rate = 22,
        Radius = 84,
        Speed = -110,
        Size = (12, 22),
        Lifetime = 0.6f,
        SizeOverLife = Curve.Through(0.3f, 1, 0.5f),
    }).Revolving(-200);

    private static void OnGround(CardID kind, int order, Func<InGameInstalled> create) =>
        Add(kind, () => create().Sorted(Layers.InGameObject, order));

    /// <summary>
    /// Takes a function rather than a finished object, because several of a kind can be on the
    /// field at once and each needs its own parts and state.
    /// </summary>
    private static void Add(CardID kind, Func<InGameInstalled> create) =>
        AbilityPaths.Register(AbilityPaths.Installed, kind, create);
}
