namespace Skyvault.Rooms;

/// <summary>
/// A member of a room. The service vouches for <paramref name="UserId"/>, and on a server of accounts for the nickname, which
/// is the account's.
/// </summary>
public sealed record RoomPlayer(int ActorNumber, int UserId, string NickName)
{
    internal static RoomPlayer? FromItem(object? item) =>
        item is object?[] and [int actorNumber, int userId, string nickName] ? new(actorNumber, userId, nickName) : null;

    internal object?[] ToItems() => [ActorNumber, UserId, NickName];
}
