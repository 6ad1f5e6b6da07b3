using System.Diagnostics;
using Skyvault.Rooms;
using static Skyvault.Game.LanguageID;

namespace Skyvault.Harness;

// The scenarios of ./dev autoplay --online, one battle each.
public sealed partial class OnlineTable
{
    private const double LongestGlance = 3;
    private const double ShortestNearFive = 4.5;
    private const double LongestNearFive = 5.5;
    private const double LongestAttention = 20;
    private const double ShortestStay = 15;
    private const double LongestStay = 90;
    private const double LongestTakeoverWait = 30;
    private const double ForgeriesPerSecond = 20;

    /// <summary>How long it takes from the guest's tap until the room is full, as seen.</summary>
    private const double JoinLead = 0.5;

    /// <summary>What each player last showed as they looked away or left, by user id.</summary>
    private readonly Dictionary<int, Glance> departures = [];

    /// <summary>
    /// Who was back by their own clock when the partner's countdown on them ran out: their last moves crossed the takeover
    /// on the line, and what they showed last is what they showed then.
    /// </summary>
    private readonly HashSet<int> backAtTakeover = [];

    /// <summary>Who has left for good, and whether by being killed.</summary>
    private (IOnlinePlayer Player, bool IsKilled)? gone;

    private readonly List<string> playFaults = [];

    /// <summary>The two never met in one battle.</summary>
    private bool isApart;

    /// <summary>Plays one battle of its scenario through, and judges it.</summary>
    public BattleReport Autoplay(BattleOrder order)
    {
        var stopwatch = Stopwatch.StartNew();
        order = order.Settled();
        var dice = new Random(order.Seed);
        (gone, isApart) = (null, false);
        departures.Clear();
        backAtTakeover.Clear();
        playFaults.Clear();
        var start = now;
        try
        {
            if (order.Scenario == OnlineScenario.LastSecondMatch)
                MeetInTheLastSecond(order, dice);
            else
                Begin(order);
            if (isApart)
                return Report(order, stopwatch, now);
            start = now;
            switch (order.Scenario)
            {
                case OnlineScenario.Glances:
                    PlayWithPauses(dice, 0, LongestGlance);
                    break;
                case OnlineScenario.NearFiveSeconds:
                    PlayWithPauses(dice, ShortestNearFive, LongestNearFive);
                    break;
                case OnlineScenario.Takeover:
                    PlayUntilDeparture(dice);
                    break;
                case OnlineScenario.Hostile:
                    PlayUnderForgery(dice);
                    break;
            }
            PlayOut();
        }
        catch (TimeoutException stuck)
        {
            playFaults.Add(stuck.Message.ReplaceLineEndings(" / "));
            WindUp();
        }

        return Report(order, stopwatch, start);
    }

    private BattleReport Report(BattleOrder order, Stopwatch stopwatch, double start)
    {
        var view = Host.Battle;
        var (faults, drifts) = Judge(order);
        return new BattleReport(order)
        {
            IsWon = view.IsWon,
            Seconds = now - start - Autoplayer.Aftermath,
            Waves = view.Waves.Count,
            Crowns = view.Crowns,
            Faults = faults,
            Drifts = drifts,
            RealSeconds = stopwatch.Elapsed.TotalSeconds,
        };
    }

    /// <summary>The player looks away; the referee keeps what its screen showed last.</summary>
    private void LookAway(IOnlinePlayer player)
    {
        if (Glance(player) is { } last)
            departures[player.Uid] = last;
        player.IsMinimised = true;
    }

    private void PlayWithPauses(Random dice, double shortest, double longest)
    {
        for (var end = now + LongestBattle; running.Exists(player => player.State != InGameState.FINISH) && now < end;)
        {
            var player = running[dice.Next(running.Count)];
            LookAway(player);
            Run(shortest + dice.NextDouble() * (longest - shortest));
            player.IsMinimised = false;
            var next = now + dice.NextDouble() * LongestAttention;
            RunUntil(() => now >= next || running.TrueForAll(player => player.State == InGameState.FINISH), LongestBattle);
        }
    }

    /// <summary>A partner plays a while, then is killed or stays away until the computer has taken the board.</summary>
    private void PlayUntilDeparture(Random dice)
    {
        var stay = now + ShortestStay + dice.NextDouble() * (LongestStay - ShortestStay);
        RunUntil(() => now >= stay || Host.State == InGameState.FINISH, LongestBattle);
        if (Host.State == InGameState.FINISH)
            return;

        var (leaver, heir) = dice.Next(2) == 0 ? (Host, Guest) : (Guest, (IOnlinePlayer)Host);
        var isKilled = dice.Next(2) == 0;
        gone = (leaver, isKilled);
        if (isKilled)
        {
            if (Glance(leaver) is { } last)
                departures[leaver.Uid] = last;
            Kill(leaver);
        }
        else
        {
            LookAway(leaver);
        }

        var deadline = now + LongestTakeoverWait;
        while (!HasTakenOver() && heir.State != InGameState.FINISH && now < deadline)
            Run(0.5);
        if (!HasTakenOver() && heir.State != InGameState.FINISH)
            playFaults.Add($"{LongestTakeoverWait} s after the partner left, the computer had not taken over its board.");
        leaver.IsMinimised = false;

        bool HasTakenOver() => heir.Look()?.Board(leaver.Uid) is { Type: BoardType.AI };
    }

