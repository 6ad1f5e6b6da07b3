using Skyvault.Rooms;

namespace Skyvault.Game;

// The receiving side: who may send what, and the items and handler of every event.
public sealed partial class RoomNetworkHandler
{
    /// <summary>Whether the event's sender had the right to raise it.</summary>
    public static bool IsAuthorised(RoomEvent raised) => raised.FromMaster || (EventCode)raised.Code switch
    {
        EventCode.MOVE_GAMESCENE or EventCode.START_STAGE or EventCode.START_WAVE or EventCode.SYNC_TIME
            or EventCode.SPAWN_ENEMY or EventCode.BOSS_ACTION_START or EventCode.BOSS_SKILL_SPAWN
            or EventCode.ADD_PARTY_REWARD => false,

        // Anybody may give up, but only for themselves.
        EventCode.END_STAGE => raised.Items is [int loser, ..] && loser == raised.Sender.UserId,
        _ => true,
    };

    /// <summary>
    /// Applies an event. A malformed one is logged and dropped; so, silently, is a battle's event outside a battle.
    /// </summary>
    public void HandleEvent(int code, object?[]? datas)
    {
        var eventCode = (EventCode)code;
        var read = new EventReader(datas);
        try
        {
            if (eventCode is >= EventCode.CHECK_THEME and <= EventCode.MOVE_GAMESCENE_COMPLETE)
                HandleMatchEvent(GameManager.Instance, eventCode, read);
            else if (InGameManager.Instance is { } battle)
                HandleBattleEvent(battle, eventCode, read);
        }
        catch (BadEventException fault)
        {
            Debug.LogWarning($"Dropped {eventCode}: {fault.Message}.");
        }
    }

    private static void HandleMatchEvent(GameManager match, EventCode code, EventReader read)
    {
        switch (code)
        {
            case EventCode.CHECK_THEME:
                match.CheckTheme(read.MapTheme());
                break;
            case EventCode.MOVE_GAMESCENE:
                match.MoveToGameRemote(
                    read.Member<GameModeType>(), read.Member<PuzzleType>(), read.Member<PuzzleSkill>(), read.Theme());
                break;
            case EventCode.MOVE_GAMESCENE_COMPLETE:
                match.MoveToGameCompleteRemote();
                break;
        }
    }

