/*
 * Registers an object pool for a card and for what it can spawn, so that the battle can take these
 * from pools. Create walks down a chain: Add registers one template and returns it, a copy is made
 * to read which types it names, and those are added next. A type of 0 ends its branch, since Add
 * then returns null and the steps below are skipped.
 */
namespace Skyvault.Game;

/// <summary>Creates the pools of a card kind by following what its templates name.</summary>
public static class CardPools
{
    private const int Cards = 10;
    private const int Many = 20;
    private const int Few = 5;

    public static void Create(int kind)
    {
        Debug.Log($"Creating the pools of card {kind}.");
        BattlePictures.PrepareCard(kind);
        // The card's own template is required: kind 0 or a template without InGameCard throws
        // here, while the optional branches below just end.
        var card = Add((CardPoolObjectType)kind, AbilityPaths.Card, Cards)!().Require<InGameCard>();
        Add(card.AttachedType, AbilityPaths.Attached, Many);

        if (Add(card.ProjectileType, AbilityPaths.Projectile, Many)?.Invoke().Get<InGameProjectile>() is { } shot)
        {
            Add(shot.ExplosionType, AbilityPaths.Explosion, Many);
            Add(shot.AttachedType, AbilityPaths.Attached, Many);
            Add(shot.SkillEffectType, AbilityPaths.SkillEffect, Many);
            Add(shot.SkillEffectPartyType, AbilityPaths.SkillEffectParty, Few);
            if (Add(shot.InstalledType, AbilityPaths.Installed, Many)?.Invoke().Get<InGameInstalled>() is { } installed)
                Add(installed.ExplosionType, AbilityPaths.Explosion, Many);
        }

        var specialTemplate = Add(card.SpecialProjectileType, AbilityPaths.SpecialProjectile, Few);
        if (specialTemplate?.Invoke().Get<InGameProjectileSpecial>() is { } special)
        {
            Add(special.SkillEffectType, AbilityPaths.SkillEffect, Few);
            Add(special.SkillEffectPartyType, AbilityPaths.SkillEffectParty, Few);
        }
    }

    /// <summary>Returns the pool's template, whose copies are inert and safe to read; null for type 0, which is none.</summary>
    private static Func<SceneObject>? Add<TKind>(TKind type, string path, int size) where TKind : struct, Enum
    {
        // The enum's number as decimal text, which completes the template's path: value 10105
        // loads path + "10105".
        var id = type.ToString("D");
        if (id == "0")
            return null;

        var template = Templates.Load(path + id);
        ObjectPoolManager.Instance.AddCustomPool(new PoolInfo<TKind> { poolType = type, prefab = template, poolSize = size });
        return template;
    }
}
