/*
 * Holds the two looks of a card and swaps them through Show, which also sets IsChanged for
 * subclasses to read. SetCardStatus is the switch that plays the change effect. Finish goes back
 * to the normal look without it, so a card that is initialised again does not start out changed.
 */
namespace Skyvault.Game;

/// <summary>A kind that its board switches between a normal and a changed state, each with its own face.</summary>
public abstract class ModeCard(CardID kind, Color hue) : InGameCard
{
    private readonly Guise changedLook = new(
        Sprites.Get($"cards/face_{(int)kind}_changed"),
        Sprites.Get($"cards/icon_{(int)kind}_changed"),
        Sprites.Get("cards/dot_changed"));

    private Guise normalLook;
    private SceneObject changeEffect = null!;

    public bool IsChanged { get; private set; }

    public override void Init(InGameCardData data, int cardID, int boardID)
    {
        base.Init(data, cardID, boardID);
        changeEffect.SetActive(false);
    }

    public override void Finish()
    {
        base.Finish();
        Show(isChanged: false);
        changeEffect.SetActive(false);
    }

    /// <summary>
    /// The effect goes off and then on so that it plays from the start, even when the card was
    /// already in the requested state.
    /// </summary>
    public virtual void SetCardStatus(bool isChanged)
    {
        Show(isChanged);
        changeEffect.SetActive(false);
        changeEffect.SetActive(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Reads the sprites that Look holds once base.OnCreate has run, so it must come before the
        // first Show replaces them.
        normalLook = new Guise(Look.Frame.Sprite, Look.Icon.Sprite, Dot: null);
        changeEffect = Group(Fx.Flash(Hues.White, 150, 0.3f), Fx.Ring(hue, 140, 0.4f), Fx.Burst("spark", hue, 8, 60, 26));
        Object.With(changeEffect.Hidden());
    }

    protected virtual void Show(bool isChanged)
    {
        IsChanged = isChanged;
        var look = isChanged ? changedLook : normalLook;
        Look.Frame.Sprite = look.Face;
        Look.Icon.Sprite = look.Icon;
        CurrentCardDot.SetSprite(look.Dot);
    }

    private readonly record struct Guise(Sprite? Face, Sprite? Icon, Sprite? Dot);
}
