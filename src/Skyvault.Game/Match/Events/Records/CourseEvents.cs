using static Skyvault.Game.EventTargets;

namespace Skyvault.Game;

// The course of a battle: its set-up, its clock, pauses and its end.

/// <summary>The sending board's owner, deck and rates (the board-info payload).</summary>
public readonly record struct SetOtherBoardInfoEvent(
    int BoardID, string OtherName, int Rank, int[] Deck, int[] DeckLevels,
    float OutPowerRate, float OutCriticalDamageRate, int OutStartStar) : IRoomEvent<SetOtherBoardInfoEvent>
{
    public const int DeckSize = 5;

    public static EventCode EventCode => EventCode.SET_OTHER_BOARD_INFO;
    public static SendOption Receivers => SendOption.OTHER;

    public static SetOtherBoardInfoEvent Read(ref EventReader read) => new(
        read.AnyBoard(), read.Text(), read.Int(),
        [read.CardKind(), read.CardKind(), read.CardKind(), read.CardKind(), read.CardKind()],
        [read.Int(), read.Int(), read.Int(), read.Int(), read.Int()],
        read.Float(), read.Float(), read.Int());

    public object[] Write() =>
    [
        BoardID, OtherName, Rank, .. Deck.Cast<object>(), .. DeckLevels.Cast<object>(),
        OutPowerRate, OutCriticalDamageRate, OutStartStar,
    ];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID);

    public void Apply() => Battle.SetOtherBoardInfoRemote(
        BoardID, OtherName, Rank, Deck[0], Deck[1], Deck[2], Deck[3], Deck[4],
        DeckLevels[0], DeckLevels[1], DeckLevels[2], DeckLevels[3], DeckLevels[4],
        OutPowerRate, OutCriticalDamageRate, OutStartStar);
}

/// <summary>The sender has rolled its mission and is ready to start.</summary>
public readonly record struct CompleteSetOtherBoardInfoEvent : IRoomEvent<CompleteSetOtherBoardInfoEvent>
{
    public static EventCode EventCode => EventCode.COMPLETE_SET_OTHER_BOARD_INFO;
    public static SendOption Receivers => SendOption.OTHER;

    public static CompleteSetOtherBoardInfoEvent Read(ref EventReader read) => default;

    public object[] Write() => [];

    public bool MaySend(EventSender sender) => true;

    public void Apply() => Battle.CompleteSetOtherBoardInfoRemote();
}

public readonly record struct StartStageEvent : IRoomEvent<StartStageEvent>
{
    public static EventCode EventCode => EventCode.START_STAGE;
    public static bool IsMasterOnly => true;

    public static StartStageEvent Read(ref EventReader read) => default;

    public object[] Write() => [];

    public bool MaySend(EventSender sender) => sender.IsMaster;

    public void Apply() => Battle.StartStageRemote();
}

public readonly record struct StartWaveEvent(int Seq) : IRoomEvent<StartWaveEvent>
{
    public static EventCode EventCode => EventCode.START_WAVE;
    public static bool IsMasterOnly => true;

    public static StartWaveEvent Read(ref EventReader read) => new(read.Int());

    public object[] Write() => [Seq];

    public bool MaySend(EventSender sender) => sender.IsMaster;

    // The master starts each wave after the last, and the same one again as the role changes hands. Waves that came before
    // this game's stage had started are missed, so a jump among the tables' waves is honest; a jump past the last would bring
    // the grown enemies of a wave far beyond it, which the waves kept here would then spawn as due.
    EventDoubt? IRoomEvent.Doubt(EventSender sender) =>
        IsBeyondTables ? $"wave {Seq} would follow wave {Battle.Seq}" : null;

    // The master owns the clock, but a wave lasts as long as the tables say: it may not come sooner than they allow.
    double IRoomEvent.DueIn() => IsBeyondTables ? 0 : Battle.WaveDueIn(Seq);

    public void Apply() => Battle.StartWaveRemote(Seq);

    private bool IsBeyondTables => Seq > Battle.Seq + 1 && Seq > Battle.LastTableSeq;
}

/// <summary>The seconds of the master's wave clock.</summary>
public readonly record struct SyncTimeEvent(float ElapsedTime) : IRoomEvent<SyncTimeEvent>
{
    public static EventCode EventCode => EventCode.SYNC_TIME;
    public static bool IsMasterOnly => true;

    public static SyncTimeEvent Read(ref EventReader read) => new(read.Float());

    public object[] Write() => [ElapsedTime];

    public bool MaySend(EventSender sender) => sender.IsMaster;

    // Time that this game's own count of the wave has not reached would bring the wave's entries and its end sooner.
    double IRoomEvent.DueIn() => Battle.OwnClock.DueIn(ElapsedTime);

    public void Apply() => Battle.SyncTimeRemote(ElapsedTime);
}

