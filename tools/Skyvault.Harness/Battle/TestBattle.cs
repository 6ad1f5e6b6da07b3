namespace Skyvault.Harness;

/// <summary>A running battle, and the means to set up a position in it through the room's own events.</summary>
public sealed class TestBattle(GameSession game)
{
    /// <summary>Enough life for an enemy to outlast whatever a test does to it.</summary>
    public const int Sturdy = 1_000_000;

    private const int Reward = 10;

    // Above the numbers of any wave or minion.
    private int nextEnemyNumber = 9000;

    public InGameManager Controller { get; } = InGameManager.Instance;

    public BoardManager Own => Controller.OwnBoardManager;

    public BoardManager Other => Controller.OtherBoardManager;

    /// <summary>The mode's first walker, which does nothing but walk.</summary>
    private static EnemyID PlainEnemy =>
        GameManager.Instance.IsChallengeMode ? EnemyID.NORMAL_ENEMY_CHALLENGE_01 : EnemyID.NORMAL_ENEMY_01;

    /// <summary>Applies an event at once, as if it had just arrived.</summary>
    public void Receive(EventCode code, params object?[] items) =>
        RoomNetworkHandler.Instance.HandleEvent(
            (int)code, [.. items.Select(item => item is Enum ? Convert.ToInt32(item) : item)]);

    /// <summary>Puts a card of the board's deck on a slot, numbered from 1, for nothing. It attacks once it has landed.</summary>
    public InGameCard Place(BoardManager board, int slot, CardID kind, int step = 1)
    {
        var id = board.GetNextCardIndex();
        var level = board.DeckData.Find(entry => entry.cardId == (int)kind)?.cardLv ?? 1;
        Receive(EventCode.DRAW_CARD, board.ID, $"Slot{slot}", id, kind, level, step, 0, true);
        return board.GetCard(id) ?? throw new InvalidOperationException($"{kind} was not placed on slot {slot}.");
    }

    /// <summary>Sends an enemy out of the board's portal. It can be hit after 0.2 s.</summary>
    public Enemy Spawn(BoardManager board, int hp = Sturdy, int reward = Reward, EnemyID? kind = null)
    {
        var number = nextEnemyNumber++;
        kind ??= PlainEnemy;
        Receive(EventCode.SPAWN_ENEMY, board.ID, kind, number, hp, reward);
        return board.GetEnemy(number) ?? throw new InvalidOperationException($"{kind} did not spawn.");
    }

    /// <summary>Spawns an enemy and plays on until it has finished appearing and can be hit.</summary>
    public Enemy Walker(BoardManager board, int hp = Sturdy, EnemyID? kind = null)
    {
        var enemy = Spawn(board, hp, kind: kind);
        game.RunUntil(() => enemy.CanAttack);
        return enemy;
    }

    /// <summary>Spawns enemies until the board holds this many, or the battle is over.</summary>
    public void Crowd(BoardManager board, int count)
    {
        for (var missing = count - board.GetEnemyCount(); missing > 0; missing--)
            Receive(EventCode.SPAWN_ENEMY, board.ID, PlainEnemy, nextEnemyNumber++, Sturdy, Reward);
    }

    /// <param name="isGermAttached">What the screen that decided the kill saw; by default, what this one sees.</param>
    public void Kill(Enemy enemy, bool isStarMissionCard = false, bool? isGermAttached = null) =>
        Receive(EventCode.REMOVE_ENEMY, enemy.BoardID, enemy.Data.number, false, isStarMissionCard,
            isGermAttached ?? enemy.GermAttached != null);

    /// <summary>Plays on until the battle is over and the mode has opened this result window.</summary>
    public T AwaitResult<T>(double seconds = 10) where T : UEPopup
    {
        game.RunUntil(() => Controller.IsGameOver, seconds);
        game.RunUntil(() => Scenes.Find<T>() != null, what: typeof(T).Name);
        return Scenes.Find<T>()!;
    }
}
