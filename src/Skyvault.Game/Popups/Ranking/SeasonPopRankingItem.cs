namespace Skyvault.Game;

/// <summary>A row of the weekly ranking: the week's trophies and the jewels that the place earns in the player's group.</summary>
public sealed class SeasonPopRankingItem : RankingItem
{
    protected override string ScoreIcon => "icons/trophy";
    protected override string UnrankedText => "";

    protected override string ScoreText(int score) => FormattableString.Invariant($"{score}");

    protected override RewardData RewardOf(int rank) =>
        DataManager.Instance.GetSeasonRewardData(DataManager.Instance.UserData.weeklyGKey, rank);
}
