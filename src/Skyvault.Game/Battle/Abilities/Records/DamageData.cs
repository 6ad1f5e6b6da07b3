namespace Skyvault.Game;

/// <summary>One damage roll. The formulas for chances, rates and durations return their number in it too.</summary>
public readonly struct DamageData(float damage, bool isCritical)
{
    public readonly float damage = damage;
    public readonly bool isCritical = isCritical;

    /// <summary>The look of the number that a plain hit with this roll shows.</summary>
    public DamageType Type => isCritical ? DamageType.CRITICAL : DamageType.NORMAL;

    /// <summary>The damage in whole hit points.</summary>
    public int Rounded => Round(damage);

    /// <summary>The one way from damage to hit points: to the nearest, halves to the even neighbour.</summary>
    public static int Round(float amount) => (int)MathF.Round(amount, MidpointRounding.ToEven);

    /// <summary>The hit of a card with this many dots.</summary>
    public int Times(int step) => Round(damage * step);
}
