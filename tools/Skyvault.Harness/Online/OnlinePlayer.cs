using Skyvault.Rooms;

namespace Skyvault.Harness;

/// <summary>A signed-in veteran whose own board is played by the computer's rules, and who notes how each wave begins.</summary>
public sealed class OnlinePlayer : IOnlinePlayer
{
    /// <summary>Past the matches that are always against the computer.</summary>
    private const int PartiesPlayed = 10;

    private InGameManager? battle;
    private ScreenWatch? watch;
    private Referee? referee;
    private AILevel level = AILevel.EXPERT;
    private int battleCount;

    /// <summary>
    /// Honest players give the other's game nothing to gainsay, and are never away so much that they are counted out.
    /// </summary>
    private readonly List<string> doubts = [];

    public OnlinePlayer(string name, Uri server, int seed)
    {
        Game = GameSession.Launch(new SessionOptions { RemoteServer = server, Seed = seed });
        Game.Platform.DeviceId = name;
        Game.SignIn();
        Game.Become(new Veteran { Name = name, Also = player => player.UserData.partyC = PartiesPlayed });
        // Around the game's own handler: the end is taken as the event that ends the battle arrives, before the field clears.
        Rooms.NetworkingClient.EventReceived -= Rooms.EventReceived;
        Rooms.NetworkingClient.EventReceived += raised => Watch()?.Receiving(raised);
        Rooms.NetworkingClient.EventReceived += Rooms.EventReceived;
        Rooms.NetworkingClient.EventReceived += NoteEvent;
        Rooms.NetworkingClient.PlayerLeft += _ => Watch()?.NoteTakeover();
        Game.Stepped += FollowBattle;
        Log.Written += NoteDoubt;
    }

    public GameSession Game { get; }

    public int Uid => User.uid;

    public bool IsMaster => Rooms.IsMasterClientInRoom;

    public string? RoomCode => Rooms.Room?.Name;

    /// <summary>A battle left unfinished, its scene gone, has no state any more.</summary>
    public InGameState? State => battle is { IsGameOver: true } || battle == InGameManager.Instance ? battle?.GameState : null;

    public BattleView Battle => battle == null ? new BattleView() : new BattleView
    {
        Number = battleCount,
        IsAgainstComputer = GameManager.Instance.IsAI,
        OtherBoard = battle.OtherBoardManager.BoardType,
        OtherDraws = battle.OtherBoardManager.DrawCount,
        IsSettled = User.gameInfo is { isGameOver: true },
        IsWon = User.gameInfo is { isWinner: true },
        Crowns = (battle as InGameManagerParty)?.PartyReward ?? 0,
        Waves = [.. watch!.Waves],
        End = watch.End is { } end && User.gameInfo is { isGameOver: true } ? end with { Result = ResultOf(battle) } : watch.End,
        Takeover = watch.Takeover,
        Landings = [.. watch.Landings],
    };

    public bool IsMinimised
    {
        get;
        set => App.SetPaused(field = value);
    }

    private static RoomNetworkManager Rooms => RoomNetworkManager.Instance;

    private UserData User => Game.Player.UserData;

    public void UseTransport(IRoomTransport transport) => Rooms.Transport = transport;

    public void Step()
    {
        if (IsMinimised)
        {
            Game.Clock.Advance(TimeSpan.FromSeconds(Game.FrameTime));
            App.TickPaused();
        }
        else
        {
            Game.Step();
        }
    }

    public void EnterLobby() => Game.EnterLobby();

    public void GoToLobby()
    {
        GameManager.Instance.LeaveRoom();
        Game.CloseWindows();
        if (Scenes.Current == nameof(Scene.Main))
        {
            Game.EnterLobby();
            return;
        }
        if (Scenes.Current != nameof(Scene.Lobby))
            Emberline.SceneManager.MoveScene(Scene.Lobby);
        Game.RunUntil(() =>
            LobbyUI.Instance is { HasSettled: true } && !Transition.IsFading && Scenes.Find<TopNotiPop>() == null);
        Game.CloseWindows();
    }

    public bool TryTap(LanguageID caption)
    {
        var text = Ui.TextOf(caption);

        // The lobby's button reads "BATTLE", and the tab below it "Battle".
        var control = Reading(text.ToUpperInvariant()) ?? Reading(text);
        if (control != null)
            Game.Tap(control);
        return control != null;

        static Label? Reading(string text) =>
            Scenes.FindAll<Label>().FindLast(label => label.Text == text && Driver.CanTap(label));
    }

