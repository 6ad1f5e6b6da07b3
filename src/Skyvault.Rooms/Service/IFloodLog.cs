namespace Skyvault.Rooms;

/// <summary>
/// Where the service asks about a line that a client may cause at will, such as a room made or joined. The server's log
/// writes the first few of a kind in a while and then their sum, so that a flood cannot fill it.
/// </summary>
public interface IFloodLog
{
    /// <param name="kind">What the line counts under, such as the address that caused it.</param>
    /// <param name="gist">What the sum says of the line, should it be the last that was not written.</param>
    /// <returns>Whether to write the line; otherwise it is counted.</returns>
    bool Admit(string kind, string gist);
}
