/*
 * Checks the two tools that judge unattended battles. Autoplay must give the same fingerprint,
 * duration and winner for the same order, even with another battle and a minute's absence in
 * between, while a different seed must give another fingerprint. The referee watches through
 * game.Stepped, so it sees a battle only while the game is being stepped.
 */
namespace Skyvault.Game.Tests;

public sealed class AutoplayTests
{
    [Fact]
    public void ASeedReplaysExactlyWhateverWasPlayedBefore()
    {
        using var game = GameSession.Of(new Veteran());
        var order = new BattleOrder(7) { Other = new Side { Player = AILevel.NOVICE } };

        var first = game.Autoplay(order);
        var another = game.Autoplay(order with { Seed = 8 });
        game.StayAway(TimeSpan.FromMinutes(1));
        var replay = game.Autoplay(order);

        Assert.Empty(first.Faults.Concat(another.Faults));
        Assert.Equal((first.Fingerprint, first.Seconds, first.IsWon), (replay.Fingerprint, replay.Seconds, replay.IsWon));
        Assert.Equal(Time.Delta, Time.SmoothDelta);
        Assert.NotEqual(first.Fingerprint, another.Fingerprint);
    }

    [Fact]
    public void TheRefereeReportsACardAndAnEnemyThatAreStuck()
    {
        using var game = GameSession.Of(new Veteran());
        var battle = game.StartBattle(BattleSetup.Quiet);
        var (card, enemy) = (battle.Place(battle.Own, 1, CardID.Fire), battle.Spawn(battle.Own));
        var referee = new Referee(battle.Own);
        game.Stepped += referee.Watch;
        game.Run(12);
        Assert.Empty(referee.Faults);

        // The same twelve seconds passed without a fault above, so the two faults come from the
        // locked card and the marked enemy, not from the waiting.
        card.IsCardLocked = true;
        enemy.SetMeteorTarget(true);
        game.Run(12);

        Assert.Equal(2, referee.Faults.Count);
    }
}
