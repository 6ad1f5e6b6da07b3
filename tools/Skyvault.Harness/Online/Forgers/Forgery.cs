using Skyvault.Rooms;

namespace Skyvault.Harness;

/// <summary>One forged event: its code, its items and who is to receive it.</summary>
public readonly record struct Forgery(byte Code, object?[] Items, Receivers To)
{
    public static Forgery Of(EventCode code, Receivers to, params object?[] items) => new((byte)code, items, to);
}

/// <summary>
/// A forger that plays one trick at a time, whose events go out one right after the other, as a modified client that knows
/// its own board would send them.
/// </summary>
public interface IForger
{
    /// <summary>The events of the next trick; none when the board gives it nothing to play with just now.</summary>
    IEnumerable<Forgery> Next();
}

/// <summary>The two boards as the receiving game shows them: its copy of the sender's own, and its own.</summary>
public sealed record ForgeryBoards(Func<BoardManager> Sender, Func<BoardManager> Receiver)
{
    public static ForgeryBoards Of(TestBattle battle) => new(() => battle.Other, () => battle.Own);

    public static string? FreeSlot(BoardManager board, Random dice, string? besides = null) =>
        board.GameBoard.Slots.Where(slot => slot.IsFree && slot.Name != besides).Select(slot => slot.Name)
            .OrderBy(_ => dice.Next()).FirstOrDefault();
}
