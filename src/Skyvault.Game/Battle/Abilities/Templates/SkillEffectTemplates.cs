/*
 * Registers the looks of abilities under four AbilityPaths keys: skill effects, their party
 * versions, the marks that buffs attach to cards, and special projectiles. Most entries go through
 * Add, which wraps the parts in an InGameCardSkillEffect; kinds that need a class of their own
 * register it directly. Shots reach a skill effect through Uses.Skill in AbilityTemplates, while
 * Lock, Raiser and Life reach theirs through the special projectile built by Special. Strikes with
 * a delay take their timing from the projectile classes, so that picture and hit stay together.
 */
using static Skyvault.Game.CardID;
using static Skyvault.Game.Fx;
using static Skyvault.Game.Hues;

namespace Skyvault.Game;

/// <summary>What is seen when an ability goes off: on the enemies, on the cards, and on the way to the other board.</summary>
public static class SkillEffectTemplates
{
    /// <summary>
    /// Turns a radius in world units into a width in pixels, as in ExplosionTemplates.
    /// </summary>
    private const float Across = 2 * Screen.PixelsPerUnit;

    public static void Register()
    {
        RegisterOnEnemies();
        RegisterStrikes();
        RegisterOnCards();
        RegisterFlourishes();
        // The party flag must agree with the entries under SkillEffectParty: Lock and Life have
        // one, Raiser has none and so passes false.
        Special<InGameProjectileSpecialLock>(CardID.Lock, Amber, ShotPose.Upright, hasPartyEffect: true);
        Special<InGameProjectileSpecialLaser>(Raiser, Violet, ShotPose.Spinning, hasPartyEffect: false);
        Special<InGameProjectileSpecialLife>(Life, Pink, ShotPose.Pointing, hasPartyEffect: true);
    }

    /// <summary>The sight on the slot that a special projectile flies to.</summary>
    public static SceneObject TargetMarker() => Effect(Group(Picture("skill_target").Revolving(120)).Appearing(from: 2)).Object;

    private static void RegisterOnEnemies()
    {
        // Teleport and Tarantula have classes of their own and get no parts here, so they bypass
        // Add.
        AbilityPaths.Register(AbilityPaths.SkillEffect, Teleport, Make<InGameCardSkillEffectTeleport>);
        // The cocoon status takes this effect when it starts and returns it when it finishes, so
        // it has to last as long as the status does.
        AbilityPaths.Register(AbilityPaths.SkillEffect, Tarantula, Make<InGameCardSkillEffectTarantula>);
        // The ring stands for a radius of 2 units, 2 * 2 = 4 units across. The 2 is written here
        // and not read from the projectile, so it does not follow a change of reach there.
        Add(Germ, () => [
            Ring(Leaf, 2 * Across, 0.6f),
            Pop("skill_10110", 130, 0.6f),
            Burst("projectile_10110", White, 12, 180, 34, 0.7f).Tumbling()]);
        Add(Death, () => [
            Burst("smoke", Night, 7, 56, 60, 0.7f), Pop("skill_10201", 116, 0.8f).Drifting(30).At(0, 0.25f),
            Bloom("slash", White, 150).Turning(-500, 60).Delayed(0.1f)]);
        Add(OddEye, () => [
            Flash(Violet, 110),
            Pop("skill_10210", 90, 0.32f),
            Burst("streak", Blood, 4, 56, 30, 0.3f).Pointing()]);
        Add(BlackHole, () => [Bloom("skill_10302", White, 110, 0.4f).Turning(-700), Burst("spark", Violet, 8, 70, 24).Inward()]);
        Add(Adrenaline, () => [Ring(Blood, 130), Pop("skill_10319", 96, 0.28f), Burst("flame", Blood, 5, 60, 28).Rising()]);
        Add(Bitcoin, () => [
            Bloom("rays", Gold, 230, 0.7f).Turning(90), Pop("skill_10316", 84, 0.7f).Drifting(40),
            Burst("coin", White, 14, 150, 28, 0.8f).Heading((30, 150)).Falling(600)]);
        Add(Elixir, () => [
            Flash(Lime, 120, 0.5f),
            Pop("skill_10318", 68, 0.8f).Drifting(30),
            Burst("plus", Lime, 2, 40, 20, 0.8f).Rising(160)]);
        // The party version has its own path, so it can share the CardID with the entry above
        // without taking its key.
        Add(Elixir, AbilityPaths.SkillEffectParty, () => [
            Pop("skill_10318_party", 76, 0.6f).Drifting(50, -90), Burst("drop", Pink, 7, 56, 20, 0.6f).Falling()]);
    }

