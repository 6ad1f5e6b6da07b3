/*
 * Gives each derived test class its own veteran session and shorthands for enemies and hits. A
 * test must call Start first, because Battle, and with it Own and Other, is null until then.
 * Walker waits until an enemy can be attacked, Dummy goes on to pin it to a point, and Hit deals
 * plain damage in the name of a board.
 */
namespace Skyvault.Game.Tests;

/// <summary>A quiet battle in which a test places enemies and what befalls them.</summary>
public abstract class EnemyFixture : IDisposable
{
    protected const int Sturdy = TestBattle.Sturdy;

    protected GameSession Game { get; } = GameSession.Of(new Veteran());

    protected TestBattle Battle { get; private set; } = null!;

    protected BoardManager Own => Battle.Own;

    protected BoardManager Other => Battle.Other;

    public void Dispose()
    {
        Game.Dispose();
        // Keeps a derived class that adds a finalizer from having to implement disposal again.
        GC.SuppressFinalize(this);
    }

    protected void Start(BattleSetup setup) => Battle = Game.StartBattle(setup);

    /// <summary>
    /// Called without arguments, it starts a quiet battle with an empty deck.
    /// </summary>
    protected void Start(params CardID[] deck) => Start(BattleSetup.Quiet with { Deck = deck });

    /// <summary>An enemy that has finished appearing.</summary>
    protected Enemy Walker(int hp = Sturdy, BoardManager? board = null, EnemyID? kind = null) =>
        Battle.Walker(board ?? Own, hp, kind);

    /// <summary>An enemy that stands still at a point.</summary>
    protected Enemy Dummy(Vector2 point, int hp = Sturdy, EnemyID? kind = null)
    {
        var enemy = Walker(hp, kind: kind);
        // Locked before it is moved, so that it does not walk on from the new point.
        enemy.SetLock(true, float.MaxValue);
        enemy.Position = point;
        return enemy;
    }

    /// <summary>
    /// The board given as the source matters, since an enemy can be killed only by the side it
    /// belongs to in a duel.
    /// </summary>
    protected static void Hit(Enemy enemy, BoardManager by, int damage) =>
        enemy.Hit(by.ID, damage, false, DamageType.NORMAL, false);

    /// <summary>
    /// Asks the game's own calculation for the own player's figures, so that expected damage
    /// follows the card data.
    /// </summary>
    protected int SkillDamageOf(CardID kind) =>
        BattleDataManager.Instance.GetSkillDamageData(Own.ID, Afflictions.NumbersOf(kind)).Rounded;
}
