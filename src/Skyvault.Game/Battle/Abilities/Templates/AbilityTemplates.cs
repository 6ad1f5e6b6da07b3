/*
 * Registers with AbilityPaths a card factory and a projectile factory for each kind passed to
 * Kind, then has the explosions and skill effects registered. The kind's number ties them
 * together: Kind casts it to the pool enums and puts it in the picture names, so card, shot,
 * status, field object and effect of one kind share one number. The Uses flags say which further
 * pools a kind has. A flag set here therefore needs a template for the same CardID under the
 * matching path, such as those in StatusTemplates.
 */
using static Skyvault.Game.CardID;
using static Skyvault.Game.ShotPose;

namespace Skyvault.Game;

/// <summary>Binds every card kind to its class and its shot. Only the pools named here are made for a deck.</summary>
public static class AbilityTemplates
{
    /// <summary>
    /// Explosions and skill effects are registered from here, but statuses are not:
    /// StatusTemplates.Register needs a call of its own.
    /// </summary>
    public static void Register()
    {
        RegisterGrade1();
        RegisterGrade2();
        RegisterGrade3();
        RegisterGrade4();
        ExplosionTemplates.Register();
        SkillEffectTemplates.Register();
    }

    private static void RegisterGrade1()
    {
        // The sound is passed by name because uses stands before it and is left out here. A kind
        // that names no sound fires with em_sfx_card_attack.
        Kind<InGameCardFire, InGameProjectileFire>(Fire, Hues.Flame, Pointing, sound: SoundFX.sv_sfx_card_fire);
        Kind<InGameCardElectric, InGameProjectileElectric>(Electric, Hues.Gold, Spinning, sound: SoundFX.NONE);
        Kind<InGameCardWind, InGameProjectile>(Wind, Hues.Mint, Pointing);
        Kind<InGameCardPoison, InGameProjectilePoison>(Posion, Hues.Lime, Pointing, Uses.Status);
        Kind<InGameCardIce, InGameProjectileIce>(Ice, Hues.Frost, Spinning);
        Kind<InGameCardHitorMiss, InGameProjectileHitorMiss>(HitorMiss, Hues.White, Spinning);
        Kind<InGameCardHammer, InGameProjectileHammer>(Hammer, Hues.Steel, Spinning);
        Kind<InGameCardEyePatch, InGameProjectileEyePatch>(EyePatch, Hues.Smoke, Upright);
        Kind<InGameCardSpear, InGameProjectileSpear>(Spear, Hues.Steel, Pointing);
    }

    private static void RegisterGrade2()
    {
        // Uses.Buff gives the attached pool to the card and not to the shot. Its template is in
        // SkillEffectTemplates.RegisterOnCards, not in StatusTemplates.
        Kind<InGameCardLight, InGameProjectile>(Light, Hues.Gold, Spinning, Uses.Buff);
        Kind<InGameCardBrokenShield, InGameProjectileBrokenShield>(BrokenShield, Hues.Water, Spinning, Uses.Status);
        Kind<InGameCardSeaUrchin, InGameProjectileSeaUrchin>(SeaUrchin, Hues.Violet, Spinning, Uses.Field);
        Kind<InGameCardCritical, InGameProjectile>(Critical, Hues.Blood, Spinning, Uses.Buff);
        // Status serves the shot and Special the card. The skill effect registered for Lock is
        // reached through the special projectile, so the Skill flag is left out.
        Kind<InGameCardLock, InGameProjectileLock>(CardID.Lock, Hues.Amber, Spinning, Uses.Status | Uses.Special);
        Kind<InGameCardDagger, InGameProjectileDagger>(Dagger, Hues.Steel, Pointing);
        // The classes say Laser, but the number of Raiser picks the pools and pictures.
        Kind<InGameCardLaser, InGameProjectileLaser>(Raiser, Hues.Pink, Pointing, Uses.Special);
        // Production has a card and no projectile, so it is registered directly; Kind would add a
        // projectile factory as well.
        AbilityPaths.Register(AbilityPaths.Card, Production, () => CardTemplate.Build(new InGameCardProduction(), Production));
        Kind<InGameCardGrandle, InGameProjectileGrandle>(
            Grandle, Color.Clear, Spinning, Uses.Field, SoundFX.sv_sfx_card_grenade_fly);
        Kind<InGameCardGerm, InGameProjectileGerm>(Germ, Hues.Leaf, Spinning, Uses.Status | Uses.Skill);
    }

