using static Skyvault.Game.EventTargets;

namespace Skyvault.Game;

// Attacks, field objects and merge skills: each is raised by whoever plays the board of the card or object named.

/// <summary>A card's shot, which the other screen replays from its copy of the card.</summary>
public readonly record struct AttackEnemyEvent(int BoardID, int CardID, int EnemyNumber, float Damage, bool IsCritical)
    : IRoomEvent<AttackEnemyEvent>
{
    public static EventCode EventCode => EventCode.ATTACK_ENEMY;
    public static SendOption Receivers => SendOption.OTHER;

    public static AttackEnemyEvent Read(ref EventReader read) =>
        new(read.Board(), read.Int(), read.Int(), read.Float(), read.Bool());

    public object[] Write() => [BoardID, CardID, EnemyNumber, Damage, IsCritical];

    public bool MaySend(EventSender sender) =>
        sender.PlaysFor(BoardID) && sender.Reaches(BoardID, EnemyNumber) && Battle.MayShoot(BoardID, CardID);

    public void Apply() => Battle.AttackEnemyRemote(BoardID, CardID, EnemyNumber, Damage, IsCritical);
}

public readonly record struct AttackEnemyPercentEvent(
    int BoardID, int CardID, int EnemyNumber, bool IsPercentAttack, float Damage, bool IsCritical, int TargetHp)
    : IRoomEvent<AttackEnemyPercentEvent>
{
    public static EventCode EventCode => EventCode.ATTACK_ENEMY_PERCENT;
    public static SendOption Receivers => SendOption.OTHER;

    // The target's hit points on the attacker's screen: a mirror's Teleport lands the enemy with them. 0 or less: unknown.
    public static AttackEnemyPercentEvent Read(ref EventReader read) =>
        new(read.Board(), read.Int(), read.Int(), read.Bool(), read.Float(), read.Bool(), read.Int());

    public object[] Write() => [BoardID, CardID, EnemyNumber, IsPercentAttack, Damage, IsCritical, TargetHp];

    public bool MaySend(EventSender sender) =>
        sender.PlaysFor(BoardID) && sender.Reaches(BoardID, EnemyNumber) && Battle.MayShoot(BoardID, CardID);

    public void Apply() =>
        Battle.AttackEnemyRemote(BoardID, CardID, EnemyNumber, IsPercentAttack, Damage, IsCritical, TargetHp);
}

/// <summary>A card's shot at a point of the field, as the other screen sees it.</summary>
public readonly record struct AttackEnemyInstalledEvent(
    int BoardID, int CardID, float Damage, bool IsCritical, float PosX, float PosY) : IRoomEvent<AttackEnemyInstalledEvent>
{
    public static EventCode EventCode => EventCode.ATTACK_ENEMY_INSTALLED;
    public static SendOption Receivers => SendOption.OTHER;

    public static AttackEnemyInstalledEvent Read(ref EventReader read) =>
        new(read.Board(), read.Int(), read.Float(), read.Bool(), read.Coordinate(), read.Coordinate());

    public object[] Write() => [BoardID, CardID, Damage, IsCritical, PosX, PosY];

    // Only the kinds that throw objects onto the path raise it: any other has no shot to throw, or one that installs nothing.
    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID) && Battle.MayThrowObjects(BoardID, CardID);

    public void Apply() => Battle.AttackEnemyInstalledRemote(BoardID, CardID, Damage, IsCritical, PosX, PosY);
}

/// <summary>An object a card has put on the field at the sender's position, for the other screen to build.</summary>
public readonly record struct InstallObjectEvent(
    int BoardID,
    int ObstacleID,
    int CardType,
    int InGameCardID,
    float PosX,
    float PosY,
    float Damage,
    bool IsCritical,
    int Step,
    int Lv) : IRoomEvent<InstallObjectEvent>
{
    public static EventCode EventCode => EventCode.INSTALL_OBJECT;
    public static SendOption Receivers => SendOption.OTHER;

    // The card's step and level build the object all the same when the card has left the board before the event came.
    public static InstallObjectEvent Read(ref EventReader read) => new(
        read.Board(), read.Int(), read.DealtKind(), read.Int(), read.Coordinate(), read.Coordinate(), read.Float(), read.Bool(),
        read.Step(), Math.Max(1, read.Level()));

    public object[] Write() => [BoardID, ObstacleID, CardType, InGameCardID, PosX, PosY, Damage, IsCritical, Step, Lv];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID);

    /// <summary>
    /// The most objects that this game keeps on a board for another player: honest boards hold a few hundred at their
    /// fullest, and a flood of them would cost every frame more.
    /// </summary>
    public const int MostKept = 1000;

    EventDoubt? IRoomEvent.Doubt(EventSender sender) => Battle.GetBoardManager(BoardID) switch
    {
        var board when board.GetInstalledObj(ObstacleID) != null => new($"board {BoardID} holds an object {ObstacleID} already"),
        { InstalledObjects.Count: >= MostKept } => new($"board {BoardID} holds {MostKept} objects, the most kept", IsFlood: true),
        _ => null,
    };

    public void Apply() =>
        Battle.InstallObjectRemote(BoardID, ObstacleID, CardType, InGameCardID, PosX, PosY, Damage, IsCritical, Step, Lv);
}

