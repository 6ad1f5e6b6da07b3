namespace Skyvault.Game;

/// <summary>A boss's look: an aura at its feet, a health bar, and shock waves when it arrives or calls its minions.</summary>
public sealed class BossLook : EnemyLook
{
    private const float BarWidth = 96;
    private const float BarHeight = 10;
    private const float BarRim = 3;

    /// <summary>The share of the bar that the pale trail of a hit loses in a second.</summary>
    private const float TrailSpeed = 0.35f;

    /// <summary>Flattens what lies on the ground.</summary>
    private const float Perspective = 0.5f;

    private readonly Image fill = Bar(Hues.Blood);
    private readonly Image trail = Bar(Hues.White);
    private readonly ParticleEmitter shockWave;

    public BossLook(Sprite picture, Gait gait, Color hue) : base(picture, gait, hue)
    {
        FontSize = 27;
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
        HpPlate.With(Group(Bar(Palette.Ink, BarRim), trail, fill).At(0, -0.21f));
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        trail.FillAmount = MathF.Max(fill.FillAmount, trail.FillAmount - TrailSpeed * Time.Delta);
    }

    private static Image Bar(Color color, float rim = 0) =>
        Make(new Image { Sprite = Sprite.White, Color = color }).Sized(BarWidth + 2 * rim, BarHeight + 2 * rim);
}
