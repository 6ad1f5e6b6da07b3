using static Skyvault.Game.EventTargets;

namespace Skyvault.Game;

// Enemies: the master spawns them; whoever plays a board moves and hurts its own; kills follow who may decide on the board.

public readonly record struct SpawnEnemyEvent(int BoardId, int EnemyId, int EnemyNumber, int MaxHp, int Reward)
    : IRoomEvent<SpawnEnemyEvent>
{
    public static EventCode EventCode => EventCode.SPAWN_ENEMY;
    public static bool IsMasterOnly => true;

    public static SpawnEnemyEvent Read(ref EventReader read) =>
        new(read.Board(), read.EnemyKind(), read.Int(), read.HitPoints(), read.Stars());

    public object[] Write() => [BoardId, EnemyId, EnemyNumber, MaxHp, Reward];

    public bool MaySend(EventSender sender) => sender.IsMaster;

    // The clock is the master's, but the waves are in the tables, and this game keeps the same schedule.
    EventDoubt? IRoomEvent.Doubt(EventSender sender) =>
        Battle.GetBoardManager(BoardId).TakeSpawnOfOther(EnemyId, EnemyNumber, MaxHp, Reward);

    // So is the time of each entry.
    double IRoomEvent.DueIn() =>
        Battle.GetBoardManager(BoardId).SpawnTimeOf(EnemyId, EnemyNumber, MaxHp, Reward) is { } due
            ? Battle.OwnClock.DueIn(due)
            : 0;

    public void Apply() => Battle.SpawnEnemyRemote(BoardId, EnemyId, EnemyNumber, MaxHp, Reward);
}

/// <summary>Damage whose outcome the hitting side has worked out, shown on the other screen.</summary>
/// <param name="BoardID">The board of the card that hit.</param>
public readonly record struct DamageEnemyEvent(
    int BoardID, int EnemyID, int Damage, int CurHp, DamageType DamageType, bool IsInstalled) : IRoomEvent<DamageEnemyEvent>
{
    public static EventCode EventCode => EventCode.DAMAGE_ENEMY;
    public static SendOption Receivers => SendOption.OTHER;

    public static DamageEnemyEvent Read(ref EventReader read) => new(
        read.Board(), read.Int(), read.Int(), read.HitPoints(), read.Member<DamageType>(), read.Bool());

    public object[] Write() => [BoardID, EnemyID, Damage, CurHp, DamageType, IsInstalled];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID) && sender.Reaches(BoardID, EnemyID);

    public void Apply() => Battle.DamageEnemyRemote(BoardID, EnemyID, Damage, CurHp, DamageType, IsInstalled);
}

/// <summary>A kill, which removes every copy of the enemy and pays for it.</summary>
/// <param name="IsGermAttached">
/// Whether germs had infected it on the screen that decided the kill, which changes whom or how much it pays. Each screen
/// infects its copy by its own clock, and the two would pay differently.
/// </param>
public readonly record struct RemoveEnemyEvent(
    int BoardID, int EnemyID, bool IsInstalled, bool IsStarMissionCard, bool IsGermAttached) : IRoomEvent<RemoveEnemyEvent>
{
    public static EventCode EventCode => EventCode.REMOVE_ENEMY;

    public static RemoveEnemyEvent Read(ref EventReader read) =>
        new(read.Board(), read.Int(), read.Bool(), read.Bool(), read.Bool());

    public object[] Write() => [BoardID, EnemyID, IsInstalled, IsStarMissionCard, IsGermAttached];

    public bool MaySend(EventSender sender) => sender.DecidesOn(BoardID) && sender.Reaches(BoardID, EnemyID);

    public void Apply() => Battle.RemoveEnemyRemote(BoardID, EnemyID, IsInstalled, IsStarMissionCard, IsGermAttached);
}

/// <summary>A party enemy has walked over to the partner's side of the road, or back.</summary>
public readonly record struct ReverseEnemyLocationEvent(int BoardId, int EnemyNumber) : IRoomEvent<ReverseEnemyLocationEvent>
{
    public static EventCode EventCode => EventCode.REVERSE_ENEMY_LOCATION;

    public static ReverseEnemyLocationEvent Read(ref EventReader read) => new(read.Board(), read.Int());

    public object[] Write() => [BoardId, EnemyNumber];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardId);

    public void Apply() => Battle.ReverseEnemyLocationRemote(BoardId, EnemyNumber);
}

public readonly record struct BossActionStartEvent(int BoardID, float Delay, int BossNumber) : IRoomEvent<BossActionStartEvent>
{
    public static EventCode EventCode => EventCode.BOSS_ACTION_START;
    public static bool IsMasterOnly => true;

    public static BossActionStartEvent Read(ref EventReader read) => new(read.Board(), read.Seconds(), read.Int());

    public object[] Write() => [BoardID, Delay, BossNumber];

    public bool MaySend(EventSender sender) => sender.IsMaster;

    EventDoubt? IRoomEvent.Doubt(EventSender sender) =>
        (Battle.GetBoardManager(BoardID).GetEnemy(BossNumber) as EnemyBoss)?.TakeSkillStartOfOther();

    public void Apply() => Battle.BossActionStartRemote(BoardID, Delay, BossNumber);
}

/// <summary>A boss's minion, out of the path guide numbered <paramref name="GuideIndex"/>.</summary>
public readonly record struct BossSkillSpawnEvent(
    int BoardID, int GuideIndex, int EnemyID, int EnemyNumber, int EnemyMaxHp, int EnemyReward, int BossNumber)
    : IRoomEvent<BossSkillSpawnEvent>
{
    public static EventCode EventCode => EventCode.BOSS_SKILL_SPAWN;
    public static bool IsMasterOnly => true;

    public static BossSkillSpawnEvent Read(ref EventReader read) => new(
        read.Board(), read.Int(), read.EnemyKind(), read.Int(), read.HitPoints(), read.Stars(), read.Int());

    public object[] Write() => [BoardID, GuideIndex, EnemyID, EnemyNumber, EnemyMaxHp, EnemyReward, BossNumber];

    public bool MaySend(EventSender sender) => sender.IsMaster;

    // Without its boss a minion is not thrown at all; any other enemy named as one throws none.
    EventDoubt? IRoomEvent.Doubt(EventSender sender) => Battle.GetBoardManager(BoardID).GetEnemy(BossNumber) switch
    {
        null => null,
        ThemeBoss boss => boss.TakeMinionOfOther(EnemyID, EnemyMaxHp, EnemyReward),
        _ => $"enemy {BossNumber} throws no minions",
    };

    public void Apply() => Battle.BossSkillSpawnRemote(
        BoardID, GuideIndex, EnemyID, EnemyNumber, EnemyMaxHp, EnemyReward, BossNumber);
}
