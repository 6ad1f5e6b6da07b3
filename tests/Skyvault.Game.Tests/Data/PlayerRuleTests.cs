/*
 * Tests the rules that work on a player's state: trophies and rank, prizes, account level, special
 * shop, purchase records, challenge, quests and guide missions. xUnit creates the class anew for
 * each test, so each starts with its own session of a veteran with 10 trophies, which Dispose
 * ends. A test sets the live player or the clock, calls one rule and reads the outcome from the
 * player or from game.Stored(). Limits are taken from the table rows where a row has them, so that
 * new numbers in the tables need no change here.
 */
using System.Globalization;

namespace Skyvault.Game.Tests;

public sealed class PlayerRuleTests : IDisposable
{
    private readonly GameSession game = GameSession.Of(new Veteran { Trophies = 10 });

    private DataManager Player => game.Player;
    private static SpecDataManager Tables => SpecDataManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_loss_stops_at_no_trophies_and_counts_in_full_for_the_week_only()
    {
        // From 10 trophies, the loss of 30 stops at 0 and the win leads to 4, with the best still
        // at 10. The week adds up -30 + 4 = -26, while the season ends at 4. The loss has to come
        // first, or the stop at zero would swallow the win.
        Player.ChangeTrophy(-30);
        Player.ChangeTrophy(4);

        var user = Player.UserData;
        Assert.Equal((4, 10, -26, 4), (user.trophy, user.bTrophy, user.accWeekTrophy, user.accSeasonTrophy));
    }

    [Fact]
    public void The_rank_follows_the_trophies_both_ways_and_chooses_chest_and_theme()
    {
        // trophy_last is the lowest count that belongs to a row: exactly that many reaches tier 4,
        // and one fewer falls back to the rank below.
        var lowestOfTierFour = Tables.Leagues.First(league => league.tier == 4);
        Player.SetTrophy(lowestOfTierFour.trophy_last);
        Player.CheckUpdateLeaugeRank();
        Assert.Equal(
            (ChestID.CROWN_4, PackageType.CrownTier4, ThemeType.FROZEN),
            (Player.GetMyCrownChestId(), Player.GetMyCrownPackageType(), Player.GetMyTheme()));

        Player.SetTrophy(lowestOfTierFour.trophy_last - 1);
        Player.CheckUpdateLeaugeRank();

        var stored = game.Stored().user!;
        // The rank goes down again, while bRank keeps the best one reached.
        Assert.Equal((lowestOfTierFour.rank - 1, lowestOfTierFour.rank), (stored.rank, stored.bRank));
    }

    [Fact]
    public void Ranking_prizes_come_from_the_band_that_holds_the_place()
    {
        var second = Tables.WeeklyRankings[1];
        // A band includes its ranking_min but not its ranking_max: the place equal to the first
        // band's ranking_max already earns the second band's prize.
        Assert.Equal(second.gold_group, Player.GetSeasonRewardData("weekly_gold", Tables.WeeklyRankings[0].ranking_max).count);
        // "weekly" names no particular group and is paid from the newbie column.
        Assert.Equal(second.newbie_group, Player.GetSeasonRewardData("weekly", second.ranking_min).count);
        // Place 0 lies in no band and gives a reward with count 0, whereas the challenge below
        // answers null for rank 0.
        Assert.Equal(0, Player.GetSeasonRewardData("weekly_dia", 0).count);

        Assert.True(Player.GetChallengeRwardData(week: 3, rank: 1)!.count > 0);
        Assert.Null(Player.GetChallengeRwardData(week: 3, rank: 0));
    }

    [Fact]
    public void The_account_level_follows_the_cards_at_each_save()
    {
        var level2 = Tables.GetExpMetaData(2)!;
        // Level 2 runs from exp_last up to, but not including, exp: one below is level 1, and exp
        // itself is level 3.
        Assert.Equal([1, 2, 3], new[] { level2.exp_last - 1, level2.exp_last, level2.exp }.Select(Player.GetExpLevel));

        // Only the card levels are changed; the save works out the experience from them, and from
        // that the level.
        Player.CardDatas.ForEach(card => card.Lv = 5);
        Player.SaveData(DataType.User);

        var stored = game.Stored().user!;
        Assert.True(stored.level > 1);
        Assert.Equal((Player.GetCardExp(), Player.GetExpLevel(stored.exp)), (stored.exp, stored.level));
    }

