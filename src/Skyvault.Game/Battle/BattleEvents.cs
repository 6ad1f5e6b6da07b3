namespace Skyvault.Game;

/// <summary>How a battle announces a change: to the room, to be applied by every game that receives it.</summary>
public static class BattleEvents
{
    /// <summary>
    /// Sends the event to its receivers. One that only the master raises is sent only by the master; offline, an event to
    /// everybody has been handled by the time this returns.
    /// </summary>
    /// <param name="receivers">Left out, the event's own.</param>
    public static void Raise<T>(T raised, SendOption? receivers = null) where T : struct, IRoomEvent<T>
    {
        var handler = RoomNetworkHandler.Instance;
        if (T.IsMasterOnly)
            handler.RaiseMasterEvent(T.EventCode, raised.Write(), receivers ?? T.Receivers, T.IsUrgent);
        else
            handler.RaiseEvent(T.EventCode, raised.Write(), receivers ?? T.Receivers, T.IsUrgent);
    }
}
