namespace Skyvault.Game;

/// <summary>A card's shot. Both devices fire the same ones; of a volley only the last does anything on arrival.</summary>
public class InGameProjectile : PoolObject
{
    private const float Speed = 20;
    private const float PenetrateRange = 0.4f;

    protected int boardID;
    protected int cardID;
    protected InGameCardData data = null!;
    protected AttackType type;
    protected Vector2 startPos;
    protected Vector2 destnation;
    protected bool canMove;
    protected bool isPercentAttack;
    protected bool isDoDamage;
    protected DamageData damageData;

    private TrackedEnemy target;
    private bool isAimed;
    private Action? onComplete;

    public ExplosionPoolObjectType ExplosionType { get; set; }
    public AttachedPoolObjectType AttachedType { get; init; }
    public InstalledPoolObjectType InstalledType { get; init; }
    public SkillEffectPoolObjectType SkillEffectType { get; init; }
    public SkillEffectPartyPoolObjectType SkillEffectPartyType { get; init; }
    public SoundFX FireSound { get; init; } = SoundFX.em_sfx_card_attack;
    public ShotLook Look { get; set; } = null!;

    /// <summary>The numbers of the enemies that a piercing shot has hit; a pooled enemy comes back under another.</summary>
    protected List<int> PenetrateEnemyList { get; } = [];

    /// <summary>The enemy aimed at, for as long as it lives.</summary>
    protected Enemy? Target => target.Living;

    protected bool IsDeciding => InGameManager.Instance.GetBoardManager(boardID).BoardType != BoardType.OTHER;

    protected float SkillDamage => BattleDataManager.Instance.GetSkillDamageData(boardID, data).damage;

    /// <summary>Whether the shot hovers over a target that cannot be attacked just now, instead of being wasted on it.</summary>
    protected virtual bool WaitsForTarget => false;

    public virtual void Fire(
        int boardID,
        int cardID,
        InGameCardData data,
        AttackType type,
        Vector2 destination,
        bool isDoDamage,
        DamageData damageData,
        Enemy? target,
        bool isPercentAttack,
        Action? onComplete)
    {
        this.boardID = boardID;
        this.cardID = cardID;
        this.data = data;
        this.type = type;
        this.isDoDamage = isDoDamage;
        this.damageData = damageData;
        this.target = target == null ? default : new TrackedEnemy(target);
        isAimed = target != null;
        this.isPercentAttack = isPercentAttack;
        this.onComplete = onComplete;
        startPos = Position;
        destnation = destination;
        canMove = true;
        PenetrateEnemyList.Clear();
        Look.Launch(startPos, destination, isPercentAttack);
        SoundManager.Instance.PlaySFX(FireSound);
        OnFire();
    }

    /// <summary>The shot has been given its course and leaves now.</summary>
    protected virtual void OnFire()
    {
    }

    public virtual void Finish()
    {
        canMove = false;
        isDoDamage = false;
        var completed = onComplete;
        onComplete = null;
        completed?.Invoke();
        ReturnObject();
    }

    protected override void OnUpdate()
    {
        if (!canMove)
            return;
        if (type is AttackType.Install or AttackType.Penetrate || Home())
            Move();
        else
            Finish();
    }

    /// <summary>Aims at the target again; false when it is lost.</summary>
    protected virtual bool Home()
    {
        if (!isAimed)
        {
            Debug.LogColor("target is null", "yellow");
            return false;
        }
        if (Target is not { IsSpawning: false } enemy)
            return false;
        destnation = enemy.Position;
        return true;
    }

    /// <summary>The shot has reached its target, which may have no hit points taken just now.</summary>
    protected virtual void Arrive()
    {
        if (Target is not { } enemy || WaitsForTarget && !enemy.CanAttack)
            return;
        if (type == AttackType.Attack && enemy.CanAttack)
            Explode();
        HitEnemy(enemy);
    }

    /// <summary>What the kind does to its target, after which the shot ends.</summary>
    protected virtual void HitEnemy(Enemy enemy)
    {
        HitEnemyNotFinish(enemy);
        Finish();
    }

    /// <summary>The plain hit, with the shot left flying. Offline, a kill has removed the enemy by the time it returns.</summary>
    protected virtual void HitEnemyNotFinish(Enemy enemy) => Hit(enemy, damageData.Times(data.Step), damageData.Type);

    protected virtual void InstallObstacle()
    {
        Install(destnation);
        Finish();
    }

    protected void Hit(Enemy enemy, int damage, DamageType damageType)
    {
        if (isDoDamage)
            enemy.Hit(boardID, damage, data.IsStarMissionCard, damageType, false);
    }

    /// <summary>A hit that a bonus may have raised, and whose number then shows it.</summary>
    protected void HitWithBonus(Enemy enemy, float damage, bool hasBonus) =>
        Hit(enemy, DamageData.Round(damage), hasBonus && !damageData.isCritical ? DamageType.SPECIAL : damageData.Type);

    protected void HitBossTwice(Enemy enemy) =>
        HitWithBonus(enemy, damageData.damage * (enemy.IsBoss ? 2 : 1) * data.Step, enemy.IsBoss);

    /// <summary>Hits the enemies round the destination, but for one; returns how many there were.</summary>
    protected int Splash(float range, int damage, Enemy? spared = null)
    {
        if (!isDoDamage)
            return 0;
        var count = 0;
        foreach (var enemy in InGameManager.Instance.GetEnemiesByRange(boardID, destnation, range, false))
        {
            if (enemy == spared)
                continue;
            Hit(enemy, damage, DamageType.FIRE_SPLASH);
            count++;
        }
        return count;
    }

    /// <summary>Leaves the kind's field object. The mirror's is made by the event, not by its own shot.</summary>
    protected void Install(Vector2 point)
    {
        if (IsDeciding)
            FieldObjects.Install(InstalledType, boardID, cardID, data, point, damageData);
    }

    protected void Explode() =>
        ExplosionType.TakeAt(Position).Require<InGameCardProjectileExplosion>().Show(startPos, isDoDamage);

    protected InGameCardSkillEffect PlaySkillEffect() => SkillEffectType.TakeAt(Position).Require<InGameCardSkillEffect>();

    private void Move()
    {
        Position = Vector2.MoveTowards(Position, destnation, Speed * Time.Delta);
        Look.Aim(destnation);
        if (type == AttackType.Penetrate)
            PenetrateHitEnemy();
        if (Position != destnation)
            return;

        switch (type)
        {
            case AttackType.Attack or AttackType.Direct:
                Arrive();
                break;
            case AttackType.Install:
                InstallObstacle();
                break;
            case AttackType.Penetrate:
                // It has hit all it met on its way, and simply runs out.
                Finish();
                break;
        }
    }

    private void PenetrateHitEnemy()
    {
        if (!isDoDamage || !IsDeciding)
            return;
        foreach (var enemy in InGameManager.Instance.GetEnemiesByRange(boardID, Position, PenetrateRange, true))
        {
            if (!enemy.CanAttack || PenetrateEnemyList.Contains(enemy.Data.number))
                continue;
            PenetrateEnemyList.Add(enemy.Data.number);
            HitEnemyNotFinish(enemy);
        }
    }
}
