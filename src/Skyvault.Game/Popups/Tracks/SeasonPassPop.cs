/*
 * Adds up the pass rewards of the current season's steps and lists one SeasonPassPopItem for each
 * kind that occurs. Layout feeds the steps to Summarize, which groups them by KindOf and returns
 * the totals in the order of Kinds, and AddReward puts them in the grid. A kind missing from Kinds
 * is not listed.
 */
namespace Skyvault.Game;

/// <summary>Offers the season's pass, with everything its column holds added up by kind.</summary>
public sealed class SeasonPassPop : PassPop
{
    /// <summary>The kinds that are summed, the most precious first.</summary>
    private static readonly (RewardType Type, int Key)[] Kinds =
    [
        (RewardType.CHEST, (int)ChestID.LEGEND), (RewardType.CHEST, (int)ChestID.UNIQUE),
        (RewardType.CARD_4, 0), (RewardType.CARD_3, 0), (RewardType.CARD_2, 0), (RewardType.CARD, 0),
        (RewardType.JEWEL, 0), (RewardType.COIN, 0),
    ];

    private GridLayout listTransform = null!;

    /// <summary>
    /// Read once at creation, so a season change while the window is open does not switch the
    /// product.
    /// </summary>
    protected override string ProductId { get; } = Player.Season.MetaData.pass_product_id;
    protected override LanguageID ProductName => LanguageID.COMMON_ROYAL_PASS;

    public static SeasonPassPop ShowPop(SeasonPop seasonPop) => ShowOver<SeasonPassPop>(seasonPop);

    public static IEnumerable<RewardData> Summarize(IEnumerable<SeasonRewardMetaData> steps)
    {
        // Steps of 100 and 250 coins become one entry of 350. A kind without steps sums to 0 and
        // is dropped.
        var counts = steps.ToLookup(KindOf, step => (long)step.vip_reward_count);
        return Kinds.Select(kind => new RewardData(kind.Type, kind.Key, counts[kind].Sum())).Where(sum => sum.count > 0);
    }

    /// <summary>Adds a row of one kind's total.</summary>
    public void AddReward(RewardData data) => listTransform.With(Make(new SeasonPassPopItem(data)));

    protected override INode Layout()
    {
        listTransform = Grid(2, SeasonPassPopItem.Width, SeasonPassPopItem.Height).Gap(8);
        listTransform.CentersLastRow = true;
        foreach (var sum in Summarize(Player.Season.rewards.Select(step => step.MetaData)))
            AddReward(sum);
        return Offer(LanguageID.COMMON_SEASON_PASS, "packs/pass_season", LanguageID.MSG_SEASON_PASS_DESC, listTransform);
    }

    /// <summary>
    /// The two chests are told apart by key; other steps get key 0 to match the entries in Kinds.
    /// </summary>
    private static (RewardType, int) KindOf(SeasonRewardMetaData step) =>
        (ChestID)step.vip_reward_key is ChestID.UNIQUE or ChestID.LEGEND
            ? (RewardType.CHEST, step.vip_reward_key)
            : (step.vip_reward_type, 0);
}
