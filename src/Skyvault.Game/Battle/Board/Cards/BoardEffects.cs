namespace Skyvault.Game;

/// <summary>The templates of the two effects that any card may need.</summary>
public static class BoardEffects
{
    public static SceneObject LevelUp() => Make<InGameCardUpgradeFx>().Object;

    /// <summary>The burst from which a card appears on its slot.</summary>
    public static SceneObject Compose() => Fx.Explosion(
        Fx.Bloom("rays", Hues.Gold, 330, 0.5f).Turning(120).Additive().Sorted(Layers.InGameObject, -1),
        Fx.Ring(Hues.Gold, 200, 0.35f),
        Fx.Burst("star", Hues.Gold, count: 7, reach: 115, size: 28, seconds: 0.5f).Tumbling(),
        Fx.Burst("spark", Hues.White, count: 8, reach: 95, size: 22, seconds: 0.45f)).Object;
}
