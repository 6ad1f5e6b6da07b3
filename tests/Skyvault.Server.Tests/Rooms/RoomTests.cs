/*
 * Drives RoomGuest clients over a SimulatedNetwork and compares the lines in their Heard logs with
 * the expected ones. Online, nothing arrives until Run moves the clock in small steps and
 * dispatches the guests in the list. Enter connects a guest and takes it to the lobby, Pair puts
 * two guests into one room, and both empty logs so that a test sees only what follows. xUnit makes
 * a new instance for each test case, so the network and the guest list are never shared between
 * cases.
 */
namespace Skyvault.Server.Tests;

/// <summary>The real client against the real room logic, on a stepped clock.</summary>
public sealed class RoomTests : IDisposable
{
    private const string Lobby = "lobby";
    private const string Code = "12345";

    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(20);
    private static readonly RoomLogin Login = new(new Uri("http://localhost"), "", 0, "eu", "1.0.0");
    private static readonly RoomOptions Pvp = new() { Properties = new Dictionary<string, object> { ["C0"] = "PVP" } };

    /// <summary>
    /// The delay is 40 ms and the jitter 80 ms, against the 1000 ms of a default Run, which leaves
    /// requests and their answers many steps to arrive in.
    /// </summary>
    private readonly SimulatedNetwork network = new() { Delay = 2 * Step, Jitter = 4 * Step };
    private readonly List<RoomGuest> guests = [];

    [Fact]
    public void OfflineEverythingHappensInsideTheCall()
    {
        // This guest is not in the list and Run is never called, so whatever it hears must have
        // been raised inside the calls themselves.
        var solo = new RoomGuest();

        solo.Client.StartOffline();
        // There is no room yet, so the event is refused and event 1 is missing from the log below.
        // Event 3 is missing too, because a lone player has no others.
        Assert.False(solo.Client.RaiseEvent(1, null, Receivers.All));
        solo.Client.CreateRoom(Code, new RoomOptions { MaxPlayers = 1 });
        solo.Client.RaiseEvent(2, [DayOfWeek.Monday], Receivers.All);
        solo.Client.RaiseEvent(3, null, Receivers.Others);
        solo.Client.RaiseEvent(4, null, Receivers.Master);

        Assert.Equal(["connected", "created", "joined", "event 2 [1] from 0 as master", "event 4 [] from 0 as master"],
            solo.Heard);
    }

    [Fact]
    public void TheEndOfAConnectionIsHeardOnceAndBeforeTheNextStart()
    {
        var (host, guest) = Pair();
        // Raised just before the disconnect without a Run in between: the host must still get the
        // event ahead of the departure, while the guest is gone before its own copy comes back.
        guest.Client.RaiseEvent(1, null, Receivers.All);

        guest.Client.Disconnect();
        guest.Client.StartOffline();
        Run();

        Assert.Equal(["disconnected DisconnectByClientLogic", "connected"], guest.Heard);
        Assert.Equal(["event 1 [] from 2", "left 2"], host.Heard);
    }

    /// <summary>
    /// The first row fits in every respect and each later row changes one thing. The last one turns
    /// the filter into C0 = '' OR ''='', which must be refused as invalid instead of matching every
    /// room.
    /// </summary>
    [Theory]
    [InlineData("eu", "1.0.0", Lobby, true, true, "PVP", "joined")]
    [InlineData("us", "1.0.0", Lobby, true, true, "PVP", "search failed NoMatch")]
    [InlineData("eu", "1.0.1", Lobby, true, true, "PVP", "search failed NoMatch")]
    [InlineData("eu", "1.0.0", "", true, true, "PVP", "search failed NoMatch")]
    [InlineData("eu", "1.0.0", Lobby, false, true, "PVP", "search failed NoMatch")]
    [InlineData("eu", "1.0.0", Lobby, true, false, "PVP", "search failed NoMatch")]
    [InlineData("eu", "1.0.0", Lobby, true, true, "PARTY", "search failed NoMatch")]
    [InlineData("eu", "1.0.0", Lobby, true, true, "' OR ''='", "search failed InvalidFilter")]
    public void ASearchFindsOnlyAFittingRoom(
        string region, string version, string lobby, bool isOpen, bool isVisible, string mode, string outcome)
    {
        Enter(Login with { UserId = 1, Region = region, GameVersion = version })
            .Client.CreateRoom(Code, Pvp with { IsOpen = isOpen, IsVisible = isVisible }, lobby);
        // The seeker keeps the default region, version and lobby, so a changed row makes the
        // host's room differ from what the seeker looks for.
        var seeker = Enter(2);

        seeker.Client.JoinRandomRoom($"C0 = '{mode}'");
        Run();

        Assert.Equal([outcome], seeker.Heard);
    }

