namespace Skyvault.Game;

// From the loaded scene to two boards that know each other.
public abstract partial class InGameManager
{
    private const int FullRoom = 2;

    private bool areBoardsPrepared;
    private bool hasOtherBoardInfo;
    private SoundBGM currentMapBGM;

    /// <summary>Both boards have their owner and their deck.</summary>
    public bool IsReadyForSetOtherBoard => areBoardsPrepared && (hasOtherBoardInfo || Match.IsChallengeMode);

    /// <summary>The other player's mission roll has ended, or there is no other player.</summary>
    public bool IsCompleteOtherBoardSetting { get; protected set; }

    /// <summary>The music that a boss brought with it.</summary>
    public SoundBGM PlayingBGM { get; set; }

    public void SetOtherBoardInfoRemote(
        int boardID, string otherName, int rank,
        int deck1, int deck2, int deck3, int deck4, int deck5,
        int deck1_lv, int deck2_lv, int deck3_lv, int deck4_lv, int deck5_lv,
        float outPowerRate, float outCriticalDamageRate, int outStartStar)
    {
        if (hasOtherBoardInfo)
            return;

        var board = OtherBoardManager;
        board.OutCriticalDamageRate = outCriticalDamageRate;
        board.OutPowerRate = outPowerRate;
        board.OutStartStar = outStartStar;
        board.SetBoardID(boardID, deck1, deck2, deck3, deck4, deck5, deck1_lv, deck2_lv, deck3_lv, deck4_lv, deck5_lv);

        var owner = new InGamePlayerInfo(boardID, otherName, rank);
        board.SetPlayerInfo(owner);
        Display.SetOtherPlayerInfo(owner);
        hasOtherBoardInfo = true;

        // The computer has no roll of its own to finish.
        if (Match.IsAI)
            CompleteSetOtherBoardInfoRemote();
    }

    /// <summary>The own mission roll has stopped, in a match that is not against the computer.</summary>
    public virtual void MissionRollingEndAction()
    {
        if (!Match.IsMatchStarting)
            return;

        if (!IsReadyForSetOtherBoard)
        {
            Match.CancelMatch();
            return;
        }

        var players = Rooms.GetRoomPlayerCount();
        Debug.Log($"Players in the room: {players}");
        if (players == FullRoom)
            Raise(new CompleteSetOtherBoardInfoEvent());
        else
            Match.CancelMatch();
    }

    public void CompleteSetOtherBoardInfoRemote()
    {
        IsCompleteOtherBoardSetting = true;
        StartRoutine(WaitSyncBoard());
    }

    public void ShowGuide()
    {
        foreach (var board in Boards)
            board.ShowGuide();
    }

    /// <summary>The music to return to now that a boss is gone, if any.</summary>
    public SoundBGM CheckBGM() =>
        OwnBoardManager.BossEnemies.Count == 0 && PlayingBGM == SoundBGM.em_bgm_boss_loop ? currentMapBGM : SoundBGM.NONE;

    protected override void OnStart()
    {
        // Without the managers, the display sends the game back to the title.
        if (Data != null)
            StartRoutine(WaitOtherMoveGameScene());
    }

    protected virtual IEnumerator<Wait> WaitOtherMoveGameScene()
    {
        OwnBoardManager.SettingInGamePath();
        OtherBoardManager.SettingInGamePath();
        LoadThemeObject(Match.ThemeType);
        if (!Rooms.InRoom)
        {
            // The room went while the scene was loading.
            Match.CancelMatch();
            yield break;
        }

        Raise(new MoveGameSceneCompleteEvent());
        yield return Wait.Until(() => Rooms.OfflineMode || Match.IsCompleteOtherMoveScene);

        Debug.Log($"{Match.PuzzleType} / {Match.PuzzleSkillType}");
        OnBothScenesReady();
        OwnBoardManager.ReadyForStart(BoardType.OWN, User.uid, User.nickName, User.rank, GetOwnDeck());
        OwnBoardManager.SetPlayerInfo(new InGamePlayerInfo(User.uid, User.nickName, User.rank));
        if (!IsPause)
            Time.Scale = GameSpeed;
        RandomMissionPop.ShowPopup(Match.PuzzleType, Match.PuzzleSkillType);
        PrepareOtherBoard();
        areBoardsPrepared = true;
    }

    /// <summary>Both players have their battle scene, and the boards are about to be readied.</summary>
    protected virtual void OnBothScenesReady() { }

    protected virtual List<CardData> GetOwnDeck() => [.. Data.CurrentDeck.Select(Data.GetCard).OfType<CardData>()];

    protected virtual void PrepareOtherBoard()
    {
        if (Match.IsAI)
        {
            Debug.LogColor("Activate IsAI", "green");
            Match.CreateInGameAI().SetBoard(OtherBoardManager);
        }
        else
            OtherBoardManager.ReadyForStart(BoardType.OTHER, -1, null, 1, null);
    }

    protected void MarkMissionSlots()
    {
        OwnBoardManager.SetPuzzleStyle(Match.PuzzleType);
        OtherBoardManager.SetPuzzleStyle(Match.PuzzleType);
    }

    protected virtual void LoadThemeObject(ThemeType themeType)
    {
        var theme = BattleTheme.Find(themeType) ?? throw new InvalidOperationException($"No battle is played on {themeType}.");
        Templates.Instantiate(theme.BackdropPath);
        theme.AddEnemyPools();
        BattlePictures.PrepareTheme(theme);
        currentMapBGM = theme.Music;
        SoundManager.Instance.PlayBGM(currentMapBGM);
    }

    private IEnumerator<Wait> WaitSyncBoard()
    {
        yield return Wait.Until(() => OwnBoardManager.IsStartGuideDraw() && IsReadyForSetOtherBoard && !IsPlayingTutorial);
        RequestStartStage();
    }
}
