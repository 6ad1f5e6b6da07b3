namespace Skyvault.Game;

/// <summary>The battle's formulas. Cards, shots, statuses and field objects take all their numbers from here.</summary>
public sealed class BattleDataManager : GameObjectSingleton<BattleDataManager>
{
    /// <summary>No buffs together take more than this share off an attack interval.</summary>
    private const float SpeedBonusLimit = 0.55f;
    private const float SwordTurnPerBonus = 45;

    /// <summary>The damage of one dot, with the critical roll.</summary>
    public DamageData GetNormalDamageData(int boardID, InGameCardData cardData, bool isAlwaysCritical)
    {
        var damage = BaseDamage(boardID, cardData);
        var chance = cardData.InGameCriRate + cardData.CriticalRate + cardData.CriticalRateMissionBuff;
        var isCritical = Rng.Value <= chance || isAlwaysCritical;
        return new DamageData(isCritical ? damage * Board(boardID).CriticalPower : damage, isCritical);
    }

    /// <summary>The damage of one dot at its highest, critical, without the roll.</summary>
    public DamageData GetMostNormalDamageData(int boardID, InGameCardData cardData) =>
        Plain(BaseDamage(boardID, cardData) * Math.Max(1, Board(boardID).CriticalPower));

    public DamageData GetNormalDamageDataNotCritical(int boardID, InGameCardData cardData) =>
        Plain(BaseDamage(boardID, cardData));

    /// <summary>The roll, up to doubled as the board fills with enemies.</summary>
    public DamageData GetAdrenalineDamageData(int boardID, InGameCardData cardData, bool isAlwaysCritical)
    {
        var roll = GetNormalDamageData(boardID, cardData, isAlwaysCritical);
        return new DamageData((InGameManager.Instance.GetEnemyCountRate(boardID) + 1) * roll.damage, roll.isCritical);
    }

    public DamageData GetSkillDamageData(int boardID, InGameCardData cardData) =>
        Plain(SkillValue(cardData) * PowerFactor(boardID, cardData) * cardData.Step);

    public DamageData GetSkillDamageDataNotStep(int boardID, InGameCardData cardData) =>
        Plain(SkillValue(cardData) * PowerFactor(boardID, cardData));

    public DamageData GetSkillDebuff(InGameCardData cardData) => Plain(SkillValue(cardData) * cardData.Step);

    public DamageData GetSkillChance(InGameCardData cardData) => Plain(SkillValue(cardData) * cardData.Step);

    /// <summary>A hit on an enemy whose shield this card has broken.</summary>
    public DamageData GetAttachedDamagePercent(InGameCardData cardData, float _damage) =>
        Plain(_damage * (1 + SkillValue(cardData)));

    /// <summary>Seconds between attacks.</summary>
    public float GetAttackSpeed(InGameCardData cardData) => cardData.LvAttackSpeed * (1 - SpeedBonus(cardData));

    public float GetLightSwordSpeed(InGameCardData cardData) => SpeedBonus(cardData) * SwordTurnPerBonus;

    public float GetLightSwordSkillSpeed(InGameCardData cardData) => SkillValue(cardData) * cardData.Step;

    public float GetSkillSpeed(InGameCardData cardData) => cardData.LvAttackSpeedS;

    public float GetSkillDuration(InGameCardData cardData) => cardData.LvDurationS;

    private static BoardManager Board(int boardID) => InGameManager.Instance.GetBoardManager(boardID);

    private static DamageData Plain(float value) => new(value, isCritical: false);

    private static float BaseDamage(int boardID, InGameCardData card) =>
        (card.LvDamage + card.InGameLvDamage) * PowerFactor(boardID, card);

    private static float SkillValue(InGameCardData card) => card.LvDamageS + card.InGameLvDamageS;

    private static float PowerFactor(int boardID, InGameCardData card) =>
        1 + card.AttackPowerUpRateMissionBuff + Board(boardID).OutPowerRate;

    private static float SpeedBonus(InGameCardData card) =>
        Math.Min(card.AttackSpeedUpRate + card.AttackSpeedUpRateMissionBuff + card.AttackSpeedLockBuff, SpeedBonusLimit);
}
