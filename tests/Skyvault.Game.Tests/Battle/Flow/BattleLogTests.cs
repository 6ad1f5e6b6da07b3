/*
 * Ends one battle in each of three modes and reads the log that the game posts to the server. The
 * wiretap has to exist before the session, because the session is created with its options, and it
 * records the requests that the test then searches.
 */
using System.Text.Json;

namespace Skyvault.Game.Tests;

public sealed class BattleLogTests
{
    [Theory]
    [InlineData(GameModeType.PVP, true, "Bram", true)]
    [InlineData(GameModeType.TUTORIAL, true, "Bram", true)]
    [InlineData(GameModeType.CH_SINGLE, false, null, false)]
    public void EveryModeLogsHowItsBattleEnded(GameModeType mode, bool wins, string? opponent, bool isAI)
    {
        using var wire = new Wiretap();
        using var game = GameSession.Of(new Veteran(), wire.Options);
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = mode });
        // The opponent gets a name in each mode, so the missing name in the challenge's log shows
        // that it is left out on purpose.
        battle.Other.SetPlayerInfo(new InGamePlayerInfo(battle.Other.ID, "Bram", 3));
        // Giving up the tutorial counts as a win. Otherwise a full board decides: the rival's wins
        // the duel, the own one loses the challenge.
        if (mode == GameModeType.TUTORIAL)
            battle.Controller.ResultGame(isSurrender: true, battle.Own.ID);
        else
            battle.Crowd(mode == GameModeType.PVP ? battle.Other : battle.Own, 40);

        game.RunUntil(() => wire.To("logs/battle").Count > 0, seconds: 5);
        var log = JsonElement.Parse(Assert.Single(wire.To("logs/battle")).Body).GetProperty("data");
        // The trophies are those the veteran had before the battle, without what the win adds.
        Assert.Equal(
            (mode.ToString(), new Veteran().Trophies, wins, opponent, isAI, "None"),
            (log.GetProperty("mode").GetString(), log.GetProperty("mTrophy").GetInt32(), log.GetProperty("win").GetBoolean(),
                log.GetProperty("oNick").GetString(), log.GetProperty("isAI").GetBoolean(),
                log.GetProperty("status").GetString()));
        Assert.Equal(5, log.GetProperty("mDeck").GetArrayLength());
    }
}
