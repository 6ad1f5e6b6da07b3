namespace Skyvault.Game;

// A new player's defaults, and a stored player's records brought in line with the current tables.
// Each setter takes what the server holds and answers whether the outcome has to be saved.
public sealed partial class DataManager
{
    private static readonly int[] StartingDeck = [10001, 10002, 10003, 10004, 10005];

    public void SetServerData(LobbyInfo data)
    {
        if (data.keptAside is { Count: > 0 } keptAside)
        {
            Debug.LogWarning($"The stored {string.Join(", ", keptAside)} could not be read: the server keeps them aside, "
                + "and a new player's stand in for them.");
        }
        var changed = DataType.All;
        if (data.UserData is { HoldsAnything: true } stored)
            changed = Merge(stored);
        else
            CreateAllData();

        LoadModeData();
        IsDataLoaded = true;
        SaveData(changed);
    }

    public void CreateAllData()
    {
        Debug.LogColor("CreateAllData", "yellow");
        CreateUserData();
        CreateCardData();
        SetTimeData(null);
        SetPurchaseData(null);
        SetSeasonData(null);
        CreateQuestData();
        CreateWinRewards();
        CreateLevelRewards();
        CreateChallengeDatas();
        CreateUpgradeData();
        CreateGuideMission();
        SpecialShopData = new SpecialShopData();
    }

    public void CreateUserData() => SetUserData(new UserData
    {
        uid = NetworkManager.Instance.UID,
        level = 1,
        weeklyGKey = nameof(RankingGroup.weekly_newbie),
        createdTime = NowAsText(),
        deck1 = [.. StartingDeck],
        deck2 = [.. StartingDeck],
        deck3 = [.. StartingDeck],
    });

    public void CreateCardData() =>
        CardDatas = [.. Tables.Cards.Select(row => new CardData(row) { Lv = StartingDeck.Contains(row.id) ? 1 : 0 })];

    public void CreateQuestData() => SetQuestData(null);

    public void CreateWinRewards() => SetWinRewardData(null);

    public void CreateLevelRewards() => SetLevelRewardData(null);

    public void CreateChallengeDatas() => SetChallengeData(null);

    public void CreateUpgradeData() => SetUpgradeData(null);

    public void CreateGuideMission() => GuideMissionData = GuideMissionAfter(int.MinValue);

    public void SetUserData(UserData data)
    {
        UserData = data;
        (Coin, Jewel, Crown) = (data.coin, data.jewel, data.crown);
        if (string.IsNullOrEmpty(data.lan))
            data.lan = LanguageManager.GetRecommand().ToString();
        if (string.IsNullOrEmpty(data.region))
            data.region = Regions.Recommended.ToString();

        if (GroupNamed(data.weeklyGKey) is null or RankingGroup.weekly_newbie)
            data.weeklyGKey = GetWeeklyGroup().ToString();
        (data.deck1, data.deck2, data.deck3) = (Playable(data.deck1), Playable(data.deck2), Playable(data.deck3));
    }

    public bool SetTimeData(TimeData? data)
    {
        UserTimeData = data ?? new TimeData();
        return data == null;
    }

    public bool SetCardData(List<CardData>? data)
    {
        if (data is null or [])
        {
            CreateCardData();
            return true;
        }

        CardDatas = data;
        data.ForEach(card => card.UpdateSpecData());
        var isChanged = data.RemoveAll(card => !card.HasRow) > 0;
        foreach (var card in data)
        {
            // A new player owns the starting cards, so no stored level that could not be read takes them away.
            if (StartingDeck.Contains(card.id))
                card.Lv = Math.Max(card.Lv, 1);

            // The copy that unlocked a card counts towards its first upgrade.
            if (card is { Lv: 1, Exp: 0 })
                card.Exp = 1;
            card.Lv = Math.Min(card.Lv, card.MetaData.max_level - card.MetaData.base_level);
            isChanged |= (card.Lv, card.Exp) != (card.lv, card.exp);
        }

        var missing = Tables.Cards.Where(row => GetCard(row.id) == null).ToList();
        data.AddRange(missing.Select(row => new CardData(row)));
        return isChanged || missing.Count > 0;
    }

