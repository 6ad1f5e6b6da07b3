/*
 * Checks the tables behind a player's progress and rewards: ranks, levels, upgrades, seasons,
 * quests, calendars, chests and shop offers. Ranges go through AssertContiguous with the value at
 * which the first must start, and numbered rows are compared with a counted sequence. Rewards go
 * through AssertReward together with the types allowed in that place, and Chest finds the row
 * behind a chest id. The tests change nothing and need no game session, so they can run in any
 * order.
 */
using static Skyvault.Tables.RewardType;
using static Skyvault.Game.Tests.ShippedTables;

namespace Skyvault.Game.Tests;

/// <summary>The ladders have no holes, and every reward is one that its window can grant.</summary>
public class ProgressContentTests
{
    // Named alone, Tables would be the namespace of the rows.
    private static ServerSpecData Tables => ShippedTables.Tables;

    /// <summary>
    /// Shared by the season track, the normal level rewards and the attendance calendar; a type
    /// added here is allowed in all three.
    /// </summary>
    private static readonly RewardType[] TrackRewards = [COIN, JEWEL, CHEST, CARD, CARD_1, CARD_2, CARD_3, CARD_4];

    [Fact]
    public void TwentyRanksInFiveTiersCoverEveryTrophyCount()
    {
        // Whole division puts four ranks in each tier: i = 0 to 3 gives tier 1, and rank 20, with
        // i = 19, gives 19 / 4 + 1 = 5.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => (i + 1, i / 4 + 1)), Tables.League.Select(row => (row.rank, row.tier)));
        // The upper trophy count belongs to its rank, so one is added to reach the start of the
        // next. The addition is done in long because the last rank ends at int.MaxValue and would
        // overflow an int.
        AssertContiguous(0, Tables.League.Select(row => (row.trophy_last, row.trophy + 1L)));
        Assert.Equal(int.MaxValue, Tables.League[^1].trophy);
        Assert.Equal(Tables.League.Select(row => row.rank), Tables.MatchMaking.Select(row => row.rank));
    }

    [Fact]
    public void RankingBandsStartAtFirstPlaceAndLeaveNoGap()
    {
        AssertContiguous(1, Tables.WeeklyRanking.Select(band => (band.ranking_min, (long)band.ranking_max)));
        AssertContiguous(1, Tables.ChallengeRankingGroup.Select(band => (band.ranking_min, (long)band.ranking_max)));
    }

    [Fact]
    public void AFullCollectionReachesTheLastLevelAndEverythingThatLevelsUnlock()
    {
        // Only the exp of a grade's last step is taken for each card, not the sum of its steps.
        // Last relies on the steps being stored in rising order.
        var topExp = Tables.Card.Sum(card => Tables.CardUpgrade.Last(step => step.grade == card.grade).exp);
        var topLevel = Tables.Exp[^1];

        AssertContiguous(0, Tables.Exp.Select(row => (row.exp_last, (long)row.exp)));
        Assert.Equal(Enumerable.Range(1, topLevel.lv), Tables.Exp.Select(row => row.lv));
        // The upper end of a level is exclusive, hence the - 1: with a full collection the player
        // must stand inside the last level, neither short of it nor beyond.
        Assert.InRange(topExp, topLevel.exp_last, topLevel.exp - 1);
        Assert.All(Tables.LevelReward, row => Assert.InRange(row.level, 1, topLevel.lv));
        Assert.All(Tables.Upgrade, row => Assert.InRange(row.limit, 1, topLevel.lv));

        // The level-up window announces one upgrade a level.
        Assert.Distinct(Tables.Upgrade.Select(row => row.limit));
    }

    [Fact]
    public void AccountUpgradesStartNeutralAndStepTheRightWay()
    {
        Assert.Equal(IdsOf<UpgradeID>(), Tables.Upgrade.Select(row => row.id));
        Assert.All(Tables.Upgrade, row =>
        {
            var id = (UpgradeID)row.id;
            var lowers = id is UpgradeID.FREE_CHEST_WAITING or UpgradeID.CARD_UPGRADE_COST or UpgradeID.SPECIAL_OFFER_PRICE;
            // What the reduction is taken from: the free chest's own value for the waiting time,
            // and 1, the whole, for the shares.
            var whole = id == UpgradeID.FREE_CHEST_WAITING ? Chest((int)ChestID.FREE).value : 1;
            Assert.Equal(id switch { UpgradeID.STARTING_STAR => 100, UpgradeID.CRITICAL_DAMAGE => 2, _ => 0 }, row.value);
            Assert.Equal(lowers ? -1 : 1, Math.Sign(row.inc_value));
            // Even at its top level a reduction must leave something. Ten steps of -0.05 from 1
            // leave 0.5, while twenty would leave 0 and fail.
            Assert.True(whole + row.inc_value * row.max_lv > 0);
        });
    }

