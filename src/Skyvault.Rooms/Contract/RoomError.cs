namespace Skyvault.Rooms;

/// <summary>Why a room could not be created or joined.</summary>
public enum RoomError
{
    NameTaken,
    NotFound,
    Full,
    Closed,

    /// <summary>No room, or not the room that was named, passes the filter.</summary>
    NoMatch,
    InvalidFilter,

    /// <summary>
    /// Too many wrong codes were tried, or too many rooms made, from this account or this address; another may be tried in a
    /// while.
    /// </summary>
    TooManyAttempts,

    /// <summary>The name to be shown holds what <see cref="PlayerName"/> refuses.</summary>
    NameNotAllowed,
}
