/*
 * Registers under the Explosion path a factory per card kind that puts together rings, pops,
 * blooms and bursts into one explosion. AbilityTemplates calls Register and gives each shot the
 * explosion type with its kind's number, so the kinds passed to its Kind method are matched by
 * entries here. The five groups only sort the entries by theme; the key is the CardID alone. Sizes
 * are in pixels, and those that show a splash are worked out from the range constant of the
 * projectile class.
 */
using static Skyvault.Game.CardID;
using static Skyvault.Game.Fx;
using static Skyvault.Game.Hues;

namespace Skyvault.Game;

/// <summary>How each kind's shot lands, or its field object ends. A splash is drawn as wide as it reaches.</summary>
public static class ExplosionTemplates
{
    /// <summary>
    /// Turns a radius in world units into a width in pixels. A range of 0.5 gives 0.5 * 2 = 1 unit,
    /// which is PixelsPerUnit pixels across.
    /// </summary>
    private const float Across = 2 * Screen.PixelsPerUnit;

    public static void Register()
    {
        RegisterElements();
        RegisterWeapons();
        RegisterAfflictions();
        RegisterFieldObjects();
        RegisterCharms();
    }

    private static void RegisterElements()
    {
        // The ring follows RANGE, so a change of the splash radius shows without an edit here.
        // Rings with a plain number, such as the 84 of Electricity, follow no range.
        Add(Fire, () => [
            Ring(Flame, InGameProjectileFire.RANGE * Across), Pop("explosion", 76, 0.25f),
            Burst("flame", White, 7, 75, 32).Colored(Flame, Amber).Rising()]);
        // Electric and Electricity share the jittered Arc and differ in its colour and width.
        Add(Electric, () => [Arc(Amber, 30), Bloom("burst", Gold, 70, 0.25f), Burst("spark", White, 4, 40, 22, 0.3f)]);
        Add(Electricity, () => [Arc(Water, 36), Ring(Water, 84), Burst("bolt", Frost, 5, 44, 36, 0.3f).Pointing()]);
        Add(Wind, () => [Bloom("swirl", Mint, 114).Turning(-700), Burst("leaf", Mint, 3, 62, 22).Tumbling()]);
        Add(Ice, () => [
            Bloom("snowflake", Frost, 114, 0.35f).Turning(120),
            Burst("shard", White, 6, 68, 24).Colored(White, Frost).Pointing()]);
        Add(Squall, () => [Ring(Frost, 94, 0.2f), Burst("drop", Water, 6, 76, 22, 0.35f).Heading((20, 160)).Falling()]);
        // Tsunami has no Skill flag and so no skill effect of its own, which is why its skill
        // picture is shown in the explosion. The same holds for Nuclear below.
        Add(Tsunami, () => [
            Ring(Water, 150, 0.4f), Pop("skill_10301", 124, 0.45f).Drifting(70, 0).At(-0.15f, 0.1f),
            Burst("drop", White, 9, 90, 24, 0.5f).Colored(Water, Frost, White).Heading((10, 170)).Falling()]);
        // This ring uses RANGE, the reach of the ordinary hit. The big strike in
        // SkillEffectTemplates is drawn from SPECIAL_RANGE, so the two must not be swapped.
        Add(Meteor, () => [
            Ring(Earth, InGameProjectileMeteor.RANGE * Across), Burst("puff", Smoke, 5, 50, 48), Pop("explosion", 64, 0.22f),
            Burst("shard", White, 7, 90, 22).Colored(Earth, Flame).Tumbling().Falling()]);
        // The ring is tied to the nuclear RANGE and lasts 0.45, longer than most flashes here,
        // while the picture stays until 0.6.
        Add(Nuclear, () => [
            Ring(Lime, InGameProjectileNuclear.RANGE * Across, 0.45f), Flash(White, 170),
            Pop("skill_10308", 124, 0.6f).Drifting(30).At(0, 0.3f)]);
        Add(Tornado, () => [Bloom("swirl", White, 102).Turning(900), Burst("puff", Steel, 3, 50, 32).Rising()]);
        Add(Thor, () => [Pop("hit", 56, 0.2f), Burst("bolt", Frost, 4, 68, 44, 0.25f).Pointing()]);
        Add(Sun, () => [Bloom("rays", Amber, 176, 0.35f).Turning(140), Flash(Gold, 108)]);
    }

