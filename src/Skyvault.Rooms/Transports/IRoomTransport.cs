namespace Skyvault.Rooms;

/// <summary>Where a client connects, as whom, and whom it may meet.</summary>
/// <param name="Server">The root address of the region's server.</param>
/// <param name="Token">The token of the game's login, from which a server learns the user id.</param>
/// <param name="UserId">The same player's id, for a transport that has no server to ask.</param>
public sealed record RoomLogin(Uri Server, string Token, int UserId, string Region, string GameVersion)
{
    // The generated text would show the token.
    public override string ToString() => $"{UserId} at {Server} ({Region}, {GameVersion})";
}

/// <summary>Carries frames between a client and a room service: in order, and each once.</summary>
public interface IRoomTransport
{
    /// <summary>Starts to connect. The link takes frames at once; a failure is reported to the listener.</summary>
    IRoomLink Open(RoomLogin login, IRoomLinkListener listener);
}

/// <summary>A client's end of a connection. Any thread may call it, and it never blocks.</summary>
public interface IRoomLink
{
    void Send(byte[] frame);

    /// <summary>Ends the connection after the frames sent so far.</summary>
    void Close();
}

/// <summary>Hears from a link, on whichever thread the transport likes.</summary>
public interface IRoomLinkListener
{
    void OnFrame(byte[] frame);

    /// <summary>Called several times a second with the time since the link was opened, whatever the game is doing.</summary>
    void OnTick(TimeSpan age);

    void OnClosed(DisconnectCause cause);
}
