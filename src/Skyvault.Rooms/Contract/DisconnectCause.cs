namespace Skyvault.Rooms;

/// <summary>Why a connection ended. The numbers and names are shown to the player and written to the battle log.</summary>
public enum DisconnectCause
{
    None = 0,
    ExceptionOnConnect = 1,
    Exception = 2,

    /// <summary>The service gave up on a silent client, or on one that fell too far behind in reading what it was sent.</summary>
    ServerTimeout = 3,

    /// <summary>The client gave up: on a silent service, or after too long in the background.</summary>
    ClientTimeout = 4,
    DisconnectByServerLogic = 5,
    DisconnectByServerReasonUnknown = 6,
    InvalidAuthentication = 7,
    CustomAuthenticationFailed = 8,
    /// <summary>The login that opened the connection has ended: the account logged in again, or was banned.</summary>
    AuthenticationTicketExpired = 9,
    MaxCcuReached = 10,
    InvalidRegion = 11,
    OperationNotAllowedInCurrentState = 12,
    DisconnectByClientLogic = 13,
}
