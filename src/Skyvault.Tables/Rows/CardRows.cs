namespace Skyvault.Tables;

/// <summary>A card kind. A <c>_lv</c> column is added per card level, an <c>_in_lv</c> column per in-battle level.</summary>
public sealed class CardMetaData : LocalizedMetaData
{
    public const int LegendaryGrade = 4;

    public int grade;

    /// <summary>Weight in a random pick among the cards of the grade.</summary>
    public int rarity;

    public TargetType target;
    public int base_level;
    public int max_level;
    public CardType type;

    /// <summary>"Y" when random rewards may give the card.</summary>
    public string visible = "";

    public float damage;
    public float damage_lv;
    public float damage_in_lv;

    /// <summary>Seconds between two attacks.</summary>
    public float speed;

    public float speed_lv;
    public float critical;
    public float critical_lv;

    /// <summary>The skill's value, whose meaning depends on the kind.</summary>
    public float damage_s;

    public float damage_s_lv;
    public float damage_s_in_lv;
    public float speed_s;
    public float speed_s_lv;
    public float duration_s;
    public float duration_s_lv;
}

/// <summary>One ability line of the card window. The id chooses its icon.</summary>
public sealed class CardSpecialMetaData : LocalizedMetaData
{
    [Required, Names("Card")] public int card_id;
    public ValueType value_type;
    public float value;
    public float lv_inc_value;
    public float pow_inc_value;

    /// <summary>The value shown. A card that is not owned yet is shown as it will arrive, at level 1.</summary>
    public float GetValue(int totalLv, int inGameLv) =>
        MathF.Round(value + lv_inc_value * (Math.Max(1, totalLv) - 1) + pow_inc_value * (inGameLv - 1), 4);
}

/// <summary>What it costs to raise a card of a grade to the total level <c>lv</c>.</summary>
public sealed class CardUpgradeMetaData
{
    [Required] public int grade;
    [Required] public int lv;
    public int need_card;
    public int need_coin;

    /// <summary>Account experience that a card at this level counts for.</summary>
    public int exp;
}

/// <summary>Over how many different cards a reward of <c>count_min</c> to below <c>count_max</c> is spread.</summary>
public sealed class CardDistributionData : GameMetaData
{
    public int grade;
    public int count_min;
    public int count_max;
    public int distribution;
}
