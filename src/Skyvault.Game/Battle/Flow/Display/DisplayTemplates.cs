/*
 * Registers a face template for each emoticon and describes the pools of battle effects, giving a
 * builder in place of a ready object in both cases.
 */
namespace Skyvault.Game;

/// <summary>The floating numbers and the emoticon faces.</summary>
public static class DisplayTemplates
{
    public static void Register()
    {
        // Walks the enum, so a new emoticon is registered without a change here. The loop variable
        // is fresh on each turn, and each builder keeps its own emoticon.
        foreach (var emoticon in Enum.GetValues<Emoticon>())
            Templates.Register(emoticon.TemplatePath, () => emoticon.Face(88).Swaying(7, 0.5f));
    }

    public static PoolInfo[] Pools() =>
    [
        new() { poolType = PoolObjectType.ingame_damage, prefab = () => Make<InGameDamage>().Object, poolSize = 60 },
        new() { poolType = PoolObjectType.ingame_sp, prefab = () => StarText(size: 24), poolSize = 10 },
        new() { poolType = PoolObjectType.ingame_card_get_star, prefab = () => StarText(size: 30), poolSize = 10 },
        new() { poolType = PoolObjectType.ingame_ui_sp_get, prefab = StarGain, poolSize = 5 },
    ];

    private static SceneObject StarText(float size) => Make(new InGameSP(size)).Object;

    private static SceneObject StarGain() =>
        Fx.Explosion(Fx.Flash(Palette.Glow, 110, 0.3f), Fx.Burst("star", Palette.Gold, count: 5, reach: 48, size: 18))
            .Sorted(Layers.InGameOverUI).Object;
}