    /// <summary>
    /// Rows one and two: 49 + 1 = 50 points open the shop and are used up, 48 + 1 = 49 do not. Rows
    /// three and four stand a second either side of six hours closed, after which it opens whatever
    /// the points. In the last row the shop is open for another minute, so the 10 points are not
    /// added.
    /// </summary>
    [Theory]
    [InlineData(5 * 3600, 49, 1, true, 0)]
    [InlineData(5 * 3600, 48, 1, false, 49)]
    [InlineData(6 * 3600 - 1, 0, 5, false, 5)]
    [InlineData(6 * 3600 + 1, 0, 5, true, 0)]
    [InlineData(-60, 45, 10, true, 45)]
    public void Points_or_a_long_wait_open_the_special_shop(int closedFor, int points, int gain, bool isOpen, int pointsAfter)
    {
        Player.SpecialShopData.finishTime = (long)NetworkManager.NowSeconds - closedFor;
        Player.SpecialShopData.openPoint = points;

        Player.AddSpecialShopPoint(gain);

        Assert.Equal((isOpen, pointsAfter), (Player.SpecialShopData.IsOpen, Player.SpecialShopData.openPoint));
    }

    [Fact]
    public void An_offer_is_six_items_of_the_fixed_mix_and_a_reroll_keeps_its_time()
    {
        Player.CreateSpecialShop();
        // An offer lasts two hours, counted in whole seconds from its creation.
        var closing = (long)NetworkManager.NowSeconds + 7200;
        // Lets time pass before the rerolls, so that one which set finishTime afresh would no
        // longer match closing.
        game.Run(2);
        for (var roll = 0; roll < 50; roll++)
        {
            Player.ReFreshSpeicalShop();
            var items = Player.SpecialShopData.items;
            Assert.Equal(
                [PriceType.JEWEL, PriceType.COIN, PriceType.COIN, PriceType.COIN, PriceType.COIN, PriceType.FREE],
                items.Select(item => item.MetaData.price_type).Order());
            Assert.Equal(items.OrderBy(item => item.id), items);
            Assert.All(items, item => Assert.InRange(item.amount, 1, item.MetaData.reward_amount));
            // A reward type above CARD stands for a grade: CARD + 2 must have picked a card of
            // grade 2. For the other types the result is 0, which matches an item without a card
            // row.
            Assert.All(items, item => Assert.Equal(
                Math.Max(0, item.MetaData.reward_type - RewardType.CARD), Tables.GetCardMeta(item.cardPickId)?.grade ?? 0));
        }
        Assert.Equal(closing, Player.SpecialShopData.finishTime);
    }

