namespace Skyvault.Tables;

/// <summary>The role a card plays in a deck.</summary>
public enum CardType
{
    Physical = 0,
    Debuff = 1,
    Buff = 2,
    Install = 3,
    Merge = 4,
    Sub = 5,
    Special = 6,
}

/// <summary>How a card chooses its targets.</summary>
public enum TargetType
{
    Near = 0,
    Random = 1,
    Strong = 2,
    All = 3,
    LivingTime = 4,
    None = 5,
}

/// <summary>How the value of an ability or an account upgrade is shown.</summary>
public enum ValueType
{
    NUMBER = 0,
    TIME = 1,
    PERCENT = 2,
}

/// <summary>How long a match skill lasts.</summary>
public enum SkillPeriod
{
    PERMANENT = 1,
    LIMIT = 2,
    ONCE = 3,
}
