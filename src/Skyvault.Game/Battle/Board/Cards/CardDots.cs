namespace Skyvault.Game;

/// <summary>The dots that show a step, one for each, from which a card's shots leave. The highest step's are stars.</summary>
/// <param name="step">The step shown.</param>
/// <param name="unitsPerPixel">A hundredth in the scene, 1 under a canvas.</param>
public sealed class CardDots(int step, float unitsPerPixel) : Component
{
    private const float Spacing = 12;

    // Six dots at the usual spacing would reach the frame's rounded corners.
    private const float TopStepSpacing = 11;

    private readonly List<(Image Picture, STweenScale Kick)> dots = [];

    private bool IsStar => step == InGameCard.MaxStep;

    private string OwnArt => IsStar ? "cards/dot_max" : "cards/dot";

    /// <summary>One hidden group for each step, the lowest first.</summary>
    public static CardDots[] ForEveryStep(float unitsPerPixel) =>
        [.. Enumerable.Range(1, InGameCard.MaxStep).Select(step => Make(new CardDots(step, unitsPerPixel)).Hidden())];

    public void ActionTweenScaleDot(int i) => dots[i % dots.Count].Kick.Begin();

    public Vector2 GetDotsPosition(int i) => dots[i % dots.Count].Picture.Position;

    /// <summary>Changes the look of the dots; none gives them back their own.</summary>
    public void SetSprite(Sprite? sprite)
    {
        foreach (var dot in dots)
            dot.Picture.Sprite = sprite ?? Sprites.Get(OwnArt);
    }

    protected override void OnBuild()
    {
        var spacing = (IsStar ? TopStepSpacing : Spacing) * unitsPerPixel;
        for (var i = 0; i < step; i++)
        {
            var picture = Art(OwnArt).At((i - (step - 1) / 2f) * spacing, 0);
            dots.Add((picture, picture.Object.Add(CardLook.Kick(1.6f))));
            Object.With(picture);
        }
    }

    protected override void OnEnable()
    {
        foreach (var dot in dots)
            dot.Picture.Object.SetScale(1);
    }
}
