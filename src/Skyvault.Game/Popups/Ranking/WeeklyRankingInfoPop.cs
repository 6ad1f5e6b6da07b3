/*
 * Shows the rewards of one ranking group at a time. Layout makes a tab for each RankingGroup value
 * and a table with a line for each band; ShowPopup then selects the player's own group through
 * OnClickTab, as a tap would. A tab's index is the numeric value of its group, and that links the
 * buttons, the group name and the rewards.
 */
namespace Skyvault.Game;

/// <summary>What each band of weekly places earns, with a tab for each ranking group.</summary>
public sealed class WeeklyRankingInfoPop : UEPopup
{
    private readonly List<UETabButton> tabButtons = [];
    private RankingRewardTable table = null!;
    private Label groupNameText = null!;

    private static List<WeeklyRankingData> Bands => SpecDataManager.Instance.WeeklyRankings;

    public static WeeklyRankingInfoPop ShowPopup()
    {
        var popup = GetInstantiateComponent<WeeklyRankingInfoPop>();
        popup.Open(usingScaleAnim: false);
        popup.OnClickTab((int)DataManager.Instance.RankedGroup);
        return popup;
    }

    public void OnClickTab(int index)
    {
        tabButtons.ForEach(tab => tab.SetSelected(tab.index == index));
        var group = (RankingGroup)index;
        // An index without a group leaves the name and the table as they were.
        if (!Enum.IsDefined(group))
            return;
        groupNameText.Text = LanguageManager.Instance.GetGroupName(group);
        // The lowest place of a band stands for the whole band. The table matches rewards to cells
        // by position, so they must come in the same order as the bands given in Layout.
        table.Show(Bands.Select(band => DataManager.Instance.GetSeasonRewardData(EnumNames.Of(group), band.ranking_min)));
    }

    protected override INode Layout() =>
        Window(620, Title(LanguageID.COMMON_RANKING_REWARD),
            Row([.. Enum.GetValues<RankingGroup>().Select(GroupTab)]).Gap(6),
            groupNameText = Caption("", 34).Tinted(Palette.Gold),
            table = Make(new RankingRewardTable(Bands.Select(band => (band.ranking_min, band.ranking_max)))),
            Paragraph(LanguageID.MSG_WEEKLY_GROUP_DESC, 23))
        .Gap(12);

    private INode GroupTab(RankingGroup group)
    {
        // Two digits are used in the icon name, so group 3 takes tiers/tier_03.
        tabButtons.Add(Tab((int)group, "", OnClickTab, 89, 88).With(Icon($"tiers/tier_{(int)group:00}", 70)));
        return tabButtons[^1];
    }
}
