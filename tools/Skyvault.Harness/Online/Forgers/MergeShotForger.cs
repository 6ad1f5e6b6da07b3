using Skyvault.Rooms;

namespace Skyvault.Harness;

/// <summary>
/// Fires merge shots from its own board's shooters at the receiver's cards with no merge to account for them: a card that
/// fires twice, one that fires and stays, one that fires another kind's shot. Each trick ends in an emoticon, so that
/// nothing that comes after can pass for the merge.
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
        if (own.Cards.FirstOrDefault(card => card is CardShooter) is not { } shooter)
        {
            var (kind, _) = Shooters[dice.Next(Shooters.Length)];
            if (ForgeryBoards.FreeSlot(own, dice) is { } free && own.FindDeckCard(kind) != null)
                yield return Forgery.Of(EventCode.DRAW_CARD, Receivers.All, ownId, free, nextCard++, (int)kind, 1, 1, 0, true);
            yield break;
        }
        if (boards.Receiver().Cards is not { Count: > 0 } targets)
            yield break;

        var shot = ((CardShooter)shooter).Shot;
        var other = shot == SpecialProjectileID.SNIPER ? SpecialProjectileID.RAISER : SpecialProjectileID.SNIPER;
        var fired = dice.Next(3) switch
        {
            0 => new[] { shot, shot },
            1 => [shot],
            _ => [other],
        };
        foreach (var each in fired)
        {
            var target = targets[dice.Next(targets.Count)].Slot?.Name ?? "Slot1";
            yield return Forgery.Of(EventCode.COMBINE_ATTACK, Receivers.Others, ownId, shooter.CardID, target, (int)each);
        }
        yield return Forgery.Of(EventCode.SET_IMOTICON, Receivers.Others, (int)Emoticon.SMILE);
    }
}
