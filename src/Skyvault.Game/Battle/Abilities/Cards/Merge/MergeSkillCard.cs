namespace Skyvault.Game;

/// <summary>A kind that acts once as it is merged, with the numbers it had before.</summary>
public abstract class MergeSkillCard : InGameCard
{
    public override bool IsCombineSkillCard() => true;

    public override bool CombineSkill() => IsPlayingOrTutorial && IsDeciding && UseMergeSkill();

    /// <summary>True when the skill fired a shot.</summary>
    protected abstract bool UseMergeSkill();
}
