namespace Skyvault.Game;

/// <summary>The steps that all purchases and claims share.</summary>
public static class Checkout
{
    /// <summary>Takes a price in coins or jewels, or tells the player what is lacking. Nothing is saved yet.</summary>
    public static bool TryPay(PriceType currency, long price, CurrencyLocation location)
    {
        if (!CanPay(currency, price))
            return false;
        Pay(currency, price, location);
        return true;
    }

    /// <summary>Takes a price that <see cref="CanPay"/> has passed.</summary>
    public static void Pay(PriceType currency, long price, CurrencyLocation location)
    {
        if (currency == PriceType.COIN)
            DataManager.Instance.UseCoin(price, location);
        else if (currency == PriceType.JEWEL)
            DataManager.Instance.UseJewel(price, location);
    }

    /// <summary>Whether the player can afford a price; if not, the player is told.</summary>
    public static bool CanPay(PriceType currency, long price) => currency switch
    {
        PriceType.COIN => Require(DataManager.Instance.Coin >= price, LanguageID.MSG_NOT_ENOUGH_COIN),
        PriceType.JEWEL => Require(DataManager.Instance.Jewel >= price, LanguageID.MSG_NOT_ENOUGH_JEWEL),
        _ => true,
    };

    /// <summary>Passes a condition on, and tells the player when it does not hold.</summary>
    public static bool Require(bool holds, LanguageID refusal = LanguageID.MSG_BUY_FAIL)
    {
        if (!holds)
            ToastPop.ShowPop(refusal, Duration.NORMAL);
        return holds;
    }

    public static void Confirm(LanguageID question, Action onYes) =>
        MessagePop.ShowPop(
            TextOf(question), TextOf(LanguageID.COMMON_NO), null, TextOf(LanguageID.COMMON_YES), onYes.Invoke, true);

    /// <summary>An action's last step: grants the rewards and saves them together with whatever else it changed.</summary>
    public static void Grant(List<RewardData> rewards, CurrencyLocation location, DataType alsoChanged = DataType.User)
    {
        RewardManager.Instance.SaveRewards(rewards, location);
        var changed = DataType.User | alsoChanged;

        // The guide missions count the cards that are owned.
        if (rewards.Exists(reward => RewardManager.Instance.IsCardReward(reward.reward_type)))
            changed |= DataType.Card | DataType.GuideMission;
        DataManager.Instance.SaveData(changed);
    }

    /// <summary>Turns a prize as the tables name it into what is granted: a chest is opened, unnamed cards are drawn.</summary>
    public static List<RewardData> Roll(RewardType type, int key, int count) => type switch
    {
        RewardType.CHEST => RewardManager.Instance.OpenChest((ChestID)key, count),
        RewardType.CARD => RewardManager.Instance.GetRandomCards(count),
        >= RewardType.CARD_1 and <= RewardType.CARD_4 => key == 0
            ? RewardManager.Instance.PickGradeCard(type - RewardType.CARD, count)
            : [Cards(type, key, count)],
        _ => [new RewardData(type, 0, count)],
    };

    /// <summary>As <see cref="Roll"/>, but the cards of a grade are all copies of one.</summary>
    public static List<RewardData> RollOneKind(RewardType type, int count)
    {
        var hasGrade = type is >= RewardType.CARD_1 and <= RewardType.CARD_4;
        return Roll(type, hasGrade ? RewardManager.Instance.GetRandomCard(type - RewardType.CARD)?.id ?? 0 : 0, count);
    }

    /// <summary>Copies of a particular card, marked new when the player lacks it.</summary>
    public static RewardData Cards(RewardType type, int cardId, long count) =>
        new(type, cardId, count) { isNew = !DataManager.Instance.HasCard(cardId) };
}
