namespace Skyvault.Game;

/// <summary>The small cell of every reward table: coins, jewels, a chest or cards, with the count below.</summary>
/// <param name="size">The side of the square that the picture and the count share.</param>
/// <param name="showsName">Adds a line under the square that names a chest or a grade of card.</param>
public sealed class RewardUI(float size, bool showsName = false) : Component
{
    private Image picture = null!;
    private CardFace card = null!;
    private Label valueText = null!;
    private Label? nameText;

    public RewardData? Data { get; private set; }
    public bool ShowsCount { get; init; } = true;

    public void SetData(RewardData? data)
    {
        Data = data;
        Object.SetActive(data != null);
        if (data == null)
            return;

        var isCard = data.reward_type is >= RewardType.CARD and <= RewardType.CARD_4;
        card.SetActive(isCard);
        picture.SetActive(!isCard);
        // Only coins and jewels run into thousands; a chest or a card count reads as it is.
        var isCurrency = data.reward_type is RewardType.COIN or RewardType.JEWEL;
        var count = isCurrency ? Grouped(data.count) : data.count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        valueText.Text = !ShowsCount ? "" : "x" + count;
        var name = isCard ? ShowCard(data) : ShowPicture(data);
        nameText?.Text = name;
    }

    protected override void OnBuild()
    {
        var textSize = MathF.Max(19, size * 0.24f);
        Object.Sized(size).With(
            picture = Icon(size * 0.8f).At(0, size * 0.09f),
            card = Make(new CardFace(size * 0.68f)).At(0, size * 0.09f),
            valueText = Caption("", textSize).Sized(size * 1.15f, textSize * 1.2f).Pin(Anchor.Bottom),
            nameText = showsName ? Note("", 19).Wrapped().Sized(size * 1.3f, 44).CenterOn(Anchor.Bottom, 0, -22) : null);
    }

    private string ShowCard(RewardData data)
    {
        var grade = data.reward_type - RewardType.CARD;
        if (SpecDataManager.Instance.GetCardMeta(data.reward_key) is { } row)
            card.Show(row);
        else
            card.ShowRandom(grade);
        return LanguageManager.Instance.GetGradeString(grade) + " " + TextOf(LanguageID.COMMON_CARD);
    }

    private string ShowPicture(RewardData data)
    {
        var isChest = data.reward_type == RewardType.CHEST;
        picture.Sprite = data.reward_type switch
        {
            RewardType.COIN => Sprites.Get("packs/coin_2"),
            RewardType.JEWEL => Sprites.Get("packs/jewel_2"),
            RewardType.CHEST => ImageManager.Instance.GetChestSprite(data.reward_key),
            _ => null,
        };
        return isChest ? SpecDataManager.Instance.GetChestMetaData(data.reward_key)?.GetName() ?? "" : "";
    }
}
