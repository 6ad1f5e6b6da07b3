/*
 * Answers targeting questions by gathering, filtering and ranking a board's enemies. The Get
 * methods take a board ID, collect the enemies whose target state is OWN, and mostly hand them to
 * a Calc method, which can also be called with a list gathered elsewhere. The Calc methods fill a
 * new list rather than change the one they were given. Where a count applies, ranking comes before
 * the cut, so the cut drops the least wanted. The card lookups at the end only pass the question
 * on to a board.
 */
using System.Runtime.InteropServices;

namespace Skyvault.Game;

// Which enemies a card can reach. Every answer is a list of the caller's own, but only for this frame (see FrameList).
public abstract partial class InGameManager
{
    /// <summary>How many enemies a card that targets them all really reaches.</summary>
    private const int MostTargets = 10;

    private readonly FrameLists<Enemy> lists = new();
    /// <summary>
    /// Scratch space for Rank, one key per enemy in the same order; its content means nothing once
    /// Rank returns.
    /// </summary>
    private readonly List<float> sortKeys = [];

    /// <summary>The enemies that walk beside the board.</summary>
    public virtual FrameList<Enemy> GetEnemyByRocation(int boardID) =>
        Gather(NewList(), GetBoardManager(boardID), EnemyTargetState.OWN, EnemyLocation.HOME);

    public virtual FrameList<Enemy> GetEnemyByTarget(TargetType type, int boardID, Vector2 position, int count) =>
        CalcEnemyByTarget(TargetsOn(boardID), type, position, count);

    public virtual FrameList<Enemy> GetEnemyForChain(int boardID, Enemy? enemy, Vector2 position, int count, float range) =>
        CalcEnemyForChain(enemy, TargetsOn(boardID), position, count, range);

    public virtual FrameList<Enemy> GetEnemiesByRange(int boardID, Vector2 center, float distance, bool isInstalled) =>
        CalcEnemiesByRange(TargetsOn(boardID), center, distance);

    /// <summary>
    /// Filters in place, which is possible because TargetsOn has just filled this list for this
    /// call.
    /// </summary>
    public FrameList<Enemy> GetEnemyByUnGerm(int boardID)
    {
        var targets = TargetsOn(boardID);
        targets.RemoveAll(static enemy => enemy.GermAttached != null);
        return targets;
    }

    /// <summary>
    /// Ranks only enemies that can be attacked, a test that the range and chain searches do not
    /// make. For All, the count is ignored: asking for 3 still cuts at 10, and as All has no key of
    /// its own in Rank, the nearest come first.
    /// </summary>
    public FrameList<Enemy> CalcEnemyByTarget(FrameList<Enemy> enemies, TargetType type, Vector2 position, int count)
    {
        var targets = NewList();
        // Relies on the order of the enum: a type below Near, or from None upwards, gives an empty
        // list.
        if (type is < TargetType.Near or >= TargetType.None)
            return targets;

        foreach (var enemy in enemies)
        {
            if (enemy.CanAttack)
                targets.Add(enemy);
        }
        Rank(targets, type, position);
        return Truncate(targets, type == TargetType.All ? MostTargets : count);
    }

    /// <summary>Others within range of <paramref name="enemy"/>, those nearest to <paramref name="position"/> first.</summary>
    public FrameList<Enemy> CalcEnemyForChain(Enemy? enemy, FrameList<Enemy> enemies, Vector2 position, int count, float range)
    {
        if (enemy == null)
            return NewList();

        // Range is measured from the enemy itself, while position only decides the order of the
        // links.
        var links = CalcEnemiesByRange(enemies, enemy.Position, range);
        // At distance 0 the enemy finds itself, and would take up one of the links if it were
        // still there at the cut.
        links.Remove(enemy);
        Rank(links, TargetType.Near, position);
        return Truncate(links, count);
    }

    /// <summary>
    /// The limit is inclusive, so an enemy exactly at the distance counts. The order of the input
    /// is kept.
    /// </summary>
    public FrameList<Enemy> CalcEnemiesByRange(FrameList<Enemy> enemies, Vector2 center, float distance)
    {
        var near = NewList();
        foreach (var enemy in enemies)
        {
            if (Vector2.Distance(enemy.Position, center) <= distance)
                near.Add(enemy);
        }
        return near;
    }

    /// <summary>Where a point on the other player's screen lies on this one.</summary>
    public Vector2 CalculateOtherPosition(Vector2 pos) => BattleGeometry.For(Match.GameType).Reflect(pos);

    public Vector2 GetPathNormalPointByEnemy(int boardID) => GetBoardManager(boardID).GetPathNormalPointByEnemy();

    public Vector2 GetPathRoyalPointByEnemy(int boardID) => GetBoardManager(boardID).GetPathRoyalPointByEnemy();

    public InGameCard? GetCardAtPoint(Vector2 point) => OwnBoardManager.GetCardAtPoint(point);

    public InGameCard? GetCardAtBounds(Rect bounds) => OwnBoardManager.GetCardAtBounds(bounds);

    public List<InGameCard> GetArroundCards(InGameCard card) => GetBoardManager(card.BoardID).GetArroundCards(card);

    /// <summary>Appends the board's enemies of a target state, wherever they walk unless a side is given.</summary>
    protected static FrameList<Enemy> Gather(
        FrameList<Enemy> into, BoardManager board, EnemyTargetState state, EnemyLocation? side = null)
    {
        foreach (var enemy in board.Enemies)
        {
            if (enemy.TargetState == state && (side == null || enemy.Location == side))
                into.Add(enemy);
        }
        return into;
    }

    protected FrameList<Enemy> NewList() => lists.Take();

    private static FrameList<Enemy> Truncate(FrameList<Enemy> enemies, int count)
    {
        enemies.Truncate(count);
        return enemies;
    }

    private FrameList<Enemy> TargetsOn(int boardID) => Gather(NewList(), GetBoardManager(boardID), EnemyTargetState.OWN);

    /// <summary>Sorts the most wanted to the front.</summary>
    private void Rank(FrameList<Enemy> enemies, TargetType type, Vector2 position)
    {
        sortKeys.Clear();
        foreach (var enemy in enemies)
        {
            // Keys sort upwards, so the larger-is-better ones are negated: 500 and 200 hit points
            // become -500 and -200, and the stronger enemy leads. A random key is drawn once per
            // enemy, which keeps it fixed during the sort. The squared distance ranks like the
            // distance, without the root.
            sortKeys.Add(type switch
            {
                TargetType.Random => Rng.Value,
                TargetType.Strong => -enemy.HP,
                TargetType.LivingTime => -enemy.LivingTime,
                _ => Vector2.DistanceSquared(enemy.Position, position),
            });
        }
        // Sorts the keys and moves the enemies along with them, so both spans must be equally
        // long. The sort is not stable: enemies with equal keys may land in either order.
        CollectionsMarshal.AsSpan(sortKeys).Sort(enemies.AsWritableSpan());
    }
}
