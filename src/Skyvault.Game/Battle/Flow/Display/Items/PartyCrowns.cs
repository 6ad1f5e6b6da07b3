/*
 * Lines up the crown total, the gauge handed in by the creator and the next step's gain; Show
 * rewrites the numbers and plays the wave and the star burst together.
 */
namespace Skyvault.Game;

/// <summary>The crowns that a party has earned, and beyond its gauge those that the next step adds.</summary>
public sealed class PartyCrowns(INode gauge) : Component
{
    private Label partyRewardText = null!, partyIncreaseRewardText = null!, plusCount = null!;
    private Animator rewardAnimation = null!;
    private ParticleEmitter burst = null!;

    /// <summary>
    /// The numbers are written as given, with no sum made here: 5, 3 and 2 read 5, +3 beyond the
    /// gauge and +2 floating up.
    /// </summary>
    public void Show(int total, int next, int gained)
    {
        partyRewardText.SetNumber(total);
        partyIncreaseRewardText.Text = $"+{next}";
        plusCount.Text = $"+{gained}";
        rewardAnimation.Play();
        burst.Play();
    }

    protected override void OnBuild()
    {
        var crown = Icon("icons/crown", 54).With(burst = StarBurst(60));
        Object.Sized(520, 64).On("ui/bar").With(
            Row(crown, partyRewardText = Caption("1", 34).Wide(60), gauge,
                partyIncreaseRewardText = Caption("+1", 28).Tinted(Palette.Gold).Wide(56)).Gap(8),
            plusCount = Lettering("", 44).Tinted(Palette.Gold).At(-150, 0).Faded(0));
        var wave = new Clip("FXA_Wave", 1.2f)
            .Scale(crown, Curve.Through(1, 1.5f, 0.95f, 1, 1, 1))
            .MoveY(plusCount, Curve.EaseOut(-20, -70))
            .Fade(plusCount, Curve.Through(0, 1, 1, 1, 0));
        // Held back until Show, so the crown does not wave on opening. The floating gain starts
        // invisible and the clip fades it out again.
        rewardAnimation = Object.Add(new Animator(wave) { PlayOnEnable = false });
    }
}
