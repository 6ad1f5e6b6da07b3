namespace Skyvault.Game;

/// <summary>Its merge pays stars.</summary>
public sealed class InGameCardEnergy : MergeSkillCard
{
    protected override bool UseMergeSkill()
    {
        ProduceSkillStars();
        return false;
    }
}
