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
    private const int Light = (int)CardID.Light;
    private const int Summons = (int)CardID.Summons;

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
        peer.Raise(DRAW_CARD, Peer, "Slot1", 60, Life, 1, 2, 20, false);
        peer.Raise(DRAW_CARD, Peer, "Slot2", 61, Life, 1, 2, 30, false);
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

    /// <summary>
    /// A merge is believed, and accounts for the shot before it, only where the peer's board allows it by the merge rules:
    /// two cards of one step, of one kind unless the dragged card merges with any, make a card one step higher. A merge that
    /// makes no higher card would let the peer fire round after round from the same pair.
    /// </summary>
    [Theory]
    [InlineData("into a card of the same step", Life, 1, 1, 0)]
    [InlineData("into a card two steps higher", Life, 1, 3, 0)]
    [InlineData("with a card of another kind", Light, 1, 2, 0)]
    [InlineData("with a card of another step", Life, 2, 2, 0)]
    [InlineData("into a card one step higher", Life, 1, 2, 1)]
    public void AMergeAccountsForItsShotOnlyWhereTheBoardsRulesAllowIt(
        string what, int targetKind, int targetStep, int newStep, int stepsLost)
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        battle.Place(battle.Own, 3, CardID.Light, step: 3);
        peer.Raise(DRAW_CARD, Peer, "Slot1", 60, Life, 1, 1, 20, false);
        peer.Raise(DRAW_CARD, Peer, "Slot2", 61, targetKind, 1, targetStep, 30, false);
        watch.Lines.Clear();

        peer.Tell(COMBINE_ATTACK, Peer, 60, "Slot3", SpecialProjectileID.SNIPER);
        peer.Raise(COMBINE_CARD, Peer, "Slot2", 61, 60, 62, 1, Life, newStep);
        game.Run(3);

        var now = battle.Own.GameBoard.GetSlot("Slot3")?.Card;
        Assert.True(now?.Step == 3 - stepsLost, $"{what}: the card is at step {now?.Step}");
        var merged = stepsLost > 0;
        int[] cards = merged ? [62] : [60, 61];
        EventCode?[] dropped = merged ? [] : [COMBINE_CARD, COMBINE_ATTACK];
        Assert.Equal(cards, battle.Other.Cards.Select(card => card.CardID).Order());
        Assert.Equal(dropped, watch.Lines.Select(line => DropWatch.DroppedIn(line).Code).Order());
    }

    /// <summary>
    /// A free draw is the one that its owner's game makes after a merge onto a Summons card; any other is dropped, as is a
    /// second one for the same merge.
    /// </summary>
    [Fact]
    public void AFreeDrawIsBelievedOnlyForAMergeOntoASummonsCard()
    {
        var battle = PlayWithPair(Summons);
        watch.Lines.Clear();

        peer.Raise(DRAW_CARD, Peer, "Slot3", 62, Life, 1, 1, 0, true);
        peer.Raise(COMBINE_CARD, Peer, "Slot1", 60, 61, 63, 1, Life, 2);
        peer.Raise(DRAW_CARD, Peer, "Slot4", 64, Life, 1, 1, 0, true);
        peer.Raise(DRAW_CARD, Peer, "Slot5", 65, Life, 1, 1, 0, true);

        Assert.Equal([63, 64], battle.Other.Cards.Select(card => card.CardID).Order());
        Assert.Equal(2, watch.Lines.Count(line => line.StartsWith($"Dropped {DRAW_CARD} from player {Peer}")));
        Assert.Equal(watch.Lines.Count, watch.Lines.Count(line => line.Contains("Summons")));
    }

    /// <summary>
    /// The merges of the special kinds, dragged from Slot1 onto a step-1 card on Slot2: a joker's copy of the target on its
    /// own slot, a promotion of the target's kind a step higher, a Chameleon's merge with any kind. A plain merge and a
    /// Chameleon's make a kind of the owner's deck (Light, Life, Lock, SeaUrchin, Fire); a promotion and a joker make the
    /// target's kind, whatever the deck holds.
    /// </summary>
    [Theory]
    [InlineData(CardID.Joker, CardID.Life, "Slot1", CardID.Life, 1, true)]
    [InlineData(CardID.Joker, CardID.Life, "Slot1", CardID.Life, 2, false)]
    [InlineData(CardID.Joker, CardID.Life, "Slot1", CardID.Light, 1, false)]
    [InlineData(CardID.Joker, CardID.Summons, "Slot1", CardID.Summons, 1, true)]
    [InlineData(CardID.Promotion, CardID.Life, "Slot2", CardID.Life, 2, true)]
    [InlineData(CardID.Promotion, CardID.Life, "Slot2", CardID.Light, 2, false)]
    [InlineData(CardID.Promotion, CardID.Summons, "Slot2", CardID.Summons, 2, true)]
    [InlineData(CardID.Promotion, CardID.Promotion, "Slot2", CardID.Promotion, 2, true)]
    [InlineData(CardID.Promotion, CardID.Promotion, "Slot2", CardID.Summons, 2, false)]
    [InlineData(CardID.Chameleon, CardID.Life, "Slot2", CardID.Light, 2, true)]
    [InlineData(CardID.Chameleon, CardID.Life, "Slot1", CardID.Light, 2, false)]
    [InlineData(CardID.Chameleon, CardID.Light, "Slot2", CardID.Joker, 2, false)]
    [InlineData(CardID.Life, CardID.Life, "Slot2", CardID.Lock, 2, true)]
    [InlineData(CardID.Life, CardID.Life, "Slot2", CardID.Summons, 2, false)]
    public void EachKindMergesByItsOwnRulesIntoAKindThatItMayGive(
        CardID dragged, CardID target, string slot, CardID newKind, int newStep, bool isBelieved)
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        foreach (var kind in new[] { dragged, target, newKind })
            battle.Other.CreateObjectPool((int)kind);
        peer.Raise(DRAW_CARD, Peer, "Slot1", 60, dragged, 1, 1, 20, false);
        peer.Raise(DRAW_CARD, Peer, "Slot2", 61, target, 1, 1, 30, false);
        watch.Lines.Clear();

        peer.Raise(COMBINE_CARD, Peer, slot, 61, 60, 62, 1, newKind, newStep);

        int[] cards = !isBelieved ? [60, 61] : dragged == CardID.Joker ? [61, 62] : [62];
        Assert.Equal(cards, battle.Other.Cards.Select(card => card.CardID).Order());
        Assert.Equal(isBelieved ? 0 : 1, watch.Lines.Count(line => line.StartsWith($"Dropped {COMBINE_CARD}")));
    }

    /// <summary>
    /// The peer starts with 150 stars, which pay for five draws (10, 20, 30, 40 and 50). A sixth is more than its stars pay
    /// for: the copy of its board neither shows the card nor owes the stars, and the draws after it are held to the same.
    /// </summary>
    [Theory]
    [InlineData(GameModeType.PVP)]
    [InlineData(GameModeType.PARTY)]
    public void APaidDrawIsBelievedOnlyWhereTheCopysOwnStarsPayForIt(GameModeType mode)
    {
        var battle = peer.Play(mode, asMaster: false);
        var stars = battle.Other.Star;
        watch.Lines.Clear();

        // Stars that no game raises pay for nothing.
        peer.Raise(ADD_STAR, Peer, 1_000_000);
        Assert.StartsWith($"Dropped {ADD_STAR} from player {Peer}", Assert.Single(watch.Lines));
        for (var i = 0; i < 7; i++)
            peer.Raise(DRAW_CARD, Peer, $"Slot{i + 1}", 60 + i, Life, 1, 1, 20 + 10 * i, false);

        // Five paid in full, one on credit, and none more until kills pay the credit back.
        Assert.Equal(150, stars);
        Assert.Equal([60, 61, 62, 63, 64, 65], battle.Other.Cards.Select(card => card.CardID));
        Assert.Equal(6, battle.Other.DrawCount);
        Assert.InRange(battle.Other.Star, -battle.Other.DrawPrice, -1);
        var drop = Assert.Single(watch.Lines, line => line.StartsWith($"Dropped {DRAW_CARD} from player {Peer}"));
        Assert.Contains($"owes {-battle.Other.Star} stars", drop);
    }

    /// <summary>
    /// Stars that a card made come only from a kind that makes them, up to what its data and step pay; the forger's Life
    /// card makes none, and its Production card no million.
    /// </summary>
    [Fact]
    public void MadeStarsAreBelievedOnlyFromAProducingCardUpToItsBound()
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        battle.Other.CreateObjectPool((int)CardID.Production);
        peer.Raise(DRAW_CARD, Peer, "Slot1", 60, Life, 1, 1, 20, false);
        peer.Raise(DRAW_CARD, Peer, "Slot2", 61, (int)CardID.Production, 1, 2, 30, false);
        var producer = battle.Other.GetCard(61)!;
        var honest = (int)BattleDataManager.Instance.GetSkillDamageData(Peer, producer.Data).damage;
        var stars = battle.Other.Star;
        watch.Lines.Clear();

        peer.Raise(ADD_STAR_PRODUCTION, Peer, 1_000_000, 60);
        peer.Raise(ADD_STAR_PRODUCTION, Peer, honest + 1, 61);
        peer.Raise(ADD_STAR_PRODUCTION, Peer, honest, 61);

        Assert.True(honest > 0);
        Assert.Equal(stars + honest, battle.Other.Star);
        Assert.Equal(2, watch.Lines.Count(line => line.StartsWith($"Dropped {ADD_STAR_PRODUCTION} from player {Peer}")));
    }

    /// <summary>
    /// An upgrade raises a deck card one level at the price of that level, held to the copy's stars as draws are: of the
    /// peer's 150 stars, 30 pay for its first draws, then Life's level 2 (100) in full and level 3 (200) on credit.
    /// </summary>
    [Fact]
    public void AnUpgradeIsBelievedOnlyForTheNextLevelAtItsPriceAndWhileTheStarsPay()
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        peer.Raise(DRAW_CARD, Peer, "Slot1", 60, Life, 1, 1, 20, false);
        watch.Lines.Clear();

        peer.Raise(UPGRADE_CARD, Peer, Life, 5, 100);
        peer.Raise(UPGRADE_CARD, Peer, Life, 2, 0);
        peer.Raise(UPGRADE_CARD, Peer, (int)CardID.Production, 2, 100);
        Assert.Equal(3, watch.Lines.Count);
        Assert.Equal(140, battle.Other.Star);

        peer.Raise(UPGRADE_CARD, Peer, Life, 2, 100);
        peer.Raise(UPGRADE_CARD, Peer, Life, 3, 200);
        peer.Raise(UPGRADE_CARD, Peer, Light, 2, 100);
        Assert.Equal(3, battle.Other.FindDeckCard(CardID.Life)!.inGameLv);
        Assert.Equal(1, battle.Other.FindDeckCard(CardID.Light)!.inGameLv);
        Assert.Equal(140 - 300, battle.Other.Star);
        var drop = watch.Lines[^1];
        Assert.StartsWith($"Dropped {UPGRADE_CARD} from player {Peer}", drop);
        Assert.Contains("owes 160 stars", drop);
        Assert.Equal(4, watch.Lines.Count);
    }

    /// <summary>
    /// Back from an absence that the peer may have counted out, this game cannot vouch for its copy's stars, which may be
    /// short of kills that crossed on the line; ten seconds on, when any countdown has run out, it holds the peer to them again.
    /// A glance, which no countdown could have ended, earns the peer no trust.
    /// </summary>
    [Theory]
    [InlineData(4.7, true)]
    [InlineData(0, false)]
    [InlineData(3, false)]
    public void APaidDrawIsTakenOnTrustWhileThisGameMayHaveBeenTakenForGone(double away, bool isTrusted)
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        App.SetPaused(true);
        game.Run(away);
        App.SetPaused(false);
        game.Run(0.1);
        Assert.True(battle.Controller.IsPlaying);
        watch.Lines.Clear();

        for (var i = 0; i < 7; i++)
            peer.Raise(DRAW_CARD, Peer, $"Slot{i + 1}", 60 + i, Life, 1, 1, 20 + 10 * i, false);
        Assert.Equal(isTrusted ? 7 : 6, battle.Other.Cards.Count);
        Assert.Equal(isTrusted ? 0 : 1, watch.Lines.Count);
        if (!isTrusted)
            return;

        game.Run(2 * AbsenceLedger.LongestAbsence);
        peer.Raise(DRAW_CARD, Peer, "Slot8", 67, Life, 1, 1, 90, false);
        Assert.Equal(7, battle.Other.Cards.Count);
        Assert.StartsWith($"Dropped {DRAW_CARD} from player {Peer}", Assert.Single(watch.Lines));
    }

    [Fact]
    public void AnEventRepeatedUnderItsNumberMakesNothingMore()
    {
        var battle = PlayWithPair(Life);
        battle.Other.CreateObjectPool(Urchin);
        peer.Raise(DRAW_CARD, Peer, "Slot3", 62, Urchin, 1, 1, 40, false);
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
        peer.Raise(DRAW_CARD, Peer, "Slot1", 60, Life, 1, 1, 20, false);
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

    /// <summary>A duel in which the peer has drawn two cards of a kind, 60 on Slot1 and 61 on Slot2.</summary>
    private TestBattle PlayWithPair(int kind)
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        battle.Other.CreateObjectPool(kind);
        peer.Raise(DRAW_CARD, Peer, "Slot1", 60, kind, 1, 1, 20, false);
        peer.Raise(DRAW_CARD, Peer, "Slot2", 61, kind, 1, 1, 30, false);
        return battle;
    }
}
