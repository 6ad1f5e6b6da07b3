namespace Skyvault.Game;

/// <summary>A kind that keeps one buff on each of its four neighbours, and takes none itself.</summary>
public abstract class BuffCard : InGameCard
{
    /// <summary>Tags the buffs that this card has given since it was placed.</summary>
    private string guid = "";

    public override bool CanHaveBuff() => false;

    public override void SetSlot(InGameCardSlot slot)
    {
        base.SetSlot(slot);
        guid = Guid.NewGuid().ToString();
        ResettingBuff();
    }

    public override void Finish()
    {
        RemoveArroundBuff();
        base.Finish();
    }

    public override void ReqeustBuff(InGameCard card)
    {
        if (!card.CanHaveBuff())
            return;

        // Two neighbours that swap places each ask in turn, and must not end up with the buff twice.
        card.RemoveAttached(guid);
        AddBuffEffect(card);
    }

    public override void ResettingBuff()
    {
        foreach (var neighbour in GetArroundCard())
            ReqeustBuff(neighbour);
    }

    public override void RemoveArroundBuff()
    {
        foreach (var neighbour in GetArroundCard())
            neighbour.RemoveAttached(guid);
    }

    public void AddBuffEffect(InGameCard card) =>
        AttachedType.TakeAt(card.SlotPosition).Require<InGameCardAttached>().Init(guid, Data, card);
}

/// <summary>Raises the attack speed of its neighbours.</summary>
public sealed class InGameCardLight : BuffCard;

/// <summary>Raises the critical chance of its neighbours.</summary>
public sealed class InGameCardCritical : BuffCard;
