/*
 * Shows one level's rewards and routes claims to the owning UserInfoPop. SetData must come before
 * anything that reads Row, since the level, the rewards and the claimed flags all come from the
 * stored record.
 */
namespace Skyvault.Game;

/// <summary>A step of the account-level track.</summary>
public sealed class UserInfoRewardItem : RewardTrackItem
{
    private LevelRewardData data = null!;
    private Image rail = null!, badge = null!;
    private Label lvText = null!;

    public override bool IsReached => Level >= Row.level;

    protected override float Height => 164;
    protected override TrackStepMetaData Step => Row;

    private static int Level => DataManager.Instance.UserData.level;
    private LevelRewardMetaData Row => data.MetaData;

    public void SetData(UserInfoPop parent, LevelRewardData rewardData)
    {
        data = rewardData;
        Attach(() => parent.GetNormalReward(rewardData), () => parent.GetVipReward(rewardData));
    }

    public override void UpdateData()
    {
        base.UpdateData();
        lvText.Text = $"{Row.level}";
        badge.Color = IsReached ? Color.White : Palette.MutedText;

        // The rail ends at the badge of the player's own level.
        rail.FillAmount = Level - Row.level + 0.5f;
    }

    /// <summary>
    /// Returns a reference to the field itself, not a copy, so the base class can read or set the
    /// flag in place.
    /// </summary>
    protected override ref bool Claimed(TrackColumn column) => ref column == TrackColumn.Free ? ref data.bNor : ref data.bVip;

    protected override INode Middle() =>
        Overlay(Rail(out rail), badge = Icon("ui/level_badge", 88).With(lvText = Caption("", 36)));
}
