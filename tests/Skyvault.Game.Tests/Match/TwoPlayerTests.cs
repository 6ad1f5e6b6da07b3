/*
 * Plays whole online matches between the Host and the Guest of one OnlineTable and checks how they
 * end on both sides. Tests start in the lobbies through InLobbies when the meeting itself matters,
 * or in a running battle through InBattle. The table moves time, PlayOut carries a battle to its
 * end, and Judge then lists where the two screens disagree, so an empty list means agreement.
 * Disturbances such as minimising a game, killing it, slowing the line or stopping the server are
 * put between those steps.
 */
using static Skyvault.Game.LanguageID;

namespace Skyvault.Game.Tests;

/// <summary>Two whole games that play each other.</summary>
public sealed class TwoPlayerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Friends_meet_by_code_and_take_a_rematch(bool overHub)
    {
        using var table = InLobbies(overHub);
        table.Tap(table.Host, COMMON_BATTLE_MODE, COMMON_PLAY_WITH_FRIEND, COMMON_MAKE_ROOM);
        table.Tap(table.Guest, COMMON_BATTLE_MODE, COMMON_PLAY_WITH_FRIEND, COMMON_JOIN);
        // The guest's dialog is already open, but there is nothing to type until the host's room
        // has its code.
        table.RunUntil(() => table.Host.RoomCode != null);
        table.Guest.Type(table.Host.RoomCode!);
        table.Tap(table.Guest, COMMON_CONFIRM);
        PlayUntilSurrender(table, table.Guest);
        Assert.True(table.Host.Battle.IsWon);

        table.Tap(table.Guest, INGAME_TEXT_RESULT_REMATCH);
        table.Tap(table.Host, INGAME_TEXT_RESULT_REMATCH);
        PlayUntilSurrender(table, table.Host);
        // The guest surrendered the first battle and the host the second, so a win in battle
        // number 2 shows that the rematch was a new battle with its own result.
        Assert.Equal((2, true), (table.Guest.Battle.Number, table.Guest.Battle.IsWon));
    }

    [Theory]
    [InlineData(COMMON_BATTLE_MODE)]
    [InlineData(COMMON_PARTY_MODE)]
    public void Strangers_meet_by_quick_match_and_agree_to_the_end(LanguageID mode)
    {
        using var table = InLobbies();
        table.Tap(table.Host, mode, COMMON_QUICK_MATCH);
        // The host must be in its room before the guest searches, so that the guest finds that
        // room instead of opening another.
        table.RunUntil(() => table.Host.RoomCode != null);
        table.Tap(table.Guest, mode, COMMON_QUICK_MATCH);
        table.AwaitFirstWave();
        table.PlayOut();

        Assert.Empty(table.Judge());
        Assert.False(table.Host.Battle.IsAgainstComputer);
        Assert.True(table.Host.Battle.Waves.Count > 1);
        Assert.Equal(0, table.Network.Service.RoomCount);
    }

    [Theory]
    [InlineData(GameModeType.PVP)]
    [InlineData(GameModeType.PARTY)]
    public void A_pause_of_three_seconds_holds_both_and_moves_the_master(GameModeType mode)
    {
        using var table = InBattle(mode);
        table.Host.IsMinimised = true;
        table.Run(3);
        // The host began as master, so the guest has taken that role over while the host was away.
        Assert.Equal((InGameState.PAUSE, true), (table.Guest.State, table.Guest.IsMaster));

        table.Host.IsMinimised = false;
        // The battle has to go on well beyond the pause before it is ended and both screens are
        // compared.
        table.RunUntil(() => InGameManager.Instance.Seq == 3, seconds: 180);
        PlayUntilSurrender(table, table.Host);
    }

    [Fact]
    public void A_pause_of_six_seconds_loses_the_duel()
    {
        using var table = InBattle(GameModeType.PVP);
        table.Host.IsMinimised = true;
        // Three seconds away are forgiven and six are not: the countdown runs out in between.
        table.Run(6);
        table.Host.IsMinimised = false;
        table.PlayOut();

        Assert.Empty(table.Judge());
        Assert.True(table.Guest.Battle.IsWon);
    }

    [Theory]
    [InlineData(GameModeType.PVP)]
    [InlineData(GameModeType.PARTY)]
    public void A_resume_that_comes_after_the_countdown_ends_the_battle_for_the_one_who_was_away(GameModeType mode)
    {
        using var table = InBattle(mode);
        (table.Network.Delay, table.Network.Jitter) = (TimeSpan.FromMilliseconds(20), TimeSpan.Zero);
        table.Host.IsMinimised = true;
        table.Run(4.9);

        // Back in time by its own clock, but the line slows down, and the resume reaches the guest after the countdown.
        table.Network.Delay = TimeSpan.FromMilliseconds(200);
        // The guest hears of this about 4.9 + 0.2 = 5.1 seconds into the absence, just after its
        // countdown. Jitter is zero, so chance does not shift that narrow margin.
        table.Host.IsMinimised = false;
        table.RunUntil(() => table.Host.State == InGameState.FINISH, seconds: 5);
        table.Run(10);

        Assert.Equal((false, true), (table.Host.Battle.IsWon, table.Host.Battle.IsSettled));
        // A duel is over for both, so the two screens can be judged. In a party the guest plays on
        // with the computer on the other board, and there is no common end to compare.
        if (mode == GameModeType.PVP)
            Assert.Empty(table.Judge());
        else
            Assert.True(table.Guest is { State: not InGameState.FINISH, Battle.OtherBoard: BoardType.AI });
        Assert.Empty(table.TakeFaults());
    }

    [Fact]
    public void A_killed_master_loses_the_duel()
    {
        using var table = InBattle(GameModeType.PVP);
        table.Kill(table.Host);
        table.PlayOut();

        // The killed host has no final screen to compare, so only the guest's result is checked.
        Assert.True(table.Guest.Battle is { IsWon: true, IsSettled: true });
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_computer_takes_over_from_a_partner_who_is_killed_or_stays_away(bool isMaster, bool isKilled)
    {
        using var table = InBattle(GameModeType.PARTY);
        // The host starts as master, so the cases remove either the master or the other player,
        // and whoever is left must be master afterwards. The cast gives both branches a common
        // tuple type.
        var (gone, left) = isMaster ? (table.Host, table.Guest) : (table.Guest, (IOnlinePlayer)table.Host);
        var before = left.Battle;
        if (isKilled)
            table.Kill(gone);
        else
            gone.IsMinimised = true;
        table.Run(60);

        var after = left.Battle;
        Assert.Equal((BoardType.AI, true), (after.OtherBoard, left.IsMaster));
        // More draws on the other board and more waves than before show that the computer really
        // plays and the battle has not merely stayed open.
        Assert.True(after.OtherDraws > before.OtherDraws && after.Waves.Count > before.Waves.Count);
        Assert.Empty(table.TakeFaults());
    }

    [Theory]
    [InlineData(GameModeType.PVP)]
    [InlineData(GameModeType.PARTY)]
    public void A_stopped_server_ends_the_battle_for_both(GameModeType mode)
    {
        using var table = InBattle(mode, overHub: true);
        table.Server.Stop();
        table.PlayOut();

        Assert.All([table.Host, table.Guest], player =>
            Assert.True(player.Battle.IsSettled && player.Shows(INGAME_TEXT_NETWORK_DISCONNECTED)));
        // Calls can go unanswered when the server stops, so faults are allowed here as long as
        // each has this ending.
        Assert.All(table.TakeFaults(), unansweredCall => Assert.EndsWith(" 0", unansweredCall));
        table.Server.Start();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_rematch_is_offered_once_the_friend_is_gone(bool staysAway)
    {
        using var table = InBattle(GameModeType.PVP);
        if (staysAway)
        {
            table.Guest.IsMinimised = true;
            // Six seconds away lose the duel, so in both cases the guest is the loser and the host
            // reaches the result screen.
            table.Run(6);
            table.Guest.IsMinimised = false;
        }
        else
        {
            table.Guest.Surrender();
        }
        table.PlayOut();
        if (!staysAway)
        {
            // The host asks while the guest is still there. Once the guest goes home, both the
            // offer and the waiting text have to vanish, leaving only the way home.
            table.Tap(table.Host, INGAME_TEXT_RESULT_REMATCH);
            Assert.True(table.Host.Shows(INGAME_TEXT_RESULT_WAIT_RESPONSE));
            table.Tap(table.Guest, INGAME_TEXT_RESULT_HOME_TXT);
            table.Run(3);
        }

        Assert.All([table.Host, table.Guest], player => Assert.False(
            player.Shows(INGAME_TEXT_RESULT_REMATCH) || player.Shows(INGAME_TEXT_RESULT_WAIT_RESPONSE)));
        Assert.True(table.Host.Shows(INGAME_TEXT_RESULT_HOME_TXT));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_computer_comes_when_nobody_suitable_does_or_the_service_is_down(bool isDown)
    {
        using var table = InLobbies();
        table.Network.IsDown = isDown;
        // One searches for a duel and the other for a party, so they cannot be matched even when
        // the service is up.
        table.Tap(table.Host, COMMON_BATTLE_MODE, COMMON_QUICK_MATCH);
        table.Tap(table.Guest, COMMON_PARTY_MODE, COMMON_QUICK_MATCH);
        table.AwaitFirstWave();

        Assert.True(table.Host.Battle.IsAgainstComputer && table.Guest.Battle.IsAgainstComputer);
    }

    [Fact]
    public void What_only_one_client_holds_is_reported_by_name()
    {
        using var table = InBattle(GameModeType.PVP);
        var battle = new TestBattle(table.Host.Game);
        // Spawned in the host's game alone, on its view of the guest's board, so the guest never
        // learns of this enemy and the comparison has to name it.
        var ghost = battle.Spawn(battle.Other).Data.number;
        table.RunUntil(() => battle.Controller.Seq == 2, seconds: 90);
        table.Host.Surrender();
        table.PlayOut();

        Assert.Contains(
            table.Judge(), fault => fault.Contains($"enemies[#{ghost}]: ") && fault.Contains("| nothing, at wave 2,"));
    }

    /// <summary>
    /// Leaves both players in their lobbies, not yet connected to each other. The caller owns the
    /// table and disposes it.
    /// </summary>
    private static OnlineTable InLobbies(bool overHub = false)
    {
        var table = new OnlineTable(overHub);
        table.Host.EnterLobby();
        table.Guest.EnterLobby();
        return table;
    }

    /// <summary>
    /// Skips the meeting and starts a battle with a fixed seed and theme, then lets it run for 5
    /// seconds so that disturbances hit a battle under way. The caller disposes the table.
    /// </summary>
    private static OnlineTable InBattle(GameModeType mode, bool overHub = false)
    {
        var table = new OnlineTable(overHub);
        table.Begin(new BattleOrder(Seed: 1) { Mode = mode, Theme = ThemeType.FOREST });
        table.Run(5);
        return table;
    }

    /// <summary>
    /// Ends the current battle by the loser's surrender and requires both screens to agree. It
    /// waits for the first wave itself, so it can be called right after the taps that start a
    /// match.
    /// </summary>
    private static void PlayUntilSurrender(OnlineTable table, IOnlinePlayer loser)
    {
        table.AwaitFirstWave();
        table.Run(5);
        loser.Surrender();
        table.PlayOut();
        var faults = table.Judge();
        // Joins the faults into the message, so that a failure lists each disagreement and not
        // just their number.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
