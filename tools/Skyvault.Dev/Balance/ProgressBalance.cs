/*
 * Simulates 28 days of one new account on the game's own managers and rates how soon upgrades,
 * chests, missions, quests and season steps arrive. Live plays two batches of co-op battles for
 * their crowns, lets PlayDay spend them day by day beside six duels with fixed results, and writes
 * the rows at the end. Progress gathers in the global player data and in a few fields, so the
 * order within a day matters: duels and co-op earn, upgrades spend, the guide follows, and quests
 * are noted before they are reset.
 */
namespace Skyvault.Dev;

/// <summary>
/// Four weeks of a new player, through the game's own rules of chests, upgrades, quests and missions. The duels are
/// assumed, half of them won; the crowns come from co-op battles that are really played. Nothing is bought or claimed.
/// </summary>
internal sealed class ProgressBalance
{
    private const int Days = 28, DaysInWeek = 7;
    private const int DuelsADay = 6, FreeChestsADay = 3;
    private const int WinTrophies = 30, WinCoins = 80, LossTrophies = -10;

    /// <summary>
    /// Filled each day ahead of the resets, so a quest that was done once stays counted whatever a
    /// reset does to it.
    /// </summary>
    private readonly HashSet<int> finishedQuests = [];
    /// <summary>
    /// Each is set once through ??= and stays null if its event does not come. Null fails the row
    /// by itself, since null &lt;= 3 and null == 1 are both false.
    /// </summary>
    private int? duelsToFirstUpgrade, firstCrownChestDay, lastMissionDay;

    private static DataManager Player => DataManager.Instance;
    private static UserData User => Player.UserData;
    private static SpecDataManager Tables => SpecDataManager.Instance;

    public static void Measure(BalanceSheet sheet, GameSession game) => new ProgressBalance().Live(sheet, game);

    /// <summary>
    /// The configured party_max_count is the number of battles asked for, and PlayDay runs one
    /// co-op battle for each entry of the result.
    /// </summary>
    private static int[] CrownsOf(BalanceSheet sheet, ThemeType theme, Side side) =>
    [
        .. sheet.Play(Player.GetIntConfig(ConfigType.party_max_count),
            new BattleOrder(0) { Mode = GameModeType.PARTY, Theme = theme, Own = side, Other = side })
                .Select(party => party.Crowns),
    ];

    private void Live(BalanceSheet sheet, GameSession game)
    {
        // Both batches are played once, before day 1, and reused: the first week repeats the
        // crowns of the starting decks, and days 8 to 28 repeat those of the DESERT level.
        var early = CrownsOf(sheet, ThemeType.FOREST, new Side { Deck = [] });
        var later = CrownsOf(sheet, ThemeType.DESERT, new Side { CardLevel = BattleBalance.UsualLevel(ThemeType.DESERT) });
        for (var day = 1; day <= Days; day++)
        {
            PlayDay(day, day <= DaysInWeek ? early : later);
            game.CloseWindows();
        }

        var steps = Player.Season.rewards.Count(step => step.norRewarded);
        BalanceSheet.Section($"A new player: {DuelsADay} duels, all co-op tickets and {FreeChestsADay} free chests a day");
        sheet.Row("Crowns of the first day's co-op battles", string.Join(", ", early));
        sheet.Row("First card upgrade", $"after duel {duelsToFirstUpgrade}", "within 3", duelsToFirstUpgrade <= 3);
        sheet.Row("First crown chest", $"day {firstCrownChestDay}", "day 1", firstCrownChestDay == 1);
        sheet.Row("Last guide mission", lastMissionDay is { } last ? $"day {last}" : $"held up at {Player.GuideMissionData.id}",
            "finished", lastMissionDay != null);
        sheet.Row("Quests finished at least once", $"{finishedQuests.Count} of {Tables.Quests.Count}", "all",
            finishedQuests.Count == Tables.Quests.Count);
        sheet.Row($"Season steps in {Days} days", $"{steps} of {Player.Season.rewards.Count}", "all",
            steps == Player.Season.rewards.Count);
    }

