/*
 * Checks what the battle display shows and when: warnings, gauges, the draw arrow, emoticons, the
 * character, the mission roll, banners and the skill choice. The tests share one veteran session
 * per instance and start or load a battle in it as needed. They change the boards through the
 * battle helper or send taps and events, then step the clock to just before and just after an
 * expected moment. The static Display property reads the current InGameUI, so it is of use only
 * once a battle is loaded.
 */
namespace Skyvault.Game.Tests;

public sealed class DisplayTests : IDisposable
{
    private readonly GameSession game = GameSession.Of(new Veteran());

    private static InGameUI Display => InGameUI.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_warning_and_the_adrenaline_follow_the_own_count()
    {
        // The order of the course matters, because both signs switch off at a lower count than
        // they switch on. Adrenaline starts at 29 and still holds at 27, and the warning starts at
        // 30 but is gone at 27.
        var battle = game.StartBattle(BattleSetup.Quiet with { Deck = [CardID.Adrenaline] });
        (int Count, bool Warning, bool Adrenaline)[] course =
            [(28, false, false), (29, false, true), (30, true, true), (27, false, true), (26, false, false)];
        foreach (var expected in course)
        {
            battle.Crowd(battle.Own, expected.Count);
            // Brings the count down for the falling half of the course, where the board holds more
            // enemies than the step wants.
            while (battle.Own.GetEnemyCount() > expected.Count)
                battle.Kill(battle.Own.Enemies[0]);
            Assert.Equal(expected, (battle.Own.GetEnemyCount(), Display.IsWarning, battle.Own.GameBoard.AdrenalineIsChanged));
        }

        // A crowd of 35 would set off the warning if it stood on the own board. The four seconds
        // also let the gauges settle at 26 / 40 = 0.65 and 35 / 40 = 0.875.
        battle.Crowd(battle.Other, 35);
        game.Run(4);
        Assert.False(Display.IsWarning);
        Assert.Equal(26 / 40f, Display.OwnEnemyGauge.FillAmount, 0.01);
        Assert.Equal(35 / 40f, Display.OtherEnemyGauge!.FillAmount, 0.01);
    }