    private static void RegisterWeapons()
    {
        // The two pieces reuse the picture of a projectile. Their heading range is centred on 90,
        // as (40 + 140) / 2 = 90, so they scatter evenly to both sides of it.
        Add(HitorMiss, () => [
            Bloom("burst", White, 80, 0.2f),
            Burst("projectile_10006", White, 2, 84, 38, 0.5f).Heading((40, 140)).Tumbling(700).Falling()]);
        Add(Hammer, () => [
            Ring(Steel, 136),
            Pop("hit", 76, 0.22f),
            Burst("star", Gold, 4, 72, 28).Heading((20, 160)).Tumbling()]);
        Add(EyePatch, () => [Burst("puff", Smoke, 6, 54, 56, 0.5f).Rising(120), Bloom("burst", Amber, 108, 0.2f)]);
        // Spear and Raiser build their Tracer directly and without jitter, unlike the lightning
        // kinds that go through Arc.
        Add(Spear, () => [Make(new Tracer(18, 0.22f)).Tinted(Steel), Burst("streak", White, 4, 36, 30, 0.25f).Pointing()]);
        Add(Raiser, () => [
            Make(new Tracer(40, 0.3f)).Tinted(Pink),
            Flash(Pink, 80, 0.3f),
            Burst("spark", White, 3, 30, 20, 0.3f)]);
        // The slashes mirror each other: one starts at 20 and turns by -200, the other starts at
        // 160 and turns by 200. The delay of 0.05 makes them read as two cuts instead of one.
        Add(Dagger, () => [
            Bloom("slash", Blood, 108, 0.22f).Turning(-200, 20),
            Bloom("slash", White, 108, 0.22f).Turning(200, 160).Delayed(0.05f)]);
        Add(OddEye, () => [Ring(Pink, 114, 0.25f), Pop("skill_10210_punch", 56, 0.3f)]);
        // The white ring is wider, 122 against 94, and starts 0.1 later, so the pair reads as a
        // double beat.
        Add(Adrenaline, () => [Ring(Blood, 94, 0.2f), Ring(White, 122, 0.2f).Delayed(0.1f), Pop("hit", 46, 0.2f)]);
        Add(Critical, () => [Bloom("crosshair", Blood, 114).Turning(200), Pop("hit", 40, 0.18f)]);
    }

    private static void RegisterAfflictions()
    {
        Add(Posion, () => [
            Bloom("smoke", Lime, 94),
            Burst("bubble", Lime, 5, 50, 30, 0.55f).Rising(260),
            Burst("drop", Leaf, 3, 56, 20).Falling()]);
        Add(BrokenShield, () => [Bloom("burst", Water, 90, 0.2f), Burst("shard", Steel, 7, 82, 30).Tumbling().Falling()]);
        Add(CardID.Lock, () => [Ring(Amber, 94, 0.25f), Burst("ring", Steel, 5, 64, 22).Falling()]);
        Add(Germ, () => [Bloom("puff", Leaf, 80), Burst("projectile_10110", White, 4, 62, 24).Tumbling()]);
        Add(Death, () => [Bloom("smoke", Night, 102, 0.35f), Pop("skull", 30, 0.45f).Drifting(90)]);
        // The second ring is smaller, starts 0.06 later and drifts, so it parts from the first,
        // which stays in place.
        Add(Teleport, () => [
            Ring(Mint, 94),
            Ring(Mint, 76).Drifting(140).Delayed(0.06f),
            Burst("spark", White, 3, 36, 24).Rising()]);
        Add(Infection, () => [Bloom("puff", Violet, 86, 0.35f), Burst("circle", White, 7, 64, 14, 0.6f).Colored(Violet, Pink)]);
        Add(Vampire, () => [Flash(Blood, 114), Burst("projectile_10206", White, 3, 70, 36, 0.5f).Rising(300)]);
    }

