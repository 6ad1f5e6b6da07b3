namespace ObjectPool;

/// <summary>The pools of field objects, by card id.</summary>
public enum InstalledPoolObjectType
{
    NONE = 0,
    installed_10103 = 10103,
    installed_10109 = 10109,
    installed_10204 = 10204,
    installed_10209 = 10209,
    installed_10302 = 10302,
    installed_10308 = 10308,
    installed_10311 = 10311,
    installed_10312 = 10312,
    installed_10313 = 10313,
    installed_10314 = 10314,
}
