namespace Skyvault.Game;

/// <summary>The steps that all purchases and claims share.</summary>
public static class Checkout
{
    /// <summary>Takes a price in coins or jewels, or tells the player what is lacking. Nothing is saved yet.</summary>
    public static bool TryPay(PriceType currency, long price, CurrencyLocation location)
    {
        if (!CanPay(currency, price))
            return false;
        if (currency == PriceType.COIN)
            DataManager.Instance.UseCoin(price, location);
        else if (currency == PriceType.JEWEL)
            DataManager.Instance.UseJewel(price, location);
        return true;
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
        MessagePop.ShowPop(TextOf(question), TextOf(LanguageID.COMMON_NO), null, TextOf(LanguageID.COMMON_YES), onYes, true);

    /// <summary>An action's last step: grants the rewards and saves them together with whatever else it changed.</summary>
    public static void Grant(List<RewardData> rewards, CurrencyLocation location, DataType alsoChanged = DataType.User)
    {
        RewardManager.Instance.SaveRewards(rewards, location);
        var hasCards = rewards.Exists(reward => RewardManager.Instance.IsCardReward(reward.reward_type));
        DataManager.Instance.SaveData(DataType.User | alsoChanged | (hasCards ? DataType.Card : DataType.User));
    }

    /// <summary>Copies of a particular card, marked new when the player lacks it.</summary>
    public static RewardData Cards(RewardType type, int cardId, long count) =>
        new(type, cardId, count) { isNew = !DataManager.Instance.HasCard(cardId) };
}
