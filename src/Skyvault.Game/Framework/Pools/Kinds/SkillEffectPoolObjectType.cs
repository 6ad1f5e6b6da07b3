/*
 * ObjectPoolManager files pools of different kinds in one dictionary by member name, so the prefix
 * keeps skillEffect_10105 apart from attached_10105, though both are 10105. An id without a member
 * is named by its bare digits and loses that protection.
 */
namespace ObjectPool;

/// <summary>The pools of skill effects, by card id.</summary>
public enum SkillEffectPoolObjectType
{
    NONE = 0,
    skillEffect_10105 = 10105,
    skillEffect_10107 = 10107,
    skillEffect_10110 = 10110,
    skillEffect_10201 = 10201,
    skillEffect_10202 = 10202,
    skillEffect_10203 = 10203,
    skillEffect_10210 = 10210,
    skillEffect_10301 = 10301,
    skillEffect_10302 = 10302,
    skillEffect_10303 = 10303,
    skillEffect_10304 = 10304,
    skillEffect_10305 = 10305,
    skillEffect_10306 = 10306,
    skillEffect_10307 = 10307,
    skillEffect_10308 = 10308,
    skillEffect_10310 = 10310,
    skillEffect_10311 = 10311,
    skillEffect_10312 = 10312,
    skillEffect_10315 = 10315,
    skillEffect_10316 = 10316,
    skillEffect_10318 = 10318,
    skillEffect_10319 = 10319,
}
