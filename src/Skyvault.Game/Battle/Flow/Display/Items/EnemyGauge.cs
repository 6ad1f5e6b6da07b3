namespace Skyvault.Game;

/// <summary>How near a board is to its limit: a bar with the number of enemies riding on its tip.</summary>
/// <param name="clips">What the names of its idle and warning clips begin with.</param>
public sealed class EnemyGauge(Tone tone, float width, string clips = "FXA_Life") : Component
{
    private const float Height = 26;
    private const float TipInset = 10;
    private const int OverFieldObjects = 10;

    private readonly string idleClip = clips + "Idle";
    private readonly string warningClip = clips + "Warning";
    private Image fill = null!, tip = null!;
    private Label countText = null!;
    private Animator alarm = null!;
    private float targetRate;

    public float FillAmount => fill.FillAmount;

    public void Show(int count, float rate, bool isInDanger)
    {
        targetRate = rate;
        countText.SetNumber(count);
        var clip = isInDanger ? warningClip : idleClip;
        if (alarm.CurrentClip != clip)
            alarm.Play(clip);
    }

    /// <summary>Moves one frame's worth towards the rate shown last.</summary>
    public void Approach(float speed)
    {
        fill.Approach(targetRate, speed);
        PlaceTip();
    }

    protected override void OnBuild()
    {
        Object.Sized(width, Height).With(
            // The bar lies between two roads, and a boss is taller than its road.
            GaugeBar(tone, width, Height, out fill).Sorted(Layers.InGameObject, OverFieldObjects),
            tip = Plate("ui/capsule", 46, Height + 2).Tinted(Palette.Ink).With(
                Art("ui/capsule").Tinted(tone == Tone.Red ? Color.Hex(0xffd3cc) : Color.Hex(0xd2f0ff)).Fill(2.5f),
                countText = Note("0", 21).Tinted(Palette.Ink)));
        alarm = Object.Add(new Animator(Beat(idleClip, swell: 0, flash: 0), Beat(warningClip, swell: 0.16f, flash: 0.35f)));
        fill.FillAmount = 0;
        PlaceTip();
    }

    private Clip Beat(string name, float swell, float flash) =>
        new Clip(name, 0.5f, loops: true)
            .Scale(tip, Curve.Wave(1 + swell, swell))
            .Track(Curve.Wave(flash, flash), amount => fill.Flash = amount);

    private void PlaceTip() => tip.At(fill.FillAmount * (width - TipInset) - width / 2, 0);
}
