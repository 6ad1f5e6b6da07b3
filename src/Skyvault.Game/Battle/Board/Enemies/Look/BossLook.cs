namespace Skyvault.Game;

/// <summary>A boss's look: an aura at its feet, a health bar, and shock waves when it arrives or calls its minions.</summary>
public sealed class BossLook : EnemyLook
{
    private const float BarWidth = 104;
    private const float BarHeight = 20;
    private const float BarRim = 4;

    /// <summary>The share of the bar that the pale trail of a hit loses in a second.</summary>
    private const float TrailSpeed = 0.35f;

    /// <summary>Flattens what lies on the ground.</summary>
    private const float Perspective = 0.5f;

    private readonly Image fill = Bar("ui/gauge_red");
    private readonly Image trail = Bar("ui/capsule");
    private readonly ParticleEmitter shockWave;

    public BossLook(Sprite picture, Gait gait, Color hue) : base(picture, gait, hue)
    {
        FontSize = 24;
        Zoom = 1.08f;
        shockWave = Fx.Ring(hue, 320, 0.3f).OnCue();
    }

    public override void Begin(int number)
    {
        base.Begin(number);
        trail.FillAmount = 1;
        shockWave.Delayed(0.2f).Play();
    }

    public override void ShowHp(int hp, int maxHp)
    {
        base.ShowHp(hp, maxHp);
        fill.FillAmount = (float)hp / maxHp;
    }

    public override void Roar()
    {
        base.Roar();
        shockWave.Delayed(0).Play();
    }

    protected override void OnBuild()
    {
        base.OnBuild();
        Floor.With(
            Group(
                Fx.Picture("glow", 230).Tinted(Hue).Breathing(0.12f, 1.2f),
                Fx.Picture("rays", 220).Tinted(Hue).Revolving(40),
                shockWave).Scaled(1, Perspective),
            Fx.Stream("spark", Hue, 9, 24, 130, 1.1f).Drifting(80));
        var bar = Group(Bar("ui/gauge_track", BarRim), trail, fill);
        HpPlate.With(bar);
        bar.SetSiblingIndex(0);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        trail.FillAmount = MathF.Max(fill.FillAmount, trail.FillAmount - TrailSpeed * Time.Delta);
    }

    private static Image Bar(string sprite, float rim = 0) =>
        Make(new Image { Sprite = Sprites.Get(sprite) }).Sized(BarWidth + 2 * rim, BarHeight + 2 * rim);
}
