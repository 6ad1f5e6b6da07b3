/*
 * Settles a duel, whether it ends by play or by a lost connection. Both ways lead to Settle, which
 * counts the battle, fills in Record and hands over to SettleWin or SettleLoss; these work out the
 * stakes, save, and open the result. Friendly matches pay nothing and leave the win, loss and
 * streak counts alone.
 */
namespace Skyvault.Game;

/// <summary>A duel for trophies, against a player or the computer.</summary>
public sealed class InGameManagerPVP : InGameManager
{
    /// <summary>From this wave on, a battle cut short by a lost connection is judged by how it stood.</summary>
    private const int WavesToJudge = 3;
    private const float StreakBonusPerWin = 0.1f;

    private static QuestManager Quests => QuestManager.Instance;

    /// <summary>
    /// The computer is asked about first, so a friendly match against it is logged as PVP_AI.
    /// </summary>
    private static BattleType BattleType =>
        Match.IsAI ? BattleType.PVP_AI : Match.IsFriendly ? BattleType.PVP_FRIEND : BattleType.PVP_USER;

    /// <summary>The stars for an infected enemy go to whoever infected it.</summary>
    protected override void PayKill(BoardManager killer, Enemy enemy, int stars, bool isGermAttached) =>
        PayStars(isGermAttached ? GetOtherBoardManager(killer.ID) : killer, enemy, stars);

    protected override void ShowResult(bool isWinner)
    {
        Settle(isWinner, costsTrophies: true);
        ReportBattleLog(isWinner, RegularEnd);
    }

    protected override void GameOverDisconnected(string status)
    {
        var isJudged = TimeResetCount >= WavesToJudge;
        // A tie counts as lost: 9 own enemies against 9 lose, 8 against 9 win. While
        // TimeResetCount is below 3 it is a loss whatever the counts, but one that costs no
        // trophies.
        var isWinner = isJudged && OwnBoardManager.GetEnemyCount() < OtherBoardManager.GetEnemyCount();
        EndBattle(() => Settle(isWinner, costsTrophies: isJudged));
        ReportBattleLog(isWinner, status);
    }

    private void Settle(bool isWinner, bool costsTrophies)
    {
        PartCompany();
        AppEventManager.Instance.LogBattleEvent(BattleType);
        if (Match.IsAI)
            AppEventManager.Instance.LogAIResultEvent(isWinner);

        User.pvpC++;
        Quests.ReportQuest(QuestID.BATTLE_PLAY, 1);
        MissionManager.Instance.UpdateMission();

        Record.isGameOver = true;
        Record.isWinner = isWinner;
        if (isWinner)
            SettleWin();
        else
            SettleLoss(costsTrophies);
    }

    // Between friends nothing is at stake.
    private void SettleWin()
    {
        var (trophy, coin) = (0, 0);
        if (!Match.IsFriendly)
        {
            User.victory++;
            User.wStreak++;
            User.lStreak = 0;
            (trophy, coin) = (Match.GetWinnerTrophy(OtherPlayer), Match.GetWinnerCoin(OtherPlayer));
        }

        // The streak already includes this win, so the first win adds nothing, the fourth 0.3 and
        // the eleventh 1, which is the cap. On 30 trophies the fourth win adds 9. In a friendly
        // match the amounts are 0, and so are the bonuses.
        var streakRate = Math.Min(1, (User.wStreak - 1) * StreakBonusPerWin);
        // Both trophy bonuses are taken from the base amount, so they add up but do not compound.
        var trophyBonusUp = Round(Data.GetTrophyBonusRate() * trophy);
        var trophyBonusWS = Round(streakRate * trophy);
        var coinBonusWS = Round(streakRate * coin);
        Record.trophy = trophy + trophyBonusUp + trophyBonusWS;
        Record.coin = coin + coinBonusWS;

        Quests.ReportQuest(QuestID.PVP_TROPHY, Record.trophy);
        Quests.ReportQuest(QuestID.BATTLE_WIN, 1);
        MissionManager.Instance.UpdateMission();
        Data.SaveData(DataType.User | DataType.Quest);
        ResultPvpWinPop.ShowPopup(trophy, trophyBonusUp, trophyBonusWS, coin, coinBonusWS);
    }

    /// <summary>
    /// Outside friendly matches the defeat counts and the winning streak ends even if costsTrophies
    /// is false.
    /// </summary>
    private void SettleLoss(bool costsTrophies)
    {
        if (!Match.IsFriendly)
        {
            User.defeat++;
            User.lStreak++;
            User.wStreak = 0;
            Record.trophy = costsTrophies ? Match.GetLoserTrophy(OtherPlayer) : 0;
        }
        Data.SaveData(DataType.User | DataType.Quest);
        ResultPvpLostPop.ShowPopup();
    }
}
