namespace Skyvault.Game;

/// <summary>Holds the installed tables and answers every question about the game's static rules.</summary>
/// <remarks>Whole tables are the installed lists themselves, in document order: callers must not change them.</remarks>
public sealed partial class SpecDataManager : GameObjectSingleton<SpecDataManager>
{
    private ServerSpecData specData = new();

    // Asked for with every spawn, label and save; the other tables are short or seldom read, and are scanned.
    private Dictionary<int, CardMetaData> cardsById = [];
    private Dictionary<(int Grade, int Level), CardUpgradeMetaData> cardUpgradesByLevel = [];
    private Dictionary<int, EnemyMetaData> enemiesById = [];
    private Dictionary<int, ChestMetaData> chestsById = [];
    private Dictionary<int, LanguageMetaData> textsById = [];

    /// <summary>The version that the server named at start-up.</summary>
    public int SpecVersion { get; set; }

    public bool IsDataLoaded { get; private set; }

    public List<CardMetaData> Cards => specData.Card;
    public List<CardUpgradeMetaData> CardUpgrades => specData.CardUpgrade;
    public List<ModeMetaData> Modes => specData.Mode;
    public List<SelectSkillData> Skills => specData.SelectSkill;
    public List<SepcialShopItemMetaData> SpecialShops => specData.SpecialShop;
    public List<ShopMetaData> Shops => specData.Shop;
    public List<AIDeckData> AIDecks => specData.AIDeck;
    public List<LeagueMetaData> Leagues => specData.League;
    public List<SeasonMetaData> Seasons => specData.Season;
    public List<SeasonRewardMetaData> SeasonRewards => specData.SeasonReward;
    public List<QuestMetaData> Quests => specData.Quest;
    public List<WinRewardMetaData> WinReward => specData.WinReward;
    public List<GuideMissionMetaData> GuideMissions => specData.GuideMission;
    public List<LevelRewardMetaData> LevelRewards => specData.LevelReward;
    public List<ExpMetaData> Exp => specData.Exp;
    public List<UpgradeMetaData> Upgrades => specData.Upgrade;
    public List<LoadingInfoMetaData> LoadingInfos => specData.LoadingInfo;
    public List<ChallengeDeckData> ChallengeDecks => specData.ChallengeDeck;
    public List<CardDistributionData> CardDistributions => specData.CardDistribution;
    public List<MatchMakingMetaData> MatchMaking => specData.MatchMaking;
    public List<WeeklyRankingData> WeeklyRankings => specData.WeeklyRanking;
    public List<AttendanceData> Attendances => specData.Attendance;
    public List<ChallengeMetaData> Challenges => specData.Challenge;
    public List<ChallengeReward> ChallengeReward => specData.ChallengeReward;
    public List<ChallengeRankingGroup> ChallengeRankingGroup => specData.ChallengeRankingGroup;

    public void SetServerSpecData(ServerSpecData data)
    {
        specData = data;
        cardsById = Index(data.Card, row => row.id);
        cardUpgradesByLevel = Index(data.CardUpgrade, row => (row.grade, row.lv));
        enemiesById = Index(data.Enemy, row => row.id);
        chestsById = Index(data.Chest, row => row.id);
        textsById = Index(data.Language, row => row.id);
        IsDataLoaded = true;
    }

    // Of two rows with one key the first holds, as it does in a scan.
    private static Dictionary<TKey, TRow> Index<TKey, TRow>(List<TRow> rows, Func<TRow, TKey> keyOf) where TKey : notnull =>
        rows.DistinctBy(keyOf).ToDictionary(keyOf);
}
