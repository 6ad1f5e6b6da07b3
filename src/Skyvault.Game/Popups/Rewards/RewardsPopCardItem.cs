/*
 * Fills a reward cell with a card's face, name and count, and puts the NewCardPop window ahead of
 * it in the reveal when the card is new. SetData stores the state and Init draws it.
 */
namespace Skyvault.Game;

/// <summary>The reward window's cell for copies of one card.</summary>
public sealed class RewardsPopCardItem : RewardsPopItem
{
    private CardFace face = null!;
    private RowLayout newSticker = null!;

    public CardData? Data { get; private set; }
    public bool IsNew { get; private set; }

    public void SetData(RewardType rewardType, int cardId, long amount, bool isNew)
    {
        RewardType = rewardType;
        amountText.Text = $"x{amount}";
        Data = DataManager.Instance.GetCard(cardId);
        IsNew = isNew;
        Init();
    }

    public void Init()
    {
        // Without a known card, a random face is shown for the grade taken from the reward type,
        // counted from CARD as 0.
        if (Data?.MetaData is { } card)
            face.Show(card);
        else
            face.ShowRandom(RewardType - RewardType.CARD);
        titleText.Text = Data?.MetaData.GetName() ?? "";
        newSticker.SetActive(IsNew);
    }

    public override IEnumerator<Wait> Announce()
    {
        if (!IsNew || Data == null)
        {
            yield return Wait.For(base.Announce());
            yield break;
        }
        var window = NewCardPop.ShowPop(Data);
        // Holds back the whole reveal until the window is gone; a window destroyed without
        // finishing its hide also ends the wait.
        yield return Wait.Until(() => window.CompleteHide || window.IsDestroyed);
    }

    protected override INode Picture() =>
        face = Make(new CardFace(92))
            .With(newSticker = Sticker(Caption(TextOf(LanguageID.COMMON_NEW) + "!", 18)).CenterOn(Anchor.TopLeft, 16, -6));
}
