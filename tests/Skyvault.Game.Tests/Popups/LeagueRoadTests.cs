/*
 * Checks the league window that RankInfoPop opens: where its road starts and how it steps, where
 * the trophy marker stands, and how a trophy count becomes a place on the gauge. Each test starts
 * its own lobby session and shows the window for a rank. The marker and gauge tests take their
 * trophy counts from the league table itself, so they follow its numbers.
 */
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

        // Steps land on the quarters themselves, whatever the start: 0.3 to the right ends at 0.5
        // and not 0.55, 0.1 to the left stops at 0, and 1 to the right stays at 1.
        road.NormalizedPosition = from;
        if (right)
            window.OnClickMoveRight();
        else
            window.OnClickMoveLeft();
        game.Run(0.5);

        Assert.Equal(to, road.NormalizedPosition, 4);
    }

    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 18)]
    [InlineData(true, 19)]
    public void The_marker_stands_on_the_shield_of_the_rank_begun_even_when_the_table_changes(bool shortensTopTier, int rank)
    {
        using var game = GameSession.InLobby();
        var leagues = SpecDataManager.Instance.Leagues;
        if (shortensTopTier)
        {
            leagues.RemoveAt(leagues.Count - 1);
            // The row before becomes the highest once the last is gone, and with no upper bound no
            // trophy count can pass it. This must be done before the window is shown, which then
            // draws 19 shields instead of 20.
            leagues[^1].trophy = int.MaxValue;
        }
        var league = leagues.Single(row => row.rank == rank);
        // A rank begins at its trophy_last, so this is the lowest count that belongs to it and the
        // marker has to stand right on its shield.
        game.Player.UserData.trophy = league.trophy_last;
        var window = RankInfoPop.ShowPop(rank, -1);
        game.Run(1);

        Assert.Equal(shortensTopTier ? 19 : 20, window.Object.GetAllInChildren<Image>().Count(IsShield));
        var shield = window.Object.GetAllInChildren<Image>()
            .Single(image => image.Sprite == Sprites.Get($"tiers/rank_{rank:00}"));
        var marker = window.Object.GetAllInChildren<Image>().Single(image => image.Sprite == Sprites.Get("icons/trophy"));
        Assert.Equal(Driver.ScreenPointOf(shield).X, Driver.ScreenPointOf(marker).X, 1);

        static bool IsShield(Image image) => image.Sprite?.Name.StartsWith("tiers/rank_", StringComparison.Ordinal) == true;
    }

    [Fact]
    public void The_gauge_is_straight_within_a_rank_and_full_in_the_highest()
    {
        using var game = GameSession.InLobby();
        var leagues = SpecDataManager.Instance.Leagues;
        var window = RankInfoPop.ShowPop(1, -1);
        // The highest rank starts at 1, so 20 ranks make 19 steps: halfway through rank 3 is (2 +
        // 0.5) / 19, about 0.1316.
        var steps = leagues.Count - 1f;

        Assert.All(leagues.SkipLast(1), league =>
        {
            var middle = (league.trophy_last + league.trophy) / 2;
            var expected =
                (league.rank - 1 + (middle - league.trophy_last) / (float)(league.trophy - league.trophy_last)) / steps;
            Assert.Equal(expected, window.GetNormalizedPosX(middle), 4);
        });
        Assert.Equal(1, window.GetNormalizedPosX(leagues[^1].trophy_last));
        Assert.Equal(1, window.GetNormalizedPosX(leagues[^1].trophy_last + 100_000));
    }
}
