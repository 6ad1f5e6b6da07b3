namespace Skyvault.Game;

/// <summary>A card of the collection. The rules use <see cref="Lv"/> and <see cref="Exp"/>; the fields store them.</summary>
public sealed class CardData : SpecRecord<CardMetaData>
{
    public int lv;
    public int exp;

    public CardData() { }

    public CardData(CardMetaData row) : base(row.id, row) { }

    public CardData(int id, int lv) : base(id, SpecDataManager.Instance.GetCardMeta(id)) => Lv = lv;

    /// <summary>The level; 0 while the card is not owned.</summary>
    public int Lv { get; set; }

    /// <summary>The copies collected.</summary>
    public int Exp { get; set; }

    /// <summary>First obtained since the game was started.</summary>
    public bool IsNew { get; set; }

    public int TotalLv => Lv + MetaData.base_level;
    public bool Acquired => Lv > 0;

    /// <summary>What the next level costs; null for a card that is not owned or can rise no further.</summary>
    public CardUpgradeMetaData? NextUpgrade => Acquired && TotalLv < MetaData.max_level
        ? SpecDataManager.Instance.GetCardUpgradeMeta(MetaData.grade, TotalLv + 1)
        : null;

    public bool HasCopiesToUpgrade => Exp >= NextUpgrade?.need_card;

    private int LevelsGained => Math.Max(1, TotalLv) - 1;

    public float GetAttackDamage(int inLv) =>
        MetaData.damage + MetaData.damage_lv * LevelsGained + MetaData.damage_in_lv * (inLv - 1);

    public float GetAttackSpeed() => MetaData.speed + MetaData.speed_lv * LevelsGained;

    public override void UpdateSpecData()
    {
        base.UpdateSpecData();
        (Lv, Exp) = (lv, exp);
    }

    public void SaveData() => (lv, exp) = (Lv, Exp);

    protected override CardMetaData? FindRow(SpecDataManager tables) => tables.GetCardMeta(id);
}
