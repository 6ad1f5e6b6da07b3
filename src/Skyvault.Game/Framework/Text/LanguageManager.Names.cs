/*
 * Turns table rows, grades, rankings, regions and card properties into words for the player. Row
 * texts go through Choose, which picks the column of the current language. Most other methods map
 * a value to a LanguageID and read it with GetText, so they stay empty until the tables have
 * arrived. Ranking texts are built in code and need no table.
 */
namespace Skyvault.Game;

// The names of table rows, enumeration members and places.
public sealed partial class LanguageManager
{
    /// <summary>
    /// Unlike GetText, this has no fallback to English: a name left empty in the current language
    /// comes back empty.
    /// </summary>
    public string GetLocalizedMetaDataName(LocalizedMetaData data) =>
        Choose(data.name_en, data.name_kr, data.name_jp, data.name_tc, data.name_sc);

    public string GetLocalizedMetaDataDesc(LocalizedMetaData data) =>
        Choose(data.desc_en, data.desc_kr, data.desc_jp, data.desc_tc, data.desc_sc);

    /// <summary>
    /// Grades 1 to 4 need four consecutive ids from COMMON_GRADE_NORMAL on: grade 3 reads that id
    /// plus 2.
    /// </summary>
    public string GetGradeString(int grade) => grade switch
    {
        0 => GetText(LanguageID.COMMON_RANDOM),
        >= 1 and <= 4 => GetText(LanguageID.COMMON_GRADE_NORMAL + (grade - 1)),
        _ => "NONE",
    };

    public string GetRankingText(int ranking) => Language switch
    {
        Language.EN => $"{ranking}{OrdinalSuffix(ranking)}",
        Language.KR => $"{ranking}위",
        Language.JP => $"{ranking}位",
        Language.TC or Language.SC => $"第{ranking}名",
        _ => "",
    };

    public string GetServerNameText(RegionCode code) => code switch
    {
        RegionCode.us => GetText(LanguageID.SERVER_USA),
        RegionCode.kr => GetText(LanguageID.SERVER_KR),
        RegionCode.asia => GetText(LanguageID.SERVER_ASIA),
        RegionCode.eu => GetText(LanguageID.SERVER_EU),
        RegionCode.au => GetText(LanguageID.SERVER_AU),
        RegionCode.jp => GetText(LanguageID.SERVER_JP),
        _ => "",
    };

    public string GetGroupName(RankingGroup group) => group switch
    {
        RankingGroup.weekly_newbie => GetText(LanguageID.GROUP_NEWBIE),
        RankingGroup.weekly_broze => GetText(LanguageID.GROUP_BRONZE),
        RankingGroup.weekly_silver => GetText(LanguageID.GROUP_SILVER),
        RankingGroup.weekly_gold => GetText(LanguageID.GROUP_GOLD),
        RankingGroup.weekly_platinum => GetText(LanguageID.GROUP_PLATINUM),
        RankingGroup.weekly_dia => GetText(LanguageID.GROUP_DIA),
        _ => "",
    };

    /// <summary>
    /// The ids from TARGET_NEAR on must keep the order of the enumeration's values. The check stops
    /// an undefined value from reading an unrelated text.
    /// </summary>
    public string GetTargetTypeText(TargetType type) => Enum.IsDefined(type) ? GetText(LanguageID.TARGET_NEAR + (int)type) : "";

    public string GetCardTypeText(CardType type) => Enum.IsDefined(type) ? GetText(LanguageID.TYPE_PHYSICAL + (int)type) : "";

    /// <summary>
    /// The tens digit is looked at first, because 11, 12 and 13 take "th": 112 gives (1, 2) and
    /// "th", while 22 gives (2, 2) and "nd".
    /// </summary>
    private static string OrdinalSuffix(int number) => (number / 10 % 10, number % 10) switch
    {
        (not 1, 1) => "st",
        (not 1, 2) => "nd",
        (not 1, 3) => "rd",
        _ => "th",
    };
}