    public void Type(string text) => Game.Type(text);

    public bool Shows(LanguageID text) => Driver.Shows(Ui.TextOf(text));

    public void Prepare(Side side, ThemeType theme, int seed)
    {
        GameManager.Instance.LeaveRoom();
        Game.CloseWindows();
        BattleStarts.DealOwnDeck(Game.Player, new BattleSetup { Deck = side.Deck, CardLevel = side.CardLevel });
        foreach (var league in SpecDataManager.Instance.Leagues)
        {
            (User.rank, User.trophy) = (league.rank, league.trophy);
            if (Game.Player.GetMyTheme() == theme)
                break;
        }
        level = side.Player;

        // A losing run would send the player to the computer before anybody could join.
        User.lStreak = 0;
        Rng.Seed(seed);
    }

    public void MeetFriend(GameModeType mode, string? code)
    {
        if (code == null)
            GameManager.Instance.CreateRoom(mode);
        else
            GameManager.Instance.JoinRoom(mode, code, _ => { });
    }

    public void Surrender() => battle!.ResultGame(isSurrender: true, Uid);

    /// <summary>From the first wave to the end, between waves and in a pause too: a partner may leave at any of them.</summary>
    public ScreenDigest? Look() => battle != null && referee != null && !battle.IsGameOver ? watch!.Digest("now") : null;

    public IReadOnlyList<LedgerEntry> Ledger() => watch?.Ledger ?? [];

    /// <summary>False when the event cannot be sent, or has items that the payload cannot carry.</summary>
    public bool Raise(byte code, object?[] items, Receivers receivers)
    {
        try
        {
            return Rooms.IsConnected && Rooms.NetworkingClient.RaiseEvent(code, items, receivers);
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    public List<string> TakeFaults()
    {
        var faults = Game.Errors.Union(referee?.Faults ?? []).Union(doubts)
            .Select(fault => $"{User.nickName}: {fault}").ToList();
        Game.Errors.Clear();
        doubts.Clear();
        referee?.Faults.Clear();
        return faults;
    }

    public bool HasTakenOver => watch?.Takeover != null;

    private void NoteDoubt(LogLevel level, string message)
    {
        if (message.Contains(RoomNetworkHandler.DoubtedPrefix, StringComparison.Ordinal)
            || message.StartsWith(InGameManager.CountedOut, StringComparison.Ordinal))
            doubts.Add(message);
    }

    public string Situation => string.Join(", ",
        GameManager.Instance.IsAI ? "against the computer" : "against a player",
        Rooms.OfflineMode ? "offline" : Rooms.IsConnected ? "connected" : "not connected",
        Rooms.Room is { } room ? $"{room.PlayerCount} in room {room.Name}" : "in no room",
        Rooms.IsMasterClientInRoom ? "master" : "not master",
        $"scene {Scenes.Current}");

    public void Dispose()
    {
        Log.Written -= NoteDoubt;
        Game.Dispose();
    }

    /// <summary>The board that lost a duel, or what a party earned: the same words on both screens.</summary>
    private string ResultOf(InGameManager battle) => battle is InGameManagerParty party
        ? $"{party.PartyReward} crowns"
        : $"board {(User.gameInfo!.isWinner ? battle.OtherBoardManager : battle.OwnBoardManager).ID} lost";

    // The game's handler comes first, so it has applied the event by now.
    private void NoteEvent(RoomEvent raised) => Watch()?.Received(raised);

    /// <summary>
    /// The watch on the battle that the game holds now. A new battle may hear its first events before its first frame is
    /// over, and the last battle's watch would take them for its own.
    /// </summary>
    private ScreenWatch? Watch()
    {
        if (InGameManager.Instance is { } current && current != battle)
        {
            (battle, referee, watch) = (current, null, new ScreenWatch(current));
            battleCount++;
        }
        return watch;
    }

    private void FollowBattle()
    {
        if (InGameManager.Instance == null)
            return;

        Watch()!.Stepped();
        if (battle is not { IsPlaying: true })
            return;

        if (referee == null)
        {
            referee = new Referee(battle.OwnBoardManager, battle.OtherBoardManager);
            Autoplayer.Seat(level, battle.OwnBoardManager);
        }
        referee.Watch();
    }
}
