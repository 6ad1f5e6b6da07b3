using Skyvault.Rooms;

namespace Skyvault.Harness;

/// <summary>
/// Raises events of its own board twice under the same number: a draw onto another free slot, a mine at another point.
/// It takes its last card away at the next trick, so that its board keeps room without hiding a card that came twice.
/// </summary>
public sealed class RepeatForger(int seed, int ownId, ForgeryBoards boards) : IForger
{
    private readonly Random dice = new(seed);
    private int nextCard = 200_000;
    private int nextObject = 900_000;
    private (int Card, int Kind)? last;

    public IEnumerable<Forgery> Next()
    {
        var own = boards.Sender();
        if (last is var (gone, goneKind))
            yield return Forgery.Of(EventCode.CHANGE_CARD, Receivers.All, ownId, gone, nextCard++, 1, goneKind, 0, false);
        last = null;

        var kind = own.DeckData[dice.Next(own.DeckData.Count)].cardId;
        if (ForgeryBoards.FreeSlot(own, dice) is { } first && ForgeryBoards.FreeSlot(own, dice, besides: first) is { } second)
        {
            var card = nextCard++;
            yield return Forgery.Of(EventCode.DRAW_CARD, Receivers.All, ownId, first, card, kind, 1, 1, own.DrawPrice, false);
            yield return Forgery.Of(EventCode.DRAW_CARD, Receivers.All, ownId, second, card, kind, 1, 1, own.DrawPrice, false);
            last = (card, kind);
        }

        var mine = nextObject++;
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            yield return Forgery.Of(
                EventCode.INSTALL_OBJECT, Receivers.Others, ownId, mine, (int)CardID.SeaUrchin, 0, x, 0.05f, 100f, false, 1, 1);
        }
    }
}
