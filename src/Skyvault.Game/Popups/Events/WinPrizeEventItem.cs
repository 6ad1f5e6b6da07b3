/*
 * Draws one win milestone as a row with its prize, its description and either a check mark or a
 * claim button. OnBuild reads the state once, so a claim becomes visible through the parent, whose
 * GetRewards marks the data and makes the rows again.
 */
namespace Skyvault.Game;

/// <summary>One milestone of the win event. The window makes its rows anew whenever it draws.</summary>
public sealed class WinPrizeEventItem(WinPrizeEventPop parent, WinRewardData data) : Component
{
    public bool IsDone => DataManager.Instance.UserData.victory >= data.MetaData.value;

    private bool IsClaimable => IsDone && !data.rewarded;

    public void OnClickGet()
    {
        // The button also stands there, in grey, before the milestone is reached, so the tap has
        // to be checked here. A milestone of 20 can be claimed from the 20th victory on.
        PlayClick();
        if (IsClaimable)
            parent.GetRewards(data);
    }

    protected override void OnBuild()
    {
        var row = data.MetaData;
        var prize = Make(new RewardUI(88));
        prize.SetData(new RewardData(row.reward_type, 0, row.reward_count));
        Object.Tall(106).FillX().With(
            Row(
                prize.Faded(data.rewarded ? 0.45f : 1),
                Caption(TextOf(LanguageID.MSG_WIN_REWARD_DESC, row.value)).Aligned(Align.Start).Flex(),
                data.rewarded
                    ? Frame(170, 72, Icon("icons/check", 60))
                    : PushButton(IsClaimable ? Tone.Green : Tone.Grey, OnClickGet, LanguageID.COMMON_REWARD, 28).Sized(170, 72))
            .Gap(20).Padded(20, 0).On(IsClaimable ? "ui/panel_light" : "ui/well").Fill());
    }
}
