/*
 * Lays out one cell of the season pass summary: the reward's picture, its kind and its total.
 */
namespace Skyvault.Game;

/// <summary>One kind of reward in the season pass, with its total.</summary>
public sealed class SeasonPassPopItem(RewardData data) : Component
{
    public const float Width = 262;
    public const float Height = 96;

    protected override void OnBuild()
    {
        // The total has its own caption, so the picture leaves out the count.
        var cell = Make(new RewardUI(86) { ShowsCount = false });
        cell.SetData(data);
        Object.Sized(Width, Height).On("ui/panel").With(
            cell.CenterOn(Anchor.Left, 50, -7),
            Caption(KindName(), 21).Aligned(Align.Start).Fill(new Insets(94, 12, 12, 54)),
            Caption("x" + Grouped(data.count), 34).Tinted(Palette.Gold).Aligned(Align.Start).Fill(new Insets(94, 40, 12, 10)));
    }

    /// <summary>
    /// What is not a chest, jewel or coin is named as a card. CARD itself gives grade 0, and the
    /// other card types give their distance from it.
    /// </summary>
    private string KindName() => data.reward_type switch
    {
        RewardType.CHEST => SpecDataManager.Instance.GetChestMetaData(data.reward_key)?.GetName() ?? "",
        RewardType.JEWEL => TextOf(LanguageID.COMMON_JEWEL),
        RewardType.COIN => TextOf(LanguageID.COMMON_COIN),
        var card => $"{LanguageManager.Instance.GetGradeString(card - RewardType.CARD)} {TextOf(LanguageID.COMMON_CARD)}",
    };
}
