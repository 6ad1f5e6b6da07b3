namespace Skyvault.Game;

/// <summary>Raises one rate of its card by an amount fixed when it is given.</summary>
public abstract class NeighbourBuff : InGameCardAttached
{
    private float buffRate;

    public override bool IsInGameCardBuff => true;

    public override void Init(string guid, InGameCardData data, InGameCard target)
    {
        base.Init(guid, data, target);

        // Unlike every other skill value, this one counts the first level too.
        var row = data.CardData.MetaData;
        buffRate = (row.damage_s + row.damage_s_lv * data.CardData.Lv) * data.Step + row.damage_s_in_lv * data.InGameLv;
        Raise(target.Data, buffRate);
    }

    public override void Finish()
    {
        if (Target != null)
            Raise(Target.Data, -buffRate);
        base.Finish();
    }

    protected abstract void Raise(InGameCardData data, float rate);
}

/// <summary>The Light card's gift of attack speed.</summary>
public sealed class InGameCardAttachedLight : NeighbourBuff
{
    protected override void Raise(InGameCardData data, float rate) => data.AttackSpeedUpRate += rate;
}

/// <summary>The Critical card's gift of critical chance.</summary>
public sealed class InGameCardAttachedCritical : NeighbourBuff
{
    protected override void Raise(InGameCardData data, float rate) => data.CriticalRate += rate;
}