    [Fact]
    public void ARefusedPlayerStaysInTheLobbyAndTheHostHearsNothing()
    {
        var host = Enter(1);
        host.Client.CreateRoom(Code, Pvp with { IsVisible = false });
        var guest = Enter(2);
        // The order matters: the fourth step closes the room, so the same join by code that
        // follows fails with Closed. That step leaves no line in either log, which is why five
        // steps give four outcomes.
        Action[] attempts =
        [
            () => guest.Client.JoinRoom("54321"),
            () => guest.Client.JoinRoom(Code, "C0 = 'PARTY'"),
            () => guest.Client.CreateRoom(Code, Pvp),
            () => host.Client.SetRoomAccess(isOpen: false, isVisible: false),
            () => guest.Client.JoinRoom(Code),
        ];

        foreach (var attempt in attempts)
        {
            attempt();
            // Each answer has to arrive before the next attempt, since the attempts build on the
            // state of the room and of the guest.
            Run();
        }

        Assert.Equal(["join failed NotFound", "join failed NoMatch", "create failed NameTaken", "join failed Closed"],
            guest.Heard);
        Assert.True(guest.Client.InLobby);
        Assert.Equal(["created", "joined"], host.Heard);
    }

    [Fact]
    public void ARoomShowsOnlyANameThatANicknameMayBe()
    {
        var host = Enter(1);
        // U+202E reverses the direction of the text after it, and U+3164 below is a filler that
        // shows as a blank. Both names are refused when a room is entered, not when they are set.
        host.Client.NickName = "Ann\u202E";
        host.Client.CreateRoom(Code, Pvp);
        var guest = Enter(2);
        guest.Client.NickName = "\u3164";
        guest.Client.JoinRandomRoom("");
        Run();
        guest.Client.NickName = "Bob";
        // The code is still free because the host's attempt created nothing, and the guest can go
        // on over the same connection once its name is allowed.
        guest.Client.CreateRoom(Code, Pvp);
        Run();

        Assert.Equal(["create failed NameNotAllowed"], host.Heard);
        Assert.Equal(["search failed NameNotAllowed", "created", "joined"], guest.Heard);
    }

    [Fact]
    public void AnEventReachesItsReceiversAndOnlyThroughTheService()
    {
        var (host, guest) = Pair();
        List<(object?, bool)> toAll = [];
        guest.Client.EventReceived += received => toAll.Add((received.Items[0], received.ToAll));

        // The values come in ascending order, and the expected logs rely on it: Others before All
        // for the guest, All before Master for the host.
        foreach (var receivers in Enum.GetValues<Receivers>())
            host.Client.RaiseEvent(1, [$"{receivers}"], receivers);
        // Dispatching without advancing the network brings nothing, which shows that even the
        // sender's own copy has to travel to the service and back.
        host.Client.Dispatch();
        Assert.Empty(host.Heard);
        Run();

        Assert.Equal(["event 1 [All] from 1 as master", "event 1 [Master] from 1 as master"], host.Heard);
        Assert.Equal(["event 1 [Others] from 1 as master", "event 1 [All] from 1 as master"], guest.Heard);

        // The service vouches for whether the sender's own game had the event too; an older one says nothing.
        Assert.Equal([("Others", false), ("All", true)], toAll);
        // These values hold nothing about ToAll, and the decoded notice must then have it as true.
        var older = Payload.Encode([0, 1, 1, true, Array.Empty<byte>()]);
        Assert.True(RoomNotice.Decode(older) is RoomNotice.Event { Code: 1, ToAll: true });
    }

    [Fact]
    public void AnEventIsTheMastersOnlyUntilTheHandOver()
    {
        var (host, guest) = Pair();

        // The three calls go out without a Run between them, so only their order decides the mark:
        // event 1 still counts as the master's, event 2 comes after the hand-over and does not,
        // though the sender is the same.
        host.Client.RaiseEvent(1, null, Receivers.All);
        host.Client.SetMasterClient(host.Client.CurrentRoom!.OtherPlayers.Single());
        host.Client.RaiseEvent(2, null, Receivers.All);
        Run();

        Assert.Equal(["event 1 [] from 1 as master", "master 2", "event 2 [] from 1"], guest.Heard);
        Assert.Equal(guest.Heard, host.Heard);
        Assert.Equal((false, true), (host.Client.IsMasterClient, guest.Client.IsMasterClient));
    }

