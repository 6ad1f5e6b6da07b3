/*
 * Gives the cells of both collection lists their face, name and tap; a subclass extends Init and
 * OnBuild, calling the base first, to add its own parts.
 */
namespace Skyvault.Game;

/// <summary>A cell of the collection, which opens its card's window.</summary>
public abstract class LobbyCardItem : UEListComponent
{
    protected CardFace face = null!;
    protected Label nameText = null!;

    public CardData Data { get; private set; } = null!;

    public void SetData(CardData data)
    {
        Data = data;
        // Cells are reused for other cards, so an override of Init must set everything that
        // depends on the card, not only what is switched on.
        Init();
    }

    public virtual void Init()
    {
        face.Show(Data.MetaData);
        nameText.Text = Data.MetaData.GetName();
    }

    public void OnClickCard() => CardInfoPop.ShowPopup(Data, null);

    protected override void OnBuild() => Object.Sized(0)
        .With(
            face = Make(new CardFace(108)).Pin(Anchor.Top, 0, -14),
            nameText = Caption("", 22).Sized(146, 30).Pin(Anchor.Top, 0, -136))
        .Tappable(OnClickCard);
}
