/*
 * Tests what the reward manager hands out: chest contents, cards picked by grade, jewel packages
 * and the granting of rewards to the player. Each test runs in its own new-player session, which
 * the test class disposes, while the manager and the tables are reached through their singletons.
 * Tests that produce cards pass the list to one shared check, which relates it to the card table
 * and to the cards the player owns.
 */
namespace Skyvault.Game.Tests;

public sealed class RewardTests : IDisposable
{
    private readonly GameSession game = GameSession.NewPlayer();

    private static RewardManager Rewards => RewardManager.Instance;
    private static SpecDataManager Tables => SpecDataManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_chest_holds_what_its_row_promises()
    {
        // Opens each chest twenty times, so its row is held against twenty results instead of one.
        foreach (var id in Enum.GetValues<ChestID>().SelectMany(id => Enumerable.Repeat(id, 20)))
        {
            var chest = Tables.GetChestMetaData((int)id)!;
            var contents = Rewards.OpenChest(id);
            long Total(RewardType type) => contents.Where(reward => reward.reward_type == type).Sum(reward => reward.count);

            Assert.Equal((chest.coin, chest.jewel), (Total(RewardType.COIN), Total(RewardType.JEWEL)));
            // Coins and jewels must match the row exactly, but its counts for grades 2 to 4 are
            // only minimums.
            Assert.True(Total(RewardType.CARD_2) >= chest.card_2 && Total(RewardType.CARD_3) >= chest.card_3);
            Assert.True(Total(RewardType.CARD_4) >= chest.card_4);
            AssertCards(chest.card_count, contents.FindAll(reward => Rewards.IsCardReward(reward.reward_type)));
        }
    }

    [Fact]
    public void A_count_is_spread_soundly_even_when_the_table_asks_for_too_many_kinds()
    {
        // Asks for 99 kinds, more than any total below. With a total of 1, just one card can have
        // a count above zero.
        Tables.CardDistributions.ForEach(row => row.distribution = 99);
        foreach (var total in Enumerable.Range(1, 60))
            AssertCards(total, Rewards.PickGradeCard(1, total));
    }

    /// <summary>
    /// Of 101 jewels, package 10512 gives two heaps of 50, and 10515 a single heap of 101.
    /// </summary>
    [Theory]
    [InlineData(10512, new long[] { 50, 50 })]
    [InlineData(10515, new long[] { 101 })]
    public void The_daily_jewel_packs_come_as_two_heaps(int package, long[] heaps) =>
        Assert.Equal(
            heaps, Rewards.GetPackageReward(new PackageMetaData { id = package, jewel = 101 }).Select(heap => heap.count));

    [Fact]
    public void Granting_unlocks_a_new_card_and_never_lowers_an_owned_one()
    {
        var (unowned, owned) = (game.Player.GetCard(10006)!, game.Player.GetCard(10001)!);
        // Raised above 1 so that a grant resetting the level would show.
        owned.Lv = 4;

        Rewards.SaveRewards(
            [
                new(RewardType.CARD_1, unowned.id, 3) { isNew = true },
                new(RewardType.CARD_1, owned.id, 2) { isNew = true },
                new(RewardType.CARD_1, 1, 2),
                new(RewardType.CROWN, 0, 8),
                new(RewardType.JEWEL, 0, 9),
            ],
            CurrencyLocation.FREE_CHEST);

        // The new card goes to level 1 with its 3 copies as experience.
        Assert.Equal((1, 3, true), (unowned.Lv, unowned.Exp, unowned.IsNew));
        Assert.Equal((4, 2), (owned.Lv, owned.Exp));
        // The 8 crowns in the list are not credited here, while the 9 jewels count towards both
        // the balance and the running total.
        Assert.Equal((0, 9, 9), (game.Player.Crown, game.Player.Jewel, game.Player.UserData.accGetJewel));
    }

    private void AssertCards(int total, List<RewardData> cards)
    {
        Assert.Equal(total, cards.Sum(card => card.count));
        Assert.Distinct(cards.Select(card => card.reward_key));
        Assert.All(cards, card =>
        {
            Assert.True(card.count > 0);
            Assert.Equal(RewardType.CARD + Tables.GetCardMeta(card.reward_key)!.grade, card.reward_type);
            // The flag must be the opposite of ownership at this moment, so call this before the
            // cards are granted.
            Assert.NotEqual(game.Player.HasCard(card.reward_key), card.isNew);
        });
    }
}
