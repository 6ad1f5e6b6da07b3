namespace Skyvault.Rooms;

/// <summary>Where the service reports what it turns away. The server's log writes a flood of one kind as one line.</summary>
public interface IRefusalLog
{
    /// <param name="what">The kind of refusal; a flood is counted by it.</param>
    /// <param name="who">An account or an address, never a token.</param>
    void Refuse(string what, string who, string reason);
}
