namespace Skyvault.Game;

// The events of attacks, field objects and merge abilities. One that names something no longer there does nothing.
public abstract partial class InGameManager
{
    private const float GermReach = 2;

    private static readonly Vector2 ElixirLift = new(0, 0.4f);

    private static ObjectPoolManager Pools => ObjectPoolManager.Instance;

    public void AttackEnemyRemote(int boardID, int cardID, int enemyNumber, float damage, bool isCritical) =>
        GetCard(boardID, cardID)?.AttackEnemyRemote(FindEnemy(boardID, enemyNumber), new DamageData(damage, isCritical));

    public void AttackEnemyRemote(
        int boardID, int cardID, int enemyNumber, bool isPercentAttack, float damage, bool isCritical, int targetHp) =>
        GetCard(boardID, cardID)?.AttackEnemyRemote(
            FindEnemy(boardID, enemyNumber), isPercentAttack, new(damage, isCritical), targetHp);

    public void AttackEnemyInstalledRemote(int boardID, int cardID, float damage, bool isCritical, float posX, float posY) =>
        GetCard(boardID, cardID)?.AttackEnemyInstalledRemote(posX, posY, new DamageData(damage, isCritical));

    /// <summary>A slot name that this side does not know reaches the card as no slot; the card decides.</summary>
    public void CombineAttackRemote(int boardID, int cardID, string slotName, SpecialProjectileID type) =>
        GetCard(boardID, cardID)?.CombineAttackRemote(boardID, GetOtherBoardManager(boardID).GameBoard.GetSlot(slotName), type);

    public void HitCombineAttackRemote(int boardID, int cardID, SpecialProjectileID type) =>
        GetCard(boardID, cardID)?.AttackedSpecialProjectile(type, boardID);

    /// <summary>Builds this side's copy of a field object that the other player has placed.</summary>
    /// <remarks>
    /// Its card may be gone by now: merged while its grenade was in flight, or long before the enemy whose spores make the
    /// cloud died. The object is then built from the card's kind, step and level as the event gives them.
    /// </remarks>
    public void InstallObjectRemote(
        int boardID,
        int obstacleID,
        int cardType,
        int inGameCardID,
        float posX,
        float posY,
        float damage,
        bool isCritical,
        int cardStep,
        int cardLv)
    {
        var kind = (CardID)cardType;
        if (!IsInstalledByEvent(kind))
            return;

        var board = GetBoardManager(boardID);
        var data = board.GetCard(inGameCardID) is { } card && card.Kind == kind
            ? card.Data
            : board.MakeCardData(cardType, cardLv, cardStep);
        var position = CalculateOtherPosition(new Vector2(posX, posY));
        FieldObjects.Place(
            (InstalledPoolObjectType)kind, boardID, obstacleID, inGameCardID, data, position, new(damage, isCritical));
    }

    public void DeleteInstallObjectRemote(int boardID, int obstacleID) =>
        GetBoardManager(boardID).GetInstalledObj(obstacleID)?.EndAtOwnersWord();

    /// <summary>
    /// The owner of the hole has made a catch, and it stands on both screens. The hole itself need not be here any more:
    /// its copy closes by this screen's clock, and its owner's may close while the catch is on its way back. A hole that
    /// never opened here catches nothing, and in a duel a hole reaches no road but its own.
    /// </summary>
    public void ActionBlackholeRemote(int boardID, int obstacleID, int enemyID, bool isFinish, bool isStarMissionCard)
    {
        var board = GetBoardManager(boardID);
        var enemy = Match.IsPartyMode ? FindEnemy(boardID, enemyID) : board.GetEnemy(enemyID);
        if (enemy == null || !board.HasOpenedHole(obstacleID))
            return;

        var center = board.GetInstalledObj(obstacleID) is InGameInstalledBlackHole hole ? hole.Position : enemy.Position;
        enemy.BlackHoleReady(boardID, obstacleID, center, enemyID, isStarMissionCard, isFinish);
    }