    private static void RegisterFieldObjects()
    {
        Add(SeaUrchin, () => [Ring(Violet, 110), Burst("streak", Night, 12, 70, 40, 0.35f).Pointing(), Pop("hit", 56, 0.2f)]);
        Add(Grandle, () => [
            Ring(White, 150), Burst("puff", Smoke, 6, 60, 52, 0.55f).Rising(140), Pop("explosion", 130, 0.32f),
            Burst("shard", Leaf, 6, 90, 16).Tumbling()]);
        Add(Nets, () => [Ring(Earth, 90, 0.25f), Burst("streak", Earth, 6, 56, 36).Tumbling().Falling(400)]);
        // The sparks run inward, the reverse of the other bursts in this group.
        Add(BlackHole, () => [Ring(Violet, 130), Burst("spark", Violet, 8, 60, 22).Inward()]);
        // The cocoon status also takes this explosion when it ends on an enemy that can still be
        // attacked, and scales it to 0.6 unless that enemy is a boss. The bloom of 130 is then 130
        // * 0.6 = 78 wide, so the sizes have to work at both scales.
        Add(Tarantula, () => [
            Bloom("installed_10312", White, 130, 0.35f),
            Burst("streak", White, 8, 70, 36).Tumbling().Falling(400)]);
        Add(LightSword, () => [Bloom("slash", Frost, 96, 0.22f).Tumbling(), Burst("spark", White, 4, 44, 22, 0.3f)]);
    }

    private static void RegisterCharms()
    {
        // Light and Critical fire the plain InGameProjectile, so their own look on landing comes
        // from these entries and not from a shot class.
        Add(Light, () => [Flash(Gold, 130), Bloom("spark", White, 114, 0.28f).Turning(180)]);
        Add(Chameleon, () => [Bloom("skill_10203", White, 94).Turning(500), Burst("drop", White, 6, 68, 22).Colored(Rainbow)]);
        Add(Energy, () => [Ring(Lime, 98, 0.25f), Burst("plus", White, 4, 58, 24).Colored(Lime, Gold)]);
        Add(Joker, () => [
            Bloom("burst", Violet, 76, 0.2f),
            Burst("confetti", White, 10, 84, 18, 0.6f).Colored(Rainbow).Tumbling().Falling(400)]);
        Add(Growth, () => [
            Ring(Leaf, 90),
            Burst("leaf", White, 6, 70, 30, 0.55f).Colored(Leaf, Lime).Tumbling(200).Falling(200)]);
        Add(Promotion, () => [Flash(Amber, 108), Burst("arrow_up", Gold, 3, 42, 36, 0.45f).Rising(900)]);
        Add(Life, () => [Bloom("heart", Pink, 94), Burst("heart", White, 4, 62, 24, 0.5f).Colored(Pink, Blood).Rising(260)]);
        Add(Summons, () => [Ring(Violet, 114), Bloom("star", Violet, 84).Turning(300), Burst("spark", Gold, 4, 64, 22)]);
        Add(Bitcoin, () => [Flash(Gold, 102), Burst("coin", White, 3, 76, 24, 0.45f).Heading((40, 140)).Falling()]);
        Add(Elixir, () => [Bloom("puff", Pink, 78), Burst("bubble", White, 5, 56, 28, 0.5f).Colored(Pink, White).Rising(260)]);
    }

    /// <summary>
    /// The jitter of 13 is the same for both lightning kinds; only the colour and the width are
    /// left to the caller.
    /// </summary>
    private static Tracer Arc(Color color, float width) => Make(new Tracer(width, 0.25f, jitter: 13)).Tinted(color);

    /// <summary>
    /// The parts come as a function so that each explosion gets new nodes. A ready array would put
    /// the same nodes into several pooled explosions.
    /// </summary>
    private static void Add(CardID kind, Func<INode[]> parts) =>
        AbilityPaths.Register(AbilityPaths.Explosion, kind, () => Explosion(parts()));
}
