using Quorvane.Analytics;

namespace Skyvault.Game;

/// <summary>A new player's first battle: a script, then the computer. However it ends, it is a win.</summary>
public sealed class InGameManagerTutorial : InGameManager
{
    private const int ProgressTutorialBegun = 2;
    private const int PrizeTrophy = 30;
    private const int PrizeCoin = 100;

    public override bool RequestInGameCardUpgrade(int boardId, int id, int inGameLv, int price)
    {
        if (!IsPlayingTutorial || id != (int)CardID.Fire)
            return base.RequestInGameCardUpgrade(boardId, id, inGameLv, price);

        // The script gives one level away. Its button must not count any further tap as a level bought.
        InGameTutorial.Instance.UpgradeCard_Tutorial();
        return inGameLv <= InGameTutorial.UpgradedLevel;
    }

    private static bool IsTutorial => GameManager.Instance.GameType == GameModeType.TUTORIAL;

    // The funnel counts this step twice: for the scene, and for the boards. Marking the slots again changes nothing.
    protected override IEnumerator<Wait> WaitOtherMoveGameScene()
    {
        if (IsTutorial)
        {
            KeshEvent.ReportProgress(ProgressTutorialBegun);
            MarkMissionSlots();
        }
        yield return Wait.For(base.WaitOtherMoveGameScene());
    }

    protected override void OnBothScenesReady()
    {
        KeshEvent.ReportProgress(ProgressTutorialBegun);
        MarkMissionSlots();
    }

    // The mission slots have been marked since before the script, which teaches them.
    protected override void OnStageStart() { }

    protected override void ShowResult(bool isWinner)
    {
        PartCompany();
        User.gameInfo = new GameInfo(GameModeType.PVP, isFriendly: false)
        {
            isGameOver = true,
            isWinner = true,
            trophy = PrizeTrophy,
            coin = PrizeCoin,
        };
        Data.SaveData(DataType.User);
        ResultPvpWinPop.ShowPopup(PrizeTrophy, 0, 0, PrizeCoin, 0);
        ReportBattleLog(isWinner: true);
    }
}
