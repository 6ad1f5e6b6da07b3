namespace Skyvault.Game;

/// <summary>A card of a deck, with its level. A tap opens its window, unless the owner has another use for it.</summary>
public class LobbyCard(float width, Action? onClick = null) : Component
{
    private const float LevelHeight = 30;

    private CardFace face = null!;
    private Label lvText = null!;

    public CardData Data { get; private set; } = null!;

    /// <summary>Gives each cell the card at its position in the current deck.</summary>
    public static void ShowCurrentDeck(IEnumerable<LobbyCard> cells)
    {
        var player = DataManager.Instance;
        foreach (var (cell, id) in cells.Zip(player.CurrentDeck))
        {
            if (player.GetCard(id) is { } card)
                cell.SetData(card);
        }
    }

    public void SetData(CardData data)
    {
        Data = data;
        Init();
    }

    public void Init()
    {
        face.Show(Data.MetaData);
        lvText.Text = $"{TextOf(LanguageID.COMMON_LEVEL)} {Data.TotalLv}";
    }

    public virtual void OnClickCard() => CardInfoPop.ShowPopup(Data, null);

    protected override void OnBuild()
    {
        face = Make(new CardFace(width)).Pin(Anchor.Top);
        Object.Sized(width, face.Object.Box.SizeDelta.Y + LevelHeight)
            .With(face, lvText = Caption("", MathF.Max(22, width / 6)).Sized(width + 10, LevelHeight).Pin(Anchor.Bottom))
            .Tappable(onClick ?? OnClickCard);
    }
}
