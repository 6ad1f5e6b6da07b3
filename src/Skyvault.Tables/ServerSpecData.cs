using System.Collections;
using System.Reflection;

namespace Skyvault.Tables;

/// <summary>The table document of the content server: one list for each file of <c>content/tables</c>.</summary>
public sealed class ServerSpecData
{
    public List<CardMetaData> Card = [];
    public List<CardSpecialMetaData> CardSpecial = [];
    public List<CardUpgradeMetaData> CardUpgrade = [];
    public List<SelectSkillData> SelectSkill = [];
    public List<EnemyMetaData> Enemy = [];
    public List<ModeMetaData> Mode = [];
    public List<ThemeMetaData> Theme = [];
    public List<WaveMetaData> Wave = [];
    public List<ChestMetaData> Chest = [];
    public List<ChestRewardMetaData> ChestReward = [];
    public List<LeagueMetaData> League = [];
    public List<SeasonMetaData> Season = [];
    public List<SeasonRewardMetaData> SeasonReward = [];
    public List<QuestMetaData> Quest = [];
    public List<GuideMissionMetaData> GuideMission = [];
    public List<SepcialShopItemMetaData> SpecialShop = [];
    public List<ShopMetaData> Shop = [];
    public List<AIDeckData> AIDeck = [];
    public List<LanguageMetaData> Language = [];
    public List<PackageMetaData> Package = [];
    public List<WinRewardMetaData> WinReward = [];
    public List<LevelRewardMetaData> LevelReward = [];
    public List<ExpMetaData> Exp = [];
    public List<UpgradeMetaData> Upgrade = [];
    public List<LoadingInfoMetaData> LoadingInfo = [];
    public List<ChallengeMetaData> Challenge = [];
    public List<ChallengeDeckData> ChallengeDeck = [];
    public List<ChallengeRankingGroup> ChallengeRankingGroup = [];
    public List<ChallengeReward> ChallengeReward = [];
    public List<CardDistributionData> CardDistribution = [];
    public List<MatchMakingMetaData> MatchMaking = [];
    public List<WeeklyRankingData> WeeklyRanking = [];
    public List<AttendanceData> Attendance = [];
    public List<PatchNoteData> PatchNote = [];

    private static readonly FieldInfo[] Tables = typeof(ServerSpecData).GetFields();

    /// <summary>
    /// Whether the document can be played with. Any JSON object reads as empty tables, a proxy's error message too, and a
    /// table or row given as null would fail its first lookup; without cards it is no game.
    /// </summary>
    public bool IsPlayable() =>
        Tables.All(table => table.GetValue(this) is IList rows && !rows.Contains(null)) && Card.Count > 0;
}