    private static void RegisterGrade3()
    {
        Kind<InGameCardDeath, InGameProjectileDeath>(Death, Hues.Night, Spinning, Uses.Skill);
        Kind<InGameCardTeleport, InGameProjectileTeleport>(
            Teleport, Hues.Mint, Spinning, Uses.Skill, SoundFX.em_sfx_card_teleport);
        Kind<InGameCardChameleon, InGameProjectileChameleon>(Chameleon, Hues.Leaf, Spinning, Uses.Skill);
        Kind<InGameCardInfection, InGameProjectileInfection>(Infection, Hues.Violet, Pointing, Uses.Status | Uses.Field);
        Kind<InGameCardElectricity, InGameProjectileElectricity>(
            Electricity, Hues.Water, Spinning, sound: SoundFX.sv_sfx_card_lightning);
        Kind<InGameCardVampire, InGameProjectileVampire>(Vampire, Hues.Blood, Upright, Uses.Status);
        // Squall swaps its picture but not its colour, because the changed colour also asks for
        // Uses.Skill.
        Kind<InGameCardSquall, InGameProjectile>(Squall, Hues.Frost, Spinning, Uses.ChangedLook);
        Kind<InGameCardEnergy, InGameProjectileEnergy>(Energy, Hues.Lime, Spinning);
        Kind<InGameCardNets, InGameProjectileNets>(Nets, Hues.Earth, Spinning, Uses.Status | Uses.Field);
        Kind<InGameCardOddEye, InGameProjectileOddEye>(OddEye, Hues.Pink, Upright, Uses.Skill | Uses.ChangedLook, SoundFX.NONE);
    }

    private static void RegisterGrade4()
    {
        Kind<InGameCardTsunami, InGameProjectileTsunami>(Tsunami, Hues.Water, Spinning, sound: SoundFX.em_sfx_card_tsunami);
        Kind<InGameCardBlackHole, InGameProjectileBlackHole>(BlackHole, Hues.Night, Spinning, Uses.Field | Uses.Skill);
        Kind<InGameCardJoker, InGameProjectileJoker>(Joker, Hues.Violet, Spinning, Uses.Skill);
        Kind<InGameCardGrowth, InGameProjectileGrowth>(Growth, Hues.Leaf, Spinning, Uses.Skill);
        Kind<InGameCardPromotion, InGameProjectilePromotion>(Promotion, Hues.Gold, Pointing, Uses.Skill);
        Kind<InGameCardSunshine, InGameProjectileSunshine>(Sun, Hues.Amber, Spinning, Uses.Skill);
        Kind<InGameCardLife, InGameProjectileLife>(Life, Hues.Pink, Upright, Uses.Special);
        Kind<InGameCardNuclear, InGameProjectileNuclear>(Nuclear, Hues.Lime, Pointing, Uses.Field);
        Kind<InGameCardSummons, InGameProjectileSummons>(Summons, Hues.Violet, Spinning, Uses.Skill);
        Kind<InGameCardMeteor, InGameProjectileMeteor>(Meteor, Hues.Flame, Pointing, Uses.Skill, SoundFX.sv_sfx_card_fire);
        Kind<InGameCardTarantula, InGameProjectileTarantula>(
            Tarantula, Hues.White, Spinning, Uses.Status | Uses.Field | Uses.Skill);
        Kind<InGameCardTornado, InGameProjectileTornado>(Tornado, Hues.Steel, Spinning, Uses.Field);
        Kind<InGameCardLightSword, InGameProjectileLightSword>(LightSword, Hues.Frost, Pointing, Uses.Field);
        Kind<InGameCardThor, InGameProjectileThor>(Thor, Hues.Frost, Pointing, Uses.Skill);
        Kind<InGameCardBitcoin, InGameProjectileBitcoin>(Bitcoin, Hues.Gold, Spinning, Uses.Skill);
        // PartySkill is set here because the shot itself needs the party effect. Lock and Life get
        // theirs through their special projectiles.
        Kind<InGameCardElixir, InGameProjectileElixir>(Elixir, Hues.Pink, Spinning, Uses.Skill | Uses.PartySkill);
        Kind<InGameCardAdrenaline, InGameProjectileAdrenaline>(
            Adrenaline, Hues.White, Pointing, Uses.Skill | Uses.ChangedLook, SoundFX.NONE);
    }

