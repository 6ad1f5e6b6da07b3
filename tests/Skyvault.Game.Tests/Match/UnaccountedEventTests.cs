using Skyvault.Rooms;
using static Skyvault.Game.EventCode;

namespace Skyvault.Game.Tests;

/// <summary>
/// A peer who plays only for its own board, but raises what its board cannot account for: shots without merges, events
/// repeated under the same number, and more field objects than any honest board holds.
/// </summary>
public sealed class UnaccountedEventTests : IDisposable
{
    private const int Peer = ScriptedPeer.Id;
    private const int Life = (int)CardID.Life;
    private const int Urchin = (int)CardID.SeaUrchin;

    private readonly GameSession game = GameSession.Of(new Veteran
    {
        OwnsAllCards = true,
        Deck = [CardID.Light, CardID.Life, CardID.Lock, CardID.SeaUrchin, CardID.Fire],
    });

    private readonly ScriptedPeer peer;
    private readonly DropWatch watch = new();

    public UnaccountedEventTests() => peer = new ScriptedPeer(game);

    public void Dispose()
    {
        watch.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// The peer's two Life cards, its merge skill lowering a card of the receiver a step a shot. Only the shot that comes
    /// right before its card's merge is fired; the rest are logged and dropped.
    /// </summary>
    [Theory]
    [InlineData("fires and stays", new[] { "shot", "emoticon" }, 0, 1)]
    [InlineData("fires twice, then merges", new[] { "shot", "shot", "merge" }, 1, 1)]
    [InlineData("fires another kind's shot, then merges", new[] { "lock", "merge" }, 0, 1)]
    [InlineData("fires, then merges", new[] { "shot", "merge" }, 1, 0)]
    public void AMergeShotIsFiredOnlyByTheMergeThatFollowsIt(string what, string[] moves, int stepsLost, int dropped)
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        battle.Place(battle.Own, 3, CardID.Light, step: 3);
        peer.Raise(DRAW_CARD, Peer, "Slot1", 60, Life, 1, 2, 0, true);
        peer.Raise(DRAW_CARD, Peer, "Slot2", 61, Life, 1, 2, 0, true);
        watch.Lines.Clear();

        foreach (var move in moves)
        {
            switch (move)
            {
                case "shot" or "lock":
                    var shot = move == "shot" ? SpecialProjectileID.SNIPER : SpecialProjectileID.LOCK;
                    peer.Tell(COMBINE_ATTACK, Peer, 61, "Slot3", shot);
                    break;
                case "merge":
                    peer.Raise(COMBINE_CARD, Peer, "Slot1", 60, 61, 62, 1, Life, 3);
                    break;
                default:
                    peer.Tell(SET_IMOTICON, Emoticon.SMILE);
                    break;
            }
        }
        game.Run(3);

        var now = battle.Own.GameBoard.GetSlot("Slot3")?.Card;
        Assert.True(
            (now?.Step, now?.IsCardLocked) == (3 - stepsLost, false),
            $"{what}: the card is at step {now?.Step}, locked {now?.IsCardLocked}");
        Assert.Equal(dropped, watch.Lines.Count(line => line.StartsWith($"Dropped {COMBINE_ATTACK} from player {Peer}")));
    }

    [Fact]
    public void AnEventRepeatedUnderItsNumberMakesNothingMore()
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        battle.Other.CreateObjectPool(Urchin);
        peer.Raise(DRAW_CARD, Peer, "Slot1", 60, Life, 1, 1, 0, true);
        peer.Raise(DRAW_CARD, Peer, "Slot2", 61, Life, 1, 1, 0, true);
        peer.Raise(DRAW_CARD, Peer, "Slot3", 62, Urchin, 1, 1, 0, true);
        peer.Tell(INSTALL_OBJECT, Peer, 7, Urchin, 60, 0f, 0.05f, 100f, false, 1, 1);
        var draws = battle.Other.DrawCount;
        watch.Lines.Clear();

        (EventCode, object[])[] repeats =
        [
            (DRAW_CARD, [Peer, "Slot4", 60, Life, 1, 1, 20, false]),
            (INSTALL_OBJECT, [Peer, 7, Urchin, 60, 1f, 0.05f, 100f, false, 1, 1]),
            (COMBINE_CARD, [Peer, "Slot1", 60, 61, 62, 1, Life, 2]),
            (SWITCH_CARD, [Peer, 60, 61, 70, 70, 1, 1]),
        ];
        foreach (var (code, items) in repeats)
        {
            watch.Lines.Clear();
            if (code == INSTALL_OBJECT)
                peer.Tell(code, items);
            else
                peer.Raise(code, items);
            Assert.StartsWith($"Dropped {code} from player {Peer}", Assert.Single(watch.Lines));
        }

        Assert.Equal([60, 61, 62], battle.Other.Cards.Select(card => card.CardID));
        Assert.Equal([7], battle.Other.InstalledObjects.Select(installed => installed.ID));
        Assert.Equal(draws, battle.Other.DrawCount);
    }

    [Fact]
    public void AFloodOfFieldObjectsStopsAtTheMostKeptWithOneLineAtItsStartAndOneAtItsEnd()
    {
        const int flood = InstallObjectEvent.MostKept + 200;
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        battle.Other.CreateObjectPool(Urchin);
        peer.Raise(DRAW_CARD, Peer, "Slot1", 60, Life, 1, 1, 0, true);
        watch.Lines.Clear();

        var sent = 0;
        while (sent < flood)
        {
            for (var i = 0; i < 50; i++, sent++)
            {
                object[] mine = [Peer, sent, Urchin, 60, 0f, 0.05f, 100f, false, 1, 1];
                peer.Client.RaiseEvent((byte)INSTALL_OBJECT, mine, Receivers.Others);
            }
            game.Step();
        }
        game.Run(1);

        Assert.Equal(InstallObjectEvent.MostKept, battle.Other.InstalledObjects.Count);
        Assert.StartsWith($"Dropped {INSTALL_OBJECT} from player {Peer}", Assert.Single(watch.Lines));

        // The flood is summed up as the battle ends.
        peer.Raise(END_STAGE, Peer);
        Assert.Equal(2, watch.Lines.Count);
        var more = flood - InstallObjectEvent.MostKept - 1;
        Assert.StartsWith($"Dropped {more} more {INSTALL_OBJECT} from player {Peer}", watch.Lines[1]);
    }

    [Fact]
    public void APartnerTakenForGoneFloodsTheLogWithNoMoreThanAFewLines()
    {
        var battle = peer.Play(GameModeType.PARTY, asMaster: false);
        peer.Raise(APPLICATION_PAUSE, Peer, true);
        game.Run(6);
        Assert.Equal(BoardType.AI, battle.Other.BoardType);

        // Still in the room, it sends on while the computer plays its board for the rest of the battle.
        var lines = 0;
        void Count(LogLevel level, string message) =>
            lines += message.StartsWith($"Dropped {DRAW_CARD} from player {Peer}", StringComparison.Ordinal) ? 1 : 0;
        Log.Written += Count;
        try
        {
            for (var i = 0; i < 200; i++)
                peer.Client.RaiseEvent((byte)DRAW_CARD, [Peer, "Slot1", 90 + i, Life, 1, 1, 0, true], Receivers.All);
            game.Run(1);
        }
        finally
        {
            Log.Written -= Count;
        }

        Assert.True(battle.Controller.IsPlaying);
        Assert.InRange(lines, 1, 20);
    }
}
