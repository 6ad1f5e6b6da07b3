namespace Skyvault.Harness;

/// <summary>The busiest duel: both boards full at the top step, each one enemy short of losing, with its boss.</summary>
public sealed class HeavyBattle : IDisposable
{
    private const int TopStep = 6;
    private const int SlotCount = 15;
    private const int EnemyHp = 200_000;
    private const int BossHp = 9_000_000;
    private const int FramesBetweenEnemies = 20;

    private readonly GameSession game;
    private readonly TestBattle battle;
    private readonly BoardManager[] boards;
    private int frame;

    public HeavyBattle(GameSession game, BattleSetup setup)
    {
        this.game = game;
        battle = game.StartBattle(setup);
        boards = [battle.Own, battle.Other];

        // A single minion would end the battle, so the bosses throw none.
        var boss = (EnemyID)BattleTheme.Find(GameManager.Instance.ThemeType)!.Boss;
        new EnemyData((int)boss, 0).MetaData.cycle_time = float.MaxValue;
        foreach (var board in boards)
        {
            for (var slot = 1; slot <= SlotCount; slot++)
                battle.Place(board, slot, (CardID)board.DeckData[slot % board.DeckData.Count].cardId, TopStep);
            battle.Spawn(board, BossHp, kind: boss);
        }
        game.Stepped += KeepCrowded;
    }

    /// <summary>The kinds that fire most and leave most on the field.</summary>
    public static BattleSetup Setup { get; } = BattleSetup.Quiet with
    {
        Theme = ThemeType.FROZEN,
        Deck = [CardID.Fire, CardID.Electric, CardID.Wind, CardID.Posion, CardID.Ice],
        OtherDeck = [CardID.Squall, CardID.Sun, CardID.Infection, CardID.SeaUrchin, CardID.Light],
    };

    public int EnemyCount => battle.Own.Enemies.Count + battle.Other.Enemies.Count;

    public bool IsOver => battle.Controller.IsGameOver;

    private int Crowd => (int)battle.Controller.LimitEnemyCount - 1;

    /// <summary>Plays on until the enemies are strung out along both paths.</summary>
    public void Fill() => game.RunUntil(() => EnemyCount >= 2 * Crowd);

    public void Dispose() => game.Stepped -= KeepCrowded;

    // Enemies keep falling and coming, as in a real battle.
    private void KeepCrowded()
    {
        if (++frame % FramesBetweenEnemies != 0)
            return;
        foreach (var board in boards)
        {
            while (board.Enemies.Count >= Crowd)
                battle.Kill(board.Enemies.Find(static enemy => !enemy.IsBoss)!);
            battle.Spawn(board, EnemyHp);
        }
    }
}
