/*
 * Runs three trials that send damaged input and return the faults found, with an empty list for a
 * clean run: game calls over HTTP, room frames handed straight to the room logic, and frames over
 * real sockets. Each sets up honest players first, sends the damage, and then checks the honest
 * side. For calls, another player's data must read as before; for rooms, the host must hear one
 * event from its guest and nothing else. The two trials against a server process also return the
 * errors it gathered.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using Skyvault.Rooms;

namespace Skyvault.ServerRig;

/// <summary>Sends damaged messages beside honest players, and lists whatever harm they did.</summary>
public static class MutationTrial
{
    /// <summary>
    /// Also divides the count of messages, rounding down: a count of 100 sends 12 each, 96 in all,
    /// and a count below 8 sends none.
    /// </summary>
    private const int Attackers = 8;
    private const string HonestRoom = "12345";

    private static readonly RoomRequest.Hello Hello = new("eu", "1.0.0");

    /// <summary>
    /// Well-formed frames, encoded once and used both as they are and as the raw material for
    /// damage. Creating and joining name the honest room, so that they aim at the one in use.
    /// </summary>
    private static readonly byte[][] RoomFrames =
    [
        .. new RoomRequest[]
        {
            Hello,
            new RoomRequest.JoinLobby(),
            new RoomRequest.CreateRoom("Mallory", HonestRoom, "lobby",
                new RoomOptions { Properties = new Dictionary<string, object> { ["C0"] = "PVP", ["C1"] = 3 } }),
            new RoomRequest.JoinRoom("Mallory", HonestRoom, "C0 = 'PVP'"),
            new RoomRequest.JoinRandomRoom("Mallory", "lobby", "C0 = 'PVP' AND C1 BETWEEN -3 AND 7"),
            new RoomRequest.SetAccess(true, false),
            new RoomRequest.SetMaster(2),
            new RoomRequest.Kick(1),
            new RoomRequest.Raise(9, Receivers.All, Payload.Encode([1, "slot", 2.5f, true, new object[] { 7L }])),
        }.Select(request => request.Encode()),
    ];

    /// <summary>Damaged game calls, some of them naming another player.</summary>
    public static async Task<List<string>> CallsAsync(ServerProcess server, int count)
    {
        var victim = await Caller.LoginAsync(server.Address, "someone else");
        await victim.SaveAsync(("user", new { coin = 7 }));
        await victim.PostAsync("users/nickname/save", new { nickname = "Victim" });
        // Taken after the victim's own last write and before the first damaged call, so that any
        // later change comes from someone else.
        var before = await SnapshotAsync(victim);

        var faults = new ConcurrentQueue<string>();
        var attackers = await Caller.LoginManyAsync(server.Address, Attackers);
        // The position serves as the seed, so each sender has a mutator of its own; the senders
        // share only the queue, which takes concurrent writes.
        await Task.WhenAll(attackers.Select(async (attacker, seed) =>
        {
            var mutator = new Mutator(seed);
            var samples = await SampleCallsAsync(attacker);
            for (var sent = 0; sent < count / Attackers; sent++)
            {
                var (call, fields) = mutator.Pick(samples);
                var body = mutator.Json(attacker.BodyOf(fields), temptation: $"{victim.Uid}");
                // Only the body is damaged, while the token in the header stays good, so a 401
                // counts as a fault like a server error. Other refusals are fine, and so is
                // success, as long as the victim's data stays the same.
                if (await attacker.PostAsync(call, new ByteArrayContent(body)) is { Status: >= 500 or 401 } answer)
                    faults.Enqueue($"{call} answered {answer.Status} to {Encoding.UTF8.GetString(body)}");
            }
        }));

        if (await SnapshotAsync(victim) != before)
            faults.Enqueue("Another player's data changed.");
        return [.. faults, .. server.Errors];
    }

    /// <summary>Damaged frames straight into the room logic, each after a few good ones that lead somewhere.</summary>
    public static List<string> RoomFramesInProcess(int count)
    {
        var network = new SimulatedNetwork();
        var (host, guest) = (new RoomGuest(), new RoomGuest());
        var login = new RoomLogin(new Uri("http://localhost"), "", 1, Hello.Region, Hello.GameVersion);
        // The handlers are attached before connecting, or the event could pass unheard. The host
        // goes first here and in each step below, since the room has to exist when the guest asks
        // for it.
        host.Client.ConnectedToMaster += () => host.Client.CreateRoom(HonestRoom, new RoomOptions());
        guest.Client.ConnectedToMaster += () => guest.Client.JoinRoom(HonestRoom);
        host.Client.Connect(network, login);
        guest.Client.Connect(network, login with { UserId = 2 });
        for (var step = 0; step < 3; step++)
        {
            network.Advance(TimeSpan.Zero);
            host.Client.Dispatch();
            guest.Client.Dispatch();
        }
        // Drops what the setup itself brought, so that the final check sees only what came after
        // it.
        host.Heard.Clear();

        var mutator = new Mutator(0);
        for (var sent = 0; sent < count; sent++)
        {
            // Ids run from 100 to 107 and then repeat, apart from the honest players' 1 and 2.
            // Message 8 therefore connects as 100 again, though nothing here has closed the
            // earlier connection.
            var attacker = network.Service.Connect(100 + sent % Attackers, new DecodingOutlet());
            network.Service.Receive(attacker, Hello.Encode());
            network.Service.Receive(attacker, mutator.Pick(RoomFrames));
            // The damaged frame stands between two good ones, so it meets a peer that may already
            // be in a lobby or room, and the service must still take a frame after it. An
            // exception from the service is not caught and ends the trial.
            network.Service.Receive(attacker, mutator.Bytes(mutator.Pick(RoomFrames)));
            network.Service.Receive(attacker, mutator.Pick(RoomFrames));
        }

        // Shows that the honest room still works after the damage: the guest's event has to cross
        // the service and reach the host.
        guest.Client.RaiseEvent(1, null, Receivers.Others);
        network.Advance(TimeSpan.Zero);
        host.Client.Dispatch();
        return Unexpected(host.Heard, sender: 2);
    }

    /// <summary>Damaged SignalR messages and frames on real sockets, a new socket for each.</summary>
    public static async Task<List<string>> RoomSocketsAsync(ServerProcess server, int count)
    {
        // The first two are the honest pair; the rest send the damage.
        var players = await Caller.LoginManyAsync(server.Address, 2 + Attackers);
        var (host, guest) = await RoomGuest.PairAsync(players[0], players[1]);
        var attacks = Task.WhenAll(players[2..].Select(async (attacker, seed) =>
        {
            var mutator = new Mutator(seed);
            for (var sent = 0; sent < count / Attackers; sent++)
                await AttackAsync(attacker, mutator);
        }));
        // The honest clients have to be dispatched while the damage goes on, here once per ping
        // interval. The loop ends when WhenAny returns the attacks instead of the delay.
        while (await Task.WhenAny(attacks, Task.Delay(RoomProtocol.PingInterval)) != attacks)
        {
            host.Client.Dispatch();
            guest.Client.Dispatch();
        }
        // WhenAny does not throw for a failed task; this await brings such an exception out.
        await attacks;

        guest.Client.RaiseEvent(1, null, Receivers.Others);
        var heard = await host.HearAsync(1);
        host.Client.Disconnect();
        guest.Client.Disconnect();
        return [.. Unexpected(heard, players[1].Uid), .. server.Errors];
    }

    private static async Task AttackAsync(Caller attacker, Mutator mutator)
    {
        byte[][] messages =
        [
            RawHubSocket.Opening,
            RawHubSocket.Carrying(Hello.Encode()),
            RawHubSocket.Carrying(mutator.Pick(RoomFrames)),
            RawHubSocket.Carrying(mutator.Pick(RoomFrames)),
        ];
        // Any of the four may be hit, the opening included, so damage can come before the hello as
        // well as after it.
        var damaged = mutator.Pick(messages);
        using var socket = await RawHubSocket.OpenAsync(attacker);
        try
        {
            // The chosen message is found by reference, not by content, and all four leave in a
            // single send.
            await socket.SendAsync([.. messages.SelectMany(message => message == damaged ? mutator.Bytes(message) : message)]);
        }
        catch (WebSocketException)
        {
            // Being cut off is what the attacker deserves.
        }
        // Gives the server a moment to close the socket. The result is not used, so a socket left
        // open is no fault.
        await socket.ClosesWithinAsync(TimeSpan.FromMilliseconds(2));
    }

    /// <summary>
    /// The match is exact: silence is a fault just as a foreign or repeated event is. The empty
    /// brackets are the null content that the guest raises.
    /// </summary>
    private static List<string> Unexpected(IReadOnlyList<string> heard, int sender) =>
        heard.SequenceEqual([$"event 1 [] from {sender}"]) ? [] : [$"An honest room heard: {string.Join(", ", heard)}"];

    /// <summary>
    /// The two replies are compared as plain text. The ranking key is the one that the sample daily
    /// calls post to, and a missing entry adds an empty string.
    /// </summary>
    private static async Task<string> SnapshotAsync(Caller player) =>
        Encoding.UTF8.GetString((await player.PostAsync("users/lobby")).Body)
        + (await player.PostAsync("rankings/daily/search", new { key = "1001" })).Data["myInfo"];

    private static async Task<(string Call, object Fields)[]> SampleCallsAsync(Caller player)
    {
        // The server's own week and day numbers go into the ranking samples, so that before damage
        // they name the period it is counting.
        var numbers = (await player.PostAsync("rankings/weekly/number")).Data;
        var data = new { lv = 3, wRate = 0.5f };
        return
        [
            ("version", new { v = 1000, p = "android", d = "device" }),
            ("config", new { v = 1000 }),
            ("time", new { }),
            ("auth/login", new { auth_id = "stranger", auth_platform = "guest" }),
            ("users/lobby", new { v = 1000 }),
            ("users/data/save", player.SaveOf(("user", new { coin = 1, nickName = "M" }), ("cards", new[] { new { id = 1 } }))),
            ("users/nickname/save", new { nickname = "Victim" }),
            ("rankings/weekly", new { key = "weekly_gold", score = 5, update = 1, week = (int)numbers["weekNumber"]!, data }),
            ("rankings/weekly/search", new { key = "weekly_gold" }),
            ("rankings/weekly/number", new { }),
            ("rankings/daily", new { key = "1001", score = 5.5, update = 1, day = (int)numbers["dateNumber"]!, data }),
            ("rankings/daily/search", new { key = "1001" }),
            ("logs/battle", new { data = new { mode = "PVP" } }),
        ];
    }

    /// <summary>Whatever the service was told, what it says must still be something that a client can read.</summary>
    private sealed class DecodingOutlet : IPeerOutlet
    {
        /// <summary>
        /// Only whether decoding succeeds matters, so the decoded content is dropped. A malformed
        /// notice throws instead of joining the list of faults.
        /// </summary>
        public void Send(byte[] frame)
        {
            var notice = RoomNotice.Decode(frame) ?? throw new InvalidDataException("The service sent a malformed notice.");
            if (notice is RoomNotice.Event raised)
                Payload.Decode(raised.Content);
        }

        /// <summary>
        /// Nothing is held that needs closing, and the trial is not told, so its remaining frames
        /// still go to a peer that the service has closed.
        /// </summary>
        public void Close()
        {
        }
    }
}
