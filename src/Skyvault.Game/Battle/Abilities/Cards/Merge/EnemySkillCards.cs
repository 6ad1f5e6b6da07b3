namespace Skyvault.Game;

/// <summary>A kind whose merge acts on the enemies of the other board; every device applies it when the event arrives.</summary>
public abstract class EnemySkillCard : MergeSkillCard
{
    protected override bool UseMergeSkill()
    {
        Raise(new CombineSkillEvent(BoardID, CardID));
        return false;
    }
}

/// <summary>Its merge infects the other board's enemies, whose stars then come to this one.</summary>
public sealed class InGameCardGerm : EnemySkillCard;

/// <summary>Its merge heals the opponent's enemies, or harms the partner's.</summary>
public sealed class InGameCardElixir : EnemySkillCard;
