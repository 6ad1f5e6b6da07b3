using Skyvault.Rooms;

namespace Skyvault.Harness;

/// <summary>
/// Raises events of its own board twice under the same number: a draw onto another free slot, a mine at another point.
/// It then takes its card away again, so that its board keeps room for the next trick.
/// </summary>
public sealed class RepeatForger(int seed, int ownId, ForgeryBoards boards) : IForger
{
    private readonly Random dice = new(seed);
    private int nextCard = 200_000;
    private int nextObject = 900_000;

    public IEnumerable<Forgery> Next()
    {
        var own = boards.Sender();
        var kind = own.DeckData[dice.Next(own.DeckData.Count)].cardId;
        if (ForgeryBoards.FreeSlot(own, dice) is { } first && ForgeryBoards.FreeSlot(own, dice, besides: first) is { } second)
        {
            var card = nextCard++;
            yield return Forgery.Of(EventCode.DRAW_CARD, Receivers.All, ownId, first, card, kind, 1, 1, 0, true);
            yield return Forgery.Of(EventCode.DRAW_CARD, Receivers.All, ownId, second, card, kind, 1, 1, 0, true);
            yield return Forgery.Of(EventCode.CHANGE_CARD, Receivers.All, ownId, card, nextCard++, 1, kind, 0, false);
        }

        var mine = nextObject++;
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            yield return Forgery.Of(
                EventCode.INSTALL_OBJECT, Receivers.Others, ownId, mine, (int)CardID.SeaUrchin, 0, x, 0.05f, 100f, false, 1, 1);
        }
    }
}