    [Fact]
    public void Purchase_dates_and_the_configuration_read_the_same_in_every_culture()
    {
        const PurchaseProductID Pack = PurchaseProductID.sv_daily_coin_01;
        (bool, bool, bool) Records() =>
            (Player.HasPurchaseRecord(Pack), Player.HasPurchaseRecordThisMonth(Pack), Player.HasPurchaseRecordToday(Pack));

        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The Thai culture counts years in the Buddhist calendar, 543 ahead. A date written by
            // it and read under the German one would miss month and day.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");
            Assert.Equal((false, false, false), Records());
            Player.AddPurchaseRecord(Pack);

            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal((true, true, true), Records());
            game.Clock.Advance(NetworkManager.Tommorrow - NetworkManager.UtcNow);
            Assert.Equal((true, true, false), Records());
            // A year later the month usually has the same number, so the year must be compared as
            // well.
            game.Clock.Advance(TimeSpan.FromDays(365));
            Assert.Equal((true, false, false), Records());

            Player.SetConfig([new() { key = "auto_ai_time", value = "1.5" }, new() { key = "party_max_count", value = "many" }]);
            // Read the German way, the dot would group thousands and give 15. A value that is no
            // number reads as 0.
            Assert.Equal(1.5f, Player.GetFloatConfig(ConfigType.auto_ai_time));
            Assert.Equal(0, Player.GetIntConfig(ConfigType.party_max_count));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_challenge_starts_over_only_on_a_day_with_prizes()
    {
        var challenge = Player.Challenges[0];
        (challenge.ticket, challenge.score, challenge.rewarded) = (0, 900, true);
        Player.ResetChallengeRecord();
        // Tickets and score start over, but rewarded is left as it was.
        Assert.Equal((2, 0, true), (challenge.ticket, challenge.score, challenge.rewarded));

        challenge.ticket = 0;
        // Takes today's prizes out of the rows that the rule reads; challenge_day counts like
        // DayOfWeek, with Sunday as 0.
        Tables.ChallengeReward.RemoveAll(row => row.challenge_day == (int)NetworkManager.UtcNow.DayOfWeek);
        Player.ResetChallengeRecord();
        Assert.Equal(0, challenge.ticket);
    }

    [Fact]
    public void A_finished_quest_is_announced_once_saved_at_once_and_counts_for_the_milestones()
    {
        var quest = Player.Quests.First(quest => quest.MetaData is { qid: QuestID.PVP_TROPHY, term: QuestTerm.DAILY });
        var weekly = Player.Quests.First(quest => quest.MetaData is { qid: QuestID.PVP_TROPHY, term: QuestTerm.WEEKLY });
        var milestone = Player.Quests.First(quest => quest.MetaData.qid == QuestID.QUEST_DONE_2);
        var dailies = Player.Quests.First(quest => quest.MetaData.qid == QuestID.DAILY_QUEST_DONE);

        // The first report overshoots the daily quest, which stops at its Max; the second finds it
        // done and must neither announce nor count it again. The weekly quest takes both, Max + 5
        // + 1, and needs a higher goal of its own for that.
        QuestManager.Instance.ReportQuest(QuestID.PVP_TROPHY, quest.Max + 5);
        QuestManager.Instance.ReportQuest(QuestID.PVP_TROPHY, 1);

        Assert.Single(Scenes.FindAll<TopNotiPop>());
        Assert.Equal((quest.Max, quest.Max + 6, 1, 1), (quest.Cur, weekly.Cur, milestone.Cur, dailies.Cur));
        Assert.Equal(quest.Max, game.Stored().quests!.Single(stored => stored.id == quest.id).cur);

        Player.ResetQuests(QuestTerm.DAILY);
        // The milestone falls with the daily quests, while the weekly progress stays.
        Assert.Equal((0, quest.Max + 6, 0), (quest.Cur, weekly.Cur, milestone.Cur));
    }

    [Fact]
    public void The_guide_missions_count_what_was_done_before_and_end_with_the_table()
    {
        var missions = MissionManager.Instance;
        (Player.GetCard(10002)!.Lv, Player.GetCard(10003)!.Lv) = (3, 4);
        var upgrading = Tables.GuideMissions.First(row => row.type == GuideMissionType.UPGRADE_CARD);
        // Puts the player on the mission before, already rewarded, so that the update moves on to
        // the upgrade mission; the two ids must be consecutive.
        Player.SetGuideMissionData(new GuideMissionData { id = upgrading.id - 1, rewarded = true });

        missions.UpdateMission();
        var mission = Player.GuideMissionData;
        // Levels 3 and 4 are 2 + 3 = 5 upgrades made before the mission began. count holds all 5,
        // and Count stops at the row's value.
        Assert.Equal((upgrading.id, 5, upgrading.value, true), (mission.id, mission.count, mission.Count, mission.IsDone));

        // One round per row is more than enough to reach the end from here, so the surplus rounds
        // show that the last mission stays put.
        Tables.GuideMissions.ForEach(_ =>
        {
            Player.GuideMissionData.rewarded = true;
            missions.UpdateMission();
        });
        Assert.Equal((Tables.GuideMissions[^1].id, false), (Player.GuideMissionData.id, missions.HasNextGuideMission()));
    }
}
