/*
 * Covers the quest tab: claiming quests and milestones, the fill of the milestone bar, the end of
 * the week and the label with the time left. The claiming tests change quest progress on the live
 * player, tap in the tab and compare the stored account. The bar and the week are plain
 * calculations and are tested without a session. The label test moves the server time and watches
 * the drawn text.
 */
namespace Skyvault.Game.Tests;

public sealed class QuestTabTests
{
    [Theory]
    [InlineData(QuestTerm.DAILY, RewardType.JEWEL, 12)]
    [InlineData(QuestTerm.WEEKLY, RewardType.COIN, 400)]
    [InlineData(QuestTerm.WEEKLY, RewardType.CARD, 25)]
    [InlineData(QuestTerm.WEEKLY, RewardType.CARD_3, 3)]
    public void A_finished_quest_pays_once_and_only_a_daily_one_gets_the_bonus(QuestTerm term, RewardType type, int pay)
    {
        using var game = GameSession.InLobby(tab: LobbyTab.QUEST);
        game.Player.Upgrades.Single(upgrade => upgrade.id == (int)UpgradeID.QUEST_REWARD).lv = 5;
        var quest = game.Player.Quests.First(quest => quest.MetaData.term == term && quest.MetaData.reward_type == type);
        quest.cur = quest.Max;
        // Progress was written straight into the quest, so the list has to be rebuilt before the
        // finished quest appears at the top.
        LobbyUI.Instance!.Refresh();
        game.TapIn<LobbyQuestContent>(term == QuestTerm.DAILY ? LanguageID.COMMON_QUEST_DAILY : LanguageID.COMMON_QUEST_WEEKLY);
        var before = Wealth(game.Stored());

        var top = Scenes.FindAll<LobbyQuestItem>()[0];
        game.TapAndWait(top.ClaimButton);
        // Claims the same quest again by direct call. One reward window and a single payment must
        // remain.
        LobbyQuestContent.GetRewards(quest);
        game.Run(3);

        Assert.Single(Scenes.FindAll<RewardsPop>());
        Assert.Equal(term == QuestTerm.DAILY, Scenes.FindAll<MultiplierButton>().Count > 0);
        Assert.Equal(before + pay, Wealth(game.Stored()));
        Assert.True(game.Stored().quests!.Single(stored => stored.id == quest.id).rewarded);
        game.CloseWindows();
        // Once claimed, the quest has moved from the first place in the list to the last.
        Assert.Same(quest, Scenes.FindAll<LobbyQuestItem>()[^1].Data);
    }

    [Fact]
    public void A_milestone_names_its_goal_until_it_is_reached()
    {
        using var game = GameSession.InLobby(tab: LobbyTab.QUEST);
        var milestone = Scenes.FindAll<LobbyQuestRewardItem>().Single(item => item.QuestID == QuestID.QUEST_DONE_2);
        var coins = game.Player.Coin;
        game.Tap(Driver.ScreenPointOf(milestone));
        game.Run(0.5);
        Assert.True(Driver.Shows(LanguageManager.Instance.GetText(LanguageID.MSG_QUEST_CAN_NOT_GET_REWARD, 2)));

        // Three reported battles finish enough quests for the milestone, so the same tap now pays
        // 200 coins instead of naming the goal.
        QuestManager.Instance.ReportQuest(QuestID.BATTLE_PLAY, 3);
        game.CloseWindows();
        game.Tap(Driver.ScreenPointOf(milestone));

        Assert.Equal(coins + 200, game.Stored().user!.coin);
    }

    /// <summary>
    /// The milestones stand at 2, 5 and 8, and each stretch between them adds 0.33. One quest is
    /// half of the first stretch, 0.165; six are two stretches and a third of the next, 0.66 + 0.11
    /// = 0.77. Past the last milestone, or with all quests done as in 6 of 6, the bar is full.
    /// </summary>
    [Theory]
    [InlineData(1, 11, 0.165f)]
    [InlineData(2, 11, 0.33f)]
    [InlineData(6, 11, 0.77f)]
    [InlineData(10, 11, 1)]
    [InlineData(6, 6, 1)]
    public void The_bar_gives_each_milestone_a_third(int done, int all, float fill) =>
        Assert.Equal(fill, LobbyQuestPage.GetFill(done, all, 2, 5, 8), 0.001f);

    /// <summary>
    /// The 4th is itself a Monday and still leads to the 11th, a full week later; the 10th is the
    /// Sunday just before it.
    /// </summary>
    [Theory]
    [InlineData(4, 11)]
    [InlineData(6, 11)]
    [InlineData(10, 11)]
    public void The_week_ends_on_the_next_Monday(int today, int monday) =>
        Assert.Equal(new DateTime(2027, 1, monday), NetworkManager.EndOfWeek(new DateTime(2027, 1, today, 9, 0, 0)));

    [Theory]
    [InlineData(Language.EN)]
    [InlineData(Language.KR)]
    [InlineData(Language.JP)]
    [InlineData(Language.TC)]
    [InlineData(Language.SC)]
    public void The_time_left_keeps_its_lines_and_size_as_the_clock_runs(Language language)
    {
        using var game = GameSession.InLobby(tab: LobbyTab.QUEST, options: new SessionOptions { Language = language });
        var postfix = LanguageManager.Instance.GetText(LanguageID.COMMON_LEFT).ToUpperInvariant();
        var midnight = new DateTimeOffset(2027, 1, 5, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var looks = new HashSet<(float Size, float Height)>();
        // Mixes narrow and wide digits with one- and two-digit hours, since these change the width
        // of the text the most.
        var times = new[] { (23, 59), (18, 30), (11, 11), (10, 48), (8, 8), (1, 0), (0, 59), (0, 11), (0, 0) };
        foreach (var (hours, minutes) in times)
        {
            // The extra 30 seconds place the clock in the middle of a minute, so the short run
            // below cannot change the minute shown. For (0, 0) half a minute is left.
            NetworkManager.SetServerTime(midnight - hours * 3600 - minutes * 60 - 30);
            game.Run(0.1);
            var label = Scenes.FindAll<Label>()
                .Single(label => label.Enabled && label.Text.EndsWith(postfix, StringComparison.Ordinal));
            Assert.False(label.Overflows, label.Text);
            looks.Add((label.DrawnFontSize, label.DrawnSize.Y));
        }
        // A set keeps equal pairs once, so a single entry means that font size and height were the
        // same at every time.
        Assert.Single(looks);
    }

    /// <summary>
    /// Adds coins, jewels and card copies, so one expected number serves whichever kind the quest
    /// pays.
    /// </summary>
    private static long Wealth(UserServerData stored) =>
        stored.user!.coin + stored.user.jewel + stored.cards!.Sum(card => card.exp);
}
