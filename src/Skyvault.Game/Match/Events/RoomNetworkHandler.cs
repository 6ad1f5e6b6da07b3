namespace Skyvault.Game;

/// <summary>The one way to raise an event of a match, and the dispatcher of those that arrive.</summary>
public sealed partial class RoomNetworkHandler : GameObjectSingleton<RoomNetworkHandler>
{
    /// <summary>Offline, an event to <see cref="SendOption.ALL"/> has been handled by the time this returns.</summary>
    public bool RaiseEvent(EventCode eventcode, object[] datas, SendOption sendoption, bool sendRightAway = false) =>
        RoomNetworkManager.Instance.RaiseEventToServer(eventcode, datas, sendoption, sendRightAway);

    /// <summary>Every client may ask; only the master's event is sent.</summary>
    public void RaiseMasterEvent(EventCode eventcode, object[] datas, SendOption sendoption, bool sendRightAway = false)
    {
        if (RoomNetworkManager.Instance.IsMasterClient)
            RaiseEvent(eventcode, datas, sendoption, sendRightAway);
    }
}
