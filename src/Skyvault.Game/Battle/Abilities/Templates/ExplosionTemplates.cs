using static Skyvault.Game.CardID;
using static Skyvault.Game.Fx;
using static Skyvault.Game.Hues;

namespace Skyvault.Game;

/// <summary>How each kind's shot lands, or its field object ends. A splash is drawn as wide as it reaches.</summary>
public static class ExplosionTemplates
{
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
        Add(Fire, () => [
            Ring(Flame, InGameProjectileFire.RANGE * Across), Pop("explosion", 76, 0.25f),
            Burst("flame", White, 7, 75, 32).Colored(Flame, Amber).Rising()]);
        Add(Electric, () => [Arc(Gold, 20), Bloom("burst", Gold, 70, 0.25f), Burst("spark", White, 4, 40, 22, 0.3f)]);
        Add(Electricity, () => [Arc(Water, 26), Ring(Water, 84), Burst("bolt", Frost, 5, 44, 36, 0.3f).Pointing()]);
        Add(Wind, () => [Bloom("swirl", Mint, 84).Turning(-700), Burst("leaf", Mint, 3, 44, 18).Tumbling()]);
        Add(Ice, () => [
            Bloom("snowflake", Frost, 84, 0.35f).Turning(120), Burst("shard", White, 6, 48, 20).Colored(White, Frost).Pointing()]);
        Add(Squall, () => [Ring(Frost, 70, 0.2f), Burst("drop", Water, 6, 54, 18, 0.35f).Heading((20, 160)).Falling()]);
        Add(Tsunami, () => [
            Ring(Water, 150, 0.4f), Pop("skill_10301", 124, 0.45f).Drifting(70, 0).At(-0.15f, 0.1f),
            Burst("drop", White, 9, 90, 24, 0.5f).Colored(Water, Frost, White).Heading((10, 170)).Falling()]);
        Add(Meteor, () => [
            Ring(Earth, InGameProjectileMeteor.RANGE * Across), Burst("puff", Smoke, 5, 50, 48), Pop("explosion", 64, 0.22f),
            Burst("shard", White, 7, 90, 22).Colored(Earth, Flame).Tumbling().Falling()]);
        Add(Nuclear, () => [
            Ring(Lime, InGameProjectileNuclear.RANGE * Across, 0.45f), Flash(White, 170),
            Pop("skill_10308", 124, 0.6f).Drifting(30).At(0, 0.3f)]);
        Add(Tornado, () => [Bloom("swirl", White, 76).Turning(900), Burst("puff", Steel, 3, 36, 26).Rising()]);
        Add(Thor, () => [Pop("hit", 56, 0.2f), Burst("bolt", Frost, 4, 48, 36, 0.25f).Pointing()]);
        Add(Sun, () => [Bloom("rays", Amber, 130, 0.35f).Turning(140), Flash(Gold, 80)]);
    }

    private static void RegisterWeapons()
    {
        Add(HitorMiss, () => [
            Bloom("burst", White, 60, 0.2f), Burst("projectile_10006", White, 2, 60, 30, 0.5f).Heading((40, 140)).Tumbling(700).Falling()]);
        Add(Hammer, () => [Ring(Steel, 100), Pop("hit", 76, 0.22f), Burst("star", Gold, 4, 52, 22).Heading((20, 160)).Tumbling()]);
        Add(EyePatch, () => [Burst("puff", Smoke, 6, 38, 44, 0.5f).Rising(120), Bloom("burst", Amber, 80, 0.2f)]);
        Add(Spear, () => [Make(new Tracer(12, 0.2f)).Tinted(Steel), Burst("streak", White, 4, 36, 30, 0.25f).Pointing()]);
        Add(Raiser, () => [Make(new Tracer(28, 0.28f)).Tinted(Pink), Flash(Pink, 80, 0.3f), Burst("spark", White, 3, 30, 20, 0.3f)]);
        Add(Dagger, () => [
            Bloom("slash", Blood, 80, 0.22f).Turning(-200, 20), Bloom("slash", White, 80, 0.22f).Turning(200, 160).Delayed(0.05f)]);
        Add(OddEye, () => [Ring(Pink, 84, 0.25f), Pop("skill_10210_punch", 56, 0.3f)]);
        Add(Adrenaline, () => [Ring(Blood, 70, 0.2f), Ring(White, 90, 0.2f).Delayed(0.1f), Pop("hit", 46, 0.2f)]);
        Add(Critical, () => [Bloom("crosshair", Blood, 84).Turning(200), Pop("hit", 40, 0.18f)]);
    }

    private static void RegisterAfflictions()
    {
        Add(Posion, () => [
            Bloom("smoke", Lime, 70), Burst("bubble", Lime, 5, 36, 24, 0.55f).Rising(260), Burst("drop", Leaf, 3, 40, 16).Falling()]);
        Add(BrokenShield, () => [Bloom("burst", Water, 66, 0.2f), Burst("shard", Steel, 7, 58, 24).Tumbling().Falling()]);
        Add(CardID.Lock, () => [Ring(Amber, 70, 0.25f), Burst("ring", Steel, 5, 46, 18).Falling()]);
        Add(Germ, () => [Bloom("puff", Leaf, 60), Burst("projectile_10110", White, 4, 44, 20).Tumbling()]);
        Add(Death, () => [Bloom("smoke", Night, 76, 0.35f), Pop("skull", 30, 0.45f).Drifting(90)]);
        Add(Teleport, () => [Ring(Mint, 70), Ring(Mint, 56).Drifting(140).Delayed(0.06f), Burst("spark", White, 3, 26, 20).Rising()]);
        Add(Infection, () => [Bloom("puff", Violet, 64, 0.35f), Burst("circle", White, 7, 46, 11, 0.6f).Colored(Violet, Pink)]);
        Add(Vampire, () => [Flash(Blood, 84), Burst("projectile_10206", White, 3, 50, 28, 0.5f).Rising(300)]);
    }

    private static void RegisterFieldObjects()
    {
        Add(SeaUrchin, () => [Ring(Violet, 110), Burst("streak", Night, 12, 70, 40, 0.35f).Pointing(), Pop("hit", 56, 0.2f)]);
        Add(Grandle, () => [
            Ring(White, 150), Burst("puff", Smoke, 6, 60, 52, 0.55f).Rising(140), Pop("explosion", 130, 0.32f),
            Burst("shard", Leaf, 6, 90, 16).Tumbling()]);
        Add(Nets, () => [Ring(Earth, 66, 0.25f), Burst("streak", Earth, 6, 40, 28).Tumbling().Falling(400)]);
        Add(BlackHole, () => [Ring(Violet, 130), Burst("spark", Violet, 8, 60, 22).Inward()]);
        Add(Tarantula, () => [Bloom("installed_10312", White, 130, 0.35f), Burst("streak", White, 8, 70, 36).Tumbling().Falling(400)]);
        Add(LightSword, () => [Bloom("slash", Frost, 96, 0.22f).Tumbling(), Burst("spark", White, 4, 44, 22, 0.3f)]);
    }

    private static void RegisterCharms()
    {
        Add(Light, () => [Flash(Gold, 96), Bloom("spark", White, 84, 0.28f).Turning(180)]);
        Add(Chameleon, () => [Bloom("skill_10203", White, 70).Turning(500), Burst("drop", White, 6, 48, 18).Colored(Rainbow)]);
        Add(Energy, () => [Ring(Lime, 72, 0.25f), Burst("plus", White, 4, 42, 20).Colored(Lime, Gold)]);
        Add(Joker, () => [Bloom("burst", Violet, 56, 0.2f), Burst("confetti", White, 10, 60, 14, 0.6f).Colored(Rainbow).Tumbling().Falling(400)]);
        Add(Growth, () => [Ring(Leaf, 66), Burst("leaf", White, 6, 50, 24, 0.55f).Colored(Leaf, Lime).Tumbling(200).Falling(200)]);
        Add(Promotion, () => [Flash(Amber, 80), Burst("arrow_up", Gold, 3, 30, 28, 0.45f).Rising(900)]);
        Add(Life, () => [Bloom("heart", Pink, 70), Burst("heart", White, 4, 44, 20, 0.5f).Colored(Pink, Blood).Rising(260)]);
        Add(Summons, () => [Ring(Violet, 84), Bloom("star", Violet, 62).Turning(300), Burst("spark", Gold, 4, 46, 18)]);
        Add(Bitcoin, () => [Flash(Gold, 76), Burst("coin", White, 3, 54, 20, 0.45f).Heading((40, 140)).Falling()]);
        Add(Elixir, () => [Bloom("puff", Pink, 58), Burst("bubble", White, 5, 40, 22, 0.5f).Colored(Pink, White).Rising(260)]);
    }

    private static Tracer Arc(Color color, float width) => Make(new Tracer(width, 0.25f, jitter: 13)).Tinted(color);

    private static void Add(CardID kind, Func<INode[]> parts) =>
        AbilityPaths.Register(AbilityPaths.Explosion, kind, () => Explosion(parts()));
}