    public void StopAttachedRemote(int installedBoardID, int installedID, int enemyboardID, int enemyNumber)
    {
        switch (GetBoardManager(installedBoardID).GetInstalledObj(installedID))
        {
            case InGameInstalledNets nets:
                nets.SetNets(enemyboardID, enemyNumber);
                break;
            case InGameInstalledTarantula web:
                web.SetTarantula(enemyboardID, enemyNumber);
                break;
        }
    }

    /// <summary>The merge abilities that fall on the enemies of the board across.</summary>
    public void CombineSkillRemote(int boardID, int cardID)
    {
        var across = GetOtherBoardManager(boardID).ID;
        switch (GetCard(boardID, cardID))
        {
            case { Kind: CardID.Elixir } elixir:
                PourElixir(boardID, elixir.Data, across);
                break;
            case { Kind: CardID.Germ } germ:
                SpreadGerm(germ.Data, across);
                break;
        }
    }

    private static bool IsInstalledByEvent(CardID kind) =>
        kind is CardID.SeaUrchin or CardID.Grandle or CardID.Infection or CardID.Nets
            or CardID.BlackHole or CardID.Nuclear or CardID.Tarantula or CardID.Tornado;

    /// <summary>Whether the card, if the board still has it, is of a kind that has shots to fire.</summary>
    public bool MayShoot(int boardID, int cardID) =>
        GetCard(boardID, cardID) is not { ProjectileType: ProjectilePoolObjectType.NONE };

    /// <summary>Whether the card, if the board still has it, is of a kind whose merge fires this shot.</summary>
    public bool MayFireMergeShot(int boardID, int cardID, SpecialProjectileID type) => GetCard(boardID, cardID) switch
    {
        null => true,
        CardShooter shooter => shooter.Shot == type,
        _ => false,
    };

    /// <summary>Whether the card, if the board still has it, is of a kind that throws objects onto the path.</summary>
    public bool MayThrowObjects(int boardID, int cardID) => GetCard(boardID, cardID) is null or InstallingCard;

    private InGameCard? GetCard(int boardID, int cardID) => GetBoardManager(boardID).GetCard(cardID);

    /// <summary>Heals an opponent's enemies, and hurts a partner's.</summary>
    private void PourElixir(int boardID, InGameCardData elixir, int targetBoardID)
    {
        var strength = Round(BattleDataManager.Instance.GetSkillDamageData(boardID, elixir).damage);
        foreach (var enemy in GetEnemyByRocation(targetBoardID))
        {
            if (Match.IsPartyMode)
            {
                SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_elixir_coop);
                Pools.GetObjectFromPool(SkillEffectPartyPoolObjectType.skillEffectParty_10318, enemy.Position + ElixirLift);
                enemy.Hit(boardID, strength, elixir.IsStarMissionCard, DamageType.CRITICAL, isInstalled: false);
            }
            else
            {
                SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_elixir_pvp);
                Pools.GetObjectFromPool(SkillEffectPoolObjectType.skillEffect_10318, enemy.Position + ElixirLift);
                enemy.Hit(boardID, -strength, elixir.IsStarMissionCard, DamageType.PLUS, isInstalled: false);
            }
        }
    }

    /// <summary>Infects the oldest clean enemy and those around it. Bosses are immune.</summary>
    private void SpreadGerm(InGameCardData germ, int targetBoardID)
    {
        Enemy? oldest = null;
        foreach (var enemy in GetEnemyByUnGerm(targetBoardID))
        {
            if (oldest == null || enemy.LivingTime > oldest.LivingTime)
                oldest = enemy;
        }
        if (oldest == null)
            return;

        Debug.Log(oldest.Data.number);
        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_germ);
        Pools.GetObjectFromPool(SkillEffectPoolObjectType.skillEffect_10110, oldest.Position);
        foreach (var enemy in GetEnemiesByRange(targetBoardID, oldest.Position, GermReach, isInstalled: true))
        {
            if (enemy.Data.MetaData.type == EnemyType.BOSS || enemy.GermAttached != null)
                continue;

            var status = AttachedPoolObjectType.attached_10110.TakeAt(enemy.Position).Require<InGameAttached>();
            status.SetEnemy(enemy.BoardID, enemy.Data.id, germ, enemy);
            enemy.SetGermAttached(status);
        }
    }
}
