/*
 * Gathers the game's tables into one object, a list of typed rows per table. Rows refer to each
 * other by id instead of by object: `chest_id` in a `ChestReward` row carries `[Names("Chest")]`,
 * and that string matches the field name here, so rename the two together. Each list starts empty,
 * not null.
 */
namespace Skyvault.Tables;

/// <summary>The table document of the content server: one list for each file of <c>content/tables</c>.</summary>
public sealed class ServerSpecData
{
    [Needed] public List<CardMetaData> Card = [];
    [Needed] public List<CardSpecialMetaData> CardSpecial = [];
    [Needed] public List<CardUpgradeMetaData> CardUpgrade = [];
    [Needed] public List<SelectSkillData> SelectSkill = [];
    [Needed] public List<EnemyMetaData> Enemy = [];
    [Needed] public List<ModeMetaData> Mode = [];
    [Needed] public List<ThemeMetaData> Theme = [];
    [Needed] public List<WaveMetaData> Wave = [];
    [Needed] public List<ChestMetaData> Chest = [];
    [Needed] public List<ChestRewardMetaData> ChestReward = [];
    [Needed] public List<LeagueMetaData> League = [];
    [Needed] public List<SeasonMetaData> Season = [];
    [Needed] public List<SeasonRewardMetaData> SeasonReward = [];
    [Needed] public List<QuestMetaData> Quest = [];
    [Needed] public List<GuideMissionMetaData> GuideMission = [];
    [Needed] public List<SepcialShopItemMetaData> SpecialShop = [];
    [Needed] public List<ShopMetaData> Shop = [];
    [Needed] public List<AIDeckData> AIDeck = [];
    [Needed] public List<LanguageMetaData> Language = [];
    [Needed] public List<PackageMetaData> Package = [];
    [Needed] public List<WinRewardMetaData> WinReward = [];
    [Needed] public List<LevelRewardMetaData> LevelReward = [];
    [Needed] public List<ExpMetaData> Exp = [];
    [Needed] public List<UpgradeMetaData> Upgrade = [];
    public List<LoadingInfoMetaData> LoadingInfo = [];
    [Needed] public List<ChallengeMetaData> Challenge = [];
    /// <summary>
    /// One row is one card, so a deck is spread over several rows: the Sunday deck of challenge 3
    /// is each row with `challenge_id` 3 and `deck_week` 0.
    /// </summary>
    [Needed] public List<ChallengeDeckData> ChallengeDeck = [];
    [Needed] public List<ChallengeRankingGroup> ChallengeRankingGroup = [];
    [Needed] public List<ChallengeReward> ChallengeReward = [];
    [Needed] public List<CardDistributionData> CardDistribution = [];
    [Needed] public List<MatchMakingMetaData> MatchMaking = [];
    [Needed] public List<WeeklyRankingData> WeeklyRanking = [];
    [Needed] public List<AttendanceData> Attendance = [];
    /// <summary>
    /// Carries no `[Needed]`, like `LoadingInfo`; when nothing sets it, it stays an empty list that
    /// can be looped over without a null check.
    /// </summary>
    public List<PatchNoteData> PatchNote = [];
}
