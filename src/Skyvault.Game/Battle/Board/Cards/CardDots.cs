namespace Skyvault.Game;

/// <summary>The dots that show one step, from which a card's shots leave. The highest step is a single star.</summary>
/// <param name="step">The step shown.</param>
/// <param name="unitsPerPixel">A hundredth in the scene, 1 under a canvas.</param>
public sealed class CardDots(int step, float unitsPerPixel) : Component
{
    private const float Spacing = 12;

    private readonly List<(Image Picture, STweenScale Kick)> dots = [];

    private bool IsStar => step == InGameCard.MaxStep;

    /// <summary>One hidden group for each step, the lowest first.</summary>
    public static CardDots[] ForEveryStep(float unitsPerPixel) =>
        [.. Enumerable.Range(1, InGameCard.MaxStep).Select(step => Make(new CardDots(step, unitsPerPixel)).Hidden())];

    public void ActionTweenScaleDot(int i) => dots[i % dots.Count].Kick.Begin();

    public Vector2 GetDotsPosition(int i) => dots[i % dots.Count].Picture.Position;

    /// <summary>Changes the look of the dots; the star stays a star.</summary>
    public void SetSprite(Sprite sprite)
    {
        if (IsStar)
            return;

        foreach (var dot in dots)
            dot.Picture.Sprite = sprite;
    }

    protected override void OnBuild()
    {
        var count = IsStar ? 1 : step;
        for (var i = 0; i < count; i++)
        {
            var picture = Art(IsStar ? "cards/step_max" : "cards/dot").At((i - (count - 1) / 2f) * Spacing * unitsPerPixel, 0);
            dots.Add((picture, picture.Object.Add(CardLook.Kick(IsStar ? 1.3f : 1.6f))));
            Object.With(picture);
        }
    }

    protected override void OnEnable()
    {
        foreach (var dot in dots)
            dot.Picture.Object.SetScale(1);
    }
}