    private void PlayDay(int day, int[] crowns)
    {
        // These three are reported once a day without the act behind them, so that quests which
        // depend on them can advance.
        Report(QuestID.DAILY_LOGIN);
        Report(QuestID.PLAY_WITH_FRIEND);
        Report(QuestID.BUY_SPECIAL_SHOP);
        for (var duel = 0; duel < DuelsADay; duel++)
        {
            // 6 / 3 is 2, so a free chest opens before duels 0, 2 and 4. DuelsADay must not fall
            // below FreeChestsADay, or the divisor becomes zero.
            if (duel % (DuelsADay / FreeChestsADay) == 0)
                OpenChest(ChestID.FREE, QuestID.FREE_CHEST_OPEN, ref User.freeOpen);
            // Odd numbers win, so each day opens with a loss and holds three wins, worth 3 x 80 =
            // 240 coins. Upgrading after every duel lets the first upgrade be dated to the duel.
            Duel(isWon: duel % 2 == 1);
            UpgradeCards();
        }
        foreach (var earned in crowns)
            Party(day, earned);
        UpgradeCards();
        FollowGuide(day);

        finishedQuests.UnionWith(Player.Quests.Where(quest => quest.IsDone).Select(quest => quest.id));
        Player.ResetQuests(QuestTerm.DAILY);
        // True on days 7, 14, 21 and 28, after that day's finished quests have been gathered.
        if (day % DaysInWeek == 0)
            Player.ResetQuests(QuestTerm.WEEKLY);
    }

    private static void Duel(bool isWon)
    {
        // UpgradeCards stores this counter as the duel of the first upgrade, so it has to rise
        // before that method runs.
        User.pvpC++;
        Report(QuestID.BATTLE_PLAY);
        Player.ChangeTrophy(isWon ? WinTrophies : LossTrophies);
        if (!isWon)
            return;
        User.victory++;
        Player.AddCoin(WinCoins, CurrencyLocation.SHOP);
        Report(QuestID.BATTLE_WIN);
        Report(QuestID.PVP_TROPHY, WinTrophies);
        // The mark is worked out anew from the accumulated trophies after every win. Live counts
        // these marks for its season row, and as a day's last duel is a win, they are refreshed
        // each day.
        foreach (var step in Player.Season.rewards)
            step.norRewarded = User.accSeasonTrophy >= step.MetaData.trophy;
    }

    private void Party(int day, int crowns)
    {
        User.partyC++;
        User.bCrown = Math.Max(User.bCrown, crowns);
        Player.AddCrown(crowns);
        Report(QuestID.PARTY_PLAY);
        Report(QuestID.PARTY_CROWN, crowns);
        var chest = Player.GetMyCrownChestId();
        // The price is read once, for the chest on offer after this battle's crowns were added. At
        // a price of 10, for example, 25 crowns open two chests and leave 5 for the next battle.
        // The price must be above zero for the loop to end.
        for (var price = (int)Tables.GetChestMetaData((int)chest)!.value; Player.Crown >= price; Player.UseCrown(price))
        {
            OpenChest(chest, QuestID.CROWN_CHEST_OPEN, ref User.crownOpen);
            firstCrownChestDay ??= day;
        }
    }

    /// <summary>The cheapest first, for as long as the coins last.</summary>
    private void UpgradeCards()
    {
        // Only the cheapest card is held against the coins, since no dearer one could be paid for
        // either. With no card ready MinBy gives null, the pattern fails and the loop ends. The
        // search is repeated on each pass because an upgrade changes the coins, the copies and the
        // level.
        while (Player.CardDatas.Where(card => card.Acquired && card.HasCopiesToUpgrade).MinBy(card => card.NextUpgrade!.need_coin)
            is { NextUpgrade: { } upgrade } cheapest && upgrade.need_coin <= Player.Coin)
        {
            Player.UseCoin(upgrade.need_coin, CurrencyLocation.SHOP);
            cheapest.Exp -= upgrade.need_card;
            cheapest.Lv++;
            duelsToFirstUpgrade ??= User.pvpC;
        }
    }

    private void FollowGuide(int day)
    {
        // The counts are refreshed before IsDone is read. The loop then passes every mission
        // already done, several in one day if need be, and stops at an open one or at the last. A
        // mission that is still done after the loop therefore means that the guide is finished.
        var missions = MissionManager.Instance;
        missions.UpdateGuideMissionCount();
        while (Player.GuideMissionData.IsDone && missions.HasNextGuideMission())
            missions.ChangeGuideMission();
        if (Player.GuideMissionData.IsDone)
            lastMissionDay ??= day;
    }

    /// <summary>
    /// The ref parameter lets free chests and crown chests share these steps while each raises its
    /// own counter. The counter goes up before the rewards are saved and the quest is reported.
    /// </summary>
    private static void OpenChest(ChestID chest, QuestID quest, ref int opened)
    {
        opened++;
        RewardManager.Instance.SaveRewards(RewardManager.Instance.OpenChest(chest), CurrencyLocation.SHOP);
        Report(quest);
    }

    private static void Report(QuestID quest, int count = 1) => QuestManager.Instance.ReportQuest(quest, count, false);
}