    /// <summary>
    /// 45 + 14 = 59 gives no warning and one more enemy makes 60. The own board alone is already
    /// past the 40 that end a duel, so the party must go by the sum.
    /// </summary>
    [Fact]
    public void A_party_is_warned_by_both_boards_together()
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = GameModeType.PARTY });
        battle.Crowd(battle.Own, 45);
        battle.Crowd(battle.Other, 14);
        Assert.False(Display.IsWarning);
        battle.Spawn(battle.Other);
        Assert.True(Display.IsWarning);
        Assert.False(battle.Controller.IsGameOver);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_draw_arrow_points_only_at_a_player_who_has_not_drawn(bool drawsFirst)
    {
        // LoadBattle is followed by a wait of the test's own, so that the two seconds are counted
        // from the moment play begins. The arrow is absent at 1.9 and due by 2.1.
        var battle = game.LoadBattle(BattleSetup.Quiet);
        game.RunUntil(() => battle.Controller.IsPlaying);
        if (drawsFirst)
            Display.OnClickDraw();
        game.Run(1.9);
        Assert.False(Display.IsPointingAtDraw);
        game.Run(0.2);
        Assert.Equal(!drawsFirst, Display.IsPointingAtDraw);

        game.Tap(Display.DrawButton);
        Assert.False(Display.IsPointingAtDraw);
    }

    [Fact]
    public void Emoticons_show_one_at_a_time_and_received_ones_can_be_muted()
    {
        var battle = game.StartBattle(BattleSetup.Quiet);
        game.Tap(Display.ChatButton);
        game.Run(0.3);
        game.Tap(Scenes.Find<InGameImoticon>()!);
        Display.SetOwnImoticon(Emoticon.SAD);
        battle.Receive(EventCode.SET_IMOTICON, Emoticon.ANGRY);
        Assert.Null(Scenes.Find<InGameImoticon>());
        // One bubble for each side: the own SAD follows straight on the tap in the picker and must
        // not leave a second own bubble standing.
        Assert.Equal(2, Scenes.FindAll<EmoticonBubble>().Count);

        // Long enough for both bubbles to go, so an empty list afterwards shows that the muted
        // emoticon was not displayed.
        game.Run(1.6);
        Display.OnClickChatLockIcon();
        battle.Receive(EventCode.SET_IMOTICON, Emoticon.ANGRY);
        Assert.Empty(Scenes.FindAll<EmoticonBubble>());
    }

    [Fact]
    public void The_character_deals_a_joker_only_once_it_is_charged()
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = GameModeType.CH_SINGLE });
        game.Tap(Display.Character!);
        Assert.Empty(battle.Own.Cards);

        // The points pay for one joker. The second tap shows that dealing it uses up the charge.
        battle.Own.AddKillPoint(150);
        game.Tap(Display.Character!);
        game.Tap(Display.Character!);
        Assert.Equal(CardID.Joker, Assert.Single(battle.Own.Cards).Kind);
    }

    [Fact]
    public void The_roll_cannot_be_dismissed_and_opens_only_once()
    {
        var battle = game.LoadBattle(BattleSetup.Quiet);
        // The roll is on screen by now and gets three disturbances: the back key, a tap near the
        // corner and a second request to open. One window must remain, and the battle must still
        // begin.
        game.Run(1);
        game.Press(Key.Escape);
        game.Tap(new Vector2(20, 20));
        RandomMissionPop.ShowPopup(PuzzleType.LINE, PuzzleSkill.CRITICAL);
        game.Run(0.5);

        Assert.True(Assert.Single(Scenes.FindAll<RandomMissionPop>()).Showing);
        game.RunUntil(() => battle.Controller.IsPlaying);
    }

    [Theory]
    [InlineData(PuzzleType.BIG_CROSS, PuzzleSkill.POWER_UP)]
    [InlineData(PuzzleType.SMALL_CROSS, PuzzleSkill.CRITICAL)]
    public void The_roll_stops_on_the_match_mission_and_against_the_computer_closes_as_it_stops(
        PuzzleType shape, PuzzleSkill skill)
    {
        game.LoadBattle(BattleSetup.Quiet with { Mission = shape, Skill = skill });
        game.RunUntil(() => RandomMissionPop.Instance != null);
        var roll = RandomMissionPop.Instance!;

        // The reels slow down for some five seconds.
        game.RunUntil(() => !roll.Showing, seconds: 6.5);
        var pictures = roll.Object.GetAllInChildren<Image>();
        // The arrow marks the line on which a reel's result is read. Several pictures of a reel
        // exist side by side, so the one whose screen X is nearest to the arrow is the one it
        // stopped on.
        var middle = Driver.ScreenPointOf(pictures.First(picture => picture.Sprite?.Name == "icons/guide_arrow")).X;
        string Stopped(string reel) => pictures.Where(picture => picture.Sprite?.Name.StartsWith(reel) == true)
            .MinBy(picture => Math.Abs(Driver.ScreenPointOf(picture).X - middle))!.Sprite!.Name;
        Assert.Equal(($"missions/shape_{(int)shape}", $"missions/skill_{(int)skill}"),
            (Stopped("missions/shape_"), Stopped("missions/skill_")));
    }

    /// <summary>
    /// With the time scale at zero, a banner that counted game time would stay for good. The
    /// mission banner is gone after 1.9 seconds, the boss warning only by 3.1, and neither may
    /// block the draw button meanwhile.
    /// </summary>
    [Fact]
    public void Banners_leave_by_themselves_even_in_a_pause()
    {
        game.StartBattle(BattleSetup.Quiet);
        Time.Scale = 0;
        WarningBossPop.ShowPop();
        MissionCompPop.ShowPop(PuzzleSkill.CRITICAL, Duration.LONG);
        Assert.True(Driver.CanTap(Display.DrawButton));
        game.Run(1.9);
        Assert.IsType<WarningBossPop>(Assert.Single(Scenes.FindAll<BannerPop>()));
        game.Run(1.2);
        Assert.Empty(Scenes.FindAll<BannerPop>());
    }

    [Fact]
    public void The_skill_choice_waits_for_its_reels_and_passes_on_one_skill()
    {
        List<int> chosen = [];
        SelectSkillPop.ShowPopup("Choose", chosen.Add);
        var items = Scenes.FindAll<InGameSkillItem>();
        game.Run(1);
        game.Tap(items[0]);
        Assert.Empty(chosen);

        game.Run(2.5);
        game.Tap(items[0]);
        // Calls the handler directly, so that the second choice is refused by the item's own logic
        // and not merely because a tap no longer reaches it.
        items[1].OnClickItem();
        Assert.Single(chosen);
    }

    /// <summary>
    /// 83,456 ms is 1 min 23.456 s and is cut to .45, not rounded to .46. 3,662,000 ms is 1 h 1 min
    /// 2 s, of which the hour is dropped.
    /// </summary>
    [Theory]
    [InlineData(83_456, "01:23.45")]
    [InlineData(3_662_000, "01:02.00")]
    public void Times_leave_out_hours_and_thousandths(int milliseconds, string text) =>
        Assert.Equal(text, RecordTime.Format(TimeSpan.FromMilliseconds(milliseconds)));
}
