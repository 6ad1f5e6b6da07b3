using Skyvault.Rooms;

namespace Skyvault.Game;

/// <summary>
/// Who raised an event, as the room service reports it: the service vouches for the user id and the master role, but
/// nothing inside the items is taken on trust.
/// </summary>
/// <param name="IsLocal">This game raised it itself, and it has come back; this game's own code is not checked.</param>
/// <param name="IsToAll">The service sent it to everybody, its sender too, who applies it on arrival like this game.</param>
public readonly record struct EventSender(int UserId, bool IsLocal, bool IsMaster, bool IsToAll)
{
    /// <summary>An event that this game applies of its own accord, as offline play and the test benches do.</summary>
    public static EventSender Local { get; } = new(0, IsLocal: true, IsMaster: true, IsToAll: true);

    private static InGameManager? Battle => InGameManager.Instance;

    public static EventSender Of(RoomEvent raised, Room? room) => new(
        raised.Sender.UserId, raised.Sender.ActorNumber == room?.LocalPlayer.ActorNumber, raised.FromMaster, raised.ToAll);

    /// <summary>
    /// The sender plays this board: it is the sender's own, and this game has not taken it over for the computer after
    /// the partner went away. This game plays its own board and the computer's.
    /// </summary>
    public bool PlaysFor(int boardId) => IsLocal || (boardId == UserId && !IsPlayedHereForComputer(boardId));

    /// <summary>The board is the sender's own, whoever plays it now: a pause, a surrender, a rematch.</summary>
    public bool Is(int boardId) => IsLocal || boardId == UserId;

    /// <summary>
    /// The sender may decide what becomes of the enemies and field objects by this board. Partners share one road, so either
    /// may kill on both boards; an opponent decides only on its own.
    /// </summary>
    public bool DecidesOn(int boardId) =>
        PlaysFor(boardId) || (GameManager.Instance.IsPartyMode && Battle?.OtherBoardManager.ID is { } other
            && (boardId == other || boardId == Battle.OwnBoardManager.ID));

    /// <summary>
    /// The sender may hit or kill the enemy of that number, which the event looks for on the board named and then on the
    /// one across. An opponent reaches across only for an enemy that this game still sees in flight to the sender's board,
    /// where the sender's screen has landed it already.
    /// </summary>
    public bool Reaches(int boardId, int enemyNumber) =>
        IsLocal || GameManager.Instance.IsPartyMode || Battle is not { } battle
        || battle.GetBoardManager(boardId).GetEnemy(enemyNumber) != null
        || battle.GetOtherBoardManager(boardId).GetEnemy(enemyNumber) is not { IsTeleporting: false };

    public override string ToString() => IsLocal ? "this game" : $"player {UserId}";

    private static bool IsPlayedHereForComputer(int boardId) =>
        Battle?.OtherBoardManager is { BoardType: BoardType.AI } computer && computer.ID == boardId;
}
