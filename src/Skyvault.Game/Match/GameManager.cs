/*
 * Holds the choices that define the next match and turns a menu action into a request for a room.
 * Each way in stores its settings first and calls the room manager last, because the room's
 * properties, its search filter and the start of the match read them back from here. Once the room
 * is full, the room handler rolls a mission and calls this class again to agree on a theme and
 * move to the battle scene.
 */
using Skyvault.Rooms;

namespace Skyvault.Game;

/// <summary>The settings of the current match, and the ways into one.</summary>
public sealed partial class GameManager : GameObjectSingleton<GameManager>
{
    public GameModeType GameType { get; private set; }

    public PuzzleType PuzzleType { get; private set; }

    public PuzzleSkill PuzzleSkillType { get; private set; }

    /// <summary>
    /// Begins as this player's own theme, may be raised by the master while the two agree, and is
    /// finally overwritten by the theme in the scene move event.
    /// </summary>
    public ThemeType ThemeType { get; private set; }

    /// <summary>The other board is played by the computer, in an offline room.</summary>
    public bool IsAI { get; private set; }

    /// <summary>The computer was chosen by rule, not because nobody else came.</summary>
    public bool IsForceAI { get; private set; }

    public bool IsFriendly { get; private set; }

    /// <summary>
    /// Set by PlayChallenge alone and not cleared by other modes, so it means something only during
    /// a challenge.
    /// </summary>
    public int ChallengeDeckID { get; private set; }

    /// <summary>The other player's battle scene is ready.</summary>
    public bool IsCompleteOtherMoveScene { get; private set; }

    /// <summary>The sum of the current deck's card levels, by which opponents are matched.</summary>
    public int TotalDeckLv { get; private set; }

    public bool IsSingleChallengeMode => GameType == GameModeType.CH_SINGLE;

    public bool IsChallengeMode => IsSingleChallengeMode;

    public bool IsPartyMode => GameType == GameModeType.PARTY;

    private static RoomNetworkManager Rooms => RoomNetworkManager.Instance;

    private static UserData User => DataManager.Instance.UserData;

    public void SetTotalDeckLv(int lv) => TotalDeckLv = lv;

    public void PlayPVP(bool isAI, bool isForced) => PlayQuickMatch(GameModeType.PVP, isAI, isForced);

    public void PlayParty(bool isAI, bool isForced) => PlayQuickMatch(GameModeType.PARTY, isAI, isForced);

    public void PlayTutorial(bool isAI)
    {
        SetMode(GameModeType.TUTORIAL, isAI, isForced: true);
        EnterRoom();
    }

    public void PlayChallenge(GameModeType gameType, int deckID)
    {
        ChallengeDeckID = deckID;
        // The room is offline and for one player even though IsAI is false.
        SetMode(gameType, isAI: false, isForced: true);
        Rooms.CreateSingleRoom(gameType);
    }

    /// <summary>Hosts a friend room and shows its code.</summary>
    public void CreateRoom(GameModeType gameMode)
    {
        SetFriendMode(gameMode);
        LoadingPop.ShowPopup();
        Rooms.CreateRoom(gameMode, code =>
        {
            LoadingPop.HidePopup();
            if (code != null)
                GameMakeRoomPop.ShowPopup(code);
            else if (Rooms.CreateRefusal == RoomError.TooManyAttempts)
                MessagePop.ShowPop(Ui.TextOf(LanguageID.MSG_ROOM_TOO_MANY_ROOMS), null, null, null, null, canClose: true);
            else
                MessagePop.ShowPop("Fail to create a room! Try again.", null, null, null, null, canClose: true);
        });
    }

    public void JoinRoom(GameModeType gameMode, string code, Action<bool> onJoined)
    {
        // The mode must be set first: the join filter is built from GameType, possibly later, when
        // the lobby is reached.
        SetFriendMode(gameMode);
        Rooms.JoinRoom(code, onJoined);
    }

    public void LeaveRoom() => Rooms.Disconnect();

    public void SendCSMail(int uid) => SupportMail.Send(uid);

    public InGameAI CreateInGameAI()
    {
        var opponent = Make<InGameAI>();
        opponent.Object.Spawn();
        return opponent;
    }

    /// <summary>
    /// An equal opponent gives 30 and one three ranks above gives 60; the limits are reached at two
    /// ranks below and seven above.
    /// </summary>
    public int GetWinnerTrophy(InGamePlayerInfo otherPlayerInfo) => Math.Clamp(30 + RanksAbove(otherPlayerInfo) * 10, 10, 100);

    public int GetWinnerCoin(InGamePlayerInfo otherPlayerInfo) => Math.Clamp(80 + RanksAbove(otherPlayerInfo) * 20, 40, 180);

    /// <summary>
    /// Never positive: an opponent of equal or higher rank costs 10, one four ranks below costs 30,
    /// and from eight below the loss stays at 50.
    /// </summary>
    public int GetLoserTrophy(InGamePlayerInfo otherPlayerInfo) => Math.Clamp(RanksAbove(otherPlayerInfo) * 5 - 10, -50, -10);

    private static int RanksAbove(InGamePlayerInfo other) => other.rank - User.rank;

    private void PlayQuickMatch(GameModeType mode, bool isAI, bool isForced)
    {
        IsFriendly = false;
        SetMode(mode, isAI, isForced);
        EnterRoom();
    }

    private void SetFriendMode(GameModeType mode)
    {
        IsFriendly = true;
        SetMode(mode, isAI: false, isForced: false);
    }

    private void SetMode(GameModeType mode, bool isAI, bool isForced)
    {
        GameType = mode;
        IsAI = isAI;
        IsForceAI = isForced;
    }

    /// <summary>
    /// An offline room counts as full at once, while a quick match waits for a second player.
    /// </summary>
    private void EnterRoom()
    {
        if (IsAI)
            Rooms.CreateSingleRoom(GameType);
        else
            Rooms.JoinOrCreateRoom(GameType);
    }
}
