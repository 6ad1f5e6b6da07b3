/*
 * Sets or reads the limits of a running server, pushes past them, and checks both who is refused
 * and who goes on undisturbed. RoomGuest plays the ordinary client; RawHubSocket is used where a
 * peer must stay silent, stop reading or send many requests in one write. A test first takes the
 * notices of its own setup with HearAsync, so that later lines can only come from what it tries.
 * The log tests start a server with a LineCollector and advance Clock to close the window after
 * which repeated lines are summed up.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using Dapper;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Logging;

namespace Skyvault.Server.Tests;

/// <summary>What one account, one address or one socket may take of the room service, tried over real sockets.</summary>
public sealed class RoomLimitTests : ServerTest
{
    private const string Code = "12345";

    [Fact]
    public async Task WrongCodesRunOutForTheAccountAndThenForTheAddress()
    {
        var limits = Server.Options.Rooms;
        // Counts the accounts whose wrong guesses together use up the address. With limits of 50
        // and 10, say, it would be five. The division rounds down, so it is exact only if the
        // account's limit divides the address's.
        var accountsToSpendTheAddress = limits.JoinFailuresPerAddress / limits.JoinFailuresPerAccount;
        // Two more than the guessers that spend the tries: the first player hosts the room, and
        // the last arrives with no failure of its own.
        var players = await Task.WhenAll(
            (await Caller.LoginManyAsync(Server.Address, accountsToSpendTheAddress + 2)).Select(RoomGuest.ConnectAsync));
        var (host, guessers) = (players[0], players[1..]);
        host.Client.CreateRoom(Code, new RoomOptions { IsVisible = false });
        await host.HearAsync(2);

        // Even the right code is refused once the tries have run out, and without a word of whether it was right.
        var wrong = 0;
        foreach (var guesser in guessers[..^1])
        {
            // The codes count up from 20000 across all guessers, so none repeats and none meets
            // the host's 12345.
            for (var tried = 0; tried < limits.JoinFailuresPerAccount; tried++)
                Assert.Equal(["join failed NotFound"], await JoinAsync(guesser, $"{20000 + wrong++}"));
            Assert.Equal(["join failed TooManyAttempts"], await JoinAsync(guesser, Code));
        }
        // This account has not guessed before, so only the spent address can be the reason for the
        // refusal.
        Assert.Equal(["join failed TooManyAttempts"], await JoinAsync(guessers[^1], Code));
        // The host heard nobody enter, which confirms that the right code let no guesser in.
        Assert.Empty(host.TakeHeard());
    }

    /// <summary>
    /// An address limit of 0 means none, so the second prober gets its full 3. With a limit of 5,
    /// ann's room takes 1 and mallory's take 3, which leaves 5 - 1 - 3 = 1 for trudy.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(3, 5, 1)]
    public async Task RoomsMadeRunOutForTheAccountAndThenForTheAddressAndTellNoCodeApart(
        int perAccount, int perAddress, int forTheSecond)
    {
        (Server.Options.Rooms.NewRoomsPerAccount, Server.Options.Rooms.NewRoomsPerAddress) = (perAccount, perAddress);
        var host = await RoomGuest.ConnectAsync(await LoginAsync("ann"));
        host.Client.CreateRoom(Code, new RoomOptions { IsVisible = false });
        await host.HearAsync(2);

        // A prober makes a room under each code it guesses, and opens a new socket to leave it, which ends the older one.
        var (made, codes) = (new List<int>(), 20000);
        foreach (var prober in new[] { await LoginAsync("mallory"), await LoginAsync("trudy") })
        {
            var answers = new List<string>();
            // Ends at the first refusal, or after one answer more than the account may have. With
            // a limit of 3 the fourth answer must be the refusal; were it "created", the loop
            // would still stop and the assertion below would fail.
            do
                answers.Add(await CreateAsync(prober, $"{codes++}"));
            while (answers[^1] == "created" && answers.Count <= perAccount);
            made.Add(answers.Count(answer => answer == "created"));
            Assert.Equal("create failed TooManyAttempts", answers[^1]);
            // The code of ann's hidden room gets the same answer as the unused one just before it,
            // so a prober cannot learn that it is taken.
            Assert.Equal("create failed TooManyAttempts", await CreateAsync(prober, Code));
        }

        Assert.Equal([perAccount, forTheSecond], made);
        Assert.Empty(host.TakeHeard());
    }

    [Fact]
    public async Task ARoomShowsTheNameOfTheAccountWhateverTheClientSays()
    {
        var (ann, bob) = (await LoginAsync("ann"), await LoginAsync("bob"));
        Assert.Equal(200, (await ann.PostAsync("users/nickname/save", new { nickname = "Ann" })).Code);
        var host = await RoomGuest.ConnectAsync(ann);
        // Ann's client claims a name other than the saved one, and Bob's later claims hers. The
        // lists below must show the saved "Ann" and an empty name in both clients.
        host.Client.NickName = "Admin";
        host.Client.CreateRoom(Code, new RoomOptions());
        await host.HearAsync(2);

        // Bob has no name yet, and shows none, as the game sends then.
        var guest = await RoomGuest.ConnectAsync(bob);
        guest.Client.NickName = "Ann";
        guest.Client.JoinRoom(Code);
        await guest.HearAsync(1);

        Assert.Equal(["Ann", ""], guest.Client.CurrentRoom!.Players.Select(player => player.NickName));
        Assert.Equal([$"entered {bob.Uid}"], await host.HearAsync(1));
        Assert.Equal(["Ann", ""], host.Client.CurrentRoom!.Players.Select(player => player.NickName));
    }

    [Fact]
    public async Task SocketsThatNeverSayHelloHoldOneSeatAnAccountAndTheNewestWins()
    {
        // Three seats against five sockets: if each socket took a seat, bob would find none left.
        // He gets in because mallory's sockets count as one.
        Server.Options.Rooms.MaxPlayers = 3;
        var mallory = await LoginAsync("mallory");
        var sockets = new List<RawHubSocket>();
        for (var opened = 0; opened < 5; opened++)
            sockets.Add(await RawHubSocket.OpenAsync(mallory));

        var bob = new RoomGuest();
        bob.Client.Connect(new HubTransport(), (await LoginAsync("bob")).RoomLogin);

        Assert.Equal(["connected"], await bob.HearAsync(1));
        // Half the silence limit is too short for a socket to be closed for saying nothing, so the
        // four that close were ended by a newer one. The fifth stays open.
        var closed = await Task.WhenAll(sockets.Select(socket => socket.ClosesWithinAsync(RoomProtocol.SilenceLimit / 2)));
        Assert.Equal(sockets.Count - 1, closed.Count(isClosed => isClosed));
        sockets.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task AReaderThatFallsBehindIsDroppedWhileItsRoomAndOthersGoOn()
    {
        // Lifting the request and relay limits leaves the 256 KiB of waiting bytes as the limit
        // that this traffic runs into, so ann is not dropped for sending so much.
        var limits = Server.Options.Rooms;
        (limits.MaxWaitingBytes, limits.RelayByteBurst, limits.RequestBurst) = (256 * 1024, int.MaxValue, int.MaxValue);
        var ann = await RoomGuest.ConnectAsync(await LoginAsync("ann"));
        ann.Client.CreateRoom(Code, new RoomOptions());
        await ann.HearAsync(2);
        var mallory = await LoginAsync("mallory");
        using var deaf = await RawHubSocket.OpenAsync(mallory);
        await deaf.SendAsync([.. RawHubSocket.Opening,
            .. RawHubSocket.Carrying(new RoomRequest.Hello("eu", "1.0.0").Encode()),
            .. RawHubSocket.Carrying(new RoomRequest.JoinRoom("", Code, "").Encode())]);
        // Mallory must be in the room before the events are raised, or they would have no receiver
        // and nothing would pile up.
        Assert.Equal([$"entered {mallory.Uid}"], await ann.HearAsync(1));
        var (cat, dan) = await RoomGuest.PairAsync(await LoginAsync("cat"), await LoginAsync("dan"));

        // It keeps its connection alive and reads nothing, as one that only wants to hold the server's memory does.
        using var stop = new CancellationTokenSource();
        // Without these pings the server could drop the socket for its silence, and the test would
        // not show that unread bytes were the cause.
        var pinging = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                deaf.Post(RawHubSocket.Carrying(new RoomRequest.Ping().Encode()));
                await Task.Delay(RoomProtocol.PingInterval / 4);
            }
        });
        var content = new string('x', 1800);
        // 8000 events of 1800 characters come to 14.4 million, over fifty times what may wait for
        // one reader.
        for (var sent = 0; sent < 8000; sent++)
            ann.Client.RaiseEvent(1, [content], Receivers.Others);

        // At once, and not when the sockets under it give up at last, after holding megabytes for seconds.
        var waited = Stopwatch.StartNew();
        Assert.Equal([$"left {mallory.Uid}"], await ann.HearAsync(1));
        Assert.InRange(waited.Elapsed, TimeSpan.Zero, RoomProtocol.SilenceLimit / 4);
        // A pair in another room still gets its event through, and ann keeps her own room after
        // the drop.
        cat.Client.RaiseEvent(2, null, Receivers.Others);
        Assert.StartsWith("event 2", Assert.Single(await dan.HearAsync(1)));
        Assert.True(ann.Client.InRoom);
        // The ping loop ends only by this signal, so it has to come before the await.
        await stop.CancelAsync();
        await pinging;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AnOpenSocketEndsWithItsTokenByANewLoginOrABan(bool isBan)
    {
        var ann = await LoginAsync("ann");
        var (host, guest) = await RoomGuest.PairAsync(ann, await LoginAsync("bob"));

        // Both branches end ann's token from outside her open socket: the ban by a write to the
        // server's own database, the login by giving the account a newer token. The host sends
        // nothing that could prompt the check.
        if (isBan)
        {
            using var database = await Database.OpenAsync(Server.Options.Database);
            await database.WriteAsync(connection =>
                connection.ExecuteAsync("UPDATE accounts SET banned = 1 WHERE uid = @uid", new { uid = ann.Uid }));
        }
        else
        {
            await LoginAsync("ann");
        }

        Assert.Equal(["disconnected AuthenticationTicketExpired"], await host.HearAsync(1));
        // The guest hears two lines, and the departure is the last of them; the one before it is
        // the change of master.
        Assert.Equal($"left {ann.Uid}", (await guest.HearAsync(2))[^1]);
    }

    [Fact]
    public async Task TheLogTellsOfEachRoomAndPlayerAndSumsUpAFloodOfRefusals()
    {
        const int Guesses = 200;
        var lines = new LineCollector();
        await using var server = await StartLoggingAsync(lines);
        var (ann, bob) = (await Caller.LoginAsync(server.Address, "ann"), await Caller.LoginAsync(server.Address, "bob"));
        var (host, guest) = await RoomGuest.PairAsync(ann, bob);
        guest.Client.Disconnect();
        // Waiting for bob's departure before ann leaves fixes the order of the last three lines in
        // the story below.
        Assert.Equal([$"left {bob.Uid}"], await host.HearAsync(1));
        host.Client.Disconnect();

        var hub = new UriBuilder(server.Address) { Path = RoomProtocol.HubPath }.Uri;
        // A token the server does not know fails while the socket is being opened, and leaves the
        // one 401 line asserted further down.
        await Assert.ThrowsAsync<WebSocketException>(() => RawHubSocket.OpenAsync(hub, "an ended token"));
        var mallory = await Caller.LoginAsync(server.Address, "mallory");
        using var guesser = await RawHubSocket.OpenAsync(mallory);
        var answered = 0;
        // Receiving goes on beside the test and is not awaited, so the count is shared between
        // threads and needs Interlocked here and Volatile where it is read.
        _ = guesser.ReceiveAsync(BytesBinder.Instance, message =>
        {
            if (message is StreamItemMessage { Item: byte[] frame } && RoomNotice.Decode(frame) is RoomNotice.Refused)
                Interlocked.Increment(ref answered);
        });
        await guesser.SendAsync([.. RawHubSocket.Opening,
            .. RawHubSocket.Carrying(new RoomRequest.Hello("eu", "1.0.0").Encode()),
            .. Enumerable.Range(20000, Guesses).SelectMany(code =>
                RawHubSocket.Carrying(new RoomRequest.JoinRoom("", $"{code}", "").Encode()))]);

        // A refusal is counted before it is answered: once every guess has its answer, the window can close on all of them.
        await WaitForAsync(() => Volatile.Read(ref answered) == Guesses);
        Clock.Advance(TimeSpan.FromSeconds(10));
        await WaitForAsync(
            () => lines.Any(line => line.Contains("more of room JoinRoom TooManyAttempts", StringComparison.Ordinal)));

        var room = $"room of {ann.Uid}";
        string[] story =
        [
            $"Player {ann.Uid} made room {room} in eu for version 1.0.0", $"Player {ann.Uid} joined room {room}",
            $"Player {bob.Uid} joined room {room}", $"Player {bob.Uid} left room {room}",
            $"Player {ann.Uid} left room {room}", $"Room {room} closed",
        ];
        Assert.Equal(story, lines.Where(line => line.Contains(room, StringComparison.Ordinal)));
        Assert.Single(lines, line => line.StartsWith("Refused rooms 401 from 127.0.0.1", StringComparison.Ordinal));
        var refusals = lines.Where(line => line.Contains("room JoinRoom", StringComparison.Ordinal)).ToList();
        Assert.InRange(refusals.Count, 10, 12);
        // Guesses within the account's share fail as NotFound and the rest as TooManyAttempts, of
        // which five get lines of their own. With a share of 10, say, the summary would count 200
        // - 10 - 5 = 185.
        Assert.Contains(refusals, line => line.StartsWith(
            $"Refused {Guesses - Server.Options.Rooms.JoinFailuresPerAccount - 5} more of room JoinRoom TooManyAttempts",
            StringComparison.Ordinal));
        Assert.All(refusals, line => Assert.Contains($"user {mallory.Uid} at 127.0.0.1", line, StringComparison.Ordinal));
    }

    /// <summary>
    /// A stranger signs in again and again, and makes room after room on a new socket each, which ends the one before: every
    /// one a line, until the log was full. Two players beside it, from an address of their own, keep every line of theirs.
    /// </summary>
    [Fact]
    public async Task AFloodOfSignInsAndRoomsTakesAFewLinesOfTheLog()
    {
        const int Flood = 40;
        const int Written = 20;
        var lines = new LineCollector();
        await using var server = await StartLoggingAsync(lines);
        (server.Options.Rooms.NewRoomsPerAccount, server.Options.Rooms.NewRoomsPerAddress) = (0, 0);
        using var elsewhere = new LoopbackAddress(2);
        Caller mallory = null!;
        // A new login ends the token before it, so only the last caller is kept for the sockets
        // that follow.
        for (var login = 0; login < Flood; login++)
            mallory = await Caller.LoginAsync(server.Address, "mallory", elsewhere.Http);

        var (ann, bob) = (await Caller.LoginAsync(server.Address, "ann"), await Caller.LoginAsync(server.Address, "bob"));
        await RoomGuest.PairAsync(ann, bob);
        var sockets = new List<RawHubSocket>();
        for (var room = 0; room < Flood; room++)
        {
            sockets.Add(await RawHubSocket.OpenAsync(mallory, elsewhere));
            // The next socket ends this one, so the loop waits until the room is joined. Moving on
            // earlier could cut a room short and change the number of lines counted below.
            var joined = new TaskCompletionSource();
            _ = sockets[^1].ReceiveAsync(BytesBinder.Instance, message =>
            {
                if (message is StreamItemMessage { Item: byte[] frame } && RoomNotice.Decode(frame) is RoomNotice.RoomJoined)
                    joined.TrySetResult();
            });
            await sockets[^1].SendAsync([.. RawHubSocket.Opening,
                .. RawHubSocket.Carrying(new RoomRequest.Hello("eu", "1.0.0").Encode()),
                .. RawHubSocket.Carrying(new RoomRequest.CreateRoom("", $"{30000 + room}", "", new RoomOptions()).Encode())]);
            await joined.Task.WaitAsync(RoomProtocol.SilenceLimit);
        }
        // The clock moves before the sockets close, so that the last room's departure does not add
        // to the window being summed up.
        Clock.Advance(TimeSpan.FromSeconds(10));
        sockets.ForEach(socket => socket.Dispose());

        // Each room but the last was made, joined, left and closed.
        var (signIns, rooms) = ($"player {mallory.Uid} signed in", 4 * Flood - 2);
        Assert.Equal(Written, lines.Count(line => line.Contains(signIns, StringComparison.Ordinal)));
        // The flood's codes run from 30000 to 30039, so "Room 3" picks its closing lines and
        // passes over the room named after ann.
        Assert.Equal(Written, lines.Count(line => line.StartsWith($"Player {mallory.Uid} ", StringComparison.Ordinal)
            || (line.StartsWith("Room 3", StringComparison.Ordinal) && line.EndsWith(" closed", StringComparison.Ordinal))));
        Assert.Contains(lines, line => line.StartsWith(
            $"{Flood - Written} more lines of sign-ins from 127.0.0.2 in 10 s, the last: known player {mallory.Uid}",
            StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith(
            $"{rooms - Written} more lines of rooms from 127.0.0.2 in 10 s, the last: player {mallory.Uid} joined room 30039",
            StringComparison.Ordinal));
        var theirs = $"room of {ann.Uid}";
        Assert.Equal(
            [$"Player {ann.Uid} made room {theirs} in eu for version 1.0.0", $"Player {ann.Uid} joined room {theirs}",
                $"Player {bob.Uid} joined room {theirs}"],
            lines.Where(line => line.Contains(theirs, StringComparison.Ordinal)));
        Assert.All(new[] { ann, bob }, player => Assert.Single(lines, line => line.Contains(
            $"player {player.Uid} signed in from 127.0.0.1", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Polls every 10 ms and returns at once if the condition already holds. Past the silence limit
    /// the range assertion fails the test, so a condition that is never met cannot hang it.
    /// </summary>
    private static async Task WaitForAsync(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.InRange(waited.Elapsed, TimeSpan.Zero, RoomProtocol.SilenceLimit);
            await Task.Delay(10);
        }
    }

    /// <summary>What a new socket of the player hears when it makes a room under the code.</summary>
    private static async Task<string> CreateAsync(Caller player, string code)
    {
        // Connecting again as the same account ends the player's former socket, and with it the
        // room it held.
        var guest = await RoomGuest.ConnectAsync(player);
        guest.Client.CreateRoom(code, new RoomOptions { IsVisible = false });
        // Takes just the first notice, "created" or the refusal; the "joined" that follows a
        // success is left unheard.
        return (await guest.HearAsync(1))[0];
    }

    /// <summary>
    /// The guest must be connected and have no line left unheard, or an older notice would be taken
    /// for the answer to this join.
    /// </summary>
    private static async Task<string[]> JoinAsync(RoomGuest guest, string code)
    {
        Assert.True(guest.Client.JoinRoom(code));
        return await guest.HearAsync(1);
    }
}
