/*
 * Builds the window that presents a final place and lays the reward cells out in a horizontally
 * scrolling row. Layout runs without any cells; Show in the other half creates them in rewardItems
 * and then calls LayOutCells to size the row and attach them.
 */
namespace Skyvault.Game;

public abstract partial class RankingRewardPop
{
    private const float ListWidth = 580;
    private const float CellGap = 8;

    private ScrollView scrollRect = null!;
    private RowLayout itemTransform = null!;
    private Image emblem = null!, groupImage = null!;
    private Label rankingText = null!, groupNameText = null!;

    protected override INode Layout() =>
        WindowFrame(660, Title(LanguageID.COMMON_CONGRATULATIONS).Tinted(Palette.Gold), null,
            Frame(ListWidth, 200, Rays(330), Glow(280), emblem = Icon(180).Bobbing(6), Sparkles(380, 190)),
            Column(
                Caption(LanguageID.MSG_WEEKLY_RANK_TITLE, 30),
                rankingText = Caption("", 76).Tinted(Palette.Gold)).Gap(0),
            Well(
                Note(LanguageID.MSG_GET_REWARD, 25),
                scrollRect = ScrollAcross(itemTransform = Row().Gap(CellGap)).Sized(ListWidth, RewardsPopItem.Height + 24))
            .Gap(2).Padded(12),
            Row(
                groupImage = Icon(92),
                Column(Note(LanguageID.MSG_WEEKLY_RANK_GROUP_GUIDE, 23), groupNameText = Caption("", 36)).Gap(0)),
            PushButton(Tone.Gold, OnClickClose, LanguageID.COMMON_CLOSE),
            Confetti());

    private void LayOutCells()
    {
        // Gaps lie only between cells, so one is taken off: three cells need three widths and two
        // gaps. The row is never narrower than the viewport, so a short row still spans all of it.
        var cellsWidth = rewardItems.Count * (RewardsPopItem.Width + CellGap) - CellGap;
        itemTransform.Wide(MathF.Max(ListWidth, cellsWidth)).With([.. rewardItems]);
    }
}
