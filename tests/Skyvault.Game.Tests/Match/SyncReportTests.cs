namespace Skyvault.Game.Tests;

/// <summary>The referee of two screens, on digests made by hand.</summary>
public sealed class SyncReportTests
{
    private const int Board = 100001;

    [Theory]
    [InlineData(false, "cards[Slot3].step", "stars drawCount enemies[#7].hp")]
    [InlineData(true, "stars drawCount cards[Slot3].step", "enemies[#7].hp")]
    public void A_mirror_may_drift_until_its_numbers_count(bool isTakeover, string faults, string drifts)
    {
        // As the owner saw it, and as the mirror did: it charged each draw the next one's price and counted none.
        var owner = Screen(BoardType.OWN, stars: 120, draws: 3, step: 2, hp: 50);
        var mirror = Screen(isTakeover ? BoardType.AI : BoardType.OTHER, stars: 90, draws: 0, step: 1, hp: 44);

        var differences = SyncReport.Compare(owner, mirror, isTakeover);

        Assert.Equal(faults, Fields(differences.Where(difference => difference.IsFault)));
        Assert.Equal(drifts, Fields(differences.Where(difference => !difference.IsFault)));
        Assert.Equal(
            $"sync: board {Board}, {faults.Split(' ')[0]}: {(isTakeover ? "120 | 90" : "2 | 1")}, at wave 4, seed 9" +
            (isTakeover ? " (and 2 more fields)" : ""),
            SyncReport.Describe(differences, "wave 4", seed: 9).Faults.Single());
    }

    [Fact]
    public void A_gone_partners_board_is_expected_with_what_it_never_heard_of()
    {
        // It asked for an upgrade and left before the upgrade came back; meanwhile the heir saw a kill pay it 10 stars.
        var (upgrade, kill, heard) = (
            new LedgerEntry($"UPGRADE_CARD|{Board}|{Board},{(int)CardID.Fire},3,200", Board, EventCode.UPGRADE_CARD,
                [new StarChange(Board, -200, 0)]),
            new LedgerEntry("REMOVE_ENEMY|100002|7", 100002, EventCode.REMOVE_ENEMY, [new StarChange(Board, 10, 0)]),
            new LedgerEntry("REMOVE_ENEMY|100002|6", 100002, EventCode.REMOVE_ENEMY, [new StarChange(Board, 10, 0)]));
        var last = Screen(BoardType.OWN, stars: 120, draws: 3, step: 2, hp: 50);

        var expected = OnlineTable.Expected(
            last.Boards[0], new Glance(last, [heard]), new Glance(last, [heard, upgrade, kill]));

        Assert.Equal((130, new DeckDigest(CardID.Fire, 3)), (expected.Stars, Assert.Single(expected.Deck)));
    }

    private static string Fields(IEnumerable<Difference> differences) =>
        string.Join(' ', differences.Select(difference => difference.Field));

    private static ScreenDigest Screen(BoardType type, int stars, int draws, int step, int hp) => new("wave 4",
    [
        new BoardDigest(
            Board, type, stars, draws,
            [new DeckDigest(CardID.Fire, 2)],
            [new CardDigest("Slot3", CardID.Fire, 4, step, 1, false)],
            [new EnemyDigest(7, EnemyID.NORMAL_ENEMY_01, hp, 60, "", false)],
            [], []),
    ]);
}
