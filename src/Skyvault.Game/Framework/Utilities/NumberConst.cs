namespace Skyvault.Game;

/// <summary>Fixed numbers that several screens share.</summary>
public static class NumberConst
{
    public const int DEFAULT_CHALLENGE_TICKET = 2;

    /// <summary>How many more challenge tickets can be had by watching ads.</summary>
    public const int AD_CHALLENGE_COUNT = 3;

    /// <summary>What the first challenge ticket costs in jewels, and how much dearer each further one is.</summary>
    public const int JEWEL_PRICE = 30;

    public const int MAX_SORTING_ORDER = 32767;
}
