/*
 * Finds rows by key in the tables that SetServerSpecData installs. Cards, card upgrades, enemies,
 * chests and texts come from dictionaries built during that call, so they find nothing before it;
 * the other lookups scan their list from the start each time. Both ways settle duplicate keys
 * alike: the earliest row in the table wins.
 */
namespace Skyvault.Game;

// A one-row lookup gives the first match or null; an all-row lookup gives a new list, empty when nothing matches.
public sealed partial class SpecDataManager
{
    public CardMetaData? GetCardMeta(int id) => cardsById.GetValueOrDefault(id);

    /// <summary>
    /// Grade and level form one key: (2, 3) finds only the row with grade 2 and lv 3, never a
    /// neighbouring level.
    /// </summary>
    public CardUpgradeMetaData? GetCardUpgradeMeta(int grade, int level) =>
        cardUpgradesByLevel.GetValueOrDefault((grade, level));

    public ModeMetaData? GetModeMetaData(int id) => specData.Mode.Find(row => row.id == id);

    /// <summary>
    /// ModeData passes its mode's id here, so a theme row has to carry the id of the mode it
    /// belongs to.
    /// </summary>
    public ThemeMetaData? GetThemeMetaData(int id) => specData.Theme.Find(row => row.id == id);

    /// <summary>
    /// The enum's number is used as the row id, so renumbering ThemeType would select other rows.
    /// </summary>
    public ThemeMetaData? GetThemeMetaData(ThemeType theme) => GetThemeMetaData((int)theme);

    public EnemyMetaData? GetEnemyMeta(int id) => enemiesById.GetValueOrDefault(id);

    /// <summary>
    /// RewardManager.OpenChest turns a null from here into an empty reward list.
    /// </summary>
    public ChestMetaData? GetChestMetaData(int id) => chestsById.GetValueOrDefault(id);

    public ShopMetaData? GetShopData(int id) => specData.Shop.Find(row => row.id == id);

    public SepcialShopItemMetaData? GetSpecialShopItemData(int id) => specData.SpecialShop.Find(row => row.id == id);

    public LanguageMetaData? GetLanguageData(int id) => textsById.GetValueOrDefault(id);

    public LeagueMetaData? GetLeagueData(int rank) => specData.League.Find(row => row.rank == rank);

    public SeasonMetaData? GetSeasonMetaData(int id) => specData.Season.Find(row => row.id == id);

    public SeasonRewardMetaData? GetSeasonRewardMetaData(int id) => specData.SeasonReward.Find(row => row.id == id);

    public QuestMetaData? GetQuestData(int id) => specData.Quest.Find(row => row.id == id);

    /// <summary>
    /// Gives one row even if several share the qid, whereas QuestManager.ReportQuest advances every
    /// quest that has it.
    /// </summary>
    public QuestMetaData? GetQuestData(QuestID qid) => specData.Quest.Find(row => row.qid == qid);

    public GuideMissionMetaData? GetGuideMissionData(int id) => specData.GuideMission.Find(row => row.id == id);

    public PackageMetaData? GetPackageData(int id) => specData.Package.Find(row => row.id == id);

    public WinRewardMetaData? GetWinRewardMetaData(int id) => specData.WinReward.Find(row => row.id == id);

    public LevelRewardMetaData? GetLevelRewardMetaData(int id) => specData.LevelReward.Find(row => row.id == id);

    /// <summary>
    /// Matches the level exactly, so a level past the end of the table gives null and not the last
    /// row.
    /// </summary>
    public ExpMetaData? GetExpMetaData(int userLv) => specData.Exp.Find(row => row.lv == userLv);

    public UpgradeMetaData? GetUpgdradeMetaData(int id) => specData.Upgrade.Find(row => row.id == id);

    public MatchMakingMetaData? GetMatchMakingData(int rank) => specData.MatchMaking.Find(row => row.rank == rank);

    public PatchNoteData? GetPatchNoteData(int version) => specData.PatchNote.Find(row => row.version == version);

    public ChallengeMetaData? GetChallengeMetaData(int id) => specData.Challenge.Find(row => row.id == id);

    public ChallengeMetaData? GetChallengeMetaData(ChallengeId id) => GetChallengeMetaData((int)id);

    public ChallengeReward? GetChallengeGroupRewardData(int group, int challengeDay) =>
        specData.ChallengeReward.Find(row => row.group_key == group && row.challenge_day == challengeDay);

    public List<CardSpecialMetaData> GetCardSepcialMeta(int cardId) =>
        specData.CardSpecial.FindAll(row => row.card_id == cardId);

    /// <summary>
    /// The list is the caller's to reorder, but its rows are the installed ones, shared with every
    /// other reader.
    /// </summary>
    public List<WaveMetaData> GetChatperWaveMetas(int modeId) => specData.Wave.FindAll(row => row.mode_id == modeId);

    /// <summary>
    /// RewardManager builds its weighted grade pool from these rows; with none, each draw falls
    /// back to CARD_1.
    /// </summary>
    public List<ChestRewardMetaData> GetChestRewardData(int id) => specData.ChestReward.FindAll(row => row.chest_id == id);

    /// <summary>New cards at the levels of a challenge's deck on a weekday (0 is Sunday).</summary>
    public List<CardData> GetChallengeDeckData(int challengeID, int deckWeek) =>
        ChallengeDecks.FindAll(row => row.challenge_id == challengeID && row.deck_week == deckWeek)
            .ConvertAll(row => new CardData(row.card_id, row.lv));
}
