/*
 * Floats a star and an amount upwards in one 0.9-second clip, whose end calls OnFinish; Init sets
 * the amount for each showing.
 */
namespace Skyvault.Game;

/// <summary>The stars that a kill or a card has just paid, floating up from it.</summary>
public sealed class InGameSP(float size) : InGameAnimationPoolObject
{
    private Label text = null!;

    /// <summary>
    /// The format puts a plus before the amount, so 20 reads +20.
    /// </summary>
    public void Init(int value) => text.SetNumber(value, "+0");

    protected override void OnBuild()
    {
        var prize = Group(
            Art("icons/star").Scaled(size / 56).At(-size / 90, 0),
            text = Lettering("", size).Tinted(Palette.Gold).At(size / 200, 0));
        // Sorted one above the damage numbers, so that they do not cover the payment.
        Object.Sorted(Layers.InGameEffect, InGameDamage.SortingOrder + 1).With(prize).Having(new Animator(
            new Clip("float", 0.9f)
                .MoveY(prize, Curve.EaseOut(0, 0.55f))
                .Scale(prize, Curve.Through(0.75f, 1.25f, 1, 1, 1, 1))
                .Fade(prize, Curve.Through(1, 1, 1, 1, 0))
                .OnEnd(OnFinish)));
    }
}