    [Fact]
    public void OnlyTheMasterHandsOverOrKicksAndGarbageIsDeliveredAsUnreadable()
    {
        var host = Enter(1);
        host.Client.CreateRoom(Code, Pvp);
        Run();
        // Connects straight to the service, so that requests can be sent which do not pass through
        // a client. The outlet drops the answers.
        var cheat = network.Service.Connect(2, new DeafOutlet());
        RoomRequest[] requests =
        [
            new RoomRequest.Hello(Login.Region, Login.GameVersion),
            new RoomRequest.JoinRoom("", Code, ""),
            new RoomRequest.SetMaster(2),
            new RoomRequest.Kick(1),
            new RoomRequest.Raise(1, Receivers.All, [0xff]),
        ];

        // Taking the role and kicking the host must have no effect, so the host hears neither. The
        // lone byte 0xff cannot be read as event content, yet the event is delivered and marked
        // unreadable.
        foreach (var request in requests)
            network.Service.Receive(cheat, request.Encode());
        Run();
        // The same kind of request works when it comes from the master, which gives the final
        // "left 2".
        host.Client.CloseConnection(host.Client.CurrentRoom!.OtherPlayers.Single());
        Run();

        Assert.Equal(["created", "joined", "entered 2", "unreadable event 1 from 2", "left 2"], host.Heard);
    }

    [Fact]
    public void OnlyTheMasterOpensTheRoomToStrangers()
    {
        var host = Enter(1);
        // Three seats leave one free for the stranger, so a failed search can only come from the
        // room being hidden.
        host.Client.CreateRoom(Code, Pvp with { MaxPlayers = 3, IsVisible = false }, Lobby);
        var guest = Enter(2);
        guest.Client.JoinRoom(Code);
        var stranger = Enter(3);

        // The guest has to try first. Once the host has opened the room, a guest's attempt would
        // prove nothing.
        foreach (var opener in new[] { guest, host })
        {
            opener.Client.SetRoomAccess(isOpen: true, isVisible: true);
            Run();
            stranger.Client.JoinRandomRoom("C0 = 'PVP'");
            Run();
        }

        Assert.Equal(["search failed NoMatch", "joined"], stranger.Heard);
    }

    /// <summary>
    /// At 500 a second each 20 ms step raises 10 events of 1800 characters, about 900,000
    /// characters a second. The second row raises 2 events of 200, about 20,000 a second, and must
    /// be tolerated.
    /// </summary>
    [Theory]
    [InlineData(500, 1800, true)]
    [InlineData(100, 200, false)]
    public void WhoFloodsTheQueuesOfTheRoomPaysForItWithinTheRequestLimits(int perSecond, int bytes, bool isDropped)
    {
        var (host, guest) = Pair();
        var content = new string('x', bytes);

        for (var time = TimeSpan.Zero; time.TotalSeconds < 10; time += Step)
        {
            for (var raised = 0; raised < perSecond * Step.TotalSeconds; raised++)
                guest.Client.RaiseEvent(1, [content], Receivers.Others);
            // Lasts exactly one step, so the events are spread evenly over the ten seconds instead
            // of arriving in one burst.
            Run(Step.TotalSeconds);
        }
        Run();

        Assert.Equal(isDropped ? ["disconnected DisconnectByServerLogic"] : [], guest.Heard);
        Assert.StartsWith(isDropped ? "left 2" : "event 1", host.Heard[^1]);
        // The host is on the receiving end of the flood and must not be the one who is dropped for
        // it.
        Assert.True(host.Client.InRoom);
    }

    [Fact]
    public void TheRolePassesWhenTheMasterDiesAndTheEmptyRoomVanishes()
    {
        var (_, guest) = Pair();

        network.Kill(1);
        Run();
        // The new master is announced before the old one leaves, so there is no moment in which
        // the guest sees a room without a master.
        Assert.Equal(["master 2", "left 1"], guest.Heard);

        guest.Client.Disconnect();
        Run();
        Assert.Equal((0, 0), (network.Service.RoomCount, network.Service.PlayerCount));
    }

