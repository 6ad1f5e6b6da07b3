/*
 * Fills the rankings with invented rivals and shows the windows that read them, along with their
 * rewards and the league road. The callbacks change the player's records directly, then open the
 * window, or step the game when it is already open.
 */
namespace Skyvault.Dev;

/// <summary>The weekly ranking, the daily challenge and the league road.</summary>
internal sealed class RankingShots : Shots
{
    public RankingShots()
    {
        LobbyShot("ranking-weekly", new Veteran { Also = player => player.UserData.accWeekTrophy = 215 }, game =>
        {
            // Twelve scores fall from 480 to 73 in steps of 37. The player's 215 lies between 221
            // and 184, in ninth place.
            game.AddWeeklyRivals(Enumerable.Range(0, 12).Select(index => 480 - index * 37));
            var window = WeeklyRankingPop.ShowPopup();
            game.Run(1);
            Capture("list");
            window.OnClickWeeklyRewardInfo();
            game.Run(1);
        });
        LobbyShot("ranking-reward", game =>
        {
            WeeklyRankingRewardPop.ShowPop(2, [game.Player.GetSeasonRewardData(game.Player.UserData.weeklyGKey, 2)]);
            game.Run(2);
        });
        LobbyShot("ranking-challenge", game =>
        {
            ChallengePop.ShowPop(ChallengeId.TIME_ATTACK);
            game.Run(1);
            Capture("empty");
            // The empty window is closed and a new one opened after the score and rivals are in
            // place.
            game.CloseWindows();
            var record = game.Player.Challenges[0];
            (record.score, record.ticket) = (125_437, 0);
            // Eight scores fall from 260,000 to 96,081. The player's 125,437 lies between 142,915
            // and 119,498, in seventh place.
            game.AddDailyRivals(Enumerable.Range(0, 8).Select(index => 260_000 - index * 23_417));
            var window = ChallengePop.ShowPop(ChallengeId.TIME_ATTACK)!;
            game.Run(1);
            Capture("video");
            // With no tickets left, using up the video count moves the open window from its video
            // offer to the jewel price; one step is enough for it to follow.
            record.adC = NumberConst.AD_CHALLENGE_COUNT;
            game.Step();
            Capture("jewels");
            window.OpenRewardPop();
            game.Run(1);
        });
        LobbyShot("ranking-challenge-reward", game =>
        {
            var cards = game.Player.CurrentDeck.Select(id => new RewardData(RewardType.CARD_1, id, 4));
            ChallengeRewardPop.ShowPop().Show(14, [new(RewardType.COIN, 0, 500), .. cards]);
            game.Run(3);
        });
        LobbyShot("league-road", new Veteran { Also = player => player.UserData.bTrophy = 600 }, game =>
        {
            var road = RankInfoPop.ShowPop(game.Player.UserData.rank, -1);
            game.Run(1);
            Capture("own");
            // The road opens at the player's own rank, which is captured before it travels to 1.
            road.StartRoutine(road.MoveTo(1));
            game.Run(1);
        });
    }
}
