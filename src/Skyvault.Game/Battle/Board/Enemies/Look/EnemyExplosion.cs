/*
 * Plays the burst that an enemy leaves behind. OnBuild assembles the effects with the boss's
 * fireworks hidden, and Show then fits them to one enemy by its picture, its size and whether it
 * is a boss. Show needs OnBuild to have run, because fireworks is null until then.
 */
namespace Skyvault.Game;

/// <summary>The pop of an enemy: its picture swells and bursts into the stuff of its theme. A boss goes with fireworks.</summary>
public sealed class EnemyExplosion(string debris, Color hue) : PooledEffect
{
    private const float SwellSize = 1.45f;

    private readonly ParticleEmitter remains = Make(new ParticleEmitter
    {
        Sprite = Sprite.White,
        Burst = 1,
        Lifetime = 0.16f,
        SizeOverLife = Curve.EaseOut(1, SwellSize),
    });

    private SceneObject fireworks = null!;

    public void Show(Enemy enemy)
    {
        remains.Sprite = enemy.Look.Picture;
        // The enemy's current scale counts too: a picture 64 wide at zoom 1.3 and scale 0.5 starts
        // 41.6 wide.
        remains.Size = remains.Sprite.Size.X * enemy.Look.Zoom * enemy.Object.LocalScale.X;
        // Set either way, since a pooled explosion may last have served a boss.
        fireworks.SetActive(enemy.IsBoss);
    }

    protected override void OnBuild() => this.Sorted(Layers.InGameEffect, -1).With(
        fireworks = Group(
            Fx.Bloom("rays", Hues.Gold, 460, 0.9f).Turning(70),
            Fx.Ring(Hues.White, 420, 0.5f),
            Fx.Ring(hue, 320, 0.5f).Delayed(0.15f),
            Fx.Burst("puff", Hues.White, 12, 110, 76, 0.8f).Tumbling(90).Rising(90),
            Fx.Pop("explosion", 190, 0.4f),
            Fx.Burst(debris, hue, 18, 210, 34, 1).Tumbling().Falling(260),
            Fx.Burst("star", Hues.Gold, 12, 190, 36, 1.1f).Tumbling().Falling(200)).Hidden(),
        Fx.Ring(Hues.White, 104, 0.25f),
        Fx.Burst("puff", Hues.White, 6, 36, 38, 0.42f).Tumbling(120).Rising(160),
        remains,
        Fx.Bloom("burst", Hues.White, 86, 0.18f),
        Fx.Burst(debris, hue, 7, 64, 20, 0.55f).Tumbling().Falling(420));
}
