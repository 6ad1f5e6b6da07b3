namespace Skyvault.Game.Tests;

public sealed class LeagueRoadTests
{
    [Theory]
    [InlineData(7, 1f, true, 1f)]
    [InlineData(7, 0.1f, false, 0f)]
    [InlineData(7, 0.3f, true, 0.5f)]
    [InlineData(7, 0.25f, false, 0f)]
    [InlineData(17, 0.5f, false, 0.25f)]
    public void The_road_opens_at_the_players_quarter_and_steps_a_quarter_at_a_time(int rank, float from, bool right, float to)
    {
        using var game = GameSession.InLobby();
        var window = RankInfoPop.ShowPop(rank, -1);
        game.Run(1);
        var road = window.Object.GetAllInChildren<ScrollView>()[0];
        Assert.Equal(rank < 9 ? 0.25f : 1f, road.NormalizedPosition);

        road.NormalizedPosition = from;
        if (right)
            window.OnClickMoveRight();
        else
            window.OnClickMoveLeft();
        game.Run(0.5);

        Assert.Equal(to, road.NormalizedPosition, 4);
    }

    [Fact]
    public void The_gauge_stands_on_a_ranks_point_at_its_first_trophy_and_is_full_in_the_highest_rank()
    {
        using var game = GameSession.InLobby();
        var leagues = SpecDataManager.Instance.Leagues;
        var steps = leagues.Count - 1f;

        Assert.All(leagues.SkipLast(1), league =>
        {
            Assert.Equal((league.rank - 1) / steps, RankInfoPop.GetNormalizedPosX(league.trophy_last), 4);
            Assert.InRange(RankInfoPop.GetNormalizedPosX(league.trophy), (league.rank - 1) / steps, league.rank / steps);
        });
        Assert.Equal(1, RankInfoPop.GetNormalizedPosX(leagues[^1].trophy_last));
        Assert.Equal(1, RankInfoPop.GetNormalizedPosX(leagues[^1].trophy_last + 100_000));
    }
}
