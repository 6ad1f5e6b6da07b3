/*
 * Holds one key prefix for each sort of template a card kind can have, and joins prefix and kind
 * into the key under which a factory is registered.
 */
namespace Skyvault.Game;

/// <summary>Where the templates of the abilities are registered; each path ends in a card id.</summary>
public static class AbilityPaths
{
    public const string Card = "Prefabs/InGame/Card/IGC_";
    public const string Attached = "Prefabs/InGame/Attached/Attached_";
    public const string Projectile = "Prefabs/InGame/Projectile/Projectile_";
    public const string SpecialProjectile = "Prefabs/InGame/Projectile/Special/Projectile_Special_";
    public const string Explosion = "Prefabs/InGame/Explosion/Explosion_";
    public const string SkillEffect = "Prefabs/InGame/SkillEffect/SkillEffect_";
    public const string SkillEffectParty = "Prefabs/InGame/SkillEffect/Party/SkillEffectParty_";
    public const string Installed = "Prefabs/InGame/Installed/Installed_";

    /// <summary>
    /// The kind enters as its number: 12 under Card gives "Prefabs/InGame/Card/IGC_12", so
    /// renumbering CardID changes the keys.
    /// </summary>
    public static void Register(string path, CardID kind, Func<INode> factory) => Templates.Register(path + (int)kind, factory);
}
