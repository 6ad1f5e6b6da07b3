namespace ObjectPool;

/// <summary>The pools of statuses and buffs, by card id.</summary>
public enum AttachedPoolObjectType
{
    NONE = 0,
    attached_10004 = 10004,
    attached_10101 = 10101,
    attached_10102 = 10102,
    attached_10104 = 10104,
    attached_10105 = 10105,
    attached_10110 = 10110,
    attached_10204 = 10204,
    attached_10206 = 10206,
    attached_10209 = 10209,
    attached_10308 = 10308,
    attached_10312 = 10312,
}
