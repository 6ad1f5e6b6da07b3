namespace Skyvault.Game;

// The mission: while every slot of its shape holds the same kind, those cards get its bonus.
public sealed partial class InGameBoard
{
    private const float MissionBonusRate = 0.4f;

    private MissionMask missionMask = null!;

    /// <summary>The mission's bonus holds.</summary>
    public bool IsActionSkill { get; private set; }

    /// <summary>The indices of a shape's slots.</summary>
    public static int[] SlotsOf(PuzzleType shape) => shape switch
    {
        PuzzleType.BIG_CROSS => [2, 5, 6, 7, 8, 9, 12],
        PuzzleType.LINE => [5, 6, 7, 8, 9],
        PuzzleType.RECT => [1, 2, 3, 6, 8, 11, 12, 13],
        PuzzleType.SHAPE_X => [1, 3, 7, 11, 13],
        PuzzleType.SHAPE_U => [0, 4, 5, 9, 11, 12, 13],
        PuzzleType.SMALL_CROSS => [2, 6, 7, 8, 12],
        _ => [],
    };

    public void SetPuzzle(PuzzleType shape)
    {
        foreach (var index in SlotsOf(shape))
            Slots[index].SetPuzzle(true);
        missionMask.Show(GetMissionSlots().ConvertAll(slot => slot.Object.LocalPosition));
    }

    /// <summary>Brings the bonus up to date after a change of cards, and says whether the mission is fulfilled.</summary>
    public bool isCheckPuzzleSlot()
    {
        var shape = GetMissionSlots();
        var isFulfilled = shape is [{ Card: { } first }, ..] && shape.TrueForAll(slot => slot.Card?.Kind == first.Kind);

        // Switched on every time, so that a card that has just arrived gets the bonus too.
        if (isFulfilled || IsActionSkill)
            SetPuzzleSkill(GameManager.Instance.PuzzleSkillType, isFulfilled);
        return isFulfilled;
    }

    public void SetPuzzleSkill(PuzzleSkill skill, bool isOn)
    {
        Debug.Log($"{skill} is {(isOn ? "On" : "Off")}");
        if (isOn != IsActionSkill)
        {
            IsActionSkill = isOn;
            missionMask.SetComplete(isOn);
            foreach (var slot in Slots)
                slot.ActiveParticle(isOn);
            if (isOn && InGameManager.Instance.IsOwnBoard(boardID))
                MissionCompPop.ShowPop(skill, Duration.LONG);
        }

        Action<bool>? bonus = skill switch
        {
            PuzzleSkill.POWER_UP => ActionBuffPower,
            PuzzleSkill.SPEED_UP => ActionBuffSpeed,
            PuzzleSkill.MORE_STARS => ActionMoreStars,
            PuzzleSkill.CRITICAL => ActionBuffCritical,
            _ => null,
        };
        bonus?.Invoke(isOn);
    }

    public void ActionBuffPower(bool isOn) => ApplyBonus(isOn, data => data.AttackPowerUpRateMissionBuff = BonusRate(isOn));

    public void ActionBuffSpeed(bool isOn) => ApplyBonus(isOn, data => data.AttackSpeedUpRateMissionBuff = BonusRate(isOn));

    public void ActionMoreStars(bool isOn) => ApplyBonus(isOn, data => data.IsStarMissionCard = isOn);

    public void ActionBuffCritical(bool isOn) => ApplyBonus(isOn, data => data.CriticalRateMissionBuff = BonusRate(isOn));

    private static float BonusRate(bool isOn) => isOn ? MissionBonusRate : 0;

    /// <summary>A bonus is given to the shape's cards, but taken from all: one may have been moved off it since.</summary>
    private void ApplyBonus(bool isOn, Action<InGameCardData> apply)
    {
        foreach (var slot in Slots)
        {
            if (slot.Card is { } card && (slot.IsPuzzle || !isOn))
                apply(card.Data);
        }
    }
}