    private static void HandleBattleEvent(InGameManager battle, EventCode code, EventReader read)
    {
        switch (code)
        {
            // The course of the battle.
            case EventCode.SET_OTHER_BOARD_INFO:
                battle.SetOtherBoardInfoRemote(
                    read.Int(), read.Text(), read.Int(),
                    read.CardKind(), read.CardKind(), read.CardKind(), read.CardKind(), read.CardKind(),
                    read.Int(), read.Int(), read.Int(), read.Int(), read.Int(),
                    read.Float(), read.Float(), read.Int());
                break;
            case EventCode.COMPLETE_SET_OTHER_BOARD_INFO:
                battle.CompleteSetOtherBoardInfoRemote();
                break;
            case EventCode.START_STAGE:
                battle.StartStageRemote();
                break;
            case EventCode.START_WAVE:
                battle.StartWaveRemote(read.Int());
                break;
            case EventCode.SYNC_TIME:
                battle.SyncTimeRemote(read.Float());
                break;
            case EventCode.APPLICATION_PAUSE:
                battle.PauseApplicationRemote(read.Int(), read.Bool());
                break;
            case EventCode.END_STAGE:
                battle.EndStageRemote(read.Int());
                break;
            case EventCode.PLAY_AGAIN:
                battle.PlayAgainRemote(read.Int());
                break;
            case EventCode.SET_IMOTICON:
                battle.SetImoticonRemote(read.Member<Emoticon>());
                break;

            // Cards and stars.
            case EventCode.DRAW_CARD:
                battle.DrawCardRemote(
                    read.Int(), read.Slot(), read.Int(), read.DealtKind(), read.Int(), read.Step(), read.Int(), read.Bool());
                break;
            case EventCode.COMBINE_CARD:
                battle.CombineCardsRemote(
                    read.Int(), read.Slot(), read.Int(), read.Int(), read.Int(), read.Int(), read.DealtKind(), read.Step());
                break;
            case EventCode.GROWTH_CARD:
                battle.GrowthCardRemote(
                    read.Int(), read.Slot(), read.Int(), read.Int(), read.Int(), read.DealtKind(), read.Step());
                break;
            case EventCode.SWITCH_CARD:
                battle.SwitchCardsRemote(read.Int(), read.Int(), read.Int(), read.Int(), read.Int(), read.Int(), read.Int());
                break;
            case EventCode.CHANGE_CARD:
                battle.ChangeCardRemote(
                    read.Int(), read.Int(), read.Int(), read.Int(), read.DealtKind(), read.StepOrNone(), read.Bool());
                break;
            case EventCode.UPGRADE_CARD:
                battle.UpgradeDeckCardRemote(read.Int(), read.DealtKind(), read.Int(), read.Int());
                break;
            case EventCode.ADD_STAR:
                battle.AddStarRemote(read.Int(), read.Int());
                break;
            case EventCode.ADD_STAR_PRODUCTION:
                battle.AddStarProductionRemote(read.Int(), read.Int(), read.Int());
                break;
            case EventCode.ADD_PARTY_REWARD when battle is InGameManagerParty party:
                party.AddPartyRewardRemote(read.Int(), read.Int(), read.Float());
                break;

            // Enemies.
            case EventCode.SPAWN_ENEMY:
                battle.SpawnEnemyRemote(read.Int(), read.EnemyKind(), read.Int(), read.Int(), read.Int());
                break;
            case EventCode.DAMAGE_ENEMY:
                battle.DamageEnemyRemote(read.Int(), read.Int(), read.Int(), read.Int(), read.Member<DamageType>(), read.Bool());
                break;
            case EventCode.REMOVE_ENEMY:
                battle.RemoveEnemyRemote(read.Int(), read.Int(), read.Bool(), read.Bool());
                break;
            case EventCode.REVERSE_ENEMY_LOCATION:
                battle.ReverseEnemyLocationRemote(read.Int(), read.Int());
                break;
            case EventCode.BOSS_ACTION_START:
                battle.BossActionStartRemote(read.Int(), read.Float(), read.Int());
                break;
            case EventCode.BOSS_SKILL_SPAWN:
                battle.BossSkillSpawnRemote(
                    read.Int(), read.Int(), read.EnemyKind(), read.Int(), read.Int(), read.Int(), read.Int());
                break;

            // Attacks and abilities.
            case EventCode.ATTACK_ENEMY:
                battle.AttackEnemyRemote(read.Int(), read.Int(), read.Int(), read.Float(), read.Bool());
                break;
            case EventCode.ATTACK_ENEMY_PERCENT:
                battle.AttackEnemyRemote(read.Int(), read.Int(), read.Int(), read.Bool(), read.Float(), read.Bool());
                break;
            case EventCode.ATTACK_ENEMY_INSTALLED:
                battle.AttackEnemyInstalledRemote(read.Int(), read.Int(), read.Float(), read.Bool(), read.Float(), read.Float());
                break;
            case EventCode.INSTALL_OBJECT:
                battle.InstallObjectRemote(
                    read.Int(), read.Int(), read.DealtKind(), read.Int(), read.Float(), read.Float(), read.Float(), read.Bool());
                break;
            case EventCode.DELETE_INSTALL_OBJECT:
                battle.DeleteInstallObjectRemote(read.Int(), read.Int());
                break;
            case EventCode.ACTION_BLACKHOLE:
                battle.ActionBlackholeRemote(read.Int(), read.Int(), read.Int(), read.Bool());
                break;
            case EventCode.STOP_ATTACHED:
                battle.StopAttachedRemote(read.Int(), read.Int(), read.Int(), read.Int());
                break;
            case EventCode.COMBINE_ATTACK:
                battle.CombineAttackRemote(read.Int(), read.Int(), read.Slot(), read.Member<SpecialProjectileID>());
                break;
            case EventCode.HIT_COMBINE_ATTACK:
                battle.HitCombineAttackRemote(read.Int(), read.Int(), read.Member<SpecialProjectileID>());
                break;
            case EventCode.COMBINE_SKILL:
                battle.CombineSkillRemote(read.Int(), read.Int());
                break;
        }
    }
}
