namespace Skyvault.Game;

/// <summary>A kind whose merge sends a special projectile at a card of the other board.</summary>
public abstract class CardShooter(SpecialProjectileID shot) : MergeSkillCard
{
    public SpecialProjectileID Shot => shot;

    public override void CombineAttackRemote(int boardID, InGameCardSlot? target, SpecialProjectileID type)
    {
        if (target != null)
            FireSpecial(target, type);
    }

    protected override bool UseMergeSkill()
    {
        if (InGameManager.Instance.GetOtherBoardManager(BoardID)?.GameBoard.PickHasCardSlot() is not { } target)
            return false;
        FireSpecial(target, shot);
        Raise(new CombineAttackEvent(BoardID, CardID, target.Object.Name, shot));
        return true;
    }

    private void FireSpecial(InGameCardSlot target, SpecialProjectileID type) =>
        SpecialProjectileType.TakeAt(CurrentCardDot.GetDotsPosition(0)).Require<InGameProjectileSpecial>()
            .Fire(BoardID, Data, type, target.Position, true, target, null);
}

/// <summary>Its merge locks a card of the opponent, or hurries one of the partner.</summary>
public sealed class InGameCardLock() : CardShooter(SpecialProjectileID.LOCK);

/// <summary>Its merge takes a dot from a card of the opponent, or gives one to the partner's.</summary>
public sealed class InGameCardLife() : CardShooter(SpecialProjectileID.SNIPER);

/// <summary>Fires a piercing beam; its merge turns a card of the other board into a random one.</summary>
public sealed class InGameCardLaser() : CardShooter(SpecialProjectileID.RAISER)
{
    protected override bool IsGateOpen => IsPlaying;

    protected override void Attack(Enemy target) => Pierce(target);
}
