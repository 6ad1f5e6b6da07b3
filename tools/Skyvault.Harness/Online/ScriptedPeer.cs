using Skyvault.Rooms;
using Skyvault.ServerRig;

namespace Skyvault.Harness;

/// <summary>The other player of an online match, with no game behind them: they raise only what the test says.</summary>
public sealed class ScriptedPeer
{
    public const int Id = 777;
    public const int Rank = 7;

    private const string Code = "12345";

    private readonly GameSession game;
    private readonly List<RoomEvent> heard = [];
    private readonly SimulatedNetwork? network;
    private readonly LinkKeeper peerTransport;

    /// <param name="overHub">Whether both talk through the server's real sockets, and so by the wall clock.</param>
    public ScriptedPeer(GameSession game, bool overHub = false)
    {
        this.game = game;
        network = overHub ? null : new SimulatedNetwork();
        IRoomTransport transport = network != null ? network : new HubTransport();
        RoomNetworkManager.Instance.Transport = transport;
        peerTransport = new LinkKeeper(transport);
        game.Stepped += () =>
        {
            if (network != null)
                network.Advance(TimeSpan.FromSeconds(game.FrameTime));
            else
                Thread.Sleep(1);
            Client.Dispatch();
        };
        Client.EventReceived += heard.Add;
        Client.ConnectedToMaster += () => Client.JoinLobby(RoomNetworkManager.LOBBY_KEY);
        var token = "";
        if (overHub)
        {
            var account = Task.Run(() => Caller.LoginAsync(game.Server.Address, nameof(ScriptedPeer))).GetAwaiter().GetResult();
            (Uid, token) = (account.Uid, account.Token ?? "");
        }
        var login = new RoomLogin(game.Server.Address, token, Uid, game.Player.UserData.region, StringConst.VERSION);
        Client.Connect(peerTransport, login);
        game.RunUntil(() => Client.InLobby);
    }

    /// <summary><see cref="Id"/>, or over the hub the id that the server gave the peer's account.</summary>
    public int Uid { get; } = Id;

    public SimulatedNetwork Network => network ?? throw new InvalidOperationException("This peer talks over the hub.");

    public RoomClient Client { get; } = new();

    private static GameManager Match => GameManager.Instance;

    public int CountHeard(EventCode code) => Heard(code).Count;

    public List<RoomEvent> Heard(EventCode code) => heard.FindAll(raised => raised.Code == (byte)code);

    /// <summary>Raises an event to everybody, and gives it time to arrive.</summary>
    public void Raise(EventCode code, params object[] items) => Send(code, items, Receivers.All);

    public void Tell(EventCode code, params object[] items) => Send(code, items, Receivers.Others);

    /// <summary>Raises an event to everybody whose content is these bytes, which no game would send.</summary>
    public void RaiseBytes(EventCode code, byte[] content)
    {
        peerTransport.Link!.Send(new RoomRequest.Raise((byte)code, Receivers.All, content).Encode());
        game.Run(0.1);
    }

    public void Leave()
    {
        Client.Disconnect();
        game.Run(0.2);
    }

    public void HandOverMaster()
    {
        Client.SetMasterClient(Client.CurrentRoom!.OtherPlayers.Single());
        game.Run(0.2);
    }

    /// <summary>Opens a room that both a quick match and its code can find.</summary>
    public string Host(GameModeType mode)
    {
        Client.CreateRoom(Code, RoomNetworkManager.Instance.GetRoomOption(mode), RoomNetworkManager.LOBBY_KEY);
        game.RunUntil(() => Client.InRoom);
        return Code;
    }

    /// <summary>Fills a quick-match room together with the game. Whoever was there first is the master.</summary>
    public void Meet(GameModeType mode, bool asMaster)
    {
        if (asMaster)
            Host(mode);
        if (mode == GameModeType.PARTY)
            Match.PlayParty(isAI: false, isForced: false);
        else
            Match.PlayPVP(isAI: false, isForced: false);
        game.RunUntil(() => RoomNetworkManager.Instance.InRoom);
        if (!asMaster)
            Client.JoinRandomRoom($"C0 = '{mode}'");
        game.RunUntil(() => Match.IsMatchStarting && Client.InRoom);
    }

    /// <summary>From a full room to the game's battle scene, which then waits for this side's.</summary>
    public TestBattle AgreeOnTheme(ThemeType theme = ThemeType.FOREST)
    {
        var earlier = InGameManager.Instance;
        Tell(EventCode.CHECK_THEME, theme);
        if (Client.IsMasterClient)
            Raise(EventCode.MOVE_GAMESCENE, Match.GameType, PuzzleType.LINE, PuzzleSkill.CRITICAL, theme);
        game.RunUntil(() => InGameManager.Instance != earlier && !Transition.IsFading);
        return new TestBattle(game);
    }

    /// <summary>Sends this side's board, and waits out the game's roll.</summary>
    public void SetUpBoard()
    {
        Client.RaiseEvent((byte)EventCode.MOVE_GAMESCENE_COMPLETE, [], Receivers.Others);
        Tell(EventCode.SET_OTHER_BOARD_INFO,
            [Uid, "Bram", Rank, .. game.Player.CurrentDeck.Cast<object>(), 1, 1, 1, 1, 1, 0.25f, 2f, 150]);
        Tell(EventCode.COMPLETE_SET_OTHER_BOARD_INFO);
        game.RunUntil(() => InGameManager.Instance.OwnBoardManager.IsStartGuideDraw());
        game.Run(0.3);
    }

    /// <summary>From a full room to the first wave.</summary>
    public TestBattle BeginBattle()
    {
        var battle = AgreeOnTheme();
        SetUpBoard();
        if (Client.IsMasterClient)
        {
            Raise(EventCode.START_STAGE);
            Raise(EventCode.START_WAVE, 1);
        }
        game.RunUntil(() => battle.Controller.IsPlaying);
        return battle;
    }

    public TestBattle Play(GameModeType mode, bool asMaster)
    {
        Meet(mode, asMaster);
        return BeginBattle();
    }

    private void Send(EventCode code, object[] items, Receivers receivers)
    {
        Client.RaiseEvent((byte)code, items, receivers);
        game.Run(0.1);
    }

    /// <summary>Keeps the peer's end of its connection, to put on it what its client would not.</summary>
    private sealed class LinkKeeper(IRoomTransport transport) : IRoomTransport
    {
        public IRoomLink? Link { get; private set; }

        public IRoomLink Open(RoomLogin login, IRoomLinkListener listener) => Link = transport.Open(login, listener);
    }
}