    private static void RegisterStrikes()
    {
        // The moment of impact comes from the projectile, so changing FallTime moves the whole
        // strike with it.
        const float Impact = InGameProjectileMeteor.FallTime;
        // The crosshair and the falling picture last exactly until the impact, and the other parts
        // wait for it. With a FallTime of 0.5, the mark on the ground would show from 0.5 to 0.5 +
        // 1.3 = 1.8. That mark is sorted into the object layer at -1 to lie beneath the blast.
        Add(Meteor, () => [
            Pop("crosshair", 130, Impact).Tinted(Blood).Turning(180),
            Pop("installed_10311", 190, 1.3f).Delayed(Impact).Sorted(Layers.InGameObject, -1),
            FallingMeteor(Impact),
            Flash(Amber, 520, 0.4f).Delayed(Impact),
            Ring(Flame, InGameProjectileMeteor.SPECIAL_RANGE * Across, 0.55f).Delayed(Impact),
            Burst("puff", Smoke, 10, 150, 90, 0.8f).Delayed(Impact),
            Pop("explosion", 240, 0.45f).Delayed(Impact),
            Burst("flame", White, 18, 280, 44, 0.7f).Colored(Flame, Amber, Gold).Delayed(Impact)]);

        // The ring and the sparks wait for this delay, while the flash and the bolt start at once
        // and lead up to it.
        const float Thunder = InGameProjectileThor.ThunderDelay;
        Add(Thor, () => [
            Flash(Frost, 220, 0.3f),
            Pop("skill_10315_bolt", 90, 0.32f).At(0, 1.25f),
            Pop("skill_10315", 96, 0.36f).Turning(-150, 30).At(0, 0.2f),
            Ring(Frost, InGameProjectileThor.SPECIAL_RANGE * Across, 0.35f).Delayed(Thunder),
            Burst("bolt", White, 8, 170, 56, 0.35f).Colored(Gold, Frost).Pointing().Delayed(Thunder)]);
    }

    private static void RegisterOnCards()
    {
        // Light and Critical go under Attached, where the card looks for its Uses.Buff pool.
        // Statuses on enemies share this path, so one kind cannot have both.
        AbilityPaths.Register(AbilityPaths.Attached, Light, () => Make<InGameCardAttachedLight>().With(
            Picture("attached_10101").Appearing(from: 1.4f), Stream("spark", Gold, 2, 18, 60)));
        AbilityPaths.Register(AbilityPaths.Attached, Critical, () => Make<InGameCardAttachedCritical>().With(
            Picture("attached_10104").Appearing(from: 1.4f), Stream("spark", Blood, 2, 18, 60)));
        // The same class serves both Lock entries. Only the path and the pictures tell the plain
        // lock, with its darkened card, from the party version.
        AbilityPaths.Register(AbilityPaths.SkillEffect, CardID.Lock, () => Make<InGameCardAttachedLock>().With(
            Make(new Image { Sprite = Sprites.Get("cards/card_mask") }).Tinted(Night.WithAlpha(0.5f)),
            Picture("skill_10105").Appearing(from: 1.8f),
            Ring(Steel, 150)));
        AbilityPaths.Register(AbilityPaths.SkillEffectParty, CardID.Lock, () => Make<InGameCardAttachedLock>().With(
            Picture("skill_10105_party").Appearing(from: 1.8f), Ring(Gold, 150), Stream("arrow_up", Gold, 4, 20, 64)));

        // Raiser has no Uses.Skill flag; its special projectile asks for this effect.
        Add(Raiser, () => [
            Flash(Violet, 190, 0.5f),
            Pop("skill_10107", 124, 0.6f).Turning(-600),
            Burst("spark", White, 10, 80, 26, 0.6f)]);
        Add(Life, () => [
            Flash(Night, 170, 0.5f),
            Pop("skill_10307", 96, 0.8f),
            Burst("shard", Blood, 9, 70, 22, 0.7f).Tumbling().Falling()]);
        Add(Life, AbilityPaths.SkillEffectParty, () => [
            Bloom("rays", Gold, 220, 0.7f).Turning(90), Pop("skill_10307_party", 96, 0.8f).Drifting(40),
            Burst("heart", Pink, 8, 70, 24, 0.8f).Rising(200)]);
    }

