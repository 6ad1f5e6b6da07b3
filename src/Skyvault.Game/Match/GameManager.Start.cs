namespace Skyvault.Game;

// From a full room to the battle scene: the theme agreement, the scene move, and calling it all off.
public sealed partial class GameManager
{
    private const int BattleSceneVersion = 1;

    private bool isCheckedScene;
    private Routine? themeAgreement;

    /// <summary>From the filling of the room to the start of the stage: a match that falls apart now does not count.</summary>
    public bool IsMatchStarting { get; private set; }

    public void CheckAndMoveScene(int randomMission, int randomSkill)
    {
        BeginMatch();
        isCheckedScene = IsAI;
        ThemeType = DataManager.Instance.GetMyTheme();
        themeAgreement = StartRoutine(AgreeOnTheme(randomMission, randomSkill));
    }

    public void MoveChallengeScene(int randomMission, int randomSkill)
    {
        BeginMatch();
        RaiseSceneMove(randomMission, randomSkill, IsSingleChallengeMode ? ThemeType.SKY_ISLAND : ThemeType.NONE);
    }

    /// <summary>The match is played on the higher of the two players' themes.</summary>
    public void CheckTheme(ThemeType themeType)
    {
        if (Rooms.IsMasterClient && ThemeType < themeType)
            ThemeType = themeType;
        isCheckedScene = true;
    }

    /// <summary>The mode is the one this client set out to play, whatever <paramref name="gameType"/> says.</summary>
    public void MoveToGameRemote(GameModeType gameType, PuzzleType puzzleType, PuzzleSkill puzzleSkill, ThemeType themeType)
    {
        PuzzleType = puzzleType;
        PuzzleSkillType = puzzleSkill;
        ThemeType = themeType;
        if (BattleTheme.Find(themeType) is { } theme)
            BattlePictures.PrepareGround(theme, GameType);
        GameMakeRoomPop.HidePopup();
        Emberline.SceneManager.MoveInGameScene(GameType, BattleSceneVersion, useTransition: true);
    }

    public void MoveToGameCompleteRemote()
    {
        Debug.Log("Other complete");
        IsCompleteOtherMoveScene = true;
    }

    /// <summary>The match is under way, or over, or given up: nothing of its start is pending.</summary>
    public void EndMatchStart()
    {
        IsMatchStarting = false;
        themeAgreement?.Stop();
    }

    /// <summary>Forgets a match that never began, so that the lobby takes it for no desertion.</summary>
    public void ForgetMatch()
    {
        EndMatchStart();
        DataManager.Instance.CancelPvpRecord();
    }

    /// <summary>Calls off a match that has lost its other player before it began, and returns to the lobby.</summary>
    public void CancelMatch()
    {
        Debug.LogColor("Other Player Disconnected", "yellow");
        ForgetMatch();
        Rooms.Disconnect();
        Emberline.SceneManager.MoveScene(Scene.Lobby, useTransition: true);
    }

    private void BeginMatch()
    {
        themeAgreement?.Stop();
        IsMatchStarting = true;
        IsCompleteOtherMoveScene = false;
    }

    private IEnumerator<Wait> AgreeOnTheme(int mission, int skill)
    {
        if (!IsAI)
            Raise(new CheckThemeEvent(ThemeType));
        yield return Wait.Until(() => isCheckedScene);
        RaiseSceneMove(mission, skill, ThemeType);
    }

    private void RaiseSceneMove(int mission, int skill, ThemeType theme) =>
        Raise(new MoveGameSceneEvent(GameType, (PuzzleType)mission, (PuzzleSkill)skill, theme));
}
