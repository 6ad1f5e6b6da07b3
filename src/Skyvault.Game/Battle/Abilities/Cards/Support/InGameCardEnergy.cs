/*
 * Pays SkillStars when merged and reports the same figure as MostStarsMade, so payout and upper
 * limit agree.
 */
namespace Skyvault.Game;

/// <summary>Its merge pays stars.</summary>
public sealed class InGameCardEnergy : MergeSkillCard
{
    public override int? MostStarsMade => SkillStars;

    protected override bool UseMergeSkill()
    {
        var amount = SkillStars;
        Debug.LogColor(amount, "yellow");
        ProduceStars(amount);
        return false;
    }
}
