namespace Skyvault.Game;

// The events in the life of an enemy, and the reward for its end.
public abstract partial class InGameManager
{
    private const float StarMissionRate = 1.5f;

    public void SpawnEnemyRemote(int boardId, int enemyId, int enemyNumber, int maxHp, int reward)
    {
        if (!IsGameOver)
            GetBoardManager(boardId).SpawnEnemy(enemyId, enemyNumber, maxHp, reward);
    }

    /// <summary>Counts an enemy that has come onto a board.</summary>
    public void CountSpawn(Enemy enemy)
    {
        EnemySpawnCount = Math.Max(EnemySpawnCount, enemy.Data.number + 1);
        NoteReward(enemy.Data.reward);
    }

    /// <summary>
    /// The most stars that a kill of this battle pays, counted from the waves' schedules as well as the spawns, so that it
    /// holds an enemy that only the other player's screen has met.
    /// </summary>
    public int MostEnemyReward { get; private set; }

    public void NoteReward(int reward) => MostEnemyReward = Math.Max(MostEnemyReward, reward);

    public void BossActionStartRemote(int boardID, float delay, int bossNumber) =>
        GetBoardManager(boardID).BossActionStart(delay, bossNumber);

    public void BossSkillSpawnRemote(
        int boardID, int Guideindex, int enemyID, int enemyNumber, int enemyMaxHp, int enemyReward, int bossNumber)
    {
        var board = GetBoardManager(boardID);
        board.SpawnEnemyBossSkill(enemyID, enemyNumber, enemyMaxHp, enemyReward, Guideindex, board.GetEnemy(bossNumber));
    }

    public void ReverseEnemyLocationRemote(int boardId, int enemyNumber) =>
        GetBoardManager(boardId).ReverseEnemyLocation(enemyNumber);

    public void DamageEnemyRemote(int boardID, int enemyID, int damage, int curHp, DamageType damageType, bool isInstalled)
    {
        var enemy = isInstalled ? FindEnemy(boardID, enemyID) : GetBoardManager(boardID).GetEnemy(enemyID);
        enemy?.DamageEnemy(damage, curHp, damageType);
    }

    /// <summary>Pays for a kill on the named board.</summary>
    /// <remarks>
    /// Each client lands a teleported enemy by its own timer, so whatever <paramref name="isInstalled"/> says, it may be on
    /// the other board here.
    /// </remarks>
    /// <param name="isGermAttached">Whether germs had infected the enemy where the kill was decided.</param>
    public void RemoveEnemyRemote(int boardID, int enemyID, bool isInstalled, bool isStarMissionCard, bool isGermAttached)
    {
        if (FindEnemy(boardID, enemyID) is not { } enemy)
            return;

        var reward = enemy.Data.reward;
        PayKill(
            GetBoardManager(boardID), enemy, isStarMissionCard ? Round(reward * StarMissionRate) : reward, isGermAttached);
        if (enemy.IsOwnArea(OwnBoardManager.ID))
            OwnBoardManager.AddSunStarPoint(reward);

        var holder = GetBoardManager(enemy.BoardID);
        holder.RemoveEnemyInList(enemy);
        enemy.Finish();
        Display.UpdateEnemyCount(holder.ID);
    }

    /// <summary>Lists a teleported enemy on the board across from its own.</summary>
    public void ChangeBoardEnemyList(Enemy enemy)
    {
        GetOtherBoardManager(enemy.BoardID).AddEnemyList(enemy);
        GetBoardManager(enemy.BoardID).RemoveEnemyInList(enemy);
    }

    /// <summary>The enemy of that number on the named board, or else on the one across.</summary>
    public Enemy? FindEnemy(int boardID, int enemyNumber) =>
        GetBoardManager(boardID).GetEnemy(enemyNumber) ?? GetOtherBoardManager(boardID).GetEnemy(enemyNumber);

    protected virtual void PayKill(BoardManager killer, Enemy enemy, int stars, bool isGermAttached) =>
        PayStars(killer, enemy, stars);

    /// <summary>The player sees only their own stars fly.</summary>
    protected void PayStars(BoardManager recipient, Enemy enemy, int stars)
    {
        recipient.AddStar(stars);
        if (recipient == OwnBoardManager)
            ShowStars(PoolObjectType.ingame_sp, enemy.Position, stars);
    }
}
