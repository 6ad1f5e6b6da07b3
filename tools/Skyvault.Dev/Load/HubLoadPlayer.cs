using Microsoft.AspNetCore.SignalR.Protocol;
using Skyvault.Rooms;
using Skyvault.ServerRig;

namespace Skyvault.Dev;

/// <summary>A player on the real room service, speaking its frames on a bare socket so that no game frame adds delay.</summary>
internal sealed class HubLoadPlayer : LoadPlayer
{
    private readonly TaskCompletionSource seated = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly RawHubSocket socket;

    private HubLoadPlayer(RawHubSocket socket, int seat)
        : base(seat) => this.socket = socket;

    public static async Task<LoadPlayer> JoinAsync(Uri server, string room, int seat)
    {
        var account = await Caller.LoginAsync(server, $"{room} {seat}");
        var login = account.RoomLogin;
        RoomRequest entry = seat == 0
            ? new RoomRequest.CreateRoom("", room, RoomProtocol.DefaultLobby, new RoomOptions())
            : new RoomRequest.JoinRoom("", room, "");

        var player = new HubLoadPlayer(await RawHubSocket.OpenAsync(account), seat);
        _ = player.socket.ReceiveAsync(BytesBinder.Instance, player.OnMessage);
        await player.socket.SendAsync(
        [
            .. RawHubSocket.Opening,
            .. RawHubSocket.Carrying(new RoomRequest.Hello(login.Region, login.GameVersion).Encode()),
            .. RawHubSocket.Carrying(entry.Encode()),
        ]);
        await player.seated.Task.WaitAsync(RoomProtocol.SilenceLimit);
        return player;
    }

    public override ValueTask DisposeAsync()
    {
        socket.Dispose();
        return ValueTask.CompletedTask;
    }

    // Events keep the service hearing from the player, so it needs no pings.
    protected override void Send(byte[] content) =>
        socket.Post(RawHubSocket.Carrying(new RoomRequest.Raise(0, Receivers.All, content).Encode()));

    private void OnMessage(HubMessage message)
    {
        if (message is not StreamItemMessage { Item: byte[] frame })
            return;

        var notice = RoomNotice.Decode(frame);
        if (notice is RoomNotice.Event raised)
            OnEvent(raised.Content);
        else if (notice is RoomNotice.RoomJoined)
            seated.TrySetResult();
    }
}
