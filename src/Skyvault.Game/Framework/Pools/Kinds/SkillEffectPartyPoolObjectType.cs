namespace ObjectPool;

/// <summary>The pools of co-operative skill effects, by card id.</summary>
public enum SkillEffectPartyPoolObjectType
{
    NONE = 0,
    skillEffectParty_10105 = 10105,
    skillEffectParty_10202 = 10202,
    skillEffectParty_10210 = 10210,
    skillEffectParty_10307 = 10307,
    skillEffectParty_10318 = 10318,
    skillEffectParty_10319 = 10319,
}
