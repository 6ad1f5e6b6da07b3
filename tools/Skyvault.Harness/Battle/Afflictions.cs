/*
 * Puts installed cards, attached statuses and teleports on the field by calling the game's pools
 * and enemy methods directly, so that no card has to fire or hit. Install and Afflict both take
 * their numbers from NumbersOf, which fixes the card at level 1 and leaves only the step to the
 * caller.
 */
using System.Numerics;
using ObjectPool;

namespace Skyvault.Harness;

/// <summary>Does to the enemies what a card of the deck would, without the card, its aim or its luck.</summary>
public static class Afflictions
{
    /// <summary>
    /// Passed wherever the game asks which card an effect came from.
    /// </summary>
    private const int NoCard = 0;

    extension(BoardManager board)
    {
        public InGameInstalled Install(CardID kind, Vector2 point, int step = 1)
        {
            var data = NumbersOf(kind, step);
            // The non-critical damage keeps the result the same from run to run.
            var damage = BattleDataManager.Instance.GetNormalDamageDataNotCritical(board.ID, data);
            return FieldObjects.Place(
                (InstalledPoolObjectType)kind, board.ID, board.GetObstacleIndex(), NoCard, data, point, damage);
        }

        public InGameAttached Afflict(Enemy enemy, CardID kind, int step = 1)
        {
            // The link is made from both sides: SetEnemy tells the status its enemy, and the
            // setter chosen below tells the enemy its status.
            var status = ((AttachedPoolObjectType)kind).TakeAt(enemy.Position).Require<InGameAttached>();
            status.SetEnemy(board.ID, NoCard, NumbersOf(kind, step), enemy);
            Action<InGameAttached> store = kind switch
            {
                CardID.Posion => enemy.SetPoisonAttached,
                CardID.BrokenShield => enemy.SetBrokenSheildAttached,
                CardID.Lock => enemy.SetLockAttached,
                CardID.Infection => enemy.SetInfectionAttached,
                CardID.Vampire => enemy.SetVampireAttached,
                CardID.Nets => enemy.SetNetsAttached,
                CardID.Tarantula => enemy.SetTarantulaAttached,
                CardID.Germ => enemy.SetGermAttached,
                _ => throw new ArgumentException($"{kind} leaves no status.", nameof(kind)),
            };
            store(status);
            return status;
        }
    }

    /// <summary>The numbers of a card at its first level, in and out of battle.</summary>
    public static InGameCardData NumbersOf(CardID kind, int step = 1)
    {
        var card = DataManager.Instance.GetCard((int)kind)!;
        // The level is set before InGameCardData is built from the card; the level within the
        // battle is set apart from it, afterwards.
        card.Lv = 1;
        var data = new InGameCardData(card, step);
        data.SetInGameLv(1);
        return data;
    }

    public static void Teleport(this Enemy enemy, BoardManager destination)
    {
        var effect = SkillEffectPoolObjectType.skillEffect_10202.TakeAt(enemy.Position).Require<InGameCardSkillEffectTeleport>();
        effect.Init(enemy);
        // The enemy's present board is named as the sender.
        enemy.TeleportReady(
            InGameManager.Instance.EnemySpawnCount, destination.WayPoints, effect, isStarMissionCard: false,
            teleporterBoardID: enemy.BoardID);
    }
}