    public bool SetSeasonData(SeasonData? data)
    {
        var kept = data?.id == SeasonToPlay.id ? data : null;
        if (kept == null)
            UserData.accSeasonTrophy = 0;

        Season = kept ?? CreateSeasonData();
        Season.UpdateSpecData();
        var hasNewSteps = seasonSteps.Merge(Season.rewards, StepsOf(Season.MetaData));
        Season.rewards = seasonSteps.Current;
        return kept == null || hasNewSteps;
    }

    public bool SetPurchaseData(List<PurchaseData>? data)
    {
        // Saves from before the list was kept short hold every purchase, oldest first: the newest of each product stays.
        var stored = data ?? [];
        Purchases = [.. stored.AsEnumerable().Reverse().DistinctBy(purchase => purchase.id).Reverse()];
        return data == null || Purchases.Count < stored.Count;
    }

    public bool SetSpecialShopData(SpecialShopData? data)
    {
        if (data == null || !data.IsOpen && IsDueToOpen(data))
        {
            CreateSpecialShop();
            return true;
        }

        SpecialShopData = data;
        data.items ??= [];
        data.UpdateData();
        return data.items.RemoveAll(item => !item.HasRow) > 0;
    }

    public bool SetGuideMissionData(GuideMissionData? data)
    {
        data?.UpdateSpecData();
        GuideMissionData = data is { HasRow: true } ? data : GuideMissionAfter(data?.id ?? int.MinValue);
        return GuideMissionData != data;
    }

    public bool SetQuestData(List<QuestData>? data) => quests.Merge(data, Tables.Quests);

    public bool SetWinRewardData(List<WinRewardData>? data) => winRewards.Merge(data, Tables.WinReward);

    public bool SetUpgradeData(List<UpgradeData>? data) => upgrades.Merge(data, Tables.Upgrades);

    public bool SetLevelRewardData(List<LevelRewardData>? data) => lvRewards.Merge(data, Tables.LevelRewards);

    public bool SetChallengeData(List<ChallengeData>? data) => challenges.Merge(data, Tables.Challenges);

    // A player whose profile could not be read starts it afresh, and keeps all else.
    private DataType Merge(UserServerData stored)
    {
        if (stored.user is { } user)
            SetUserData(user);
        else
            CreateUserData();
        (DataType Flag, string Category, bool IsChanged)[] outcomes =
        [
            (DataType.Time, nameof(stored.time), SetTimeData(stored.time)),
            (DataType.Card, nameof(stored.cards), SetCardData(stored.cards)),
            (DataType.Season, nameof(stored.season), SetSeasonData(stored.season)),
            (DataType.Purchase, nameof(stored.purchases), SetPurchaseData(stored.purchases)),
            (DataType.Quest, nameof(stored.quests), SetQuestData(stored.quests)),
            (DataType.SpecialShop, nameof(stored.specialShop), SetSpecialShopData(stored.specialShop)),
            (DataType.WinReward, nameof(stored.winRewards), SetWinRewardData(stored.winRewards)),
            (DataType.GuideMission, nameof(stored.guideMission), SetGuideMissionData(stored.guideMission)),
            (DataType.Upgrade, nameof(stored.upgrades), SetUpgradeData(stored.upgrades)),
            (DataType.LevelReward, nameof(stored.lvRewards), SetLevelRewardData(stored.lvRewards)),
            (DataType.Challenge, nameof(stored.challenges), SetChallengeData(stored.challenges)),
        ];

        // What could not be read is saved as it was taken in, so that the next login reads it whole.
        return outcomes.Where(outcome => outcome.IsChanged || stored.Repaired.Contains(outcome.Category))
            .Aggregate(DataType.User, (all, outcome) => all | outcome.Flag);
    }

    // A deck that could not be read whole is a new player's again. A card that has left the tables keeps its place, and the
    // battle does without it.
    private static List<int> Playable(List<int> deck) =>
        deck.Count == StartingDeck.Length && deck.Distinct().Count() == deck.Count ? deck : [.. StartingDeck];

    /// <summary>The first mission with a higher id, or else the end of the chain, already claimed.</summary>
    private static GuideMissionData GuideMissionAfter(int id)
    {
        if (Tables.GuideMissions.FirstOrDefault(row => row.id > id) is { } next)
            return new GuideMissionData(next);
        var last = Tables.GuideMissions.MaxBy(row => row.id) ?? new GuideMissionMetaData();
        return new GuideMissionData(last) { count = last.value, rewarded = true };
    }
}
