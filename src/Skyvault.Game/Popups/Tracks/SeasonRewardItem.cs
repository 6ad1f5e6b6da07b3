/*
 * Draws a step of the season's track with its stretch of gauge and a tag for the player's
 * trophies. SetData binds the record and attaches the claims, which SeasonPop pays; UpdateData
 * redraws from the record and the current trophy count. A step covers the range from trophy_last
 * to trophy, and trophy must be the larger, as their difference is a divisor.
 */
namespace Skyvault.Game;

/// <summary>A step of the season's track. It is reached as soon as the season's trophies enter its range.</summary>
public sealed class SeasonRewardItem : RewardTrackItem
{
    /// <summary>A season without a trophy yet still shows where the gauge begins.</summary>
    private const float StartFill = 0.1f;

    private SeasonRewardData data = null!;
    private Image gageImage = null!, milestone = null!, trophyObj = null!;
    private Label rankTrophyText = null!, trophyText = null!;

    /// <summary>
    /// The lower bound counts, so a step from 100 to 200 can be claimed from 100 on.
    /// </summary>
    public override bool IsReached => Trophies >= Row.trophy_last;

    protected override float Height => 200;
    protected override TrackStepMetaData Step => Row;

    private static int Trophies => DataManager.Instance.UserData.accSeasonTrophy;
    private SeasonRewardMetaData Row => data.MetaData;

    public void SetData(SeasonPop parent, SeasonRewardData rewardData)
    {
        // Set before Attach, which draws the row at once.
        data = rewardData;
        Attach(() => parent.GetNormalReward(rewardData), () => parent.GetVipReward(rewardData));
    }

    public override void UpdateData()
    {
        base.UpdateData();
        var isAtStart = Trophies == 0 && Row.trophy_last == 0;
        // In a step from 100 to 200, 150 trophies fill 0.5 of the row and put the tag 200 * 0.5 =
        // 100 below its top.
        gageImage.FillAmount = isAtStart ? StartFill : (Trophies - Row.trophy_last) / (float)(Row.trophy - Row.trophy_last);
        // Strict bounds keep the tag to one row where ranges adjoin.
        trophyObj.SetActive(isAtStart || (Row.trophy_last < Trophies && Trophies < Row.trophy));
        trophyObj.At(trophyObj.Object.AnchoredPosition.X, -Height * gageImage.FillAmount);
        trophyText.Text = $"{Trophies}";
        rankTrophyText.Text = $"{Row.trophy}";
        milestone.Color = Trophies >= Row.trophy ? Color.White : Palette.MutedText;
    }

    protected override ref bool Claimed(TrackColumn column) =>
        ref column == TrackColumn.Free ? ref data.norRewarded : ref data.vipRewarded;

    protected override INode Middle() =>
        Overlay(
            Rail(out gageImage),
            milestone = Icon("icons/trophy", 50).Pin(Anchor.Bottom, 0, -2),
            rankTrophyText = Caption("", 26).Aligned(Align.Start).Sized(90, 34).Pin(Anchor.Bottom, 74, 6),
            trophyObj = Plate("ui/tab_on", 84, 46,
                Icon("icons/arrow_right", 30).CenterOn(Anchor.Right, 8),
                trophyText = Caption("", 26).Fill(new Insets(8, 4))).CenterOn(Anchor.Top, -76, 0));
}
