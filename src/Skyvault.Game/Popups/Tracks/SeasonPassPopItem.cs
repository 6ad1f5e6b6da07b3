namespace Skyvault.Game;

/// <summary>One kind of reward in the season pass, with its total.</summary>
public sealed class SeasonPassPopItem(RewardData data) : Component
{
    public const float Width = 262;
    public const float Height = 96;

    protected override void OnBuild()
    {
        var cell = Make(new RewardUI(86) { ShowsCount = false });
        cell.SetData(data);
        Object.Sized(Width, Height).On("ui/panel").With(
            cell.CenterOn(Anchor.Left, 50, -7),
            Caption(Describe(), 23).Wrapped().Aligned(Align.Start).Fill(new Insets(96, 8, 12, 8)));
    }

    private string Describe() => data.reward_type switch
    {
        RewardType.CHEST => $"{SpecDataManager.Instance.GetChestMetaData(data.reward_key)?.GetName()} x{data.count}",
        RewardType.JEWEL => $"{TextOf(LanguageID.COMMON_JEWEL)} x{Grouped(data.count)}",
        RewardType.COIN => $"{TextOf(LanguageID.COMMON_COIN)} x{Grouped(data.count)}",
        var card =>
            $"{LanguageManager.Instance.GetGradeString(card - RewardType.CARD)} {TextOf(LanguageID.COMMON_CARD)} x{data.count}",
    };
}