    private static void RegisterFlourishes()
    {
        Add(Chameleon, () => [
            Bloom("skill_10203", White, 170, 0.6f).Turning(600),
            Burst("drop", White, 14, 110, 28, 0.7f).Colored(Rainbow).Pointing()]);
        Add(Joker, () => [
            Burst("puff", Violet, 7, 50, 64, 0.5f),
            Burst("confetti", White, 28, 130, 20, 0.9f).Colored(Rainbow).Tumbling().Falling(300)]);
        // A stream has no end of its own as a burst does, so Lasting stops this one after 0.4.
        Add(Promotion, () => [
            Bloom("rays", Gold, 240, 0.7f).Turning(90), Stream("arrow_up", Gold, 24, 44, 100, 0.5f).Drifting(260).Lasting(0.4f)]);
        Add(Summons, () => [
            Ring(Violet, 220, 0.6f),
            Bloom("star", Violet, 170, 0.6f).Turning(260),
            Burst("spark", White, 12, 120, 32, 0.7f).Colored(Gold, Violet)]);
        Add(Growth, () => [
            Ring(Lime, 190, 0.5f),
            Burst("leaf", White, 16, 110, 34, 0.9f).Colored(Leaf, Lime).Tumbling(260).Falling(160)]);
        Add(Sun, () => [Bloom("rays", Gold, 190, 0.5f).Turning(120)]);
    }

    /// <summary>
    /// The life given must be the time until the impact and must not be zero, because the speed is
    /// divided by it.
    /// </summary>
    private static ParticleEmitter FallingMeteor(float seconds)
    {
        const float Height = 620;
        // The speed is chosen to cover Height in the given life: for 0.5 seconds it is -620 / 0.5
        // = -1240, which over that life makes -620 and cancels the Radius of 620 set below. Height
        // must therefore change in both places, as the shared constant ensures.
        var meteor = Pop("skill_10311", 250, seconds).Drifting(-Height / seconds).Turning(0, from: -90).At(0, 0.6f);
        meteor.Radius = Height;
        // Keeps the picture at full strength up to the impact instead of letting it fade on the
        // way down.
        meteor.AlphaOverLife = 1;
        return meteor;
    }

    /// <summary>
    /// The kind's number picks the picture and both effect pools, so a special projectile needs a
    /// skill effect under the same CardID.
    /// </summary>
    private static void Special<T>(CardID kind, Color hue, ShotPose pose, bool hasPartyEffect)
        where T : InGameProjectileSpecial, new() => AbilityPaths.Register(AbilityPaths.SpecialProjectile, kind, () =>
    {
        // Built inside the factory, so that pooled projectiles do not share a look.
        var look = Make(new ShotLook(Fx.Sprite($"special_{(int)kind}"), pose)).Tinted(hue);
        var shot = new T
        {
            Look = look,
            SkillEffectType = (SkillEffectPoolObjectType)kind,
            SkillEffectPartyType = hasPartyEffect ? (SkillEffectPartyPoolObjectType)kind : SkillEffectPartyPoolObjectType.NONE,
        };
        return Make(shot).Sorted(Layers.InGameOverUI).With(Trail("spark", hue, 34, seconds: 0.4f), look);
    });

    /// <summary>
    /// Order 2 in the effect layer, where the shots of AbilityTemplates use 1.
    /// </summary>
    private static InGameCardSkillEffect Effect(params ReadOnlySpan<INode?> parts) =>
        Make<InGameCardSkillEffect>().Sorted(Layers.InGameEffect, 2).With(parts);

    private static void Add(CardID kind, Func<INode[]> parts) => Add(kind, AbilityPaths.SkillEffect, parts);

    /// <summary>
    /// The parts are made anew at each call of the factory, since a node cannot serve several
    /// pooled effects at once.
    /// </summary>
    private static void Add(CardID kind, string path, Func<INode[]> parts) =>
        AbilityPaths.Register(path, kind, () => Effect(parts()));
}
