/*
 * Plays one daily challenge from start to finish and follows its result into the lobby and the
 * ranking. A computer player runs the player's own side, pausing only while the test taps the
 * character to bring out a Joker. The survival time read from the battle's controller must then
 * reappear in the challenge window, in the stored record and, through its rank, on the server.
 */
namespace Skyvault.Game.Tests;

public sealed class ChallengeRunTests
{
    [Fact]
    public void The_challenge_is_played_from_its_window_to_a_place_in_the_daily_ranking()
    {
        using var game = GameSession.InLobby(tab: LobbyTab.CHALLENGE);
        game.TapAndWait(Scenes.Find<LobbyChallengeItem>()!);
        game.TapIn<ChallengePop>(LanguageID.COMMON_START);
        game.RunUntil(() => InGameManager.Instance is { IsPlaying: true } && !UEPopup.HasPopup);
        var battle = new TestBattle(game);
        var challenge = Assert.IsType<InGameManagerChallengeSingle>(battle.Controller);
        var weekday = (int)game.Clock.GetUtcNow().DayOfWeek;
        // The deck depends on the weekday, so it is looked up by the session clock's day.
        var deck = SpecDataManager.Instance.GetChallengeDeckData((int)GameModeType.CH_SINGLE, weekday);
        Assert.Equal(deck.Select(card => card.id), battle.Own.GetDeckDataIdList());

        var player = GameManager.Instance.CreateInGameAI();
        player.Play(battle.Own);
        player.Level = AILevel.EXPERT;
        game.RunUntil(() => challenge.JokerStep > 0 && battle.Own.GameBoard.HasFreeSlot(), seconds: 300);
        // Switched off before the tap, so that the computer player cannot fill the free slot the
        // Joker needs.
        player.Level = AILevel.NONE;
        game.TapAndWait(InGameUI.Instance.Character!);
        Assert.Contains(battle.Own.Cards, card => card.Kind == CardID.Joker);

        battle.AwaitResult<ResultChallengePop>(seconds: 900);
        // Formatted while the battle's result is at hand, as the window opened later is searched
        // for exactly this text.
        var time = RecordTime.Format(challenge.SurvivalTime);
        game.RunUntil(() => LobbyUI.Instance is { HasSettled: true } && !Transition.IsFading);
        game.CloseWindows();
        game.ShowTab(LobbyTab.CHALLENGE);
        game.TapAndWait(Scenes.Find<LobbyChallengeItem>()!);
        game.RunUntil(() => Driver.Shows(time));

        var record = game.Stored().challenges![0];
        var ranking = game.Ask<DailyRankingInfo?>(answer =>
            NetworkManager.Instance.UpdateDailyRanking($"{record.id}", 0, record.dateNumber, game.Player.GetRankInfo(), answer));
        Assert.Equal((long)challenge.SurvivalTime.TotalMilliseconds, record.score);
        Assert.Equal(1, ranking!.myInfo!.rank);
    }
}
