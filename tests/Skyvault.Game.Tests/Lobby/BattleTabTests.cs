/*
 * Plays the battle tab of the lobby as a user would, by tapping labels or screen points in a
 * complete game session. Each test opens its own session, as a new player or as a Veteran prepared
 * through its options, and disposes of it at the end. Results are read in up to three places: on
 * the screen, in the running player and in the stored record. Time passes by frames for animations
 * and by the session's clock for waits and offers.
 */
namespace Skyvault.Game.Tests;

public sealed class BattleTabTests
{
    [Fact]
    public void The_free_chest_opens_once_until_its_time_and_completes_the_first_guide_mission()
    {
        using var game = GameSession.InLobby();
        game.Tap("Free Chest");
        var opened = Holdings(game);
        Assert.True(opened.Coins > 20_000);

        // After a relaunch the refusal can only rest on what was stored, not on the state of the
        // lobby that opened the chest.
        game.RelaunchIntoLobby();
        game.Tap("Free Chest");
        Assert.True(Driver.Shows(TextOf(LanguageID.MSG_CANNOT_OPEN_BOX)));
        Assert.Equal(opened, Holdings(game));

        game.CloseWindows();
        // The mission is read before the tap, because completing it moves the player on to the
        // next one.
        var mission = game.Player.GuideMissionData.MetaData;
        game.Tap(mission.GetName());
        game.RelaunchIntoLobby();
        Assert.Equal(mission.id + 1, game.Player.GuideMissionData.id);
        Assert.Equal(opened.Cards + mission.reward_count, Holdings(game).Cards);

        // The clock goes forward to nFCT and no further, so the chest has to open at that very
        // second.
        game.Clock.Advance(TimeSpan.FromSeconds(game.Player.UserTimeData.nFCT - NetworkManager.NowSeconds));
        game.Tap("Free Chest");
        Assert.Equal(2, game.Stored().user!.freeOpen);
    }

    [Fact]
    public void The_guide_mission_slides_in_wholly_inside_the_window_and_beside_the_deck_choice()
    {
        // The window shows the design screen whole at any size, so what lies inside it here lies inside at every size.
        using var game = GameSession.InLobby();
        // The panel slides in, so its place is measured only after a second.
        game.Run(1);
        var panel = Scenes.Find<LobbyBattleGuideMission>()!.Object;
        // The deck choice is recognised as the one sibling at the same height. Single throws if
        // there is none or more than one.
        var deck = panel.Parent!.Children.Single(other => other != panel && other.AnchoredPosition.Y == panel.AnchoredPosition.Y);
        var (shown, beside) = (panel.Box.ScreenRect, deck.Box.ScreenRect);
        // The panel must begin at least one unit to the right of the deck choice and end inside
        // the 720 units of the design's width.
        Assert.InRange(shown.Min.X, beside.Max.X + 1, 720);
        Assert.InRange(shown.Max.X, 0, 720 - 1);
    }

    /// <summary>
    /// The price is 90 crowns. With 89 nothing is taken, counted or won, and with exactly 90 the
    /// balance goes to 0.
    /// </summary>
    [Theory]
    [InlineData(89, 89, 0)]
    [InlineData(90, 0, 1)]
    public void The_crown_chest_takes_its_price_or_stays_shut(int crowns, int left, int opened)
    {
        using var game = GameSession.InLobby(new Veteran { Crowns = crowns });

        game.Tap("Dune Chest");

        Assert.True(Driver.Shows($"{left}/90"));
        var user = game.Stored().user!;
        Assert.Equal((left, opened, opened > 0), (user.crown, user.crownOpen, user.coin > 20_000));
    }

    [Fact]
    public void Offers_that_run_out_are_dropped_and_a_waiting_one_moves_up()
    {
        using var game = GameSession.InLobby(new Veteran
        {
            Also = player =>
            {
                // The revenge pack and three legend packs end in 60 seconds and one legend pack
                // 500 seconds later. At 61 seconds only that last pack may be left, both in the
                // stored record and in the lobby.
                var soon = (long)NetworkManager.NowSeconds + 60;
                player.UserTimeData.revengePack = new TimePackage { endTime = soon };
                foreach (var endTime in (long[])[soon, soon, soon, soon + 500])
                    player.UserTimeData.legendPacks.Add(new TimePackage { id = (int)CardID.Meteor, endTime = endTime });
            },
        });

        game.Clock.Advance(TimeSpan.FromSeconds(61));
        game.Step(2);

        var time = game.Stored().time!;
        Assert.Null(time.revengePack);
        Assert.Single(time.legendPacks);
        Assert.Single(Scenes.FindAll<LobbyLegendRapidItem>());
    }