    [Fact]
    public void SeasonsFollowEachOtherForYearsEachWithATrack()
    {
        // Pairs each season's end with the start of the next by dropping the last row on one side
        // and the first on the other.
        Assert.Equal(Tables.Season.SkipLast(1).Select(row => row.end), Tables.Season.Skip(1).Select(row => row.start));
        Assert.True(Tables.Season[^1].end is { Year: >= 2035, Kind: DateTimeKind.Utc });
        Assert.Distinct(Tables.Season.Select(row => row.pass_product_id));
        // Seasons may share a reward set, so each set is checked once.
        Assert.All(Tables.Season.Select(row => row.set_id).Distinct(), set =>
        {
            var track = Tables.SeasonReward.FindAll(step => step.set_id == set);
            Assert.NotEmpty(track);
            AssertContiguous(0, track.Select(step => (step.trophy_last, (long)step.trophy)));
        });
    }

    [Theory]
    [InlineData(QuestTerm.DAILY, QuestID.QUEST_DONE_2, QuestID.QUEST_DONE_5, QuestID.QUEST_DONE_8)]
    [InlineData(QuestTerm.WEEKLY, QuestID.WEEKLY_QUEST_DONE_5, QuestID.WEEKLY_QUEST_DONE_10, QuestID.WEEKLY_QUEST_DONE_15)]
    public void EveryQuestMilestoneCanBeReachedWithoutAFriend(QuestTerm term, params QuestID[] expected)
    {
        var quests = Tables.Quest.Where(quest => quest.term == term).ToLookup(quest => quest.type);
        // The quest that needs a friend is left out of the count, so a milestone may ask for no
        // more than a player can finish alone.
        var soloQuests = quests[QuestType.QUEST].Count(quest => quest.qid != QuestID.PLAY_WITH_FRIEND);

        Assert.Equal(expected, quests[QuestType.REWARD].Select(quest => quest.qid));
        Assert.All(quests[QuestType.REWARD], milestone => Assert.InRange(milestone.value, 1, soloQuests));
    }

    [Fact]
    public void ChainsAndCalendarsHaveNoGaps()
    {
        Assert.Equal(Enumerable.Range(1, Tables.GuideMission.Count), Tables.GuideMission.Select(row => row.id));
        Assert.Equal(Enumerable.Range(1, Tables.Attendance.Count), Tables.Attendance.Select(row => row.day));
        // Each phase must have the same number of rows: counts of 3, 3 and 3 leave one distinct
        // count, while 3, 3 and 2 leave two and fail.
        Assert.Single(Tables.WinReward.CountBy(row => row.phase).DistinctBy(phase => phase.Value));
    }

    [Fact]
    public void RewardsAreOfKindsThatTheirWindowsGrant()
    {
        foreach (var row in Tables.SeasonReward)
        {
            AssertReward(row.nor_reward_type, row.nor_reward_key, row.nor_reward_count, TrackRewards);
            AssertReward(row.vip_reward_type, row.vip_reward_key, row.vip_reward_count, TrackRewards);
        }
        foreach (var row in Tables.LevelReward)
        {
            AssertReward(row.nor_reward_type, row.nor_reward_key, row.nor_reward_count, TrackRewards);
            // The VIP side of a level reward is held to coins alone, unlike the VIP side of the
            // season track.
            AssertReward(row.vip_reward_type, row.vip_reward_key, row.vip_reward_count, COIN);
        }
        Assert.All(Tables.Attendance, row => AssertReward(row.reward_type, row.reward_key, row.reward_amount, TrackRewards));
        Assert.All(Tables.Shop, row => AssertReward(row.reward_type, row.reward_key, row.reward_amount, COIN, JEWEL, CHEST));
        // This table and the ones below pass 0 as the key, so CHEST is not among their types; a
        // chest would need a key to be found by.
        Assert.All(Tables.GuideMission, row => AssertReward(row.reward_type, 0, row.reward_count, COIN, JEWEL, CARD, CARD_3));
        Assert.All(Tables.WinReward,
            row => AssertReward(row.reward_type, 0, row.reward_count, COIN, JEWEL, CARD, CARD_3, CARD_4));
        Assert.All(Tables.Quest,
            row => AssertReward(row.reward_type, 0, row.reward_count, COIN, JEWEL, CARD, CARD_2, CARD_3, CARD_4));
        Assert.All(Tables.SpecialShop,
            row => AssertReward(row.reward_type, 0, row.reward_amount, COIN, JEWEL, CARD_1, CARD_2, CARD_3, CARD_4));
    }