    [Fact]
    public void SilenceIsNoticedAtBothEndsWithinTenSeconds()
    {
        var (host, guest) = Pair();
        // A quiet minute must not be taken for a dead connection. Only then does the lack of a
        // line in the next part mean something.
        Run(seconds: 60);
        Assert.Empty(host.Heard);

        network.Unplug(2);
        Run(seconds: 10);

        Assert.Equal(["left 2"], host.Heard);
        Assert.Equal(["disconnected ClientTimeout"], guest.Heard);
    }

    /// <summary>
    /// The keep-alive is 5 seconds: 3 seconds of absence lie within it and 6 beyond it, whether the
    /// game still dispatches in the background or has stopped altogether.
    /// </summary>
    [Theory]
    [InlineData(3, true, true)]
    [InlineData(3, false, true)]
    [InlineData(6, true, false)]
    [InlineData(6, false, false)]
    public void AMinimisedGameIsKeptForItsKeepAlive(int seconds, bool stillDispatches, bool isKept)
    {
        var (host, guest) = Pair();
        guest.Client.KeepAliveInBackground = TimeSpan.FromSeconds(5);
        // Gives whatever the setting sends time to arrive before the guest goes quiet.
        Run();

        guest.Client.IsInBackground = stillDispatches;
        // Run dispatches only the guests in the list, so taking one out stands for a game that is
        // frozen.
        if (!stillDispatches)
            guests.Remove(guest);
        Run(seconds);
        // A frozen guest was not dispatched by Run, so it learns only here whether its connection
        // has survived.
        guest.Client.Dispatch();

        Assert.Equal(isKept ? [] : ["left 2"], host.Heard);
        Assert.Equal(isKept ? [] : ["disconnected ClientTimeout"], guest.Heard);
    }

    [Fact]
    public void ASecondConnectionOfAnAccountReplacesTheFirst()
    {
        var (host, guest) = Pair();

        // Enter also runs the clock for the first two guests but clears only the newcomer's log,
        // so their lines are still there to check.
        Assert.True(Enter(2).Client.InLobby);

        Assert.Equal(["disconnected DisconnectByServerLogic"], guest.Heard);
        Assert.Equal(["left 2"], host.Heard);
    }

    [Theory]
    [InlineData("moon", false, DisconnectCause.InvalidRegion)]
    [InlineData("eu", true, DisconnectCause.ExceptionOnConnect)]
    public void AFailedConnectionNamesItsCause(string region, bool isDown, DisconnectCause cause)
    {
        // Built by hand because Enter would clear the log, and with it the cause that is checked
        // here.
        var guest = new RoomGuest();
        guests.Add(guest);
        network.IsDown = isDown;

        guest.Client.Connect(network, Login with { Region = region });
        Run();

        Assert.Equal([$"disconnected {cause}"], guest.Heard);
    }

    public void Dispose() => network.Dispose();

    /// <summary>
    /// Takes 50 steps for one second. The network moves first, so what arrives in a step is handled
    /// in that step. Guests must not be added or removed by a handler meanwhile, as List.ForEach
    /// throws when its list changes.
    /// </summary>
    private void Run(double seconds = 1)
    {
        for (var time = TimeSpan.Zero; time.TotalSeconds < seconds; time += Step)
        {
            network.Advance(Step);
            guests.ForEach(guest => guest.Client.Dispatch());
        }
    }

    private RoomGuest Enter(int userId) => Enter(Login with { UserId = userId });

    private RoomGuest Enter(RoomLogin login)
    {
        var guest = new RoomGuest();
        guests.Add(guest);
        // Subscribed before Connect so that the event cannot be missed.
        guest.Client.ConnectedToMaster += () => guest.Client.JoinLobby(Lobby);
        guest.Client.Connect(network, login);
        Run();
        guest.Heard.Clear();
        return guest;
    }

    /// <summary>
    /// The host enters first and creates the room, which makes it player 1 and master; the guest
    /// becomes player 2. The room needs no Run of its own, because the one inside Enter(2) carries
    /// the request to the service before the guest asks to join.
    /// </summary>
    private (RoomGuest Host, RoomGuest Guest) Pair()
    {
        var host = Enter(1);
        host.Client.CreateRoom(Code, Pvp);
        var guest = Enter(2);
        guest.Client.JoinRoom(Code);
        Run();
        guests.ForEach(each => each.Heard.Clear());
        return (host, guest);
    }

    /// <summary>
    /// Throws away whatever the service sends, for a connection whose answers no test reads.
    /// </summary>
    private sealed class DeafOutlet : IPeerOutlet
    {
        public void Send(byte[] frame)
        {
        }

        public void Close()
        {
        }
    }
}
