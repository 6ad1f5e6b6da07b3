/*
 * Drives clients over real sockets against a running server and compares the exact lines they
 * hear. PairAsync logs in two accounts and seats them in one room; a test then raises events,
 * leaves or stops the server, and awaits a set number of lines with HearAsync. The order of those
 * lines is part of what is compared. The protocol test works below the client, with raw bytes.
 */
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Skyvault.Server.Tests;

/// <summary>What only real sockets and real threads can show.</summary>
public sealed class HubTests : ServerTest
{
    [Fact]
    public async Task BothPlayersHearEveryEventOnceAndInOneOrder()
    {
        const int Each = 2000;
        var (host, guest) = await PairAsync("ann", "bob");

        // Both players raise from threads of their own, so their events interleave freely; the
        // player's index serves as event code and tells the two streams apart later.
        await Task.WhenAll(new[] { host, guest }.Select((player, code) => Task.Run(() =>
        {
            for (var serial = 0; serial < Each; serial++)
                player.Client.RaiseEvent((byte)code, [serial], Receivers.All);
        })));

        var heard = await host.HearAsync(2 * Each);
        Assert.Equal(heard, await guest.HearAsync(2 * Each));
        // A line reads like "event 0 [17] from ...", so part 1 is the code and part 2 the serial.
        // Within each code the serials must run from [0] to [1999] without a gap, repeat or swap.
        Assert.All(heard.GroupBy(line => line.Split(' ')[1]), lines =>
            Assert.Equal(Enumerable.Range(0, Each).Select(serial => $"[{serial}]"), lines.Select(line => line.Split(' ')[2])));
    }

    [Fact]
    public async Task OfManyWhoJoinAtOnceOneGetsTheSeat()
    {
        var players = await Task.WhenAll((await Caller.LoginManyAsync(Server.Address, 13)).Select(RoomGuest.ConnectAsync));
        players[0].Client.CreateRoom("12345", new RoomOptions());
        // Waits for both notices of the new room, so that it exists before a rival tries to enter.
        await players[0].HearAsync(2);

        // Of the twelve rivals, those at even indexes join by code and the others at random, so
        // both ways in compete for the same seat.
        foreach (var (index, rival) in players[1..].Index())
            Assert.True(index % 2 == 0 ? rival.Client.JoinRoom("12345") : rival.Client.JoinRandomRoom(""));
        var answers = await Task.WhenAll(players[1..].Select(rival => rival.HearAsync(1)));

        Assert.Single(answers, answer => answer is ["joined"]);
    }

    [Fact]
    public async Task WhatWasRaisedBeforeLeavingStillArrives()
    {
        var (host, guest) = await PairAsync("ann", "bob");
        var (ann, bob) = (host.Client.CurrentRoom!.LocalPlayer.UserId, guest.Client.CurrentRoom!.LocalPlayer.UserId);

        host.Client.RaiseEvent(35, [ann], Receivers.All);
        host.Client.Disconnect();

        // The event comes first although its sender has gone, then the new master, then the
        // departure.
        Assert.Equal([$"event 35 [{ann}] from {ann} as master", $"master {bob}", $"left {ann}"], await guest.HearAsync(3));
    }

    [Fact]
    public async Task OnlyALoggedInPlayerConnectsAndIsKnownByTheToken()
    {
        var ann = await LoginAsync("ann");
        var impostor = new RoomGuest();
        impostor.Client.Connect(new HubTransport(), ann.RoomLogin with { Token = "guessed" });
        Assert.Equal(["disconnected InvalidAuthentication"], await impostor.HearAsync(1));

        // The claimed uid 7 has no effect: the room shows the uid that belongs to the token.
        var (host, _) = await RoomGuest.PairAsync(ann with { Uid = 7 }, await LoginAsync("bob"));
        Assert.Equal(ann.Uid, host.Client.CurrentRoom!.LocalPlayer.UserId);
    }

    [Fact]
    public async Task AStoppedServerEndsTheBattleWithoutAWinner()
    {
        var ann = await LoginAsync("ann");
        var (host, guest) = await RoomGuest.PairAsync(ann, await LoginAsync("bob"));

        await Server.DisposeAsync();

        Assert.Equal(["disconnected DisconnectByServerReasonUnknown"], await host.HearAsync(1));
        Assert.Equal(["disconnected DisconnectByServerReasonUnknown"], await guest.HearAsync(1));
        host.Client.Connect(new HubTransport(), ann.RoomLogin);
        Assert.Equal(["disconnected ExceptionOnConnect"], await host.HearAsync(1));
    }

    [Fact]
    public async Task AFloodEndsOnlyTheFlooder()
    {
        Server.Options.Rooms.RequestBurst = 100;
        Server.Options.Rooms.RequestsPerSecond = 10;
        var (flooder, _) = await PairAsync("mallory", "bob");
        var (host, guest) = await PairAsync("cat", "dan");

        // With a burst of 100 and 10 more a second, 5000 requests would have to be spread over 490
        // seconds to stay within the limit.
        for (var sent = 0; sent < 5000; sent++)
            flooder.Client.RaiseEvent(1, null, Receivers.Others);
        host.Client.RaiseEvent(2, null, Receivers.Others);

        Assert.Equal(["disconnected DisconnectByServerLogic"], await flooder.HearAsync(1));
        Assert.StartsWith("event 2", Assert.Single(await guest.HearAsync(1)));
    }

    [Fact]
    public async Task AClientThatBreaksTheProtocolLosesItsSocket()
    {
        // A valid opening and Hello precede each offence, so the socket is closed for the offence
        // and not for a bad start.
        byte[] opening = [.. RawHubSocket.Opening, .. RawHubSocket.Carrying(new RoomRequest.Hello("eu", "1.0.0").Encode())];
        byte[][] offences =
        [
            RawHubSocket.Carrying(new byte[] { 0xff }),
            RawHubSocket.Carrying(new byte[100_000]),
            RawHubSocket.Carrying(42),
            RawHubSocket.Carrying(new RoomRequest.Raise(1, Receivers.All, []).Encode()),
            RawHubSocket.BytesOf(new InvocationMessage("Shutdown", [])),
            RawHubSocket.BytesOf(new StreamInvocationMessage("again", RoomProtocol.HubMethod, [], ["more requests"])),
            [.. Enumerable.Repeat(RawHubSocket.BytesOf(PingMessage.Instance), 1000).SelectMany(ping => ping)],
        ];
        var players = await Caller.LoginManyAsync(Server.Address, offences.Length);

        // Each offence gets an account of its own, because a newer socket of the same account
        // would end the older one and pass for a punishment.
        var closed = await Task.WhenAll(offences.Zip(players, async (offence, player) =>
        {
            using var socket = await RawHubSocket.OpenAsync(player);
            await socket.SendAsync([.. opening, .. offence]);
            return await socket.ClosesWithinAsync(RoomProtocol.SilenceLimit);
        }));

        Assert.All(closed, Assert.True);
    }

    [Fact]
    public async Task TheBestRegionIsOneThatAnswers()
    {
        // The region that cannot be reached is listed first, so "eu" has to win by answering and
        // not by its place.
        var servers = new Dictionary<string, Uri> { ["us"] = new("http://127.0.0.1:1"), ["eu"] = Server.Address };

        Assert.Equal("eu", await HubTransport.FindBestRegionAsync(servers));
    }

    private async Task<(RoomGuest Host, RoomGuest Guest)> PairAsync(string first, string second) =>
        await RoomGuest.PairAsync(await LoginAsync(first), await LoginAsync(second));
}
