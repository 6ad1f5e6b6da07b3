namespace Skyvault.Game;

/// <summary>How a battle announces a change: to the room, to be applied by every game that receives it.</summary>
public static class BattleEvents
{
    /// <summary>By default to everybody, the sender too, so that both games change in the same order.</summary>
    public static void Raise(EventCode code, object[] items, SendOption receivers = SendOption.ALL, bool sendRightAway = false) =>
        RoomNetworkHandler.Instance.RaiseEvent(code, items, receivers, sendRightAway);

    /// <summary>Only the room's master, who owns the clock, the waves and the spawns, announces these.</summary>
    public static void RaiseIfMaster(EventCode code, object[] items) =>
        RoomNetworkHandler.Instance.RaiseMasterEvent(code, items, SendOption.ALL);
}
