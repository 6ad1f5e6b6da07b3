using Skyvault.Rooms;

namespace Skyvault.Game;

// The receiving side: every code's record, which reads the items, says who may send them and calls the handler.
public sealed partial class RoomNetworkHandler
{
    /// <summary>Reads, checks against its sender and applies an event that the room has delivered.</summary>
    public void HandleEvent(RoomEvent raised) =>
        Handle((EventCode)raised.Code, raised.Items, EventSender.Of(raised, RoomNetworkManager.Instance.Room));

    /// <summary>
    /// Applies an event as this game's own. A malformed one is logged and dropped; so, silently, is a battle's event
    /// outside a battle.
    /// </summary>
    public void HandleEvent(int code, object?[]? datas) => Handle((EventCode)code, datas, EventSender.Local);

    /// <summary>How the log marks an event that its sender had the right to raise but this game's battle gainsays.</summary>
    public const string DoubtedPrefix = "this game's own battle says otherwise: ";

    /// <summary>The codes whose handlers are on the battle controller, and so wait for a battle.</summary>
    public static bool IsBattleEvent(EventCode code) =>
        code is > EventCode.MOVE_GAMESCENE_COMPLETE and <= EventCode.PLAY_AGAIN;

    private static void Handle(EventCode code, object?[]? items, EventSender sender)
    {
        if (IsBattleEvent(code) && InGameManager.Instance == null)
            return;
        // A player taken for gone may still ask for a rematch: its battle is over on both screens. In co-op the battle goes
        // on with the computer, and whatever the partner sends on is counted like any other drop, not logged line by line.
        if (!sender.IsLocal && code != EventCode.PLAY_AGAIN && InGameManager.Instance is { IsOtherPlayerGone: true })
        {
            Drop(code, sender, "its sender has been taken for gone");
            return;
        }

        switch (TryRead(code, items, out var read, out var fault))
        {
            case null:
                return;
            case false:
                Drop(code, sender, fault!);
                break;
            default:
                read = Checked(read!, sender);
                break;
        }

        // Another player's merge shot waits for the merge that comes next; a dropped event is no merge either.
        if (!sender.IsLocal && InGameManager.Instance is { } battle && !battle.MergeShots.Take(sender, read))
            return;
        read?.Apply();
    }

    /// <returns>The event, or null when it is dropped.</returns>
    private static IRoomEvent? Checked(IRoomEvent read, EventSender sender)
    {
        if (!read.MaySend(sender))
        {
            Drop(read.Code, sender, $"{read} is not theirs to send");
            return null;
        }
        if (!sender.IsToAll && !read.MayPassBySender(sender))
        {
            Drop(read.Code, sender, $"{read} was kept from its sender's own game");
            return null;
        }
        if (!sender.IsLocal && read.Doubt(sender) is { } doubt)
        {
            // A battle that is over keeps up with nothing: its waves stop at its end, while the partner's battle goes on
            // with the computer on this side's board. What it would gainsay then can spoil nothing, and is left aside.
            if (InGameManager.Instance is not { IsGameOver: true })
                Drop(read.Code, sender, $"{DoubtedPrefix}{doubt.Reason}", doubt.IsFlood);
            return null;
        }
        InGameManager.Instance?.Drops.Pass(read.Code, sender);
        return read;
    }

    private static void Drop(EventCode code, EventSender sender, string reason, bool isFlood = false)
    {
        if (InGameManager.Instance is { } battle)
            battle.Drops.Drop(code, sender, reason, isFlood);
        else
            DroppedEvents.Log(code, sender, reason);
    }

    /// <returns>Null for a code that is not of this game, false for items that are not those of the code.</returns>
    private static bool? TryRead(EventCode code, object?[]? items, out IRoomEvent? read, out string? fault)
    {
        var reader = new EventReader(items);
        (read, fault) = (null, null);
        try
        {
            read = Read(code, ref reader);
            return read == null ? null : true;
        }
        catch (BadEventException bad)
        {
            fault = bad.Message;
            return false;
        }
    }

    private static IRoomEvent? Read(EventCode code, ref EventReader read) => code switch
    {
        EventCode.CHECK_THEME => CheckThemeEvent.Read(ref read),
        EventCode.MOVE_GAMESCENE => MoveGameSceneEvent.Read(ref read),
        EventCode.MOVE_GAMESCENE_COMPLETE => MoveGameSceneCompleteEvent.Read(ref read),
        EventCode.SET_OTHER_BOARD_INFO => SetOtherBoardInfoEvent.Read(ref read),
        EventCode.COMPLETE_SET_OTHER_BOARD_INFO => CompleteSetOtherBoardInfoEvent.Read(ref read),
        EventCode.REVERSE_ENEMY_LOCATION => ReverseEnemyLocationEvent.Read(ref read),
        EventCode.SYNC_TIME => SyncTimeEvent.Read(ref read),
        EventCode.START_WAVE => StartWaveEvent.Read(ref read),
        EventCode.SPAWN_ENEMY => SpawnEnemyEvent.Read(ref read),
        EventCode.DRAW_CARD => DrawCardEvent.Read(ref read),
        EventCode.COMBINE_CARD => CombineCardEvent.Read(ref read),
        EventCode.GROWTH_CARD => GrowthCardEvent.Read(ref read),
        EventCode.SWITCH_CARD => SwitchCardEvent.Read(ref read),
        EventCode.CHANGE_CARD => ChangeCardEvent.Read(ref read),
        EventCode.REMOVE_ENEMY => RemoveEnemyEvent.Read(ref read),
        EventCode.INSTALL_OBJECT => InstallObjectEvent.Read(ref read),
        EventCode.DELETE_INSTALL_OBJECT => DeleteInstallObjectEvent.Read(ref read),
        EventCode.ACTION_BLACKHOLE => ActionBlackholeEvent.Read(ref read),
        EventCode.DAMAGE_ENEMY => DamageEnemyEvent.Read(ref read),
        EventCode.COMBINE_ATTACK => CombineAttackEvent.Read(ref read),
        EventCode.COMBINE_SKILL => CombineSkillEvent.Read(ref read),
        EventCode.HIT_COMBINE_ATTACK => HitCombineAttackEvent.Read(ref read),
        EventCode.ATTACK_ENEMY => AttackEnemyEvent.Read(ref read),
        EventCode.ATTACK_ENEMY_PERCENT => AttackEnemyPercentEvent.Read(ref read),
        EventCode.ATTACK_ENEMY_INSTALLED => AttackEnemyInstalledEvent.Read(ref read),
        EventCode.STOP_ATTACHED => StopAttachedEvent.Read(ref read),
        EventCode.UPGRADE_CARD => UpgradeCardEvent.Read(ref read),
        EventCode.BOSS_ACTION_START => BossActionStartEvent.Read(ref read),
        EventCode.BOSS_SKILL_SPAWN => BossSkillSpawnEvent.Read(ref read),
        EventCode.ADD_STAR => AddStarEvent.Read(ref read),
        EventCode.ADD_STAR_PRODUCTION => AddStarProductionEvent.Read(ref read),
        EventCode.ADD_PARTY_REWARD => AddPartyRewardEvent.Read(ref read),
        EventCode.SET_IMOTICON => SetImoticonEvent.Read(ref read),
        EventCode.APPLICATION_PAUSE => ApplicationPauseEvent.Read(ref read),
        EventCode.START_STAGE => StartStageEvent.Read(ref read),
        EventCode.END_STAGE => EndStageEvent.Read(ref read),
        EventCode.PLAY_AGAIN => PlayAgainEvent.Read(ref read),
        _ => null,
    };
}
