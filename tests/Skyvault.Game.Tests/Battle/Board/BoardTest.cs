namespace Skyvault.Game.Tests;

/// <summary>A quiet battle whose own board is played by hand. Slots are numbered from 1, like their names.</summary>
public abstract class BoardTest : IDisposable
{
    protected GameSession Game { get; } = GameSession.Of(new Veteran());

    protected TestBattle Battle { get; private set; } = null!;

    protected BoardManager Own => Battle.Own;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Start(params CardID[] deck) => Start(BattleSetup.Quiet with { Deck = deck });

    protected void Start(BattleSetup setup) => Battle = Game.StartBattle(setup);

    protected InGameCardSlot Slot(int number) => Own.GameBoard.Slots[number - 1];

    protected InGameCard Put(int slot, CardID kind, int step = 1) => Battle.Place(Own, slot, kind, step);

    protected (CardID Kind, int Step)? On(int slot) => Slot(slot).Card is { } card ? (card.Kind, card.Step) : null;

    protected Vector2 PointOf(int slot) => Camera.WorldToScreen(Slot(slot).Position);

    protected void Drag(int from, int to) => Game.Drag(PointOf(from), PointOf(to));

    /// <summary>Picks a card up and keeps it over another slot.</summary>
    protected void Hold(int from, int over)
    {
        Input.PostPointerDown(PointOf(from));
        Game.Step();
        Input.PostPointerMove(PointOf(over));
        Game.Step();
    }

    protected void Release()
    {
        Input.PostPointerUp(Input.PointerPosition);
        Game.Step();
    }

    /// <summary>Every card is unlocked, and stands on the one slot that knows of it.</summary>
    protected void AssertSettled()
    {
        Assert.Equal(Own.Cards.Count, Own.GameBoard.CountSetSlot());
        Assert.DoesNotContain(Own.GameBoard.Slots, slot => slot.IsLock);
        Assert.All(Own.Cards, card =>
        {
            Assert.Same(card, card.Slot!.Card);
            Assert.Equal(card.SlotPosition, card.Position);
            Assert.Equal((false, CardHint.None), (card.IsCardLocked, card.Look.Hint));
        });
    }
}
