namespace Skyvault.Game;

/// <summary>Swallows one enemy for each dot of its card, whatever its hit points, but never a boss.</summary>
public sealed class InGameInstalledBlackHole : InGameInstalled
{
    /// <summary>The end of its duration, which it spends closing.</summary>
    private const float DecreaseTime = 0.5f;
    private const float ShrinkRate = 2;
    private const float SmallestScale = 0.29f;

    private float runningTime;
    private int blackholeEnemyCount;

    /// <summary>The pool of the effect that goes with it.</summary>
    public SkillEffectPoolObjectType SkillEffectType { get; private set; } = SkillEffectPoolObjectType.skillEffect_10302;

    /// <summary>It has spent its duration and is closing: it catches nothing more.</summary>
    public bool IsClosing => runningTime < 0;

    public void SetSkillEffect(SkillEffectPoolObjectType type) => SkillEffectType = type;

    public override void ObstacleInstall(
        int boardID, int ObstacleID, int cardID, InGameCardData data, Vector2 pos, DamageData? damage)
    {
        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_blackhole);
        base.ObstacleInstall(boardID, ObstacleID, cardID, data, pos, damage);
        Board.NoteHole(ObstacleID);
        runningTime = Formulas.GetSkillDuration(data) - DecreaseTime;
        blackholeEnemyCount = data.Step;
    }

    /// <summary>A hole that is closing already is left to it.</summary>
    public override void Finish()
    {
        if (!IsClosing)
            base.Finish();
    }

    protected override void OnUpdate()
    {
        runningTime -= Time.Delta;
        if (!IsClosing)
            FindEnemy();
        else if (Shrink(ShrinkRate, SmallestScale))
            base.Finish();
    }

    protected override void FindEnemy()
    {
        if (!IsDeciding || blackholeEnemyCount <= 0)
            return;

        var prey = EnemiesWithin(RANGE, Position).Find(static enemy => enemy.CanAttack && !enemy.IsBoss);
        if (prey == null)
            return;

        // Claimed before the event comes back, so that no other hole takes it too.
        prey.SetIsBlackholing(true);
        blackholeEnemyCount--;
        Raise(new ActionBlackholeEvent(
            BoardID, ID, prey.Data.number, blackholeEnemyCount <= 0, cardData.IsStarMissionCard));
    }
}
