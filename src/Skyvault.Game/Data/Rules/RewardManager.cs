using Torvale;

namespace Skyvault.Game;

/// <summary>Rolls what chests, packages and card prizes hold, and grants it. The caller saves.</summary>
public sealed class RewardManager : GameObjectSingleton<RewardManager>
{
    /// <summary>How far one card's count may stray from an even share.</summary>
    private const float ShareSpread = 0.2f;

    private List<RewardType>? normalCandinates;

    private static SpecDataManager Tables => SpecDataManager.Instance;
    private static IEnumerable<CardMetaData> VisibleCards => Tables.Cards.Where(card => card.visible == "Y");

    public bool IsCardReward(RewardType type) => type is >= RewardType.CARD and <= RewardType.CARD_4;

    public bool IsCrownChest(ChestID id) => id is >= ChestID.CROWN_1 and <= ChestID.CROWN_5;

    /// <summary>A card grade at the odds of the free chest.</summary>
    public RewardType PickRandomGrade() => Draw(normalCandinates ??= GradePoolOf(ChestID.FREE));

    public List<RewardData> GetRandomCards(int count) => FillUp(count, [0, 0, 0, 0], PickRandomGrade);

    public List<RewardData> PickCards(int card1Count, int card2Count, int card3Count, int card4Count)
    {
        int[] counts = [card1Count, card2Count, card3Count, card4Count];
        return [.. counts.SelectMany((count, index) => count > 0 ? PickGradeCard(index + 1, count) : [])];
    }

    /// <summary>Spreads a count over different cards of a grade, each getting at least one.</summary>
    public List<RewardData> PickGradeCard(int grade, int totalCount)
    {
        var distribution = GetDistribution(grade, totalCount);
        Debug.LogColor($"Pick Card G:{grade} C:{totalCount} D:{distribution}", "yellow");
        var candidates = VisibleCards.Where(card => card.grade == grade).ToList();
        if (candidates.Count == 0)
            Log.Warning($"No card of grade {grade} is visible in the tables: {totalCount} of them are not drawn.");
        Utils.Shuffle(candidates);

        var kinds = Math.Min(distribution, Math.Min(candidates.Count, totalCount));
        var share = totalCount / (float)kinds;
        var left = totalCount;
        var rewards = new List<RewardData>();
        foreach (var card in candidates.Take(kinds))
        {
            var kindsToCome = kinds - rewards.Count - 1;
            var count = kindsToCome == 0 ? left : Math.Clamp(Vary(share), 1, left - kindsToCome);
            left -= count;
            var isNew = !DataManager.Instance.HasCard(card.id);
            rewards.Add(new RewardData(RewardType.CARD + grade, card.id, count) { isNew = isNew });
        }
        return rewards;
    }

    public int GetDistribution(int grade, int count) =>
        Tables.CardDistributions.FirstOrDefault(row => row.grade == grade && row.count_min <= count && count < row.count_max)
            ?.distribution ?? 1;

    /// <summary>A card of the grade, by rarity; another visible card without one; none when the tables show none.</summary>
    public CardMetaData? GetRandomCard(int grade)
    {
        var pool = WeightedPool.Of(VisibleCards.Where(card => card.grade == grade), card => card.rarity);
        var card = pool.Count > 0 ? Utils.RandomPick(pool) : VisibleCards.FirstOrDefault();
        if (card == null)
            Log.Warning($"No card is visible in the tables: a card of grade {grade} is not drawn.");
        return card;
    }

    /// <summary>The contents of one chest, whatever <paramref name="count"/> says.</summary>
    public List<RewardData> OpenChest(ChestID id, int count = 1)
    {
        if (Tables.GetChestMetaData((int)id) is not { } chest)
            return [];
        var pool = GradePoolOf(id);
        return
        [
            .. Heaps(RewardType.JEWEL, chest.jewel),
            .. Heaps(RewardType.COIN, chest.coin),
            .. FillUp(chest.card_count, [0, chest.card_2, chest.card_3, chest.card_4], () => Draw(pool)),
        ];
    }

    public List<RewardData> GetPackageReward(PackageMetaData data)
    {
        // The daily jewel packs are sold as "1 + 1", and arrive as two heaps.
        var isDoublePack = (PurchaseProductID)data.id
            is >= PurchaseProductID.sv_daily_jewel_01 and <= PurchaseProductID.sv_daily_jewel_05;
        return
        [
            .. Heaps(RewardType.JEWEL, data.jewel, isDoublePack ? 2 : 1),
            .. Heaps(RewardType.COIN, data.coin),
            .. FillUp(data.card, [0, 0, data.card_3, data.card_4], PickRandomGrade),
        ];
    }

    /// <summary>Grants the coins, jewels and cards of a list. Any other kind is the caller's to grant.</summary>
    public void SaveRewards(List<RewardData> rewards, CurrencyLocation location)
    {
        var player = DataManager.Instance;
        foreach (var reward in rewards)
        {
            if (reward.reward_type == RewardType.COIN)
                player.AddCoin(reward.count, location);
            else if (reward.reward_type == RewardType.JEWEL)
                player.AddJewel(reward.count, location);
            else if (IsCardReward(reward.reward_type) && player.GetCard(reward.reward_key) is { } card)
                Grant(card, reward);
        }
    }

    private static void Grant(CardData card, RewardData reward)
    {
        card.Exp += (int)reward.count;
        if (!reward.isNew)
            return;

        // The card may have been won and upgraded since this reward was rolled.
        card.Lv = Math.Max(card.Lv, 1);
        card.IsNew = true;
        MissionManager.Instance.UpdateMission();
    }

    /// <summary>The guaranteed cards of each grade, and drawn ones up to the total.</summary>
    private List<RewardData> FillUp(int total, int[] countByGrade, Func<RewardType> drawGrade)
    {
        for (var draws = total - countByGrade.Sum(); draws > 0; draws--)
        {
            if (drawGrade() is >= RewardType.CARD_1 and var grade)
                countByGrade[grade - RewardType.CARD_1]++;
        }
        return PickCards(countByGrade[0], countByGrade[1], countByGrade[2], countByGrade[3]);
    }

    private List<RewardType> GradePoolOf(ChestID chest) =>
        WeightedPool.Of(Tables.GetChestRewardData((int)chest).Where(row => IsCardReward(row.reward_type)), row => row.weight)
            .ConvertAll(row => row.reward_type);

    private static RewardType Draw(List<RewardType> pool) => pool.Count > 0 ? Utils.RandomPick(pool) : RewardType.CARD_1;

    private static int Vary(float share) => (int)MathF.Round(share * Rng.Range(1 - ShareSpread, 1 + ShareSpread));

    private static IEnumerable<RewardData> Heaps(RewardType type, int amount, int heaps = 1) =>
        Enumerable.Range(0, amount > 0 ? heaps : 0).Select(_ => new RewardData(type, 0, amount / heaps));
}
