namespace Skyvault.Game.Tests;

public sealed class CardPoolTests
{
    /// <summary>A kind whose id lacks a member in one of the pool kinds would take a name another kind's pool has.</summary>
    [Fact]
    public void EveryCardOfTheTablesHasPoolsOfItsOwnInOneBattle()
    {
        using var game = GameSession.Of(new Veteran());
        var battle = game.StartBattle(BattleSetup.Quiet with { Deck = [CardID.Fire], OtherDeck = [CardID.Fire] });
        foreach (var card in SpecDataManager.Instance.Cards)
            battle.Own.CreateObjectPool(card.id);

        foreach (var card in SpecDataManager.Instance.Cards)
            Assert.NotNull(ObjectPoolManager.Instance.GetObjectFromPool((CardPoolObjectType)card.id, Vector2.Zero));
    }
}
