namespace Skyvault.Rooms;

/// <summary>What the service puts up with. No honest game comes near any of it.</summary>
public sealed class RoomLimits
{
    /// <summary>The requests a client may keep up. The busiest board needs a few hundred.</summary>
    public int RequestsPerSecond { get; set; } = 1000;

    /// <summary>The requests a client may send at once, as it does when a stalled line comes back.</summary>
    public int RequestBurst { get; set; } = 8000;

    /// <summary>
    /// The bytes a client's events may put in the queues of their receivers, itself among them, each second. A battle's
    /// events come to a few kilobytes a second; a sender pays for the copies it causes, so that what it floods in stays
    /// below what a receiver on a slow line reads, and it is the flooder who is dropped.
    /// </summary>
    public int RelayBytesPerSecond { get; set; } = 64 * 1024;

    /// <summary>The relayed bytes a client may cause at once.</summary>
    public int RelayByteBurst { get; set; } = 512 * 1024;

    /// <summary>
    /// The bytes that may wait for one connection to read them. A client that lets more pile up is dropped: waiting without
    /// end would hold the memory of every notice it was sent.
    /// </summary>
    public int MaxWaitingBytes { get; set; } = 2 * 1024 * 1024;

    /// <summary>Wrong room codes that an account may try before it has to wait.</summary>
    public int JoinFailuresPerAccount { get; set; } = 10;

    /// <summary>Wrong room codes that one address may try, whatever its accounts, before it has to wait.</summary>
    public int JoinFailuresPerAddress { get; set; } = 30;

    /// <summary>After the tries above, one more for each account and each address every so many seconds.</summary>
    public int JoinFailureSeconds { get; set; } = 20;

    /// <summary>
    /// Rooms that an account may make at once. A player makes one a match, a few more when a search is cancelled and begun
    /// again, and one again only when the game's random code is taken.
    /// </summary>
    public int NewRoomsPerAccount { get; set; } = 20;

    /// <summary>After the rooms above, one more for the account every so many seconds; the shortest match takes longer.</summary>
    public int NewRoomAccountSeconds { get; set; } = 30;

    /// <summary>Rooms that one address may make at once, whatever its accounts: a café full of players shares it.</summary>
    public int NewRoomsPerAddress { get; set; } = 100;

    /// <summary>After the rooms above, one more for the address every so many seconds.</summary>
    public int NewRoomAddressSeconds { get; set; } = 4;

    /// <summary>How often the server looks whether the token of an open socket has ended, by a new login or a ban.</summary>
    public int TokenCheckSeconds { get; set; } = 5;

    public int MaxPlayers { get; set; } = 20_000;

    public HashSet<string> Regions { get; } = ["asia", "au", "eu", "us", "kr", "jp"];
}
