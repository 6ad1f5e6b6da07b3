namespace Skyvault.Game;

/// <summary>The weekly ranking groups; league tier t is group t. The member name is the stored key.</summary>
public enum RankingGroup
{
    weekly_newbie = 0,
    weekly_broze = 1,
    weekly_silver = 2,
    weekly_gold = 3,
    weekly_platinum = 4,
    weekly_dia = 5,
}
