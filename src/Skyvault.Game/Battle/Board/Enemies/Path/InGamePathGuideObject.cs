namespace Skyvault.Game;

/// <summary>One arrow on the path.</summary>
/// <param name="index">What events call the marker; the same on a board and on its mirror.</param>
/// <param name="goalIndex">The way point before the marker.</param>
public sealed class InGamePathGuideObject(int index, int goalIndex) : Component
{
    private const float ArrowScale = 1.3f;

    private readonly Image arrow = Make(new Image { Sprite = Sprites.Get("themes/guide") }).Scaled(ArrowScale).Hidden();

    public int Index { get; set; } = index;

    public int GetGoalIndex() => goalIndex;

    public void Show(float alpha) => arrow.Faded(Math.Clamp(alpha, 0, 1)).SetActive(alpha > 0);

    protected override void OnBuild() => Object.With(arrow);
}
