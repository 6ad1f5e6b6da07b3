namespace Skyvault.Game.Tests;

/// <summary>An empty battle in which one kind, at one step, is tried on enemies that stand still above its slot.</summary>
internal sealed class Trial
{
    public const int FullHp = TestBattle.Sturdy;

    /// <summary>Top row, middle: just under the road.</summary>
    public const int Slot = 3;

    private const float RoadY = 0.05f;

    /// <summary>Long enough for a volley and its chain to land, too short for any kind's second volley.</summary>
    private const float VolleyTime = 0.4f;

    public Trial(GameSession game, CardID kind, int step, GameModeType mode = GameModeType.PVP, Opponent opponent = Opponent.Idle)
    {
        (Game, Kind, Step) = (game, kind, step);
        var setup = BattleSetup.Quiet with { Mode = mode, Theme = ThemeType.FOREST, Opponent = opponent };
        Battle = game.StartBattle(setup with { Deck = [kind], OtherDeck = [kind] });
    }

    public GameSession Game { get; }
    public TestBattle Battle { get; }
    public CardID Kind { get; }
    public int Step { get; }
    public BoardManager Own => Battle.Own;
    public BoardManager Other => Battle.Other;
    public CardMetaData Row => SpecDataManager.Instance.GetCardMeta((int)Kind)!;

    /// <summary>A plain hit and the skill value, worked out from the table rather than by the code under test.</summary>
    public float Plain => Row.damage * Step;

    /// <inheritdoc cref="Plain"/>
    public float Skill => Row.damage_s * Step;

    public static int Loss(Enemy enemy) => enemy.Data.maxHp - enemy.HP;

    public static void Lost(float expected, Enemy enemy) => Assert.InRange(Loss(enemy), expected - 1, expected + 1);

    /// <summary>An enemy that can be hit and stays at a point of the road.</summary>
    public Enemy Pin(float x = 0, int hp = FullHp, EnemyID? kind = null, BoardManager? board = null)
    {
        var enemy = Walker(hp, kind, board);
        var point = new Vector2(x, RoadY);
        enemy.Position = board == Other ? Battle.Controller.CalculateOtherPosition(point) : point;
        enemy.SetLock(true, float.MaxValue);
        return enemy;
    }

    /// <summary>Pinned enemies, the oldest first.</summary>
    public Enemy[] PinRow(params float[] xs) => [.. xs.Select(x => Pin(x))];

    /// <inheritdoc cref="TestBattle.Walker"/>
    public Enemy Walker(int hp = FullHp, EnemyID? kind = null, BoardManager? board = null) =>
        Battle.Walker(board ?? Own, hp, kind);

    /// <summary>Places a card that never rolls a critical hit.</summary>
    public InGameCard Arm(int slot = Slot, CardID? kind = null, BoardManager? board = null)
    {
        var card = Battle.Place(board ?? Own, slot, kind ?? Kind, Step);
        card.Data.CriticalRateMissionBuff = -1;
        return card;
    }

    /// <summary>Places the card, lets it attack once, and then stops it.</summary>
    public InGameCard FireOnce()
    {
        var card = Arm();
        Game.Run(VolleyTime);
        card.IsCardLocked = true;
        return card;
    }

    /// <summary>Merges two cards of the kind within one frame, so that no plain shot is fired.</summary>
    public void Merge()
    {
        Assert.True(Battle.Controller.RequestCombineCards(Own.ID, null, Arm(Slot - 1), Arm()));
        StopCards();
    }

    public void DragOnto(CardID target) => Game.Drag(Arm(Slot - 1), Arm(Slot, target));

    /// <summary>Waits for the kind's next field object, and stops the cards.</summary>
    public InGameInstalled AwaitInstalled()
    {
        Game.RunUntil(() => Own.InstalledObjects.Count > 0);
        StopCards();
        return Own.InstalledObjects[0];
    }

    /// <summary>What each hit took from an enemy over some seconds.</summary>
    public List<int> Hits(Enemy enemy, float seconds)
    {
        var hits = new List<int>();
        for (var end = Time.Now + seconds; Time.Now < end;)
        {
            var before = enemy.HP;
            Game.Step();
            if (enemy.HP != before)
                hits.Add(before - enemy.HP);
        }
        return hits;
    }

    private void StopCards()
    {
        foreach (var card in Own.Cards)
            card.IsCardLocked = true;
    }
}
