/*
 * Combines column headings, the player's own row and a recycled list of leaders in one panel. It
 * starts with the spinner visible and the body hidden; Show swaps them and fills both the own row
 * and the list. One template makes all rows, so they share the same look and reward rule. Rankings
 * doubles as the sign that an answer has arrived.
 */
namespace Skyvault.Game;

/// <summary>The player's own row above the leaders, with a spinner in their place until the server has answered.</summary>
public sealed class RankingList(Func<RankingItem> listItemTemplate, LanguageID scoreTitle, float height) : Component
{
    private const float HeadingHeight = 40;
    private const float OwnRowHeight = 96;
    private const float BottomMargin = 20;

    private SceneObject rankingLoadingObj = null!, rankingBodyObj = null!;
    private ScrollView listScrollRect = null!;
    private UEListContainer listContainer = null!;
    private Image podium = null!;

    public RankingItem MyRanking { get; private set; } = null!;

    /// <summary>The rows received; null until the first answer.</summary>
    public List<UserRankingInfo>? Rankings { get; private set; }

    public void Show(UserRankingInfo? own, List<UserRankingInfo> rankings)
    {
        StopWaiting();
        rankingBodyObj.SetActive(true);
        // The faded emblem fills the space only when there are no leaders to list.
        podium.SetActive(rankings.Count == 0);
        // A missing own record hides the row, because assigning null to Data would not clear it.
        MyRanking.SetActive(own != null);
        MyRanking.Data = own;
        Rankings = rankings;
        // Clearing first lets Show be called again without keeping rows of the previous answer.
        listContainer.ClearList();
        // Rows are filled on demand by index, so the list given here must not shrink while it is
        // displayed.
        listContainer.InitListData(listItemTemplate, rankings.Count, 1, BottomMargin, listScrollRect,
            (index, row) => ((RankingItem)row).Data = rankings[index]);
    }

    public void StopWaiting() => rankingLoadingObj.SetActive(false);

    protected override void OnBuild()
    {
        // The 24 extra units are the list's two side insets of 12, which leaves rows their full
        // width. The top inset of 40 + 96 = 136 keeps the scrolling rows below the headings and
        // the own row.
        Object.Sized(RankingItem.Width + 24, height).On("ui/well").With(
            Heading(LanguageID.COMMON_RANK, RankingItem.PlaceX),
            Heading(LanguageID.COMMON_NAME, RankingItem.NameX + 50).Aligned(Align.Start),
            Heading(scoreTitle, RankingItem.ScoreX),
            Heading(LanguageID.COMMON_REWARD, RankingItem.RewardX),
            rankingLoadingObj = Icon("ui/spinner", 96).Spinning(secondsPerTurn: 1.3f).Object,
            rankingBodyObj = Overlay(
                podium = Icon("icons/ranking", 170).Faded(0.35f).At(0, -OwnRowHeight * 0.7f),
                MyRanking = listItemTemplate().Pin(Anchor.Top, 0, -HeadingHeight),
                listScrollRect = Make(new ScrollView { Content = (listContainer = Make<UEListContainer>()).Object })
                    .Fill(new Insets(12, HeadingHeight + OwnRowHeight, 12, 6))).Hidden());
        MyRanking.MarkAsOwn();
    }

    private static Label Heading(LanguageID text, float x) => Note(text).Sized(100, 28).CenterOn(Anchor.Top, x, -22);
}
