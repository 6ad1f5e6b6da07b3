namespace Skyvault.Game;

/// <summary>Fires nothing: a sword circles its slot. Each device makes the swords of both boards itself.</summary>
public sealed class InGameCardLightSword : InGameCard
{
    private InGameInstalled? swordObj;

    protected override float ReloadTime => 0;

    public void ChangeSwordPosition() => swordObj?.Position = SlotPosition;

    public override void Finish()
    {
        swordObj?.Finish();
        swordObj = null;
        base.Finish();
    }

    protected override bool AttackEnemy()
    {
        if (!IsPlaying)
            return false;
        swordObj ??= MakeSword();
        return true;
    }

    private InGameInstalled MakeSword()
    {
        // The objects of a mirror board are numbered by the other device, from 0 up; its swords keep out of their way.
        var id = IsDeciding ? Board.GetObstacleIndex() : -1 - CardID;
        var damage = BattleDataManager.Instance.GetNormalDamageDataNotCritical(BoardID, Data);
        return FieldObjects.Place(InstalledPoolObjectType.installed_10314, BoardID, id, CardID, Data, SlotPosition, damage);
    }
}
