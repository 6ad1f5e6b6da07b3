/*
 * Fills PassPop's offer with the total of the level track's pass rewards, shown as one coin
 * amount.
 */
namespace Skyvault.Game;

/// <summary>Offers the level pass, whose column is all coins.</summary>
public sealed class LevelPassPop : PassPop
{
    protected override string ProductId => nameof(PurchaseProductID.sv_level_vip_pass);
    protected override LanguageID ProductName => LanguageID.COMMON_LEVEL_PASS;

    public static LevelPassPop ShowPop(UserInfoPop userinfoPop) => ShowOver<LevelPassPop>(userinfoPop);

    /// <summary>
    /// Each count is widened to long first, since summing int values throws on overflow.
    /// </summary>
    protected override INode Layout() =>
        Offer(LanguageID.COMMON_LEVEL_PASS, "packs/pass_level", LanguageID.MSG_LEVEL_PASS_DESC,
            Row(
                Icon("packs/coin_6"),
                Caption("x" + Grouped(Player.LevelRewards.Sum(step => (long)step.MetaData.vip_reward_count)), 54)
                    .Tinted(Palette.Gold)));
}
