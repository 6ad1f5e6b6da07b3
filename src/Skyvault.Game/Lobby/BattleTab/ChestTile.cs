/*
 * Lays out a chest's picture, name and status nodes, and marks readiness with an effect around the
 * picture. OnBuild creates the effect and the animator, so IsReady and WiggleIfReady can be used
 * only after it has run. Show fills in the picture and name and leaves readiness to the owner.
 */
namespace Skyvault.Game;

/// <summary>A chest on its panel, which shines while it can be opened.</summary>
/// <param name="status">What stands under the chest's name.</param>
public sealed class ChestTile(float width, params INode[] status) : Component
{
    private readonly Image picture = Icon(122);
    private readonly Label nameText = Caption("", 26);
    private SceneObject readyFx = null!;
    private Animator wiggle = null!;

    public GuidePointer Guide { get; } = GuidePointer.Create();

    public bool IsReady
    {
        // The effect's active flag is the only record of readiness.
        get => readyFx.ActiveSelf;
        set => readyFx.SetActive(value);
    }

    public void Show(ChestMetaData chest)
    {
        picture.Sprite = ImageManager.Instance.GetChestSprite(chest.id);
        nameText.Text = chest.GetName();
    }

    public void WiggleIfReady()
    {
        if (IsReady)
            wiggle.Play();
    }

    protected override void OnBuild()
    {
        Object.On("ui/panel").Sized(width, 120).With(
            Group(readyFx = Group(Glow(210), Rays(190), Sparkles(120, 100)).Hidden(), picture).CenterOn(Anchor.Left, 70, 3),
            nameText.Sized(180, 36).Pin(Anchor.TopRight, -12, -14),
            Frame(180, 56, status).Pin(Anchor.BottomRight, -12, 14),
            Guide);
        // Both curves move the picture alone and end where they began, at 0 and 1, so it comes
        // back to rest.
        var clip = new Clip("wiggle", 0.7f)
            .Rotate(picture, Curve.Through(0, -9, 8, -7, 5, -2, 0))
            .Scale(picture, Curve.Through(1, 1.14f, 1.1f, 1));
        wiggle = Object.Add(new Animator(clip) { PlayOnEnable = false });
    }
}
