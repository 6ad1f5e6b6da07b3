namespace Skyvault.Rooms;

/// <summary>An event as it arrives. <paramref name="FromMaster"/>: its sender was the master when the service took it.</summary>
/// <param name="ToAll">The service sent it to every member of the room, its sender too.</param>
public readonly record struct RoomEvent(byte Code, object?[] Items, RoomPlayer Sender, bool FromMaster, bool ToAll);
