using Skyvault.Rooms;
using Skyvault.ServerRig;

namespace Skyvault.Dev;

/// <summary>A player on the real room service. It listens to the link itself, so that no game frame adds to the delay.</summary>
internal sealed class HubLoadPlayer : LoadPlayer, IRoomLinkListener
{
    private readonly TaskCompletionSource seated = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly IRoomLink link;
    private TimeSpan pingedAt;

    private HubLoadPlayer(RoomLogin login, string room, int seat)
        : base(seat)
    {
        link = new HubTransport().Open(login, this);
        RoomRequest entry = seat == 0
            ? new RoomRequest.CreateRoom("", room, RoomProtocol.DefaultLobby, new RoomOptions())
            : new RoomRequest.JoinRoom("", room, "");
        link.Send(new RoomRequest.Hello(login.Region, login.GameVersion).Encode());
        link.Send(entry.Encode());
    }

    public static async Task<LoadPlayer> JoinAsync(Uri server, string room, int seat)
    {
        var account = await Caller.LoginAsync(server, $"{room} {seat}");
        var player = new HubLoadPlayer(account.RoomLogin, room, seat);
        await player.seated.Task.WaitAsync(RoomProtocol.SilenceLimit);
        return player;
    }

    public void OnFrame(byte[] frame)
    {
        var notice = RoomNotice.Decode(frame);
        if (notice is RoomNotice.Event raised)
            OnEvent(raised.Content);
        else if (notice is RoomNotice.RoomJoined)
            seated.SetResult();
    }

    public void OnTick(TimeSpan age)
    {
        if (age - pingedAt < RoomProtocol.PingInterval)
            return;

        pingedAt = age;
        link.Send(new RoomRequest.Ping().Encode());
    }

    public void OnClosed(DisconnectCause cause) => seated.TrySetException(new IOException($"No seat: {cause}."));

    public override ValueTask DisposeAsync()
    {
        link.Close();
        return ValueTask.CompletedTask;
    }

    protected override void Send(byte[] content) => link.Send(new RoomRequest.Raise(0, Receivers.All, content).Encode());
}