public readonly record struct DeleteInstallObjectEvent(int BoardID, int ObstacleID) : IRoomEvent<DeleteInstallObjectEvent>
{
    public static EventCode EventCode => EventCode.DELETE_INSTALL_OBJECT;

    public static DeleteInstallObjectEvent Read(ref EventReader read) => new(read.Board(), read.Int());

    public object[] Write() => [BoardID, ObstacleID];

    // A hole is used up by the enemy it swallows, which may be the partner's to decide on.
    public bool MaySend(EventSender sender) => sender.DecidesOn(BoardID);

    // An object that ends by its own rule ends on its owner's screen first, and the word goes to the other alone.
    bool IRoomEvent.MayPassBySender(EventSender sender) => sender.PlaysFor(BoardID);

    public void Apply() => Battle.DeleteInstallObjectRemote(BoardID, ObstacleID);
}

/// <summary>
/// A black hole of the board has caught an enemy; <paramref name="IsFinish"/>: the catch uses it up. Whether its card stands on
/// a stars mission travels with it, for the kill's report where the hole itself has gone.
/// </summary>
public readonly record struct ActionBlackholeEvent(
    int BoardID, int ObstacleID, int EnemyID, bool IsFinish, bool IsStarMissionCard) : IRoomEvent<ActionBlackholeEvent>
{
    public static EventCode EventCode => EventCode.ACTION_BLACKHOLE;

    public static ActionBlackholeEvent Read(ref EventReader read) =>
        new(read.Board(), read.Int(), read.Int(), read.Bool(), read.Bool());

    public object[] Write() => [BoardID, ObstacleID, EnemyID, IsFinish, IsStarMissionCard];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID) && sender.Reaches(BoardID, EnemyID);

    public void Apply() => Battle.ActionBlackholeRemote(BoardID, ObstacleID, EnemyID, IsFinish, IsStarMissionCard);
}

/// <summary>A net or web of one board holds an enemy, which in a party may walk by the other board.</summary>
public readonly record struct StopAttachedEvent(int InstalledBoardID, int InstalledID, int EnemyBoardID, int EnemyNumber)
    : IRoomEvent<StopAttachedEvent>
{
    public static EventCode EventCode => EventCode.STOP_ATTACHED;

    public static StopAttachedEvent Read(ref EventReader read) => new(read.Board(), read.Int(), read.Board(), read.Int());

    public object[] Write() => [InstalledBoardID, InstalledID, EnemyBoardID, EnemyNumber];

    public bool MaySend(EventSender sender) => sender.PlaysFor(InstalledBoardID) && sender.DecidesOn(EnemyBoardID);

    public void Apply() => Battle.StopAttachedRemote(InstalledBoardID, InstalledID, EnemyBoardID, EnemyNumber);
}

/// <summary>A merge skill's shot at the slot named, on the board across from the card.</summary>
public readonly record struct CombineAttackEvent(int BoardID, int CardID, string SlotName, SpecialProjectileID Type)
    : IRoomEvent<CombineAttackEvent>
{
    public static EventCode EventCode => EventCode.COMBINE_ATTACK;
    public static SendOption Receivers => SendOption.OTHER;

    // A slot that is not on the board reaches the card as none, and the card shoots at nothing.
    public static CombineAttackEvent Read(ref EventReader read) =>
        new(read.Board(), read.Int(), read.AnySlot(), read.Shot());

    public object[] Write() => [BoardID, CardID, SlotName, Type];

    // Only a card whose merge fires this shot; the merge itself must follow, as the shots held for it see to.
    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID) && Battle.MayFireMergeShot(BoardID, CardID, Type);

    public void Apply() => Battle.CombineAttackRemote(BoardID, CardID, SlotName, Type);
}

/// <summary>A special shot has hit the card named, on the board of whoever raises this.</summary>
public readonly record struct HitCombineAttackEvent(int BoardID, int CardID, SpecialProjectileID Type)
    : IRoomEvent<HitCombineAttackEvent>
{
    public static EventCode EventCode => EventCode.HIT_COMBINE_ATTACK;

    public static HitCombineAttackEvent Read(ref EventReader read) =>
        new(read.Board(), read.Int(), read.Shot());

    public object[] Write() => [BoardID, CardID, Type];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID);

    public void Apply() => Battle.HitCombineAttackRemote(BoardID, CardID, Type);
}

/// <summary>A merge skill that acts on the enemies across from the card.</summary>
public readonly record struct CombineSkillEvent(int BoardID, int CardID) : IRoomEvent<CombineSkillEvent>
{
    public static EventCode EventCode => EventCode.COMBINE_SKILL;

    public static CombineSkillEvent Read(ref EventReader read) => new(read.Board(), read.Int());

    public object[] Write() => [BoardID, CardID];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID);

    public void Apply() => Battle.CombineSkillRemote(BoardID, CardID);
}
