namespace Skyvault.Game;

/// <summary>The numbers one card unit fights with: its kind at its levels and step, and the buffs put on it.</summary>
public sealed class InGameCardData(CardData data, int step)
{
    private readonly CardMetaData row = data.MetaData;
    private readonly int levelsGained = data.Lv - 1;

    public CardData CardData { get; } = data;

    public int Step { get; } = step;

    public int InGameLv { get; private set; }

    public float LvDamage => row.damage + row.damage_lv * levelsGained;

    /// <summary>The card level's part of the skill value.</summary>
    public float LvDamageS => row.damage_s + row.damage_s_lv * levelsGained;

    /// <summary>Seconds between attacks.</summary>
    public float LvAttackSpeed => row.speed + row.speed_lv * levelsGained;

    /// <summary>Seconds between the skill's ticks.</summary>
    public float LvAttackSpeedS => row.speed_s + row.speed_s_lv * levelsGained;

    public float LvDurationS => row.duration_s + row.duration_s_lv * levelsGained;

    public float InGameCriRate => row.critical;

    public float InGameLvDamage => row.damage_in_lv * (InGameLv - 1);

    /// <summary>The in-battle level's part of the skill value.</summary>
    public float InGameLvDamageS => row.damage_s_in_lv * (InGameLv - 1);

    // Given by neighbours.
    public float CriticalRate { get; set; }
    public float AttackSpeedUpRate { get; set; }

    // Given by a partner's lock.
    public float AttackSpeedLockBuff { get; set; }
    public float CriticalRateLockBuff { get; set; }

    // Given by the mission.
    public float AttackPowerUpRateMissionBuff { get; set; }
    public float AttackSpeedUpRateMissionBuff { get; set; }
    public float CriticalRateMissionBuff { get; set; }
    public bool IsStarMissionCard { get; set; }

    public void SetInGameLv(int level) => InGameLv = level;
}