    [Fact]
    public void Without_tickets_the_party_button_plays_a_video_for_one()
    {
        using var game = GameSession.InLobby(new Veteran { Also = player => player.UserData.party = 0 });

        game.Tap("CO-OP");
        // The tap leads to the video and not straight into a battle. The ticket is checked only
        // after the video has had six seconds and its window is closed.
        game.RunUntil(() => Scenes.Find<HouseAdPop>() != null);
        game.Run(6);
        game.CloseWindows();

        Assert.Equal(1, game.Stored().user!.party);
        Assert.True(Driver.Shows("1/5"));
    }

    [Fact]
    public void Every_button_opens_its_window()
    {
        using var game = GameSession.InLobby(new Veteran
        {
            Also = player =>
            {
                // The offers have to exist and still be running, since their buttons are among the
                // points tapped below.
                var soon = (long)NetworkManager.NowSeconds + 600;
                player.CreateSpecialShop();
                player.UserTimeData.revengePack = new TimePackage { endTime = soon };
                player.UserTimeData.d1Pack = new TimePackage { endTime = soon };
                player.UserTimeData.legendPacks.Add(new TimePackage { id = (int)CardID.Meteor, endTime = soon });
            },
        });
        (Vector2 Point, Type Window)[] buttons =
        [
            (new(120, 48), typeof(UserInfoPop)),
            (new(603, 48), typeof(WeeklyRankingPop)),
            (new(360, 160), typeof(SeasonPop)),
            (new(360, 480), typeof(RankInfoPop)),
            (new(74, 274), typeof(WinPrizeEventPop)),
            (new(74, 386), typeof(AttendancePop)),
            (new(74, 498), typeof(SpecialShop)),
            (new(646, 274), typeof(PackageRevengePop)),
            (new(646, 386), typeof(PackageDeckPop)),
            (new(646, 498), typeof(PackageLegendGrowthPop)),
            (new(190, 1040), typeof(MatchModeSelectPop)),
            (new(530, 1040), typeof(MatchModeSelectPop)),
        ];
        foreach (var (point, window) in buttons)
        {
            game.Tap(point);
            game.Run(0.5);
            // Single also shows that the window before was closed, and IsType accepts the exact
            // class only.
            Assert.IsType(window, Assert.Single(Scenes.FindAll<UEPopup>()));
            game.CloseWindows();
        }
    }

    [Fact]
    public void The_league_road_shows_no_arrow_that_leads_nowhere()
    {
        using var game = GameSession.InLobby();
        // The road opens in the middle, where both arrows work. Two steps left reach one end and
        // four steps right from there the other, which fits five stops with 9 on the third.
        RankInfoPop.ShowPop(9, -1);
        game.Run(0.5);
        var (left, right) = (Arrow("icons/arrow_left"), Arrow("icons/arrow_right"));
        Assert.True(Driver.CanTap(left) && Driver.CanTap(right));

        for (var step = 0; step < 2; step++)
            game.TapAndWait(left);
        Assert.Equal((false, true), (Driver.CanTap(left), Driver.CanTap(right)));

        for (var step = 0; step < 4; step++)
            game.TapAndWait(right);
        Assert.Equal((true, false), (Driver.CanTap(left), Driver.CanTap(right)));
    }

    [Fact]
    public void Without_a_network_no_battle_starts()
    {
        using var game = GameSession.InLobby();
        // The network goes only after the lobby is up, so it is the battle button that meets the
        // missing connection. The toast must be the only window, with no mode selection beneath
        // it.
        game.Platform.IsNetworkReachable = false;

        game.Tap("BATTLE");

        Assert.IsType<ToastPop>(Assert.Single(Scenes.FindAll<UEPopup>()));
    }

    [Fact]
    public void The_developer_panel_is_there_only_when_it_is_switched_on()
    {
        // The block ends the first session before the second one starts with the panel switched
        // on.
        using (GameSession.InLobby())
            Assert.False(Driver.Shows("CASTLE"));
        using var game = GameSession.InLobby(options: new() { Settings = settings => settings with { DeveloperPanel = true } });

        game.Tap("CASTLE");

        Assert.Equal(ThemeType.CASTLE, game.Player.GetMyTheme());
    }

    /// <summary>
    /// Cards is the sum of Exp over all cards, so gaining more of a card already owned changes it
    /// too.
    /// </summary>
    private static (long Coins, long Jewels, int Cards) Holdings(GameSession game) =>
        (game.Player.Coin, game.Player.Jewel, game.Player.CardDatas.Sum(card => card.Exp));

    /// <summary>
    /// Looks for the icon inside the RankInfoPop alone and returns its parent, the object that
    /// takes the tap.
    /// </summary>
    private static SceneObject Arrow(string icon) => Scenes.FindAll<Image>()
        .Single(image => image.Sprite == Sprites.Get(icon) && image.Object.GetInParents<RankInfoPop>() != null)
        .Object.Parent!;
}