    [Fact]
    public void EveryChestCanBeFilled()
    {
        Assert.Equal(IdsOf<ChestID>(), Tables.Chest.Select(chest => chest.id));
        // Called for the check inside Chest: each theme must name a chest that exists.
        Assert.All(Tables.Theme, theme => Chest(theme.chest_id));
        Assert.All(Tables.Chest, chest =>
        {
            // The guaranteed cards of the higher grades have to fit into the number of cards that
            // the chest holds.
            Assert.InRange(chest.card_2 + chest.card_3 + chest.card_4, 0, chest.card_count);
            Assert.Contains(Tables.ChestReward, row => row.chest_id == chest.id && row.weight > 0);
        });
        Assert.All(Tables.ChestReward, row => Assert.InRange(row.reward_type, CARD_1, CARD_4));
        Assert.All(Tables.CardDistribution.GroupBy(row => row.grade), bands =>
        {
            var cardsOfGrade = Tables.Card.Count(card => card.grade == bands.Key);
            AssertContiguous(1, bands.Select(band => (band.count_min, (long)band.count_max)));
            // A number of cards cannot be spread over more kinds than there are cards, nor over
            // more than the grade has. A band that starts at 3 cards allows at most 3 kinds.
            Assert.All(bands, band => Assert.InRange(band.distribution, 1, Math.Min(band.count_min, cardsOfGrade)));
        });
    }

    [Fact]
    public void EveryOfferIsStocked()
    {
        // The ids up to sv_level_vip_pass are left out. The rest must match the packages followed
        // by the jewel packs, in that order.
        var products = IdsOf<PurchaseProductID>().Where(id => id > (int)PurchaseProductID.sv_level_vip_pass);
        var jewelPacks = Tables.Shop.Where(row => row.reward_type == JEWEL).Select(row => row.id);

        Assert.Equal(products, Tables.Package.Select(row => row.id).Concat(jewelPacks));
        Assert.All(Tables.Package, row => Assert.InRange(row.card_3 + row.card_4, 0, row.card));
        Assert.All(Tables.Shop, row => Assert.Equal(row.reward_amount + row.bonus, row.total_amount));
        Assert.All(Tables.Shop.Where(row => row.reward_type == CHEST),
            row => Assert.Equal(Chest(row.reward_key).value, row.price));
        (PriceType Price, int Picks)[] shelves = [(PriceType.FREE, 1), (PriceType.COIN, 4), (PriceType.JEWEL, 1)];
        // The weights on each shelf must add up to at least the number of picks made from it, so
        // the coin shelf with its 4 picks needs a total of 4 or more.
        Assert.All(shelves, shelf =>
            Assert.True(Tables.SpecialShop.Where(row => row.price_type == shelf.Price).Sum(row => row.weight) >= shelf.Picks));
    }

    private static ChestMetaData Chest(int id) => Assert.Single(Tables.Chest, chest => chest.id == id);

    /// <summary>
    /// The key is looked at for chests alone, and a chest has to come singly; other types accept
    /// any count from 1 up.
    /// </summary>
    private static void AssertReward(RewardType type, int key, int count, params RewardType[] granted)
    {
        Assert.Contains(type, granted);
        Assert.InRange(count, 1, type == CHEST ? 1 : int.MaxValue);
        if (type == CHEST)
            Chest(key);
    }
}
