namespace Skyvault.Game;

/// <summary>The light that rises from a card as its in-battle level does, in the colour of its grade.</summary>
public sealed class InGameCardUpgradeFx : InGameAnimationPoolObject
{
    private const float Seconds = 0.9f;

    private static readonly Color[] GradeColors = [Hues.Water, Hues.Violet, Hues.Blood, Hues.Gold];

    private ParticleEmitter[] tinted = [];

    /// <summary>Takes the colour of the card's grade; a grade without one of its own rises in white.</summary>
    public void Init(CardData cardData)
    {
        var grade = cardData.MetaData.grade;
        var color = grade >= 1 && grade <= GradeColors.Length ? GradeColors[grade - 1] : Hues.White;
        foreach (var emitter in tinted)
            emitter.Color = color;
    }

    protected override void OnBuild()
    {
        tinted =
        [
            Fx.Flash(Hues.White, 260, 0.6f).Additive().Sorted(Layers.InGameObject, -1),
            Fx.Ring(Hues.White, 140, 0.45f),
            Arrow(size: 50),
        ];
        var sparks = Fx.Stream("spark", Hues.White, rate: 24, size: 22, spread: 80, seconds: 0.5f).Drifting(190).Lasting(0.3f);
        Object.With(Arrow(size: 68).Tinted(Palette.Ink)).With(tinted).With(sparks).Sorted(Layers.InGameEffect)
            .Having(new Animator(new Clip("level up", Seconds).OnEnd(OnFinish)));
    }

    private static ParticleEmitter Arrow(float size) => Fx.Pop("arrow_up", size, seconds: 0.7f).Drifting(110);
}
