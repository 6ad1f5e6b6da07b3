namespace Skyvault.Game;

/// <summary>The templates of the two effects that any card may need.</summary>
public static class BoardEffects
{
    public static SceneObject LevelUp() => Make<InGameCardUpgradeFx>().Object;

    /// <summary>The burst from which a card appears on its slot.</summary>
    public static SceneObject Compose() => Fx.Explosion(
        Fx.Bloom("rays", Hues.Gold, 230, 0.4f).Turning(120).Additive(),
        Fx.Ring(Hues.White, 155, 0.32f),
        Fx.Burst("star", Hues.Gold, count: 7, reach: 85, size: 28, seconds: 0.5f).Tumbling(),
        Fx.Burst("spark", Hues.White, count: 8, reach: 70, size: 24, seconds: 0.45f)).Object;
}
