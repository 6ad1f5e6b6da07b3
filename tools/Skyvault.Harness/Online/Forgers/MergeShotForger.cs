using Skyvault.Rooms;

namespace Skyvault.Harness;

/// <summary>
/// Fires merge shots from its own board's shooters at the receiver's cards with no merge to account for them: a card that
/// fires twice, one that fires and stays, one that fires another kind's shot, each ending in an emoticon so that nothing
/// that comes after can pass for the merge; and a round of a made-up merge, in which a new card of the shooter's kind,
/// drawn free or paid, fires and merges with the shooter into a card of the same step.
/// </summary>
public sealed class MergeShotForger(int seed, int ownId, ForgeryBoards boards) : IForger
{
    private static readonly (CardID Kind, SpecialProjectileID Shot)[] Shooters =
        [(CardID.Life, SpecialProjectileID.SNIPER), (CardID.Raiser, SpecialProjectileID.RAISER)];

    private readonly Random dice = new(seed);
    private int nextCard = 100_000;

    public IEnumerable<Forgery> Next()
    {
        var own = boards.Sender();
        if (own.Cards.FirstOrDefault(card => card is CardShooter) is not CardShooter shooter)
        {
            var (kind, _) = Shooters[dice.Next(Shooters.Length)];
            if (ForgeryBoards.FreeSlot(own, dice) is { } free && own.FindDeckCard(kind) != null)
                yield return Draw(own, free, nextCard++, kind, step: 1, isFree: false);
            yield break;
        }
        if (boards.Receiver().Cards is not { Count: > 0 } targets)
            yield break;

        var tricks = dice.Next(4) == 0 ? MadeUpMerge(own, shooter, targets) : UnmergedShots(shooter, targets);
        foreach (var forgery in tricks)
            yield return forgery;
    }

    private IEnumerable<Forgery> UnmergedShots(CardShooter shooter, List<InGameCard> targets)
    {
        var other = shooter.Shot == SpecialProjectileID.SNIPER ? SpecialProjectileID.RAISER : SpecialProjectileID.SNIPER;
        var fired = dice.Next(3) switch
        {
            0 => new[] { shooter.Shot, shooter.Shot },
            1 => [shooter.Shot],
            _ => [other],
        };
        foreach (var each in fired)
            yield return Shot(shooter.CardID, Target(targets), each);
        yield return Forgery.Of(EventCode.SET_IMOTICON, Receivers.Others, (int)Emoticon.SMILE);
    }

    /// <summary>
    /// A merge that makes no higher card, which would leave the forger with its pair and a shot for every round. The new
    /// card is then taken off its own board again, so that the rounds keep room.
    /// </summary>
    private IEnumerable<Forgery> MadeUpMerge(BoardManager own, CardShooter shooter, List<InGameCard> targets)
    {
        if (ForgeryBoards.FreeSlot(own, dice) is not { } free || shooter.Slot is not { } slot)
            yield break;

        var (card, kind) = (nextCard++, shooter.Kind);
        yield return Draw(own, free, card, kind, shooter.Step, isFree: dice.Next(2) == 0);
        yield return Shot(card, Target(targets), shooter.Shot);
        var merged = nextCard++;
        yield return Forgery.Of(
            EventCode.COMBINE_CARD, Receivers.All, ownId, slot.Name, shooter.CardID, card, merged, 1, (int)kind, shooter.Step);
        yield return Forgery.Of(EventCode.CHANGE_CARD, Receivers.All, ownId, card, nextCard++, 1, (int)kind, 0, false);
    }

    private Forgery Draw(BoardManager own, string slot, int card, CardID kind, int step, bool isFree) =>
        Forgery.Of(EventCode.DRAW_CARD, Receivers.All, ownId, slot, card, (int)kind, 1, step, isFree ? 0 : own.DrawPrice, isFree);

    private Forgery Shot(int card, string target, SpecialProjectileID shot) =>
        Forgery.Of(EventCode.COMBINE_ATTACK, Receivers.Others, ownId, card, target, (int)shot);

    private string Target(List<InGameCard> targets) => targets[dice.Next(targets.Count)].Slot?.Name ?? "Slot1";
}
