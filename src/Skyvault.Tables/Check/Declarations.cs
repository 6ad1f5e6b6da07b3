namespace Skyvault.Tables;

/// <summary>A table that the game takes a row of without a way round, so that it may not be missing or empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NeededAttribute : Attribute;

/// <summary>A field that every row must have; where it names a row of another table, it must name one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute;

/// <summary>The field holds the id of a row of <paramref name="table"/>; 0 names none, unless the field is required.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NamesAttribute(string table) : Attribute
{
    public string Table { get; } = table;
}

/// <summary>The key of a reward, which names a chest or a card when the field <paramref name="kind"/> says so.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RewardKeyAttribute(string kind) : Attribute
{
    public string Kind { get; } = kind;

    /// <summary>The table that a key of the kind names, or none when the key is an amount or unused.</summary>
    public static string? TableOf(RewardType kind) => kind switch
    {
        RewardType.CHEST => "Chest",
        RewardType.CARD_1 or RewardType.CARD_2 or RewardType.CARD_3 or RewardType.CARD_4 => "Card",
        _ => null,
    };
}

/// <summary>
/// Each value that the field takes, counted from 0 in ascending order, needs the row of <paramref name="table"/> whose id
/// is <paramref name="firstId"/> plus that count: the league's tiers are shown on the battlegrounds in their order.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EachNeedsAttribute(string table, int firstId) : Attribute
{
    public string Table { get; } = table;
    public int FirstId { get; } = firstId;
}

/// <summary>
/// The rows, in the order of <paramref name="order"/>, are bands from <paramref name="from"/> to <paramref name="to"/>, both
/// included, each beginning above the one before it and ending no lower than it begins.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RisingBandsAttribute(string order, string from, string to) : Attribute
{
    public string Order { get; } = order;
    public string From { get; } = from;
    public string To { get; } = to;
}
