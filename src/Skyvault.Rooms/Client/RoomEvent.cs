namespace Skyvault.Rooms;

/// <summary>An event as it arrives. <paramref name="FromMaster"/>: its sender was the master when the service took it.</summary>
public readonly record struct RoomEvent(byte Code, object?[] Items, RoomPlayer Sender, bool FromMaster);