    /// <summary>A player who looked away and is back already, as the partner's computer takes its board over.</summary>
    private void NoteReturnsAtTakeover()
    {
        foreach (var (player, partner) in new[] { (Host, Guest), (Guest, (IOnlinePlayer)Host) })
        {
            if (departures.ContainsKey(player.Uid) && !backAtTakeover.Contains(player.Uid) && !player.IsMinimised
                && running.Contains(player) && partner.HasTakenOver && Glance(player) is { } now)
            {
                departures[player.Uid] = now;
                backAtTakeover.Add(player.Uid);
            }
        }
    }

    /// <summary>What the player's screen shows now, and the events it has had so far: its ledger goes on growing.</summary>
    private static Glance? Glance(IOnlinePlayer player) =>
        player.Look() is { } screen ? new Glance(screen, [.. player.Ledger()]) : null;

    /// <summary>The guest forges events all through the battle, each to the host alone, and plays on otherwise.</summary>
    private void PlayUnderForgery(Random dice)
    {
        var (sent, frozenSince, isThawed) = (0, (double?)null, false);
        HostileSender? forger = null;
        for (var next = now; Host.State != InGameState.FINISH && Guest.State != InGameState.FINISH;)
        {
            Run(1 / ForgeriesPerSecond);
            frozenSince = Host.State == InGameState.PAUSE ? frozenSince ?? now : null;
            if (now - frozenSince > LongestNearFive)
            {
                // A receiver that takes a forged pause takes a forged resume too; if not, the battle is lost to it. Once
                // seen, the pause is forged no more, so that the other lies get their turn.
                if (isThawed)
                {
                    playFaults.Add($"forged events froze the receiver's battle for good after {sent} of them");
                    Guest.Surrender();
                    return;
                }
                playFaults.Add($"forged events froze the receiver's battle after {sent} of them");
                isThawed = Guest.Raise((byte)EventCode.APPLICATION_PAUSE, [Host.Uid, false], Receivers.Others);
                frozenSince = null;
            }
            if (Guest.Look() is not { } seen)
                continue;

            // The forger names the cards and enemies that its own screen shows, so that some lies look like the truth.
            forger ??= new HostileSender(
                dice.Next(), Guest.Uid, Host.Uid,
                [.. seen.Boards.SelectMany(board => board.Deck, (_, entry) => (int)entry.Kind)]);
            foreach (var number in seen.Boards.SelectMany(board => board.Cards.Select(card => card.Id)
                .Concat(board.Enemies.Select(enemy => enemy.Number))))
                forger.Notice(number);

            // To the host alone: the guest would apply its own forgery, and then there would be nothing to compare.
            var (code, items, _) = forger.Forge();
            if (isThawed && code == (byte)EventCode.APPLICATION_PAUSE)
                continue;
            if (Guest.Raise(code, items, Receivers.Others))
                sent++;
        }
    }

    /// <summary>
    /// The host waits by quick match; the guest asks so that the room fills in the last second of that wait. Once it
    /// has, the computer must not come.
    /// </summary>
    private void MeetInTheLastSecond(BattleOrder order, Random dice)
    {
        Seat(order);
        var mode = order.Mode == GameModeType.PARTY ? COMMON_PARTY_MODE : COMMON_BATTLE_MODE;
        foreach (var player in running)
        {
            player.GoToLobby();
            Tap(player, mode);
        }

        RunUntil(() => Host.TryTap(COMMON_QUICK_MATCH));
        var (asked, wait) = (now, (double)DataManager.Instance.GetFloatConfig(ConfigType.auto_ai_time));
        var guestAsks = asked + wait - JoinLead - dice.NextDouble();
        RunUntil(() => now >= guestAsks, wait);
        RunUntil(() => Guest.TryTap(COMMON_QUICK_MATCH));
        double? filled = null;
        try
        {
            RunUntil(() =>
            {
                if (RoomNetworkManager.Instance.GetRoomPlayerCount() == 2)
                    filled ??= now - asked;
                return running.TrueForAll(player => player.State == InGameState.PLAYING_NORMAL);
            }, what: "the first wave");
        }
        catch (TimeoutException)
        {
        }

        if (filled != null && !Host.Battle.IsAgainstComputer && !Guest.Battle.IsAgainstComputer)
            return;

        // Each is in a battle of its own, or none: there is nothing to compare.
        isApart = true;
        if (filled < wait)
        {
            playFaults.Add($"the room filled {filled:0.00} s into a wait of {wait} s, but the host's opponent is " +
                $"{(Host.Battle.IsAgainstComputer ? "the computer" : Host.State?.ToString() ?? "nobody")} and the guest's " +
                $"{(Guest.Battle.IsAgainstComputer ? "the computer" : Guest.State?.ToString() ?? "nobody")}");
        }
        WindUp();
    }

    /// <summary>Ends whatever battle is still played, so that the next can begin. A game that will not end is a fault.</summary>
    private void WindUp()
    {
        running.ForEach(player => player.IsMinimised = false);

        // A wait for a match may still turn into a battle meanwhile.
        var deadline = now + LongestTakeoverWait;
        RunUntil(() =>
        {
            foreach (var player in running.Where(player =>
                player.State is InGameState.PLAYING_NORMAL or InGameState.FINISH_WAVE or InGameState.PAUSE))
                player.Surrender();
            return now >= deadline || running.TrueForAll(player => player.State is null or InGameState.FINISH);
        }, LongestBattle);
        Run(Autoplayer.Aftermath);
        foreach (var player in running.Where(player => player.State is not (null or InGameState.FINISH)))
        {
            var who = player == Host ? "the host" : "the guest";
            playFaults.Add($"{who} still stood in {player.State} {LongestTakeoverWait} s after the battle was given up " +
                $"({player.Situation})");
            player.GoToLobby();
        }
    }
}