/// <summary>A player put the game away, or is back. Each may only speak for themselves.</summary>
/// <param name="BoardID">The pausing player's user id, which is their board's.</param>
public readonly record struct ApplicationPauseEvent(int BoardID, bool IsPause) : IRoomEvent<ApplicationPauseEvent>
{
    public static EventCode EventCode => EventCode.APPLICATION_PAUSE;
    public static bool IsUrgent => true;

    public static ApplicationPauseEvent Read(ref EventReader read) => new(read.AnyBoard(), read.Bool());

    public object[] Write() => [BoardID, IsPause];

    public bool MaySend(EventSender sender) => sender.Is(BoardID);

    public void Apply() => Battle.PauseApplicationRemote(BoardID, IsPause);
}

/// <summary>
/// The losing board. The master ends every battle; anybody may give up, but only for themselves; and the one who stayed
/// tells a player who was away too long that it is out.
/// </summary>
public readonly record struct EndStageEvent(int BoardID) : IRoomEvent<EndStageEvent>
{
    public static EventCode EventCode => EventCode.END_STAGE;

    public static EndStageEvent Read(ref EventReader read) => new(read.AnyBoard());

    public object[] Write() => [BoardID];

    // Anybody may give up. The master, who holds the waves, also ends the battle for a board at the enemy limit. The one
    // who stayed ends it for a player whose absence has run out, but only for a while after that player went away.
    public bool MaySend(EventSender sender) =>
        sender.IsMaster || sender.Is(BoardID) || (Battle.IsOwnBoard(BoardID) && Battle.MayBeTakenForGone);

    // The one who declares an absent player gone has ended its own battle by its countdown.
    bool IRoomEvent.MayPassBySender(EventSender sender) =>
        sender.IsMaster || (Battle.IsOwnBoard(BoardID) && Battle.MayBeTakenForGone);

    // Whoever sends it, an end for this side has to be borne out by this side's own road or its own absence.
    EventDoubt? IRoomEvent.Doubt(EventSender sender) => sender.Is(BoardID) ? null : Battle.DoubtEnd(BoardID);

    public void Apply() => Battle.EndStageRemote(BoardID);
}

/// <summary>The board whose player asks for a rematch.</summary>
public readonly record struct PlayAgainEvent(int BoardID) : IRoomEvent<PlayAgainEvent>
{
    public static EventCode EventCode => EventCode.PLAY_AGAIN;

    public static PlayAgainEvent Read(ref EventReader read) => new(read.AnyBoard());

    public object[] Write() => [BoardID];

    public bool MaySend(EventSender sender) => sender.Is(BoardID);

    public void Apply() => Battle.PlayAgainRemote(BoardID);
}

/// <summary>The sender's emoticon, shown on the other screen.</summary>
public readonly record struct SetImoticonEvent(Emoticon Emoticon) : IRoomEvent<SetImoticonEvent>
{
    public static EventCode EventCode => EventCode.SET_IMOTICON;
    public static SendOption Receivers => SendOption.OTHER;

    public static SetImoticonEvent Read(ref EventReader read) => new(read.Member<Emoticon>());

    public object[] Write() => [Emoticon];

    public bool MaySend(EventSender sender) => true;

    public void Apply() => Battle.SetImoticonRemote(Emoticon);
}

/// <summary>The crowns of a party so far, what the next step adds, and the kill points it takes.</summary>
public readonly record struct AddPartyRewardEvent(int Reward, int IncreaseReward, float TargetKillPoint)
    : IRoomEvent<AddPartyRewardEvent>
{
    public static EventCode EventCode => EventCode.ADD_PARTY_REWARD;
    public static bool IsMasterOnly => true;

    public static AddPartyRewardEvent Read(ref EventReader read) => new(read.Int(), read.Int(), read.Float());

    public object[] Write() => [Reward, IncreaseReward, TargetKillPoint];

    public bool MaySend(EventSender sender) => sender.IsMaster;

    public void Apply() => (Battle as InGameManagerParty)?.AddPartyRewardRemote(Reward, IncreaseReward, TargetKillPoint);
}
