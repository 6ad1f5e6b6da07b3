namespace Skyvault.Game;

/// <summary>The light that rises from a card as its in-battle level does, in the colour of its grade.</summary>
public sealed class InGameCardUpgradeFx : InGameAnimationPoolObject
{
    private const float Seconds = 0.9f;

    private static readonly Color[] GradeColors = [Hues.Water, Hues.Violet, Hues.Blood, Hues.Gold];

    private ParticleEmitter[] tinted = [];

    public void Init(CardData cardData)
    {
        foreach (var emitter in tinted)
            emitter.Color = GradeColors[cardData.MetaData.grade - 1];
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
