/*
 * Keeps the player's records in memory and turns them into the requests that store them. Game code
 * changes records in place, then names categories by flag; SaveData builds a request for each
 * chosen one and hands it to the network's Saves. Balances, card levels and retired records live
 * apart from the stored fields, so the Stored methods and ToStored bring them in as a request is
 * built. Nothing is sent until IsDataLoaded is true. Server-tuned settings and game modes are
 * looked up here too, but no save category carries them.
 */
using System.Globalization;

namespace Skyvault.Game;

/// <summary>The player's state. Callers change its records in place and then call <see cref="SaveData"/>.</summary>
public sealed partial class DataManager : GameObjectSingleton<DataManager>
{
    private readonly RecordList<QuestData, QuestMetaData> quests = new(row => new QuestData(row));
    private readonly RecordList<WinRewardData, WinRewardMetaData> winRewards = new(row => new WinRewardData(row));
    private readonly RecordList<UpgradeData, UpgradeMetaData> upgrades = new(row => new UpgradeData(row));
    private readonly RecordList<LevelRewardData, LevelRewardMetaData> lvRewards = new(row => new LevelRewardData(row));
    private readonly RecordList<ChallengeData, ChallengeMetaData> challenges = new(row => new ChallengeData(row));
    private readonly RecordList<SeasonRewardData, SeasonRewardMetaData> seasonSteps = new(row => new SeasonRewardData(row));
    private List<ConfigData> configList = [];
    private List<ModeData> modes = [];

    public bool IsDataLoaded { get; private set; }
    public UserData UserData { get; private set; } = new();
    public TimeData UserTimeData { get; private set; } = new();
    public List<CardData> CardDatas { get; private set; } = [];
    public SeasonData Season { get; private set; } = new();
    public List<PurchaseData> Purchases { get; private set; } = [];
    public SpecialShopData SpecialShopData { get; private set; } = new();
    public GuideMissionData GuideMissionData { get; private set; } = new();
    /// <summary>
    /// Current leaves out records whose row has left the table, so MetaData can be read on each of
    /// these. Saving must go through ToStored instead, or the retired records would be lost.
    /// </summary>
    public List<QuestData> Quests => quests.Current;
    public List<WinRewardData> WinRewards => winRewards.Current;
    public List<UpgradeData> Upgrades => upgrades.Current;
    public List<LevelRewardData> LevelRewards => lvRewards.Current;
    public List<ChallengeData> Challenges => challenges.Current;

    private static SpecDataManager Tables => SpecDataManager.Instance;

    /// <summary>Sends the chosen categories as they are now. The save is repeated until the server has it.</summary>
    public void SaveData(DataType type) => SaveData(type, waitsForFrameEnd: false);

    /// <summary>
    /// Saves as <see cref="SaveData(DataType)"/> does, for a rule that runs within a larger action: what it saves goes to the
    /// server with the action's own save, in one request, so that no crash can store the one without the other.
    /// </summary>
    public void SaveDataWithAction(DataType type) => SaveData(type, waitsForFrameEnd: true);

    private void SaveData(DataType type, bool waitsForFrameEnd)
    {
        if (!NetworkManager.Loaded)
        {
            ToastPop.ShowPop(LanguageID.MSG_TRY_LATER, Duration.NORMAL);
            return;
        }

        // Until the server's state is in, the records are blanks that would overwrite it.
        if (!IsDataLoaded)
            return;

        // A category's position here is the index that goes to Saves with its request, so
        // reordering the entries changes those numbers.
        var network = NetworkManager.Instance;
        (DataType Flag, Func<SaveItem> Build)[] categories =
        [
            (DataType.User, () => network.GetUserRequest(StoredUser())),
            (DataType.Card, () => network.GetCardRequest(StoredCards())),
            (DataType.Season, () => network.GetSeasonRequest(StoredSeason())),
            (DataType.Time, () => network.GetTimeRequest(UserTimeData)),
            (DataType.Purchase, () => network.GetPurchaseRequest(Purchases)),
            (DataType.Quest, () => network.GetQuestRequest(quests.ToStored())),
            (DataType.SpecialShop, () => network.GetSpecialShopRequest(SpecialShopData)),
            (DataType.WinReward, () => network.GetWinRewardList(winRewards.ToStored())),
            (DataType.GuideMission, () => network.GetGuideMission(GuideMissionData)),
            (DataType.Upgrade, () => network.GetUpgradeRequest(upgrades.ToStored())),
            (DataType.LevelReward, () => network.GetLevelRewardRequest(lvRewards.ToStored())),
            (DataType.Challenge, () => network.GetChallengeRequest(challenges.ToStored())),
        ];
        // Index runs before the filter, so positions do not depend on the choice: User | Season
        // gives 0 and 2. All is 0 and contains no flag, hence its own test. The query is lazy:
        // each Build reads the records when Saves enumerates it, not here.
        network.Saves.Add(
            from category in categories.Index()
            where type == DataType.All || type.HasFlag(category.Item.Flag)
            select (category.Index, category.Item.Build()), waitsForFrameEnd);
    }

    public void SetConfig(List<ConfigData>? configList) => this.configList = configList ?? [];

    /// <summary>
    /// The key must equal the member's name exactly, case included. With duplicate keys the first
    /// entry wins; without a match the result is null.
    /// </summary>
    public string? GetConfig(ConfigType type) => configList.Find(entry => entry.key == type.ToString())?.value;

    /// <summary>
    /// A missing entry and text that is no whole number, such as "1.5", both give 0, so a caller
    /// cannot tell them from a real 0.
    /// </summary>
    public int GetIntConfig(ConfigType type) =>
        int.TryParse(GetConfig(type), CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// The invariant culture reads "0.5" alike on devices that write a decimal comma. Missing or
    /// unreadable text gives 0.
    /// </summary>
    public float GetFloatConfig(ConfigType type) =>
        float.TryParse(GetConfig(type), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public void LoadModeData()
    {
        // The table's rows serve only when no stored list can be parsed. Stored modes must be
        // linked to their rows again, since GetModeData finds a mode by its row's type.
        if (GameJson.TryParse<List<ModeData>>(Preference.LoadPreference(Pref.DATA_MODE, ""), out var stored))
        {
            modes = stored;
            modes.ForEach(mode => mode.UpdateSpecData());
        }
        else
        {
            modes = [.. Tables.Modes.Select(row => new ModeData(row))];
        }
    }

    public ModeData? GetModeData(GameModeType type) => modes.Find(mode => mode.MetaData?.type == type);

    public void CancelPvpRecord()
    {
        UserData.gameInfo = null;
        SaveData(DataType.User);
    }

    private UserData StoredUser()
    {
        UserData.ver = NumberUtil.GetVersionAsNumber();
        // Experience is worked out from the cards first, because the level on the next line is
        // derived from it.
        UserData.exp = GetCardExp();
        UserData.level = GetExpLevel(UserData.exp);
        (UserData.coin, UserData.jewel, UserData.crown) = (Coin, Jewel, Crown);
        return UserData;
    }

    /// <summary>
    /// A fresh object carries the retired steps to the server while Season itself stays unchanged.
    /// Only the id and the steps are filled in.
    /// </summary>
    private SeasonData StoredSeason() => new() { id = Season.id, rewards = seasonSteps.ToStored() };

    private List<CardData> StoredCards()
    {
        // Play changes Lv and Exp, but the fields lv and exp are what is stored; without this copy
        // the save would carry old levels.
        CardDatas.ForEach(card => card.SaveData());
        return CardDatas;
    }
}