    /// <summary>
    /// Both type arguments need a parameterless constructor, since the factories create them with
    /// object initializers. What differs between kinds beyond the class comes in through the
    /// parameters.
    /// </summary>
    private static void Kind<TCard, TShot>(
        CardID kind, Color tail, ShotPose pose, Uses uses = default, SoundFX sound = SoundFX.em_sfx_card_attack)
        where TCard : InGameCard, new()
        where TShot : InGameProjectile, new()
    {
        // The casts below rely on the pool enums numbering their members as CardID does. A new
        // kind must have the same number in each enum that its flags reach.
        var id = (int)kind;
        // The card takes AttachedType from Buff and the shot takes it from Status, yet both lead
        // to the same pool number. A kind with both flags would get one and the same template for
        // its card and its enemies.
        AbilityPaths.Register(AbilityPaths.Card, kind, () => CardTemplate.Build(new TCard
        {
            ProjectileType = (ProjectilePoolObjectType)id,
            AttachedType = (AttachedPoolObjectType)PoolFor(Uses.Buff),
            SpecialProjectileType = (SpecialProjectilePoolObjectType)PoolFor(Uses.Special),
        }, kind));

        AbilityPaths.Register(AbilityPaths.Projectile, kind, () =>
        {
            // Made inside the factory so that each shot gets a look of its own. One made outside
            // would be shared by all shots of the kind.
            var look = new ShotLook(Fx.Sprite($"projectile_{id}"), pose)
            {
                Color = tail,
                ChangedPicture = uses.HasFlag(Uses.ChangedLook) ? Fx.Sprite($"projectile_{id}_changed") : null,
                ChangedColor = uses.HasFlag(Uses.Skill | Uses.ChangedLook) ? Hues.Blood : null,
            };
            // The one look is both the shot's Look and the part given to Having, so what the shot
            // changes on it is what belongs to its own object. ExplosionType takes the number
            // without a flag, which is why a kind passed to Kind also needs an entry in
            // ExplosionTemplates.
            return Make(new TShot
            {
                Look = look,
                FireSound = sound,
                ExplosionType = (ExplosionPoolObjectType)id,
                AttachedType = (AttachedPoolObjectType)PoolFor(Uses.Status),
                InstalledType = (InstalledPoolObjectType)PoolFor(Uses.Field),
                SkillEffectType = (SkillEffectPoolObjectType)PoolFor(Uses.Skill),
                SkillEffectPartyType = (SkillEffectPartyPoolObjectType)PoolFor(Uses.PartySkill),
            }).Having(look).Sorted(Layers.InGameEffect, 1);
        });

        // Nuclear, for example, has only Field: its InstalledType becomes its number, while its
        // status, skill and party types become 0.
        int PoolFor(Uses use) => uses.HasFlag(use) ? id : 0;
    }

    /// <summary>What a kind needs besides its shot and its explosion; each such pool goes by the kind's id.</summary>
    [Flags]
    private enum Uses
    {
        /// <summary>
        /// The values are powers of two so that they can be joined: Tarantula has 1 + 2 + 4 = 7,
        /// and HasFlag finds each of the three in it.
        /// </summary>
        Status = 1,
        Field = 2,
        Skill = 4,
        PartySkill = 8,
        Buff = 16,
        Special = 32,
        /// <summary>
        /// Brings in the picture with the _changed suffix. The changed colour needs Skill too, as
        /// HasFlag wants both bits: OddEye has 4 + 64 = 68 and gets it, Squall has only 64 and gets
        /// null.
        /// </summary>
        ChangedLook = 64,
    }
}
