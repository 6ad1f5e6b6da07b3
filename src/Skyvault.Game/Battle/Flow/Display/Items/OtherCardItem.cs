/*
 * Shows a card's face over its power level, and jumps when the level is set.
 */
namespace Skyvault.Game;

/// <summary>One card of the opponent's deck, with the level it has been powered up to.</summary>
public sealed class OtherCardItem : Component
{
    private CardFace face = null!;
    private Label lvText = null!;
    private Animator jump = null!;

    public int CardID { get; private set; }

    public void Init(int cardID)
    {
        CardID = cardID;
        // An id without card data leaves the face as it was, but CardID and the level are still
        // set.
        if (SpecDataManager.Instance.GetCardMeta(cardID) is { } card)
            face.Show(card);
        SetLevel(1);
    }

    /// <summary>
    /// Jumps at each call, even if the level is unchanged, and so also when Init sets the first
    /// level.
    /// </summary>
    public void SetLevel(int level)
    {
        lvText.Text = $"PW {level}";
        jump.Play();
    }

    protected override void OnBuild()
    {
        Object.Sized(58, 84).With(
            face = Make(new CardFace(56)).CenterOn(Anchor.Top, 0, -31),
            lvText = Caption("", 18).Pin(Anchor.Bottom));
        jump = Object.Add(new Animator(new Clip("jump", 0.35f).Scale(face, Curve.Through(1, 1.25f, 0.95f, 1))));
    }
}
